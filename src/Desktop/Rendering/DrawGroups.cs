using System.Numerics;
using FourFronts.Engine.Rendering;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// Sorts the live visuals into one list of transforms per mesh and material, culled to the view, so each pair
/// is one instanced draw. Reused from frame to frame: nothing is allocated once the groups exist. Groups for the
/// sun's shadow (<c>castersOnly</c>) leave out what casts none: see-through and unlit surfaces, and visuals
/// that do not cast.
/// </summary>
sealed partial class DrawGroups(bool castersOnly = false)
{
    public sealed class Group(MeshData mesh, Material material)
    {
        public readonly MeshData Mesh = mesh;
        public readonly Material Material = material;
        public Matrix4x4[] Transforms = new Matrix4x4[16];
        public int Count;
        public int IdleFrames;
        /// <summary>Where the group's transforms start in its pass's <see cref="InstanceBuffer"/>.</summary>
        public int BufferStart;
        /// <summary>A box round this frame's instances (their bounding spheres): what the group's lights must reach.</summary>
        public Vector3 Min, Max;
    }

    readonly Dictionary<(MeshData, Material), Group> byKey = new();
    static readonly Material shadowKey = new();
    public readonly List<Group> Opaque = new();
    public readonly List<Group> Transparent = new();
    readonly Vector4[] planes = new Vector4[6];
    readonly RoundDetail round = new();

    /// <summary>
    /// Parts whose bounding sphere is less than this many pixels in radius on screen are left out: under software
    /// GL a triangle that covers no pixel still costs its vertices and its setup on the drawing thread.
    /// </summary>
    public const float MinPixels = 0.5f;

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
        Frustum(viewProjection, planes);
        foreach (var g in Opaque) g.Count = 0;
        foreach (var g in Transparent) g.Count = 0;
        DrawnInstances = DrawnTriangles = 0;
        for (var i = 0; i < visuals.Count; i++)
        {
            var v = visuals[i];
            if (v.Mesh is not { } mesh || v.Material is not { } material) continue;
            if (castersOnly && (!v.CastsShadow || material.IsTransparent || material.Unlit)) continue;
            var world = v.Node.WorldMatrix;
            if (mesh.TriangleCount >= MeshPieces.LargeMesh && pieces.Of(mesh) is { } parts)
            {
                // A large mesh (the ground) is culled piece by piece: most of it lies outside the view.
                if (!Visible(mesh.Bounds, world, out _, out _)) continue;
                foreach (var part in parts) Add(part, material, world, eye, 0);
                continue;
            }
            Add(mesh, material, world, eye, pixelsAtUnitDistance);
        }
        Prune(Opaque);
        Prune(Transparent);
        if (added) Opaque.Sort(static (a, b) => b.Count.CompareTo(a.Count));
        added = false;
    }

    readonly MeshPieces pieces = new();

    /// <summary>Adds one instance to its group if it is in view (and, for the shadow, if its shadow can reach the view).</summary>
    void Add(MeshData mesh, Material material, Matrix4x4 world, Vector3 eye, float pixelsAtUnitDistance)
    {
        if (!Visible(mesh.Bounds, world, out var center, out var radius)) return;
        if (shadowReach && !ShadowReachesView(center, radius)) return;
        if (pixelsAtUnitDistance > 0)
        {
            var pixels = radius * pixelsAtUnitDistance / MathF.Max(Vector3.Distance(eye, center), 1e-3f);
            if (pixels < MinPixels) return;
            mesh = round.Pick(mesh, pixels);
        }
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
        var reach = new Vector3(radius);
        (g.Min, g.Max) = g.Count == 0 ? (center - reach, center + reach) : (Vector3.Min(g.Min, center - reach), Vector3.Max(g.Max, center + reach));
        // System.Numerics' row-vector matrices lie in memory as the shaders' column-major ones: copied as they are.
        g.Transforms[g.Count++] = world;
        DrawnInstances++;
        DrawnTriangles += mesh.TriangleCount;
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

    static void Frustum(Matrix4x4 m, Vector4[] planes)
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
        if (Outside(planes, center, radius)) return false;
        // The sphere round a flat or long part (a piece of ground, a wall, a tracer) reaches far past it: the box
        // itself, turned with the part, is tested against the planes too.
        var (ax, ay, az) = (new Vector3(world.M11, world.M12, world.M13) * half.X, new Vector3(world.M21, world.M22, world.M23) * half.Y,
            new Vector3(world.M31, world.M32, world.M33) * half.Z);
        for (var i = 0; i < 6; i++)
        {
            var p = planes[i];
            var n = new Vector3(p.X, p.Y, p.Z);
            var reach = MathF.Abs(Vector3.Dot(n, ax)) + MathF.Abs(Vector3.Dot(n, ay)) + MathF.Abs(Vector3.Dot(n, az));
            if (Vector3.Dot(n, center) + p.W < -reach) return false;
        }
        return true;
    }

    static bool Outside(Vector4[] planes, Vector3 centre, float radius)
    {
        for (var i = 0; i < 6; i++)
        {
            var p = planes[i];
            if (p.X * centre.X + p.Y * centre.Y + p.Z * centre.Z + p.W < -radius) return true;
        }
        return false;
    }
}
