using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Game.Menus.Art;

// The painter's tools: soft dabs, strokes built of dabs, and bands of strokes that give the fronts' landscapes the
// look of paint on canvas rather than flat shapes. Every random choice comes from the caller's seeded generator, so a
// painting comes out the same on every run.
public sealed partial class Picture
{
    /// <summary>A soft oval of paint turned by <paramref name="angle"/> (radians): solid inside, feathered over its outer <paramref name="soft"/>.</summary>
    public Picture Dab(float cx, float cy, float rx, float ry, float angle, Colour c, float soft = 0.5f)
    {
        if (rx <= 0 || ry <= 0 || c.A <= 0) return this;
        var r = MathF.Max(rx, ry);
        var (sin, cos) = MathF.SinCos(angle);
        var x0 = Math.Max(0, (int)(cx - r));
        var x1 = Math.Min(Width - 1, (int)(cx + r) + 1);
        var y0 = Math.Max(0, (int)(cy - r));
        var y1 = Math.Min(Height - 1, (int)(cy + r) + 1);
        var solid = 1f - Math.Clamp(soft, 0.01f, 1f);
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                var u = (dx * cos + dy * sin) / rx;
                var v = (dy * cos - dx * sin) / ry;
                var d = MathF.Sqrt(u * u + v * v);
                if (d >= 1f) continue;
                var a = d <= solid ? 1f : 1f - (d - solid) / (1f - solid);
                Blend(x, y, c with { A = c.A * a * a * (3 - 2 * a) });
            }
        return this;
    }

    /// <summary>
    /// One stroke of a brush from <paramref name="a"/> to <paramref name="b"/>: overlapping dabs, thinner at both ends,
    /// the paint a little uneven along it as real bristles leave it.
    /// </summary>
    public Picture Stroke(Vector2 a, Vector2 b, float width, Colour c, Random rng)
    {
        var along = b - a;
        var length = along.Length();
        var angle = MathF.Atan2(along.Y, along.X);
        var steps = Math.Max(1, (int)(length / (width * 0.3f)));
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var p = a + along * t;
            var w = width * (0.55f + 0.45f * MathF.Sin(MathF.PI * (0.1f + 0.8f * t))) * (0.9f + 0.2f * rng.NextSingle());
            Dab(p.X, p.Y, w * 0.75f, w * 0.45f, angle, c with { A = c.A * (0.75f + 0.25f * rng.NextSingle()) }, 0.6f);
        }
        return this;
    }

    /// <summary>
    /// Lays short strokes over the band between the curves <paramref name="top"/> and <paramref name="bottom"/> (y from
    /// the top for each x), each in the colour <paramref name="paint"/> gives at its place (depth, light) with a little
    /// jitter, leaning along <paramref name="angle"/>. Strokes reach a little over the top curve, so edges look brushed.
    /// </summary>
    public Picture Strokes(Func<float, float> top, Func<float, float> bottom, Func<float, float, Colour> paint, float size, float angle, Random rng,
        float jitter = 0.06f) => Strokes(top, bottom, paint, size, (_, _) => angle, rng, jitter);

    /// <summary>Strokes as above, each leaning the way <paramref name="angle"/> gives at its place (along a slope, round a form).</summary>
    public Picture Strokes(Func<float, float> top, Func<float, float> bottom, Func<float, float, Colour> paint, float size, Func<float, float, float> angle,
        Random rng, float jitter = 0.06f)
    {
        var step = size * 0.55f;
        for (var gy = -size; gy < Height + size; gy += step)
            for (var gx = -size; gx < Width + size; gx += step)
            {
                var x = gx + rng.NextSingle() * step;
                var y = gy + rng.NextSingle() * step;
                if (y < top(x) + size * 0.15f || y > bottom(x)) continue;
                var k = 1f + (rng.NextSingle() - 0.5f) * 2f * jitter;
                var c = paint(x, y);
                c = new Colour(c.R * k, c.G * k, c.B * k, c.A);
                var lean = angle(x, y) + (rng.NextSingle() - 0.5f) * 0.5f;
                var half = size * (0.6f + 0.6f * rng.NextSingle()) * new Vector2(MathF.Cos(lean), MathF.Sin(lean));
                Stroke(new Vector2(x, y) - half, new Vector2(x, y) + half, size * 0.55f, c, rng);
            }
        return this;
    }

    /// <summary>
    /// A new painting of <paramref name="w"/> x <paramref name="h"/> begun with its sky: broad level strokes from the
    /// zenith's colour down to the horizon's, reached at <paramref name="horizon"/> of the height (<paramref name="curve"/>
    /// above 1 keeps the upper sky dark longer). Gives the painting's seeded generator and the scale of a brush made
    /// for an 800-pixel-wide picture.
    /// </summary>
    public static (Picture Painting, Random Rng, float Scale) Sky(int w, int h, int seed, Colour zenith, Colour low, float horizon, float lean,
        float curve = 1f)
    {
        var rng = new Random(seed);
        var s = w / 800f;
        Colour At(float y) => Colour.Lerp(zenith, low, MathF.Pow(Math.Clamp(y / (horizon * h), 0f, 1f), curve));
        var p = new Picture(w, h).Fill((_, y) => At(y));
        p.Strokes(_ => -20, _ => (horizon + 0.02f) * h, (_, y) => At(y), 14 * s, lean, rng, 0.03f);
        return (p, rng, s);
    }

    /// <summary>The grain of canvas under the paint and a darkening towards the corners, which draws the eye inwards.</summary>
    public Picture Finish(Random rng, float grain = 0.035f, float vignette = 0.35f)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var i = (y * Width + x) * 4;
                var weave = ((x + y) % 3 == 0 ? 0.5f : 0f) + ((x - y + 3000) % 4 == 0 ? 0.5f : 0f);
                var n = (rng.NextSingle() - 0.5f + weave * 0.4f) * grain;
                float u = x / (float)Width - 0.5f, v = y / (float)Height - 0.5f;
                var dark = 1f - vignette * MathF.Pow(Math.Clamp((u * u + v * v) * 2.2f, 0f, 1f), 1.6f);
                for (var k = 0; k < 3; k++) rgba[i + k] = ToByte((rgba[i + k] / 255f + n) * dark);
            }
        return this;
    }

    /// <summary>The slope of a curve at x (pixels down per pixel right): which way a hillside faces the light.</summary>
    public static float Slope(Func<float, float> curve, float x) => (curve(x + 2f) - curve(x - 2f)) / 4f;

    /// <summary>Mixes <paramref name="c"/> towards the haze of the distance; 0 keeps it, 1 is all haze.</summary>
    public static Colour Haze(Colour c, Colour haze, float distance) => Colour.Lerp(c, haze, Math.Clamp(distance, 0f, 1f)) with { A = c.A };
}
