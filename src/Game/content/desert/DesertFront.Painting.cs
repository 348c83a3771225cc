using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game.Menus.Art;
using static FourFronts.Game.Menus.Art.Picture;

namespace FourFronts.Game.Content.Desert;

// The front's landscape for the menus: a walled town with its dome and minaret under a late sun on the right, mesas
// in the heat haze behind it and dunes before it, their crests sharp between the lit and the shaded side.
public static partial class DesertFront
{
    static Picture Paint(int w, int h)
    {
        var (p, rng, s) = Sky(w, h, 2202, Hex(0x6E9CC4), Hex(0xF7CF92), 0.58f, 0f);
        var haze = Hex(0xEFC08E);
        for (var i = 0; i < 7; i++) p.Dab(0.74f * w, 0.32f * h, (90 - 11 * i) * s, (90 - 11 * i) * s, 0, Hex(0xFFE7B0, 0.14f), 0.9f);
        p.Dab(0.74f * w, 0.32f * h, 26 * s, 26 * s, 0, Hex(0xFFF8E2), 0.3f);

        // Flat-topped mesas far off, pale with distance.
        float Mesa(float x)
        {
            var u = x / w;
            var a = Math.Clamp((0.12f - MathF.Abs(u - 0.2f)) * 14f, 0f, 1f) * 0.1f;
            var b = Math.Clamp((0.16f - MathF.Abs(u - 0.86f)) * 12f, 0f, 1f) * 0.08f;
            return h * (0.55f - a - b - 0.01f * MathF.Sin(u * 31f));
        }
        p.Below(Mesa, Haze(Hex(0xC08A64), haze, 0.45f));
        p.Strokes(Mesa, _ => 0.64f * h, (x, y) => Haze(Colour.Lerp(Hex(0xA87458), Hex(0xE0AA7E), Math.Clamp(0.5f + Slope(Mesa, x) * 3f, 0f, 1f))
            * (1f - 0.08f * MathF.Sin(y * 0.4f)), haze, 0.45f), 6 * s, 0f, rng);

        Town(p, w, h, rng, s);

        // Two ridges of dunes; the sun on the right lights the faces that fall away to the right.
        float Near(float x) => h * (0.7f + 0.045f * MathF.Sin(x / w * 4.2f + 1f) + 0.015f * MathF.Sin(x / w * 11f));
        float Front(float x) => h * (0.84f + 0.06f * MathF.Sin(x / w * 3.3f + 2.6f));
        foreach (var (dune, size) in new[] { ((Func<float, float>)Near, 10f), (Front, 13f) })
        {
            p.Below(dune, Hex(0xD9A46C));
            p.Strokes(dune, _ => h + 20, (x, y) =>
            {
                var c = Colour.Lerp(Hex(0xB97B50), Hex(0xF6CE95), Math.Clamp(0.55f + Slope(dune, x) * 9f, 0f, 1f));
                return Colour.Lerp(c, Hex(0xC98A58), Math.Clamp((y - dune(x)) / (0.25f * h), 0f, 0.6f));
            }, size * s, 0.15f, rng, 0.04f);
            for (var x = 0f; x < w; x += 5 * s) p.Dab(x, dune(x) + 1.5f * s, 5 * s, 1.6f * s, MathF.Atan(Slope(dune, x)), Hex(0xFFE6B8, 0.4f));
        }
        return p.Finish(rng, vignette: 0.3f);
    }

    // Clay houses with flat roofs, a dome and a minaret; lit faces to the right, windows as dark slots.
    static void Town(Picture p, int w, int h, Random rng, float s)
    {
        var ground = 0.66f * h;
        p.Rect(0.3f * w, ground - 0.02f * h, 0.5f * w, 0.05f * h, Hex(0xC39066));
        var x = 0.3f * w;
        while (x < 0.8f * w)
        {
            var bw = (26 + 30 * rng.NextSingle()) * s;
            var bh = (22 + 34 * rng.NextSingle()) * s;
            var side = bw * 0.3f;
            p.Rect(x, ground - bh, bw, bh, Hex(0xB98660));
            p.Rect(x + bw, ground - bh + side * 0.2f, side, bh - side * 0.2f, Hex(0xE9BE8C));
            p.Rect(x - 1 * s, ground - bh - 3 * s, bw + 2 * s, 3 * s, Hex(0x9C6C4C));
            for (var k = 0; k < 3; k++)
                if (rng.NextSingle() < 0.7f) p.Rect(x + bw * (0.2f + 0.28f * k), ground - bh * 0.7f, 4 * s, 7 * s, Hex(0x4A3328));
            x += bw + side + (2 + 8 * rng.NextSingle()) * s;
        }
        var dome = new Vector2(0.55f * w, ground - 62 * s);
        p.Ellipse(dome.X, dome.Y, 30 * s, 26 * s, Hex(0xD8B48A));
        p.Ellipse(dome.X + 9 * s, dome.Y - 9 * s, 14 * s, 11 * s, Hex(0xF3DDB6, 0.6f));
        p.Rect(dome.X - 32 * s, dome.Y, 64 * s, 62 * s, Hex(0xC8946A));
        p.Rect(dome.X + 20 * s, dome.Y, 12 * s, 62 * s, Hex(0xE9BE8C));
        p.Rect(0.66f * w, ground - 120 * s, 12 * s, 120 * s, Hex(0xBF8B63));
        p.Rect(0.66f * w + 8 * s, ground - 120 * s, 4 * s, 120 * s, Hex(0xEEC897));
        p.Rect(0.66f * w - 4 * s, ground - 100 * s, 20 * s, 6 * s, Hex(0x9C6C4C));
        p.Ellipse(0.66f * w + 6 * s, ground - 122 * s, 8 * s, 10 * s, Hex(0xD8B48A));
    }
}
