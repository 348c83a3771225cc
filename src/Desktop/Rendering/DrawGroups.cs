using System.Numerics;
using FourFronts.Engine.Rendering;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// Sorts the live visuals into one list of transforms per mesh and material, culled to the view, so each pair
/// is one instanced draw. Reused from frame to frame: nothing is allocated once the groups exist. Groups for the
/// sun's shadow (<c>castersOnly</c>) leave out what casts none: see-through and unlit surfaces, and visuals
/// that do not cast.
/// </summary>
sealed class DrawGroups(bool castersOnly = false)
{
    public sealed class Group(MeshData mesh, Material material)
    {
        public readonly MeshData Mesh = mesh;
        public readonly Material Material = material;
        public Matrix4x4[] Transforms = new Matrix4x4[16];
        public int Count;
        public int IdleFrames;
    }

    readonly Dictionary<(MeshData, Material), Group> byKey = new();
    static readonly Material shadowKey = new();
    public readonly List<Group> Opaque = new();
    public readonly List<Group> Transparent = new();
    readonly Vector4[] planes = new Vector4[6];
    readonly RoundDetail round = new();

    public int DrawnInstances { get; private set; }
    /// <summary>Triangles of all the instances collected (what drawing every group costs).</summary>
    public int DrawnTriangles { get; private set; }

    /// <summary>
    /// Groups the visible visuals. <paramref name="pixelsAtUnitDistance"/> is the view's height in pixels over
    /// twice the tangent of half its field of view: what one unit at one unit's distance covers on screen, for
    /// choosing coarse round meshes (0 draws every mesh as it is).
    /// </summary>
    public void Collect(List<MeshVisual> visuals, Matrix4x4 viewProjection, Vector3 eye = default, float pixelsAtUnitDistance = 0)
    {
        Frustum(viewProjection);
        foreach (var g in Opaque) g.Count = 0;
        foreach (var g in Transparent) g.Count = 0;
        DrawnInstances = DrawnTriangles = 0;
        for (var i = 0; i < visuals.Count; i++)
        {
            var v = visuals[i];
            if (v.Mesh is not { } mesh || v.Material is not { } material) continue;
            if (castersOnly && (!v.CastsShadow || material.IsTransparent || material.Unlit)) continue;
            var world = v.Node.WorldMatrix;
            if (!Visible(mesh.Bounds, world, out var center, out var radius)) continue;
            if (pixelsAtUnitDistance > 0) mesh = round.Pick(mesh, radius * pixelsAtUnitDistance / MathF.Max(Vector3.Distance(eye, center), 1e-3f));
            // The shadow pass draws depth only: one group per mesh whatever the material.
            var key = (mesh, castersOnly ? shadowKey : material);
            if (!byKey.TryGetValue(key, out var g))
            {
                g = new Group(mesh, material);
                byKey[key] = g;
                (material.IsTransparent ? Transparent : Opaque).Add(g);
                added = true;
            }
            if (g.Count == g.Transforms.Length) Array.Resize(ref g.Transforms, g.Count * 2);
            // The GPU side reads column-major matrices: the transpose of System.Numerics' row-vector form.
            g.Transforms[g.Count++] = Matrix4x4.Transpose(world);
            DrawnInstances++;
            DrawnTriangles += mesh.TriangleCount;
        }
        Prune(Opaque);
        Prune(Transparent);
        if (added) Opaque.Sort(static (a, b) => b.Count.CompareTo(a.Count));
        added = false;
    }

    // Groups are ordered when they are made: the many small repeated things first, so that the big single pieces
    // (ground, walls) drawn after them are mostly rejected by the depth test instead of shaded and then covered.
    bool added;

    /// <summary>Forgets groups unused for a while (a scene was unloaded) so their materials can be collected.</summary>
    void Prune(List<Group> list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var g = list[i];
            g.IdleFrames = g.Count > 0 ? 0 : g.IdleFrames + 1;
            if (g.IdleFrames < 600) continue;
            byKey.Remove((g.Mesh, castersOnly ? shadowKey : g.Material));
            list.RemoveAt(i);
        }
    }

    void Frustum(Matrix4x4 m)
    {
        planes[0] = new(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41);
        planes[1] = new(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41);
        planes[2] = new(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42);
        planes[3] = new(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42);
        planes[4] = new(m.M13, m.M23, m.M33, m.M43);
        planes[5] = new(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43);
        for (var i = 0; i < 6; i++)
        {
            var p = planes[i];
            planes[i] = p / new Vector3(p.X, p.Y, p.Z).Length();
        }
    }

    bool Visible(MeshBounds bounds, Matrix4x4 world, out Vector3 center, out float radius)
    {
        center = Vector3.Transform(bounds.Center, world);
        var half = bounds.Size * 0.5f;
        var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        radius = half.Length() * scale;
        for (var i = 0; i < 6; i++)
        {
            var p = planes[i];
            if (p.X * center.X + p.Y * center.Y + p.Z * center.Z + p.W < -radius) return false;
        }
        return true;
    }
}
