using System.Numerics;

namespace FourFronts.Engine.Rendering;

/// <summary>
/// Bakes the visuals under an object into one mesh per material, for scenery that never moves, hides or changes
/// (walls, rocks, buildings): each distinct mesh of the same material then costs no draw call of its own. The
/// originals stay (with their colliders and names) but their visuals are switched off. Safe in a scene builder.
/// </summary>
public static class StaticBatch
{
    /// <summary>Combines the enabled visuals of <paramref name="root"/>'s tree; returns how many batch objects it made.</summary>
    public static int Combine(SceneObject root)
    {
        var visuals = root.GetComponentsInChildren<MeshVisual>();
        var toRoot = Matrix4x4.Invert(root.Node.WorldMatrix, out var inv) ? inv : Matrix4x4.Identity;
        var made = 0;
        foreach (var byMaterial in visuals.Where(v => v.Enabled && v.Mesh != null && v.Material != null).GroupBy(v => (v.Material!, v.CastsShadow)))
        {
            var parts = new List<(MeshData Mesh, Matrix4x4 Pose)>();
            var vertices = 0;
            foreach (var v in byMaterial)
            {
                if (vertices + v.Mesh!.VertexCount > MeshData.MaxVertices) Flush();
                parts.Add((v.Mesh, v.Node.WorldMatrix * toRoot));
                vertices += v.Mesh.VertexCount;
                v.Enabled = false;
            }
            Flush();

            void Flush()
            {
                if (parts.Count == 0) return;
                var batch = new SceneObject($"Batch{made++}");
                batch.SetParent(root, keepWorldPose: false);
                var mesh = Merge(parts, $"{root.Name} batch {made}");
                var (material, casts) = byMaterial.Key;
                batch.AddComponent<MeshVisual>(m =>
                {
                    m.Mesh = mesh;
                    m.Material = material;
                    m.CastsShadow = casts;
                });
                parts.Clear();
                vertices = 0;
            }
        }
        return made;
    }

    static MeshData Merge(List<(MeshData Mesh, Matrix4x4 Pose)> parts, string name)
    {
        var count = parts.Sum(p => p.Mesh.VertexCount);
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var uvs = new Vector2[count];
        var colours = parts.Any(p => p.Mesh.Colours != null) ? new Colour[count] : null;
        var indices = new ushort[parts.Sum(p => p.Mesh.Indices.Length)];
        int v = 0, i = 0;
        foreach (var (mesh, pose) in parts)
        {
            // Normals go through the inverse transpose so that non-uniform scales keep them perpendicular.
            var normalPose = Matrix4x4.Invert(pose, out var inv) ? Matrix4x4.Transpose(inv) : pose;
            for (var k = 0; k < mesh.VertexCount; k++)
            {
                positions[v + k] = Vector3.Transform(mesh.Positions[k], pose);
                normals[v + k] = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[k], normalPose));
                uvs[v + k] = mesh.UVs[k];
                if (colours != null) colours[v + k] = mesh.Colours?[k] ?? Colour.White;
            }
            foreach (var index in mesh.Indices) indices[i++] = (ushort)(index + v);
            v += mesh.VertexCount;
        }
        return new MeshData(name, positions, normals, uvs, indices, colours);
    }
}
