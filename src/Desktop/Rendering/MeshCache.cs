/*
 * Keeps one uploaded raylib mesh per MeshData instance, compared by reference, together with the
 * version it was built from. Get uploads on first use or after a version change, and entries stay
 * until Dispose. The cache owns the meshes: callers must not unload them, nor hold one across a
 * version change.
 */
using System.Numerics;
using FourFronts.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Rendering;

/// <summary>Uploads each <see cref="MeshData"/> to the GPU once (again only when its version changes) and keeps it.</summary>
sealed unsafe class MeshCache : IDisposable
{
    readonly Dictionary<MeshData, (Mesh Mesh, int Version)> uploaded = new(ReferenceEqualityComparer.Instance);

    public Mesh Get(MeshData data)
    {
        if (uploaded.TryGetValue(data, out var e) && e.Version == data.Version) return e.Mesh;
        // On a miss the entry is default, with VaoId 0, so only an outdated upload is released
        // here.
        if (e.Mesh.VaoId != 0) UnloadMesh(e.Mesh);
        var mesh = Upload(data);
        uploaded[data] = (mesh, data.Version);
        return mesh;
    }

    static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        // CopyTo throws if the source is longer than the buffer, which was sized from VertexCount
        // and TriangleCount.
        data.Positions.AsSpan().CopyTo(mesh.VerticesAs<Vector3>());
        data.Normals.AsSpan().CopyTo(mesh.NormalsAs<Vector3>());
        data.UVs.AsSpan().CopyTo(mesh.TexCoordsAs<Vector2>());
        data.Indices.AsSpan().CopyTo(mesh.IndicesAs<ushort>());
        if (data.Colours is { } colours)
        {
            mesh.AllocColors();
            var dst = mesh.ColorsAs<Color>();
            for (var i = 0; i < colours.Length; i++) dst[i] = colours[i].ToRaylib();
        }
        // Passed by ref because the upload writes the GPU ids into the struct that Get then
        // stores.
        UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var (mesh, _) in uploaded.Values) UnloadMesh(mesh);
        uploaded.Clear();
    }
}
