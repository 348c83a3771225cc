using FourFronts.Engine.Rendering;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// Coarser stand-ins for the round shapes (spheres, capsules) when they cover only a few pixels: under software GL
/// every triangle costs setup on the drawing thread, and a distant head of 320 triangles looks the same with 96.
/// </summary>
sealed class RoundDetail
{
    /// <summary>
    /// Below this radius on screen (pixels) of the mesh's bounding sphere the coarse mesh is drawn. A round shape is
    /// then under 6 pixels in radius, and the coarse outline stays within half a pixel of the round one.
    /// </summary>
    public const float MaxScreenRadius = 10f;

    const int Segments = 8, Rings = 6;

    readonly Dictionary<MeshData, MeshData?> coarse = new(ReferenceEqualityComparer.Instance);

    /// <summary>The coarse version of <paramref name="mesh"/>, or null when it has none (not round, or already coarse).</summary>
    public MeshData? Of(MeshData mesh)
    {
        if (coarse.TryGetValue(mesh, out var lod)) return lod;
        coarse[mesh] = lod = Make(mesh);
        return lod;
    }

    static MeshData? Make(MeshData mesh)
    {
        var isSphere = mesh.Name == "Sphere";
        if (!isSphere && mesh.Name != "Capsule") return null;
        var size = mesh.Bounds.Size;
        // Only the shapes as made (upright, round, centred); anything else is drawn as it is.
        if (mesh.Bounds.Center.LengthSquared() > 1e-8f || MathF.Abs(size.X - size.Z) > 1e-4f * size.X) return null;
        var radius = size.X / 2;
        var lod = isSphere ? Primitives.Sphere(radius, Segments, Rings) : Primitives.Capsule(radius, size.Y, Segments, Rings);
        return lod.TriangleCount < mesh.TriangleCount ? lod : null;
    }
}
