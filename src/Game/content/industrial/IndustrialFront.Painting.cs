/*
 * Paints the Industrial landscape from back to front, because each shape covers what lies under
 * it: skyline, smoke, chimneys, halls, then the yard. Paint sets the composition in fractions of w
 * and h, while small parts and line widths scale with s. Chimney, Smoke and Container each add one
 * object to the same Picture. y grows downwards, so a smaller y is higher up. Finish comes after
 * the last stroke and gives the result that Front takes through its Painting entry.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game.Menus.Art;
using static FourFronts.Game.Menus.Art.Picture;

namespace FourFronts.Game.Content.Industrial;

// The front's landscape for the menus: a factory yard at dusk, the saw-tooth halls lit from inside, tall banded
// chimneys trailing smoke across a smoggy orange sky, containers and puddles in the yard before them.
public static partial class IndustrialFront
{
    static Picture Paint(int w, int h)
    {
        var (p, rng, s) = Sky(w, h, 4404, Hex(0x3C4254), Hex(0xE39A62), 0.62f, -0.05f, 1.4f);
        var smog = Hex(0xB88A72);

        // A far skyline in the smog.
        float Skyline(float x) => h * (0.56f - 0.05f * MathF.Floor(2.5f + 2.5f * MathF.Sin(x / w * 23f) * MathF.Sin(x / w * 7f)) / 5f);
        // Skyline's Floor cuts the sines into steps of 0.01 h between 0.56 h and 0.51 h, so the
        // edge reads as flat roofs rather than hills.
        p.Below(Skyline, Haze(Hex(0x4A4650), smog, 0.5f));

        var chimneys = new (float X, float Top, float Width)[] { (0.16f, 0.1f, 18), (0.27f, 0.18f, 15), (0.72f, 0.06f, 20), (0.83f, 0.2f, 14) };
        // The plumes go in before any chimney, so a stack stands in front of its own smoke and its
        // neighbours'. The chimneys' feet at 0.62 h are then hidden by the halls, which begin at
        // 0.5 h.
        foreach (var (cx, ct, cw) in chimneys) Smoke(p, new(cx * w, ct * h), w, rng, s);
        foreach (var (cx, ct, cw) in chimneys) Chimney(p, cx * w, ct * h, 0.62f * h, cw * s, rng, s);

        // The halls: brick fronts, glazed saw-tooth roofs catching the sky, rows of warm windows.
        var floor = 0.7f * h;
        p.Rect(0, 0.5f * h, w, floor - 0.5f * h + 2, Hex(0x4C3A36));
        for (var i = 0; i < 8; i++)
        {
            var x0 = i * w / 8f;
            p.Polygon(Hex(0x3A3036), new(x0, 0.5f * h + 1), new(x0, 0.44f * h), new(x0 + w / 8f, 0.5f * h + 1));
            p.Polygon(Hex(0xC88866, 0.8f), new(x0 + 2 * s, 0.445f * h), new(x0 + 5 * s, 0.44f * h), new(x0 + w / 8f - 3 * s, 0.5f * h - 1));
        }
        p.Strokes(_ => 0.5f * h, _ => floor, (x, y) => ((int)(y / (6 * s)) % 2 == 0 ? Hex(0x5E443C) : Hex(0x503A35)), 5 * s, 0f, rng, 0.08f);
        for (var i = 0; i < 14; i++)
        {
            // Fourteen windows, from 0.04 w to 0.937 w. The glow is centred on the pane (9 of 18 s
            // across, 0.58 h down) and painted first, so it shows only as a halo round it.
            var wx = (0.04f + i * 0.069f) * w;
            p.Dab(wx + 9 * s, 0.58f * h, 22 * s, 18 * s, 0, Hex(0xF4B860, 0.18f), 0.9f);
            p.Rect(wx, 0.555f * h, 18 * s, 0.05f * h, Hex(0xF2C46A));
            p.Rect(wx + 8 * s, 0.555f * h, 2 * s, 0.05f * h, Hex(0x3A2C28));
        }

        // The yard: wet concrete holding the glow, a stack of containers and a fence.
        p.Rect(0, floor, w, h - floor, Hex(0x35343A));
        p.Strokes(_ => floor, _ => h + 20, (x, y) => Colour.Lerp(Hex(0x4A4448), Hex(0x26252B), (y - floor) / (h - floor)), 12 * s, 0.05f, rng, 0.1f);
        for (var i = 0; i < 5; i++)
        {
            // One puddle to each fifth of the width, shifted by up to 0.05 w. The draws from rng
            // are shared by the whole picture: one more or fewer here changes everything random
            // after it.
            var (px, py) = ((0.1f + 0.2f * i + 0.05f * rng.NextSingle()) * w, (0.8f + 0.15f * rng.NextSingle()) * h);
            p.Dab(px, py, (40 + 30 * rng.NextSingle()) * s, 5 * s, 0, Hex(0xD89462, 0.55f), 0.7f);
        }
        Container(p, 0.06f * w, floor + 0.16f * h, 150 * s, 48 * s, Hex(0x8E3B2C), rng, s);
        // Its bottom is raised by 48 s, the height of the container below, so the two must change
        // together.
        Container(p, 0.1f * w, floor + 0.16f * h - 48 * s, 130 * s, 46 * s, Hex(0x2F5878), rng, s);
        Container(p, 0.66f * w, floor + 0.22f * h, 170 * s, 54 * s, Hex(0x5E6A3A), rng, s);
        for (var x = 0f; x < w; x += 14 * s) p.Stroke(new(x, floor + 0.02f * h), new(x + 1, floor - 0.03f * h), 2.5f * s, Hex(0x23222A), rng);
        p.Stroke(new(0, floor - 0.028f * h), new(w, floor - 0.025f * h), 2.5f * s, Hex(0x23222A), rng);
        return p.Finish(rng);
    }

    static void Chimney(Picture p, float x, float top, float foot, float width, Random rng, float s)
    {
        p.Rect(x - width / 2, top, width, foot - top, Hex(0x34313A));
        p.Rect(x - width / 2, top, width * 0.3f, foot - top, Hex(0x5A4A4A));
        // A red band from 6 s to 13 s below the top, then a pale one from 22 s to 29 s.
        for (var k = 0; k < 2; k++) p.Rect(x - width / 2, top + (6 + 16 * k) * s, width, 7 * s, k == 0 ? Hex(0xB8413A) : Hex(0xD8D2CC));
        p.Rect(x - width / 2 - 2 * s, top - 3 * s, width + 4 * s, 4 * s, Hex(0x26242A));
    }

    // A plume drifting right and up, widening and fading, its underside tinted by the glow below.
    static void Smoke(Picture p, Vector2 mouth, int w, Random rng, float s)
    {
        for (var i = 0; i < 22; i++)
        {
            // t ends at 21/22, not 1: the last puff is about 58 s in size and still has an alpha
            // near 0.11, while its glow has all but gone.
            var t = i / 22f;
            var at = mouth + new Vector2(t * 0.35f * w, -t * 60 * s + 10 * s * MathF.Sin(t * 9));
            var r = (10 + 50 * t) * s;
            p.Dab(at.X, at.Y, r, r * 0.7f, 0.2f, Hex(0x8E8488, 0.32f * (1 - t * 0.7f)), 0.8f);
            p.Dab(at.X, at.Y + r * 0.35f, r * 0.8f, r * 0.4f, 0.2f, Hex(0xE0A070, 0.12f * (1 - t)), 0.9f);
        }
    }

    static void Container(Picture p, float x, float bottom, float width, float height, Colour c, Random rng, float s)
    {
        p.Rect(x, bottom - height, width, height, c);
        // Starting at 1 and stopping before 10 gives nine ribs and leaves the two ends bare.
        for (var k = 1; k < 10; k++) p.Rect(x + width * k / 10f, bottom - height, 2 * s, height, c * 0.7f);
        p.Rect(x, bottom - height, width, 3 * s, c * 1.35f);
        p.Dab(x + width / 2, bottom + 2 * s, width * 0.55f, 5 * s, 0, Hex(0x141318, 0.6f));
    }
}
