using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;

namespace FourFronts.Game.Content.Buildings;

/// <summary>
/// Boxes merged into one mesh. Texture coordinates are in metres on each face's own plane, so a texture keeps its
/// size on a long wall and a short one alike (the material's tiling says how many metres one repeat covers).
/// </summary>
sealed class BoxMesh
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<ushort> indices = new();

    public void Add(Vector3 center, Vector3 size, Quaternion turn)
    {
        var h = size * 0.5f;
        Face(center, turn, Vector3.UnitX, new(0, 0, -h.Z), new(0, h.Y, 0), h.X);
        Face(center, turn, -Vector3.UnitX, new(0, 0, h.Z), new(0, h.Y, 0), h.X);
        Face(center, turn, Axes.Up, new(h.X, 0, 0), new(0, 0, -h.Z), h.Y);
        Face(center, turn, -Axes.Up, new(h.X, 0, 0), new(0, 0, h.Z), h.Y);
        Face(center, turn, Vector3.UnitZ, new(h.X, 0, 0), new(0, h.Y, 0), h.Z);
        Face(center, turn, -Vector3.UnitZ, new(-h.X, 0, 0), new(0, h.Y, 0), h.Z);
    }

    void Face(Vector3 center, Quaternion turn, Vector3 normal, Vector3 right, Vector3 up, float out_)
    {
        var mid = center + Vector3.Transform(normal * out_, turn);
        var r = Vector3.Transform(right, turn);
        var u = Vector3.Transform(up, turn);
        var n = Vector3.Transform(normal, turn);
        // Coordinates from the box's place in the building, so that neighbouring boxes carry the pattern on.
        var start = positions.Count;
        foreach (var (sx, sy) in Corners)
        {
            var p = mid + r * sx + u * sy;
            positions.Add(p);
            normals.Add(n);
            uvs.Add(Planar(p, n));
        }
        if (positions.Count > MeshData.MaxVertices) throw new InvalidOperationException("a building's material has more boxes than one mesh holds");
        indices.AddRange([(ushort)start, (ushort)(start + 1), (ushort)(start + 2), (ushort)start, (ushort)(start + 2), (ushort)(start + 3)]);
    }

    static readonly (float, float)[] Corners = [(-1, -1), (1, -1), (1, 1), (-1, 1)];

    /// <summary>The face's position on the plane it mostly lies in: walls show their height as v, floors their depth.</summary>
    static Vector2 Planar(Vector3 p, Vector3 n)
    {
        var a = Vector3.Abs(n);
        if (a.Y >= a.X && a.Y >= a.Z) return new(p.X, p.Z);
        return a.X >= a.Z ? new(p.Z, -p.Y) : new(p.X, -p.Y);
    }

    public MeshData Build(string name) => new(name, [.. positions], [.. normals], [.. uvs], [.. indices]);
}
