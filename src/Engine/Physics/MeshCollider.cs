using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace FourFronts.Engine.Physics;

/// <summary>
/// Static triangle-mesh geometry (terrain, level shells) from vertex and index arrays in the object's local frame,
/// three indices per triangle. It never moves with a rigid body. Bodies collide with the triangles' front faces,
/// wound counterclockwise as seen from outside (the drawing convention); ray casts and movers meet both faces.
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <summary>Vertex positions in the object's local frame (scaled with it).</summary>
    public Vector3[] Vertices = [];

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Indices = [];

    Vector3[]? builtVertices;
    int[]? builtIndices;

    /// <summary>Sets the mesh after checking it; a mesh that arrays were edited in place needs this call to take effect.</summary>
    public void SetMesh(Vector3[] meshVertices, int[] meshIndices)
    {
        if (meshIndices.Length % 3 != 0) throw new ArgumentException("the index count must be a multiple of 3", nameof(meshIndices));
        foreach (var i in meshIndices)
            if ((uint)i >= (uint)meshVertices.Length) throw new ArgumentOutOfRangeException(nameof(meshIndices), $"index {i} is outside the {meshVertices.Length} vertices");
        Vertices = meshVertices;
        Indices = meshIndices;
        builtVertices = null;
    }

    internal override bool StaysStatic => true;

    internal override bool SettingsChanged => base.SettingsChanged || Vertices != builtVertices || Indices != builtIndices;

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) => throw new NotSupportedException();

    internal override void BuildShapes(Vector3 scale, bool centerInShape)
    {
        Shapes.Clear();
        builtVertices = Vertices;
        builtIndices = Indices;
        if (Indices.Length % 3 != 0) throw new InvalidOperationException("the index count must be a multiple of 3");
        foreach (var i in Indices)
            if ((uint)i >= (uint)Vertices.Length) throw new InvalidOperationException($"index {i} is outside the {Vertices.Length} vertices");
        if (Indices.Length == 0) return;
        var scaled = new JVector[Vertices.Length];
        for (var i = 0; i < Vertices.Length; i++) scaled[i] = Vertices[i] * scale;
        var mesh = new TriangleMesh(scaled, Indices, ignoreDegenerated: true);
        for (var t = 0; t < mesh.Indices.Length; t++) Shapes.Add(new TrianglePiece(this, mesh, t));
    }
}
