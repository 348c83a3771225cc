using FourFronts.Engine;
using System.Numerics;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Menus.Art;

/// <summary>An RGBA picture drawn in code: the menus' backdrops and icons are painted, not shipped as files.</summary>
public sealed partial class Picture
{
    readonly byte[] rgba;

    public Picture(int width, int height)
    {
        Width = width;
        Height = height;
        rgba = new byte[width * height * 4];
    }

    /// <summary>A colour written as 0xRRGGBB, with an alpha.</summary>
    public static Colour Hex(uint rgb, float a = 1f) => Colour.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb) with { A = a };

    public int Width { get; }
    public int Height { get; }
    /// <summary>Rows from the top, four bytes a pixel.</summary>
    public ReadOnlySpan<byte> Pixels => rgba;

    public Colour this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * 4;
            return Colour.FromBytes(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
        }
    }

    /// <summary>Blends a colour over one pixel; outside the picture does nothing.</summary>
    public void Blend(int x, int y, Colour c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || c.A <= 0) return;
        var i = (y * Width + x) * 4;
        var a = Math.Clamp(c.A, 0f, 1f);
        var da = rgba[i + 3] / 255f;
        var outA = a + da * (1 - a);
        Span<float> src = [c.R, c.G, c.B];
        for (var k = 0; k < 3; k++)
        {
            var d = rgba[i + k] / 255f;
            var v = outA <= 0 ? 0 : (src[k] * a + d * da * (1 - a)) / outA;
            rgba[i + k] = ToByte(v);
        }
        rgba[i + 3] = ToByte(outA);
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Top colour to bottom colour over the whole picture.</summary>
    public Picture VerticalGradient(Colour top, Colour bottom) => Fill((x, y) => Colour.Lerp(top, bottom, y / (float)Math.Max(1, Height - 1)));

    /// <summary>Paints every pixel for which the shader gives a colour (alpha 0 leaves it).</summary>
    public Picture Fill(Func<int, int, Colour> shader)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++) Blend(x, y, shader(x, y));
        return this;
    }

    public Picture Rect(float x, float y, float w, float h, Colour c) =>
        Where(p => p.X >= x && p.X < x + w && p.Y >= y && p.Y < y + h, c, x, y, x + w, y + h);

    public Picture Circle(float cx, float cy, float r, Colour c) => Ellipse(cx, cy, r, r, c);

    public Picture Ellipse(float cx, float cy, float rx, float ry, Colour c) =>
        Where(p => Square((p.X - cx) / rx) + Square((p.Y - cy) / ry) <= 1f, c, cx - rx, cy - ry, cx + rx, cy + ry);

    public Picture Ring(float cx, float cy, float outer, float inner, Colour c) =>
        Where(p => Vector2.Distance(p, new(cx, cy)) is var d && d <= outer && d >= inner, c, cx - outer, cy - outer, cx + outer, cy + outer);

    /// <summary>A filled convex or concave polygon (even-odd rule), corners in pixels from the top-left.</summary>
    public Picture Polygon(Colour c, params Vector2[] corners) =>
        Where(p => Inside(p, corners), c, corners.Min(v => v.X), corners.Min(v => v.Y), corners.Max(v => v.X), corners.Max(v => v.Y));

    /// <summary>Everything below the curve y = height(x), e.g. hills and dunes.</summary>
    public Picture Below(Func<float, float> height, Colour c) => Where(p => p.Y >= height(p.X), c, 0, 0, Width, Height);

    // Only the pixels of the bounding box are sampled; four samples a pixel smooth the edges of curves and slopes.
    Picture Where(Func<Vector2, bool> covers, Colour c, float minX, float minY, float maxX, float maxY)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(minX));
        var y0 = Math.Max(0, (int)MathF.Floor(minY));
        var x1 = Math.Min(Width, (int)MathF.Ceiling(maxX) + 1);
        var y1 = Math.Min(Height, (int)MathF.Ceiling(maxY) + 1);
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var n = 0;
                if (covers(new Vector2(x + 0.25f, y + 0.25f))) n++;
                if (covers(new Vector2(x + 0.75f, y + 0.25f))) n++;
                if (covers(new Vector2(x + 0.25f, y + 0.75f))) n++;
                if (covers(new Vector2(x + 0.75f, y + 0.75f))) n++;
                if (n > 0) Blend(x, y, c with { A = c.A * n / 4f });
            }
        return this;
    }

    static float Square(float v) => v * v;

    static bool Inside(Vector2 p, Vector2[] poly)
    {
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
