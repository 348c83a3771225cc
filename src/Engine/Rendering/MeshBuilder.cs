using System.Numerics;

namespace FourFronts.Engine.Rendering;

/// <summary>Collects vertices and triangles for the primitive generators.</summary>
sealed class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<ushort> indices = new();

    public int VertexCount => positions.Count;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>A triangle a, b, c counter-clockwise seen from the front.</summary>
    public void Triangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>A quad a, b, c, d counter-clockwise seen from the front.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A quad whose winding is chosen from its vertex normals, for curved surfaces (also where two corners meet at a pole).</summary>
    public void SmoothQuad(int a, int b, int c, int d)
    {
        var geometric = Vector3.Cross(positions[c] - positions[a], positions[d] - positions[b]);
        var shading = normals[a] + normals[b] + normals[c] + normals[d];
        if (Vector3.Dot(geometric, shading) >= 0) Quad(a, b, c, d);
        else Quad(a, d, c, b);
    }

    /// <summary>A flat quad from its centre, its outward normal and two half-edges (right × up = normal).</summary>
    public void Face(Vector3 center, Vector3 normal, Vector3 halfRight, Vector3 halfUp)
    {
        var a = Vertex(center - halfRight - halfUp, normal, new(0, 1));
        var b = Vertex(center + halfRight - halfUp, normal, new(1, 1));
        var c = Vertex(center + halfRight + halfUp, normal, new(1, 0));
        var d = Vertex(center - halfRight + halfUp, normal, new(0, 0));
        Quad(a, b, c, d);
    }

    public MeshData Build(string name) =>
        new(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
}
