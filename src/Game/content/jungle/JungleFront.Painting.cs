/*
 * Paints the Jungle landscape from back to front: misty ridges, shafts of light, the river between
 * its banks, then leaves and palms over everything. Paint holds the composition, and Leaves and
 * Palm add the foreground plants to the same Picture. The river's shape lives in two local
 * functions, Centre and Half, which the water, glints and bank bushes all use, so changing either
 * moves them together. Positions are fractions of w and h, sizes scale with s, and y grows
 * downwards.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game.Menus.Art;
using static FourFronts.Game.Menus.Art.Picture;

namespace FourFronts.Game.Content.Jungle;

// The front's landscape for the menus: a brown river winding out of misty, forested hills, light falling through the
// haze from the upper left, and broad leaves and palms framing the near banks.
public static partial class JungleFront
{
    static Picture Paint(int w, int h)
    {
        var (p, rng, s) = Sky(w, h, 3303, Hex(0x9CC3B4), Hex(0xEDEFD2), 0.5f, 0.05f);
        var mist = Hex(0xD5E2CC);

        // Ridges of rain forest, each nearer one darker and less veiled by the mist.
        var ridges = new (float Base, float Bump, Colour Colour, float Mist)[]
        {
            (0.42f, 0.05f, Hex(0x5F8C6C), 0.6f), (0.5f, 0.06f, Hex(0x3F7048), 0.38f), (0.58f, 0.05f, Hex(0x2C5A34), 0.16f),
        };
        // The order of the array is the order of depth: the farthest and most veiled ridge comes
        // first, and each later one covers its foot.
        for (var r = 0; r < ridges.Length; r++)
        {
            var (b, bump, colour, veil) = ridges[r];
            var phase = r * 1.7f;
            // Abs turns the sine into rounded humps that only rise from the base: the first ridge
            // stays between 0.42 h and 0.358 h.
            float Ridge(float x) => h * (b - bump * MathF.Abs(MathF.Sin(x / w * (3 + r) + phase)) - 0.012f * MathF.Abs(MathF.Sin(x / w * 40f + phase)));
            p.Below(Ridge, Haze(colour, mist, veil));
            // A negative slope means the ridge climbs to the right and so faces the light at the
            // left; it is painted 1.25 times brighter. The veil thickens downwards, by 0.15 for
            // each 0.1 h below the crest, so mist gathers in the valleys.
            p.Strokes(Ridge, _ => h * (b + 0.1f), (x, y) => Haze(Slope(Ridge, x) < 0 ? colour * 1.25f : colour, mist, veil + (y - Ridge(x)) / h * 1.5f),
                8 * s, -0.4f, rng, 0.07f);
            // Tree crowns along the ridge, lit on their upper left.
            for (var x = 0f; x < w; x += (7 + 6 * rng.NextSingle()) * s)
            {
                var r0 = (6 + 8 * rng.NextSingle()) * s;
                // Sunk by half its size, so the crown grows out of the ridge instead of floating
                // on it.
                var y = Ridge(x) + r0 * 0.5f;
                p.Dab(x, y, r0, r0 * 0.8f, 0, Haze(colour, mist, veil), 0.35f);
                p.Dab(x - r0 * 0.3f, y - r0 * 0.3f, r0 * 0.55f, r0 * 0.4f, -0.5f, Haze(colour * 1.3f, mist, veil), 0.6f);
            }
        }
        // The shafts start above the picture and spread as they fall. Their ends at 0.62 h are
        // covered by the banks, painted next from 0.6 h down.
        for (var i = 0; i < 5; i++)
            p.Stroke(new((0.1f + 0.12f * i) * w, -10), new((0.3f + 0.14f * i) * w, 0.62f * h), 40 * s, Hex(0xFFF8D8, 0.06f), rng);

        // The river: a wide bend in front, narrowing to the hills, the sky in it, darker near its banks.
        float Centre(float y) => w * (0.5f + 0.16f * MathF.Sin((y / h - 0.58f) * 7f));
        // Half the river's width: 0.01 w at 0.58 h, 0.31 w at the bottom edge. The clamp matters
        // above 0.58 h, where Pow would get a negative base and return NaN.
        float Half(float y) => w * (0.01f + 0.3f * MathF.Pow(Math.Clamp((y / h - 0.58f) / 0.42f, 0f, 1f), 1.3f));
        p.Below(_ => 0.6f * h, Hex(0x24472A));
        p.Strokes(_ => 0.6f * h, _ => h + 20, (x, y) => Colour.Lerp(Hex(0x3A6A34), Hex(0x1B3A20), (y / h - 0.6f) * 2.4f), 11 * s, 0.3f, rng, 0.12f);
        bool InRiver(float x, float y) => y > 0.58f * h && MathF.Abs(x - Centre(y)) < Half(y);
        p.Fill((x, y) => InRiver(x, y) ? Hex(0x7E9886) : Colour.Clear);
        p.Strokes(_ => 0.585f * h, _ => h + 20, (x, y) =>
        {
            if (!InRiver(x, y)) return Colour.Clear;
            // 0 in midstream and close to 1 at the bank. Squared below, it keeps the sky's colour
            // wide: halfway out, only a quarter of the dark is mixed in.
            var edge = MathF.Abs(x - Centre(y)) / MathF.Max(1, Half(y));
            return Colour.Lerp(Haze(Hex(0xBCD6CC), mist, 0.15f), Hex(0x4E6650), edge * edge);
        }, 6 * s, 0f, rng, 0.06f);
        for (var i = 0; i < 90; i++)
        {
            var y = (0.6f + 0.4f * rng.NextSingle()) * h;
            p.Dab(Centre(y) + (rng.NextSingle() - 0.5f) * Half(y), y, (3 + 8 * (y / h - 0.58f)) * s, 1.1f * s, 0, Hex(0xF4F6E0, 0.6f));
        }
        for (var i = 0; i < 60; i++)
        {
            var y = (0.6f + 0.4f * rng.NextSingle()) * h;
            var side = i % 2 == 0 ? -1 : 1;
            // Bushes grow with nearness, from about 10 s to 34 s. Set 0.6 of that size outside the
            // water's edge, they overlap it and break up the hard line.
            var r0 = (9 + 60 * (y / h - 0.58f)) * s;
            p.Dab(Centre(y) + side * (Half(y) + r0 * 0.6f), y - r0 * 0.3f, r0, r0 * 0.7f, 0, Hex(i % 3 == 0 ? 0x356B36u : 0x1F4424u), 0.4f);
        }

        // Negative angles point up. From the two bottom corners, -1.1 leans right and -2.0 leans
        // left, so both fans open into the picture.
        Leaves(p, new(0.02f * w, h), -1.1f, h, rng, s);
        Leaves(p, new(0.98f * w, h), -2.0f, h, rng, s);
        Palm(p, 0.14f * w, h, rng, s);
        Palm(p, 0.88f * w, 0.96f * h, rng, s);
        return p.Finish(rng);
    }

    // A fan of broad leaves from a point at the edge, pointing about along the given angle.
    static void Leaves(Picture p, Vector2 root, float angle, int h, Random rng, float s)
    {
        for (var i = 0; i < 9; i++)
        {
            // Nine leaves, 0.2 radians apart and up to 0.8 to either side, each shifted by at most
            // 0.05.
            var a = angle + (i - 4) * 0.2f + (rng.NextSingle() - 0.5f) * 0.1f;
            var tip = root + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (0.25f + 0.15f * rng.NextSingle()) * h;
            p.Stroke(root, tip, 26 * s, i % 2 == 0 ? Hex(0x1A3A1E) : Hex(0x24502A), rng);
            p.Stroke(root, Vector2.Lerp(root, tip, 0.9f), 4 * s, Hex(0x6FA05A, 0.6f), rng);
        }
    }

    static void Palm(Picture p, float x, float foot, Random rng, float s)
    {
        var top = new Vector2(x + 30 * s, foot - 300 * s);
        // Each piece is 0.12 long for a step of 0.1, so the pieces overlap and leave no gaps as
        // the trunk thins.
        for (var t = 0f; t < 1f; t += 0.1f)
            p.Stroke(Vector2.Lerp(new(x, foot), top, t), Vector2.Lerp(new(x, foot), top, t + 0.12f), (44 - 18 * t) * s, Hex(0x4A3828), rng);
        for (var i = 0; i < 8; i++)
        {
            var a = -MathF.PI / 2 + (i - 3.5f) * 0.42f;
            // The added 45 s makes the fronds droop: the middle tips end about level with the
            // crown, the outer ones some 40 s below it. Raising mid by 25 s bends each into an
            // arch.
            var tip = top + new Vector2(MathF.Cos(a) * 120 * s, MathF.Sin(a) * 50 * s + 45 * s);
            var mid = (top + tip) / 2 + new Vector2(0, -25 * s);
            p.Stroke(top, mid, 18 * s, Hex(0x214C26), rng);
            p.Stroke(mid, tip, 12 * s, Hex(0x2B6030), rng);
        }
    }
}
