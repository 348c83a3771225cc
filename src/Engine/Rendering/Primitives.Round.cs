/*
 * Builds round meshes by sweeping vertices about the Y axis. Each public shape fills a new
 * MeshBuilder, vertices first, then joins them by computed index, so the loops that add vertices
 * and those that add faces must agree on order. Every ring repeats its starting position at the
 * end, so the texture can run from 0 to 1 without wrapping back; a ring therefore has segments + 1
 * vertices. Sphere goes through the private Capsule, while Cylinder and Cone close their flat ends
 * with Cap.
 */
using System.Numerics;

namespace FourFronts.Engine.Rendering;

public static partial class Primitives
{
    public static MeshData Sphere(float radius, int segments = 16, int rings = 10) => Capsule(radius, 2 * radius, segments, rings, "Sphere");

    /// <summary>A capsule along Y, <paramref name="height"/> tall overall (at least twice the radius).</summary>
    public static MeshData Capsule(float radius, float height, int segments = 16, int rings = 10) => Capsule(radius, height, segments, rings, "Capsule");

    static MeshData Capsule(float radius, float height, int segments, int rings, string name)
    {
        segments = Math.Max(3, segments);
        // An odd count is rounded up, 5 to 6, so that row rings / 2 falls on the equator, where
        // the two halves part.
        rings = Math.Max(2, rings + (rings & 1));
        // Half the length of the straight wall; a height of twice the radius or less gives 0, and
        // so a plain sphere.
        var straight = MathF.Max(0, height / 2 - radius);
        var b = new MeshBuilder();
        // The equator ring appears twice when the capsule has a straight part, once for each half.
        var ringRows = new List<(float Phi, float OffsetY)>();
        for (var r = 0; r <= rings / 2; r++) ringRows.Add((MathF.PI * r / rings, straight));
        // With 10 rings, radius 0.5 and height 2 this makes 6 + 6 rows, and the quads between the
        // two equator rows form the wall. A sphere skips the repeat and has 11, which avoids a
        // band of no height.
        for (var r = rings / 2 + (straight > 0 ? 0 : 1); r <= rings; r++) ringRows.Add((MathF.PI * r / rings, -straight));
        var stride = segments + 1;
        for (var r = 0; r < ringRows.Count; r++)
        {
            var (phi, offset) = ringRows[r];
            for (var s = 0; s <= segments; s++)
            {
                var theta = 2 * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.Vertex(n * radius + new Vector3(0, offset, 0), n, new((float)s / segments, (float)r / (ringRows.Count - 1)));
            }
        }
        for (var r = 0; r < ringRows.Count - 1; r++)
        for (var s = 0; s < segments; s++)
        {
            var a = r * stride + s;
            b.SmoothQuad(a, a + 1, a + 1 + stride, a + stride);
        }
        return b.Build(name);
    }

    /// <summary>A cylinder along Y with closed ends.</summary>
    public static MeshData Cylinder(float radius, float height, int segments = 16)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        var h = height / 2;
        for (var s = 0; s <= segments; s++)
        {
            var (sin, cos) = MathF.SinCos(2 * MathF.PI * s / segments);
            var n = new Vector3(cos, 0, sin);
            b.Vertex(n * radius + new Vector3(0, h, 0), n, new((float)s / segments, 0));
            b.Vertex(n * radius - new Vector3(0, h, 0), n, new((float)s / segments, 1));
        }
        // Even indices are top vertices and odd ones bottom, hence the step of 2 per segment.
        for (var s = 0; s < segments; s++) b.SmoothQuad(2 * s, 2 * s + 2, 2 * s + 3, 2 * s + 1);
        Cap(b, radius, h, Axes.Up, segments);
        Cap(b, radius, -h, -Axes.Up, segments);
        return b.Build("Cylinder");
    }

    /// <summary>A cone along Y: base at −height/2, tip at +height/2.</summary>
    public static MeshData Cone(float radius, float height, int segments = 16)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        var h = height / 2;
        for (var s = 0; s <= segments; s++)
        {
            var (sin, cos) = MathF.SinCos(2 * MathF.PI * s / segments);
            // Perpendicular to the slope: for radius 0.5 and height 1, outward and up (1, 0.5)
            // against the slope (0.5, -1) gives 0.
            var n = new Vector3(cos * height, radius, sin * height);
            b.Vertex(new(0, h, 0), n, new((float)s / segments, 0));
            b.Vertex(new Vector3(cos, 0, sin) * radius - new Vector3(0, h, 0), n, new((float)s / segments, 1));
        }
        for (var s = 0; s < segments; s++) b.SmoothQuad(2 * s, 2 * s + 2, 2 * s + 3, 2 * s + 1);
        Cap(b, radius, -h, -Axes.Up, segments);
        return b.Build("Cone");
    }

    /// <summary>
    /// Adds its own rim vertices instead of sharing the side's, whose normals point outward, so the
    /// edge stays sharp.
    /// </summary>
    static void Cap(MeshBuilder b, float radius, float y, Vector3 normal, int segments)
    {
        var center = b.Vertex(new(0, y, 0), normal, new(0.5f, 0.5f));
        var first = b.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var (sin, cos) = MathF.SinCos(2 * MathF.PI * s / segments);
            b.Vertex(new(cos * radius, y, sin * radius), normal, new(0.5f + cos / 2, 0.5f + sin / 2));
        }
        for (var s = 0; s < segments; s++)
        {
            // Going round +theta is clockwise seen from +Y, so the top cap reverses it.
            if (normal.Y > 0) b.Triangle(center, first + s + 1, first + s);
            else b.Triangle(center, first + s, first + s + 1);
        }
    }
}
