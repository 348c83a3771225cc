using System.Numerics;

namespace FourFronts.Engine.Rendering;

/// <summary>
/// Triangle geometry, independent of any graphics library: per-vertex positions, normals, texture coordinates and
/// optional colours, and 16-bit indices (three per triangle, counter-clockwise seen from the front). A window
/// uploads each instance once and keeps it, so share one <see cref="MeshData"/> between objects of the same shape
/// (repeated meshes with one material are drawn together).
/// </summary>
public sealed class MeshData
{
    /// <summary>Most vertices one mesh may have: indices are 16-bit.</summary>
    public const int MaxVertices = ushort.MaxValue;

    public MeshData(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices, Colour[]? colours = null)
    {
        if (positions.Length > MaxVertices) throw new ArgumentException($"mesh '{name}' has {positions.Length} vertices; at most {MaxVertices} fit 16-bit indices");
        if (normals.Length != positions.Length || uvs.Length != positions.Length || (colours != null && colours.Length != positions.Length))
            throw new ArgumentException($"mesh '{name}': every vertex needs a position, a normal and a texture coordinate");
        if (indices.Length % 3 != 0) throw new ArgumentException($"mesh '{name}': index count {indices.Length} is not a whole number of triangles");
        foreach (var i in indices)
            if (i >= positions.Length) throw new ArgumentException($"mesh '{name}': index {i} is past the last vertex ({positions.Length - 1})");
        Name = name;
        Positions = positions;
        Normals = normals;
        UVs = uvs;
        Indices = indices;
        Colours = colours;
        Bounds = MeshBounds.Of(positions);
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] UVs { get; }
    /// <summary>Per-vertex colours multiplied with the material colour, or null (white).</summary>
    public Colour[]? Colours { get; }
    public ushort[] Indices { get; }
    public MeshBounds Bounds { get; private set; }
    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Increases when the vertex data was changed in place; a window re-uploads the mesh.</summary>
    public int Version { get; private set; }

    /// <summary>Call after editing the arrays in place.</summary>
    public void MarkChanged()
    {
        Bounds = MeshBounds.Of(Positions);
        Version++;
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
