/*
 * Paints the landscapes in code, with shapes placed at fractions of the width and height so that
 * the composition holds at different sizes. Paint picks the painter by index; each one starts with
 * a gradient over the whole picture and then adds shapes from back to front, so the order of the
 * calls is the order of depth. Y grows downwards: a peak has a smaller y than its foot.
 */
using FourFronts.Engine;
using System.Numerics;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Menus.Art;

/// <summary>The four fronts' landscapes, used on the environment buttons and behind the level-complete screen.</summary>
public static class FrontPaintings
{
    static Colour Hex(uint rgb, float a = 1f) => Colour.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb) with { A = a };

    /// <summary>The landscape of environment 1 (Frozen) to 4 (Industrial); any other index paints the Frozen one.</summary>
    public static Picture Paint(int envIndex, int width, int height) => envIndex switch
    {
        2 => Desert(width, height),
        3 => Jungle(width, height),
        4 => Industrial(width, height),
        _ => Frozen(width, height),
    };

    static Picture Frozen(int w, int h)
    {
        var p = new Picture(w, h).VerticalGradient(Hex(0x6FA8DC), Hex(0xE6F0F8));
        p.Polygon(Hex(0x8FA9C4), new(-0.1f * w, h), new(0.25f * w, 0.3f * h), new(0.6f * w, h));
        // The snow cap shares the mountain's tip. At 0.45h the slopes stand at 0.175w and 0.325w,
        // so corners at 0.18w and 0.32w keep the white just inside them; move the tip and the cap
        // must follow.
        p.Polygon(Hex(0xFFFFFF), new(0.25f * w, 0.3f * h), new(0.18f * w, 0.45f * h), new(0.32f * w, 0.45f * h));
        p.Polygon(Hex(0x7391B0), new(0.35f * w, h), new(0.7f * w, 0.22f * h), new(1.1f * w, h));
        p.Polygon(Hex(0xFFFFFF), new(0.7f * w, 0.22f * h), new(0.62f * w, 0.38f * h), new(0.78f * w, 0.38f * h));
        p.Below(x => h * (0.82f + 0.04f * MathF.Sin(x / w * 7f)), Hex(0xF4F8FC));
        // The constant seed puts the flakes in the same places each time a given size is painted.
        // The added 1 keeps them visible on narrow pictures.
        var rng = new Random(11);
        for (var i = 0; i < 40; i++) p.Circle(rng.Next(w), rng.Next((int)(0.8f * h)), 0.006f * w + 1, Hex(0xFFFFFF, 0.85f));
        return p;
    }

    static Picture Desert(int w, int h)
    {
        var p = new Picture(w, h).VerticalGradient(Hex(0xF2A65A), Hex(0xFBE3A6));
        p.Circle(0.78f * w, 0.28f * h, 0.09f * w, Hex(0xFFF4C2));
        p.Polygon(Hex(0xC98B4A), new(0.12f * w, 0.78f * h), new(0.3f * w, 0.42f * h), new(0.48f * w, 0.78f * h));
        // Reuses the tip and right foot of the shape before it and covers the right third of its
        // base, as the shaded face.
        p.Polygon(Hex(0xA86F38), new(0.3f * w, 0.42f * h), new(0.48f * w, 0.78f * h), new(0.36f * w, 0.78f * h));
        // This dune line swings between 0.64h and 0.76h, always above the feet at 0.78h, so it
        // hides the flat base.
        p.Below(x => h * (0.7f + 0.06f * MathF.Sin(x / w * 5f + 1f)), Hex(0xE3B26B));
        p.Below(x => h * (0.84f + 0.05f * MathF.Sin(x / w * 8f)), Hex(0xD39A55));
        return p;
    }

    static Picture Jungle(int w, int h)
    {
        var p = new Picture(w, h).VerticalGradient(Hex(0x7CC6A4), Hex(0x2F6B3F));
        p.Below(x => h * (0.55f + 0.08f * MathF.Sin(x / w * 6f)), Hex(0x2E5E36));
        p.Below(x => h * (0.72f + 0.05f * MathF.Sin(x / w * 9f + 2f)), Hex(0x1F4727));
        foreach (var tx in new[] { 0.15f, 0.52f, 0.86f }) Palm(p, tx * w, h);
        return p;
    }

    /// <summary>
    /// Takes all its measures from the height, so a wider picture spreads the palms apart without
    /// stretching them. The trunk leans right, and its top is centred on the crown at x + 0.02h.
    /// </summary>
    static void Palm(Picture p, float x, int h)
    {
        var trunk = Hex(0x5B3E23);
        var leaf = Hex(0x2D8A3E);
        var top = 0.32f * h;
        p.Polygon(trunk, new(x - 0.012f * h, h), new(x + 0.012f * h, h), new(x + 0.03f * h, top), new(x + 0.01f * h, top));
        var crown = new Vector2(x + 0.02f * h, top);
        foreach (var (dx, dy) in new[] { (-0.22f, 0.08f), (0.22f, 0.08f), (-0.16f, -0.06f), (0.16f, -0.06f), (0f, -0.12f) })
        {
            var tip = crown + new Vector2(dx * h, dy * h);
            // The leaf is a four-cornered blade, widest halfway, and side is the unit
            // perpendicular scaled to half that width. For the upright leaf at h = 100 the offset
            // is (0, -12) and side is (3, 0). An offset of (0, 0) would normalise to NaN.
            var side = Vector2.Normalize(new Vector2(-(tip - crown).Y, (tip - crown).X)) * 0.03f * h;
            p.Polygon(leaf, crown, (crown + tip) * 0.5f + side, tip, (crown + tip) * 0.5f - side);
        }
    }

    static Picture Industrial(int w, int h)
    {
        var p = new Picture(w, h).VerticalGradient(Hex(0x5A5F73), Hex(0xB9A89A));
        var dark = Hex(0x2B2E38);
        p.Rect(0.08f * w, 0.3f * h, 0.05f * w, 0.5f * h, dark);
        p.Rect(0.2f * w, 0.22f * h, 0.05f * w, 0.6f * h, dark);
        // The puffs start over the chimney's centre, 0.08w plus half of 0.05w, then drift right,
        // rise and grow.
        for (var i = 0; i < 4; i++) p.Circle((0.105f + 0.03f * i) * w, (0.25f - 0.06f * i) * h, (0.03f + 0.012f * i) * w, Hex(0xD0CCC8, 0.5f));
        for (var i = 0; i < 4; i++) p.Circle((0.225f + 0.035f * i) * w, (0.17f - 0.05f * i) * h, (0.03f + 0.012f * i) * w, Hex(0xD0CCC8, 0.45f));
        // A saw-tooth factory roof
        var roof = new List<Vector2> { new(0.3f * w, h) };
        for (var i = 0; i < 5; i++)
        {
            // Each tooth climbs from 0.6h to 0.48h over 0.12w and drops straight down where the
            // next begins: the first spans 0.3w to 0.42w, the fifth ends at 0.9w.
            roof.Add(new((0.3f + 0.12f * i) * w, 0.6f * h));
            roof.Add(new((0.42f + 0.12f * i) * w, 0.48f * h));
            roof.Add(new((0.42f + 0.12f * i) * w, 0.6f * h));
        }
        roof.Add(new(w, h));
        p.Polygon(Hex(0x3A3E4A), roof.ToArray());
        for (var i = 0; i < 8; i++) p.Rect((0.34f + 0.08f * i) * w, 0.7f * h, 0.035f * w, 0.06f * h, Hex(0xF0C060, 0.9f));
        // Painted last, so that the ground covers the foot of the factory.
        p.Rect(0, 0.9f * h, w, 0.1f * h, Hex(0x24262E));
        return p;
    }
}
