using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game.Menus.Art;

namespace FourFronts.Game.Controls.Art;

/// <summary>
/// The round faces of the touch controls, painted in greys so that the image's tint gives their colour: a button
/// of tinted glass in a bright rim, the same lit up while pressed, the soft shadow under them, and the movement
/// stick's ring and knob.
/// </summary>
static class TouchFaces
{
    const float Rim = 0.045f, Outline = 1.3f;

    /// <summary>A button's face: a see-through face darker towards its foot, a light rim, a gleam across the top.</summary>
    public static Picture Button(int s, bool lit) => new Picture(s, s).Fill((x, y) =>
    {
        var (d, r) = FromRim(x, y, s);
        if (d > 0.5f) return Colour.Clear;
        var cover = Math.Clamp(0.5f - d, 0f, 1f);
        if (d > -Outline) return new Colour(0.08f, 0.08f, 0.08f, 0.75f * cover);
        if (d > -Rim * s) return new Colour(lit ? 1f : 0.9f, lit ? 1f : 0.9f, lit ? 1f : 0.9f, lit ? 1f : 0.88f);
        // Under the rim a thin dark line sets the glass back from it.
        if (d > -Rim * s - 2.5f) return new Colour(0.1f, 0.1f, 0.1f, 0.55f);
        var t = y / (float)s;
        var v = lit ? 0.95f - 0.3f * t : 0.42f - 0.24f * t;
        var a = lit ? 0.8f : 0.48f;
        // The gleam: a pale oval over the upper third, fading towards its middle.
        var g = Vector2.Distance(new(x + 0.5f, (y + 0.5f) * 1.8f), new(s / 2f, s * 0.32f * 1.8f)) / (r * 0.9f);
        var gleam = y < s * 0.5f ? Math.Clamp(1f - g, 0f, 1f) * 0.22f : 0f;
        return new Colour(v + gleam, v + gleam, v + gleam, Math.Min(1f, a + gleam));
    });

    /// <summary>
    /// A round soft shadow, hollow: a see-through face lies over its middle, and a dark middle would show through it
    /// and dull the glass. Full round the rim of a face drawn a sixth smaller, gone at the edge.
    /// </summary>
    public static Picture Shadow(int s) => new Picture(s, s).Fill((x, y) =>
    {
        var d = Vector2.Distance(new(x + 0.5f, y + 0.5f), new(s / 2f)) / (s / 2f);
        var a = d < 0.8f ? Math.Clamp((d - 0.62f) / 0.18f, 0f, 1f) : Math.Clamp((1f - d) / 0.2f, 0f, 1f);
        return new Colour(0, 0, 0, a * a);
    });

    /// <summary>A soft ring of light just outside the rim of a face 1/1.3 of the picture wide.</summary>
    public static Picture Glow(int s) => new Picture(s, s).Fill((x, y) =>
    {
        var d = Vector2.Distance(new(x + 0.5f, y + 0.5f), new(s / 2f)) / (s / 2f);
        var a = Math.Clamp(1f - MathF.Abs(d - 0.82f) / 0.16f, 0f, 1f);
        return new Colour(1, 1, 1, a * a);
    });

    /// <summary>The stick's base: a faint disc in a bright ring, a guide ring inside, and arrows at the four points.</summary>
    public static Picture StickBase(int s)
    {
        var p = new Picture(s, s).Fill((x, y) =>
        {
            var (d, r) = FromRim(x, y, s);
            if (d > 0.5f) return Colour.Clear;
            var cover = Math.Clamp(0.5f - d, 0f, 1f);
            if (d > -Outline * 2) return new Colour(0.08f, 0.08f, 0.08f, 0.7f * cover);
            if (d > -Rim * s * 0.7f) return new Colour(0.9f, 0.9f, 0.9f, 0.85f);
            var guide = MathF.Abs(d + r * 0.42f);
            if (guide < 1.5f) return new Colour(0.85f, 0.85f, 0.85f, 0.35f);
            var t = (d + r) / r;
            return new Colour(0.45f, 0.45f, 0.45f, 0.22f + 0.18f * t);
        });
        var c = new Vector2(s / 2f);
        foreach (var way in new[] { new Vector2(0, -1), new Vector2(1, 0), new Vector2(0, 1), new Vector2(-1, 0) })
        {
            var tip = c + way * s * 0.44f;
            var back = c + way * s * 0.37f;
            var across = new Vector2(-way.Y, way.X) * s * 0.05f;
            p.Polygon(new Colour(0.92f, 0.92f, 0.92f, 0.8f), tip, back + across, back - across);
        }
        return p;
    }

    /// <summary>The stick's knob: a dome lit from the upper left in a bright rim, with a grip ring.</summary>
    public static Picture Knob(int s) => new Picture(s, s).Fill((x, y) =>
    {
        var (d, r) = FromRim(x, y, s);
        if (d > 0.5f) return Colour.Clear;
        var cover = Math.Clamp(0.5f - d, 0f, 1f);
        if (d > -Outline) return new Colour(0.08f, 0.08f, 0.08f, 0.8f * cover);
        if (d > -Rim * s) return new Colour(0.95f, 0.95f, 0.95f, 0.95f);
        var light = Vector2.Distance(new(x + 0.5f, y + 0.5f), new(s * 0.38f, s * 0.32f)) / s;
        var v = Math.Clamp(0.95f - light * 0.75f, 0.35f, 1f);
        if (MathF.Abs(d + r * 0.45f) < 1.4f) v *= 0.8f;
        return new Colour(v, v, v, 0.85f);
    });

    // Distance from a pixel's centre to the rim of the picture's circle (negative inside), and the circle's radius.
    static (float Distance, float Radius) FromRim(int x, int y, int s)
    {
        var r = s / 2f - 1f;
        return (Vector2.Distance(new(x + 0.5f, y + 0.5f), new(s / 2f)) - r, r);
    }
}
