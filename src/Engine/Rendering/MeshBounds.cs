/*
 * Encloses a mesh's points in the smallest axis-aligned box, which MeshData recomputes through
 * MarkChanged.
 */
using System.Numerics;

namespace FourFronts.Engine.Rendering;

/// <summary>An axis-aligned box in a mesh's own coordinates.</summary>
public readonly record struct MeshBounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    public static MeshBounds Of(ReadOnlySpan<Vector3> points)
    {
        // No points give a zero-size box at the origin; points[0] would throw.
        if (points.IsEmpty) return default;
        // Seeding from a point, not zero, keeps the origin from stretching the box.
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new(min, max);
    }
}
