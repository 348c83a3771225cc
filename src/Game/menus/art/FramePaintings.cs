using FourFronts.Engine;
using static FourFronts.Game.Menus.Art.Picture;

namespace FourFronts.Game.Menus.Art;

/// <summary>
/// The menus' frames, painted as nine-slice pictures: the panels' framed face, their title band, the soft drop
/// shadow under them, the bevelled button face and the level tile. Buttons and tiles are painted in greys and take
/// their colour from the image's tint, so one picture serves every button colour.
/// </summary>
public enum TileLook { Rest, Lit, Pressed }

public static class FramePaintings
{
    /// <summary>Signed distance from a pixel centre to a rounded rectangle (negative inside).</summary>
    internal static float RoundBox(float x, float y, float x0, float y0, float x1, float y1, float r)
    {
        float cx = (x0 + x1) / 2, cy = (y0 + y1) / 2, hx = (x1 - x0) / 2 - r, hy = (y1 - y0) / 2 - r;
        float qx = MathF.Abs(x + 0.5f - cx) - hx, qy = MathF.Abs(y + 0.5f - cy) - hy;
        var outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    internal static float Cover(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    /// <summary>A panel: a dark rim, a thin gold trim inside it and a slate face lit a little from above.</summary>
    public static Picture Panel(int s) => new Picture(s, s).Fill((x, y) =>
    {
        var d = RoundBox(x, y, 0, 0, s, s, 14);
        if (d > 0.5f) return Colour.Clear;
        var face = Colour.Lerp(Hex(0x263446), Hex(0x161E28), y / (float)s);
        var c = d > -3 ? Hex(0x0A0E13) : d > -5 ? Hex(0xC9A44C) : d > -6.5f ? Hex(0x6E5A2C) : face;
        return c with { A = Cover(d) };
    });

    /// <summary>The band behind a panel's title: a raised strip with a gold line along its foot.</summary>
    public static Picture Band(int s) => new Picture(s, s).Fill((x, y) =>
    {
        var d = RoundBox(x, y, 0, 0, s, s + 12, 9);
        if (d > 0.5f) return Colour.Clear;
        var c = y >= s - 3 ? Hex(0xC9A44C) : y >= s - 5 ? Hex(0x0A0E13) : Colour.Lerp(Hex(0x3A4D63), Hex(0x243243), y / (float)s);
        return c with { A = Cover(d) };
    });

    /// <summary>A soft shadow: dark in the middle, fading to nothing over its border.</summary>
    public static Picture Shadow(int s, int fade) => new Picture(s, s).Fill((x, y) =>
    {
        var d = RoundBox(x, y, fade, fade, s - fade, s - fade, 6);
        var a = Math.Clamp(1f - d / fade, 0f, 1f);
        return Hex(0x000000, a * a);
    });

    /// <summary>A button's face in greys: lit top, a darker bevel along the foot, a fine dark outline.</summary>
    public static Picture Button(int s) => new Picture(s, s).Fill((x, y) =>
    {
        var d = RoundBox(x, y, 0, 0, s, s, 9);
        if (d > 0.5f) return Colour.Clear;
        var v = y > s - 7 ? 0.62f : 1f - 0.16f * y / s;
        if (y < 4 && d < -1.5f) v = 1.12f;
        if (d > -1.5f) v = 0.38f;
        return new Colour(v, v, v, Cover(d));
    });

    /// <summary>A level's tile in greys: a bevelled square with an inner line, tinted by its state; lit or pushed in.</summary>
    public static Picture Tile(int s, TileLook look) => new Picture(s, s).Fill((x, y) =>
    {
        var d = RoundBox(x, y, 0, 0, s, s, 16);
        if (d > 0.5f) return Colour.Clear;
        var inner = RoundBox(x, y, 7, 7, s - 7, s - 11, 11);
        var down = look == TileLook.Pressed;
        var v = !down && y > s - 9 ? 0.55f : down ? 0.7f + 0.25f * y / s : 1.05f - 0.3f * y / s;
        if (down && y < 8) v = 0.5f;
        if (MathF.Abs(inner) < (look == TileLook.Lit ? 2f : 1f)) v *= look == TileLook.Lit ? 1.6f : 1.25f;
        if (look == TileLook.Lit) v *= 1.18f;
        if (d > -2f) v = look == TileLook.Lit ? 1f : 0.3f;
        return new Colour(v, v, v, Cover(d));
    });

    /// <summary>A glowing ring round a tile: the level to play next.</summary>
    public static Picture Glow(int s, int fade) => new Picture(s, s).Fill((x, y) =>
    {
        var d = MathF.Abs(RoundBox(x, y, fade, fade, s - fade, s - fade, 16));
        var a = Math.Clamp(1f - d / fade, 0f, 1f);
        return Hex(0xFFFFFF, MathF.Min(1f, a * a * 1.6f));
    });
}
