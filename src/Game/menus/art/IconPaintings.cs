using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Menus.Art;

/// <summary>Small pictures of the menus: the currencies, the level lock and the screens' backdrop.</summary>
public static class IconPaintings
{
    /// <summary>
    /// Each cast keeps only the low byte after the shift, so 0xFFD34D gives FF, D3 and 4D; the
    /// alpha is then replaced by a.
    /// </summary>
    static Colour Hex(uint rgb, float a = 1f) => Colour.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb) with { A = a };

    public static Picture Coin(int s) => new Picture(s, s)
        .Circle(s / 2f, s / 2f, s * 0.46f, Hex(0xB8860B))
        .Circle(s / 2f, s / 2f, s * 0.38f, Hex(0xFFD34D))
        .Rect(s * 0.44f, s * 0.26f, s * 0.12f, s * 0.48f, Hex(0xB8860B));

    public static Picture Diamond(int s) => new Picture(s, s)
        .Polygon(Hex(0x3FC8F0), new(s * 0.5f, s * 0.92f), new(s * 0.06f, s * 0.38f), new(s * 0.26f, s * 0.12f), new(s * 0.74f, s * 0.12f), new(s * 0.94f, s * 0.38f))
        .Polygon(Hex(0xA8ECFF), new(s * 0.26f, s * 0.12f), new(s * 0.74f, s * 0.12f), new(s * 0.62f, s * 0.38f), new(s * 0.38f, s * 0.38f));

    public static Picture Grenade(int s) => new Picture(s, s)
        .Rect(s * 0.4f, s * 0.08f, s * 0.2f, s * 0.16f, Hex(0x9A9A9A))
        .Rect(s * 0.58f, s * 0.12f, s * 0.22f, s * 0.07f, Hex(0x9A9A9A))
        .Ellipse(s * 0.5f, s * 0.58f, s * 0.32f, s * 0.38f, Hex(0x4B5A2A))
        .Rect(s * 0.2f, s * 0.5f, s * 0.6f, s * 0.05f, Hex(0x34401C))
        .Rect(s * 0.2f, s * 0.66f, s * 0.6f, s * 0.05f, Hex(0x34401C));

    public static Picture Health(int s) => new Picture(s, s)
        .Rect(s * 0.08f, s * 0.08f, s * 0.84f, s * 0.84f, Hex(0xF4F4F4))
        .Rect(s * 0.38f, s * 0.18f, s * 0.24f, s * 0.64f, Hex(0xD83A3A))
        .Rect(s * 0.18f, s * 0.38f, s * 0.64f, s * 0.24f, Hex(0xD83A3A));

    public static Picture Star(int s)
    {
        var corners = new System.Numerics.Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten corners 36° apart; i = 0 gives -90°, which points up because y grows downward.
            var a = MathF.PI * (i / 5f - 0.5f);
            var r = (i % 2 == 0 ? 0.48f : 0.2f) * s;
            // The centre sits at 0.53 of the height because the top tip reaches 0.48 up but the
            // lower tips only about 0.39 down.
            corners[i] = new(s / 2f + r * MathF.Cos(a), s * 0.53f + r * MathF.Sin(a));
        }
        return new Picture(s, s).Polygon(Hex(0xFFD34D), corners);
    }

    /// <summary>A locked level's tile: a dark face with a padlock; <paramref name="tint"/> lets each level have its own.</summary>
    public static Picture Lock(int s, Colour tint)
    {
        var p = new Picture(s, s).Fill((x, y) => FramePaintings.RoundBox(x, y, 0, 0, s, s, s / 6f) is var d && d < 0.5f
            ? Hex(0x16202A, 0.92f * FramePaintings.Cover(d)) : Colour.Clear);
        // The padlock fills the middle 60% of the tile.
        float X(float u) => s * (0.2f + 0.6f * u);
        var k = 0.6f * s;
        p.Ring(X(0.5f), X(0.4f), 0.26f * k, 0.16f * k, Hex(0x8A929C));
        p.Rect(X(0.18f), X(0.42f), 0.64f * k, 0.48f * k, tint);
        p.Circle(X(0.5f), X(0.6f), 0.07f * k, Hex(0x222222));
        p.Rect(X(0.47f), X(0.6f), 0.06f * k, 0.16f * k, Hex(0x222222));
        return p;
    }

    /// <summary>The dark backdrop of the menu screens: a night gradient with faint diagonal stripes.</summary>
    public static Picture Backdrop(int w, int h) => new Picture(w, h)
        .VerticalGradient(Hex(0x1E2A36), Hex(0x0E141B))
        .Fill((x, y) => ((x + y) / 12) % 2 == 0 ? Hex(0xFFFFFF, 0.025f) : Colour.Clear);

    /// <summary>A shade for text over a painting: dark at the top (the title) and the foot, clear in between.</summary>
    public static Picture Veil(int w, int h) => new Picture(w, h).Fill((_, y) =>
    {
        var t = y / (float)(h - 1);
        var a = t < 0.4f ? 0.6f * MathF.Pow(1 - t / 0.4f, 1.5f) : 0.5f * MathF.Pow((t - 0.4f) / 0.6f, 2f);
        return Hex(0x05080C, 0.08f + a);
    });
}
