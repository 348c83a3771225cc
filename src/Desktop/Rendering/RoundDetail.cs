using FourFronts.Engine.Rendering;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// Coarser stand-ins for the round shapes (spheres, capsules, cylinders) when they cover few pixels: under software GL every
/// triangle costs setup on the drawing thread, and a distant head of 320 triangles looks the same with 96. The
/// coarse outline always stays within half a pixel of the full one.
/// </summary>
sealed class RoundDetail
{
    /// <summary>Segments round the coarse versions, and the largest radius on screen (pixels) at which each keeps that half pixel.</summary>
    static readonly (int Segments, int Rings, float MaxRadius)[] steps = [(8, 6, Outline(8)), (12, 8, Outline(12))];

    sealed record Entry(float RadiusShare, MeshData[] Coarse);

    readonly Dictionary<MeshData, Entry?> made = new(ReferenceEqualityComparer.Instance);

    /// <summary>The mesh to draw for <paramref name="mesh"/> whose bounding sphere is <paramref name="boundsRadiusPixels"/> across on screen.</summary>
    public MeshData Pick(MeshData mesh, float boundsRadiusPixels)
    {
        // Only round meshes are remembered, so that the meshes of unloaded levels are not kept.
        if (!IsRound(mesh)) return mesh;
        if (!made.TryGetValue(mesh, out var entry)) made[mesh] = entry = Make(mesh);
        if (entry == null) return mesh;
        var radius = boundsRadiusPixels * entry.RadiusShare;
        for (var i = 0; i < steps.Length; i++)
            if (radius <= steps[i].MaxRadius) return entry.Coarse[i];
        return mesh;
    }

    /// <summary>The radius below which a circle drawn as a polygon of this many sides is off by at most half a pixel.</summary>
    static float Outline(int segments) => 0.5f / (1 - MathF.Cos(MathF.PI / segments));

    static bool IsRound(MeshData mesh) => mesh.Name is "Sphere" or "Capsule" or "Cylinder";

    static Entry? Make(MeshData mesh)
    {
        var size = mesh.Bounds.Size;
        // Only the shapes as made (upright, round, centred); anything else is drawn as it is.
        if (mesh.Bounds.Center.LengthSquared() > 1e-8f || MathF.Abs(size.X - size.Z) > 1e-4f * size.X) return null;
        var radius = size.X / 2;
        var coarse = new MeshData[steps.Length];
        for (var i = 0; i < steps.Length; i++)
        {
            var (segments, rings, _) = steps[i];
            coarse[i] = mesh.Name switch
            {
                "Sphere" => Primitives.Sphere(radius, segments, rings),
                "Capsule" => Primitives.Capsule(radius, size.Y, segments, rings),
                _ => Primitives.Cylinder(radius, size.Y, segments),
            };
            if (coarse[i].TriangleCount >= mesh.TriangleCount) return null;
        }
        // The bounding sphere is the box's half diagonal; the outline is the shape's own radius.
        return new Entry(radius / (size.Length() / 2), coarse);
    }
}
