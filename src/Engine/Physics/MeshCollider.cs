using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace FourFronts.Engine.Physics;

/// <summary>
/// Static triangle-mesh geometry (terrain, level shells) from vertex and index arrays in the object's local frame.
/// It never moves with a rigid body. Ray casts strike both faces of its triangles.
/// </summary>
public sealed class MeshCollider : Collider
{
    Vector3[] vertices = [];
    int[] indices = [];

    public IReadOnlyList<Vector3> Vertices => vertices;
    public IReadOnlyList<int> Indices => indices;

    /// <summary>Sets the mesh: three indices per triangle. Degenerate triangles are skipped.</summary>
    public void SetMesh(Vector3[] meshVertices, int[] meshIndices)
    {
        if (meshIndices.Length % 3 != 0) throw new ArgumentException("the index count must be a multiple of 3", nameof(meshIndices));
        foreach (var i in meshIndices)
            if ((uint)i >= (uint)meshVertices.Length) throw new ArgumentOutOfRangeException(nameof(meshIndices), $"index {i} is outside the {meshVertices.Length} vertices");
        vertices = meshVertices;
        indices = meshIndices;
        Rebuild();
    }

    internal override bool StaysStatic => true;

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) => throw new NotSupportedException();

    internal override void BuildShapes(Vector3 scale, bool centerInShape)
    {
        Shapes.Clear();
        if (indices.Length == 0) return;
        var scaled = new JVector[vertices.Length];
        for (var i = 0; i < vertices.Length; i++) scaled[i] = vertices[i] * scale;
        var mesh = new TriangleMesh(scaled, indices, ignoreDegenerated: true);
        for (var t = 0; t < mesh.Indices.Length; t++) Shapes.Add(new TrianglePiece(this, mesh, t));
    }
}
