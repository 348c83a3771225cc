using System.Numerics;
using System.Runtime.CompilerServices;
using FourFronts.Engine.Rendering;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// Large meshes cut into pieces on a grid across their ground plan, each with its own bounds, so that the view
/// culls what it does not see of them: under software GL every vertex is shaded and every triangle set up on
/// the drawing thread even when it lands off screen. A mesh is cut once (again when its version changes) and
/// its pieces are kept only as long as the mesh itself.
/// </summary>
sealed class MeshPieces
{
    /// <summary>Meshes with at least this many triangles are drawn in pieces.</summary>
    public const int LargeMesh = 2048;
    /// <summary>About this many triangles a piece: fewer pieces save draws, more cull closer to the view.</summary>
    const int PieceTriangles = 512;

    readonly ConditionalWeakTable<MeshData, Cut> cuts = new();

    sealed record Cut(int Version, MeshData[]? Pieces);

    /// <summary>The pieces of <paramref name="mesh"/>, or null when it is better drawn whole.</summary>
    public MeshData[]? Of(MeshData mesh)
    {
        if (cuts.TryGetValue(mesh, out var cut) && cut.Version == mesh.Version) return cut.Pieces;
        cut = new Cut(mesh.Version, Make(mesh));
        cuts.AddOrUpdate(mesh, cut);
        return cut.Pieces;
    }

    /// <summary>Cuts by each triangle's centre; a mesh that is tall rather than wide, or falls into one piece, is not cut.</summary>
    static MeshData[]? Make(MeshData mesh)
    {
        var side = (int)Math.Clamp(MathF.Round(MathF.Sqrt(mesh.TriangleCount / (float)PieceTriangles)), 1, 8);
        var size = mesh.Bounds.Size;
        if (side < 2 || size.X <= 0 || size.Z <= 0) return null;
        var triangles = new List<int>[side * side];
        for (var i = 0; i < triangles.Length; i++) triangles[i] = new List<int>();
        var (p, idx, min) = (mesh.Positions, mesh.Indices, mesh.Bounds.Min);
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var centre = (p[idx[3 * t]] + p[idx[3 * t + 1]] + p[idx[3 * t + 2]]) / 3f;
            var cx = Math.Clamp((int)((centre.X - min.X) / size.X * side), 0, side - 1);
            var cz = Math.Clamp((int)((centre.Z - min.Z) / size.Z * side), 0, side - 1);
            triangles[cz * side + cx].Add(t);
        }
        var pieces = new List<MeshData>();
        var remap = new int[mesh.VertexCount];
        foreach (var list in triangles)
            if (list.Count > 0) pieces.Add(Piece(mesh, list, remap, pieces.Count));
        return pieces.Count > 1 ? [.. pieces] : null;
    }

    static MeshData Piece(MeshData mesh, List<int> triangles, int[] remap, int number)
    {
        Array.Fill(remap, -1);
        var (positions, normals, uvs) = (new List<Vector3>(), new List<Vector3>(), new List<Vector2>());
        var colours = mesh.Colours == null ? null : new List<Engine.Colour>();
        var indices = new ushort[triangles.Count * 3];
        var n = 0;
        foreach (var t in triangles)
            for (var k = 0; k < 3; k++)
            {
                var v = mesh.Indices[3 * t + k];
                if (remap[v] < 0)
                {
                    remap[v] = positions.Count;
                    positions.Add(mesh.Positions[v]);
                    normals.Add(mesh.Normals[v]);
                    uvs.Add(mesh.UVs[v]);
                    colours?.Add(mesh.Colours![v]);
                }
                indices[n++] = (ushort)remap[v];
            }
        return new MeshData($"{mesh.Name} piece {number}", [.. positions], [.. normals], [.. uvs], indices, colours?.ToArray());
    }
}
