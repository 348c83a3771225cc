using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Game.Controls.Art;

// The shapes a sketch is made of, in units of its 64-unit square (y down). Lines and arcs have round ends, as a
// pen would leave them.
sealed partial class IconSketch
{
    public IconSketch Line(float x0, float y0, float x1, float y1, float width, Colour? c = null) =>
        Add(p => Segment(p, new(x0, y0), new(x1, y1)) - width / 2, c);

    public IconSketch Disc(float cx, float cy, float r, Colour? c = null) => Add(p => Vector2.Distance(p, new(cx, cy)) - r, c);

    public IconSketch Ring(float cx, float cy, float r, float width, Colour? c = null) =>
        Add(p => MathF.Abs(Vector2.Distance(p, new(cx, cy)) - r) - width / 2, c);

    /// <summary>Part of a ring from <paramref name="from"/> to <paramref name="to"/> degrees (0 to the right, clockwise on screen).</summary>
    public IconSketch Arc(float cx, float cy, float r, float width, float from, float to, Colour? c = null)
    {
        var centre = new Vector2(cx, cy);
        var a = centre + r * Direction(from);
        var b = centre + r * Direction(to);
        return Add(p =>
        {
            var d = p - centre;
            var angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            var along = ((angle - from) % 360f + 360f) % 360f;
            var onArc = along <= ((to - from) % 360f + 360f) % 360f;
            var distance = onArc ? MathF.Abs(d.Length() - r) : MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b));
            return distance - width / 2;
        }, c);
    }

    /// <summary>A filled box with rounded corners, corners given.</summary>
    public IconSketch Box(float x0, float y0, float x1, float y1, float radius, Colour? c = null) => Add(p => RoundBox(p, x0, y0, x1, y1, radius), c);

    /// <summary>The outline of a rounded box, its line <paramref name="width"/> wide.</summary>
    public IconSketch Frame(float x0, float y0, float x1, float y1, float radius, float width, Colour? c = null) =>
        Add(p => MathF.Abs(RoundBox(p, x0, y0, x1, y1, radius)) - width / 2, c);

    public IconSketch Triangle(Vector2 a, Vector2 b, Vector2 t, Colour? c = null) => Add(p => TriangleDistance(p, a, b, t), c);

    /// <summary>An arrow head at <paramref name="tip"/> pointing along <paramref name="towards"/> (any length).</summary>
    public IconSketch Head(Vector2 tip, Vector2 towards, float length, float width, Colour? c = null)
    {
        var along = Vector2.Normalize(towards);
        var across = new Vector2(-along.Y, along.X) * (width / 2);
        var back = tip - along * length;
        return Triangle(tip, back + across, back - across, c);
    }

    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(cos, sin);
    }

    static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab == Vector2.Zero ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    static float RoundBox(Vector2 p, float x0, float y0, float x1, float y1, float r)
    {
        var centre = new Vector2(x0 + x1, y0 + y1) / 2;
        var half = new Vector2(x1 - x0, y1 - y0) / 2 - new Vector2(r);
        var q = Vector2.Abs(p - centre) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    // Distance to the nearest edge, negative inside; either winding.
    static float TriangleDistance(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var nearest = MathF.Min(Segment(p, a, b), MathF.Min(Segment(p, b, c), Segment(p, c, a)));
        var inside = Side(p, a, b) == Side(p, b, c) && Side(p, b, c) == Side(p, c, a);
        return inside ? -nearest : nearest;
    }

    static bool Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X) >= 0;
}
