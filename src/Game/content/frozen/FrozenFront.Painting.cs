using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game.Menus.Art;
using static FourFronts.Game.Menus.Art.Picture;

namespace FourFronts.Game.Content.Frozen;

// The front's landscape for the menus: a snow field at dawn, a pine wood below blue mountains, the low sun on the
// left catching the snow caps, and snow in the air.
public static partial class FrozenFront
{
    static Picture Paint(int w, int h)
    {
        var (p, rng, s) = Sky(w, h, 1101, Hex(0x5A82B4), Hex(0xF4D6BE), 0.6f, 0.04f);
        var haze = Hex(0xC9D4E4);
        for (var i = 0; i < 6; i++) p.Dab(0.2f * w, 0.22f * h, (70 - 10 * i) * s, (40 - 5 * i) * s, 0, Hex(0xFFF1DC, 0.16f), 0.9f);
        p.Dab(0.2f * w, 0.22f * h, 16 * s, 16 * s, 0, Hex(0xFFFBEF), 0.4f);

        // Far range: snow caps warm where the sun strikes them from the left, blue on the faces turned away.
        float Far(float x) => h * (0.31f + 0.15f * MathF.Abs(MathF.Sin(x / w * 4.6f + 0.4f)) + 0.05f * MathF.Abs(MathF.Sin(x / w * 13f + 1.3f)));
        p.Below(Far, Haze(Hex(0x8295B2), haze, 0.35f));
        p.Strokes(Far, _ => 0.66f * h, (x, y) =>
        {
            var light = Math.Clamp(0.5f - Slope(Far, x) * 2.5f + 0.15f * MathF.Sin(x * 0.09f + y * 0.05f), 0f, 1f);
            var snow = y < Far(x) + 0.1f * h + 0.025f * h * MathF.Sin(x * 0.04f);
            var c = snow ? Colour.Lerp(Hex(0x9FB0CE), Hex(0xFFF3EA), light) : Colour.Lerp(Hex(0x5E7094), Hex(0x95A3BA), light);
            return Haze(c, haze, 0.25f + 0.3f * (y - Far(x)) / h);
        }, 9 * s, (x, _) => MathF.Atan(Slope(Far, x)) * 0.8f + 0.35f, rng, 0.03f);

        // The pine wood: a dark band, then single trees with snow on their lit side.
        float Wood(float x) => h * (0.64f + 0.015f * MathF.Sin(x / w * 17f));
        p.Below(Wood, Hex(0x2B4650));
        for (var i = 0; i < 34; i++)
        {
            var x = (i + rng.NextSingle()) / 34f * w;
            Pine(p, x, Wood(x) + 0.03f * h, (0.1f + 0.07f * rng.NextSingle()) * h, rng, s);
        }

        // The snow field: gentle drifts, warm in the light, blue in the hollows, and a track leading to the wood.
        float Field(float x) => h * (0.72f + 0.03f * MathF.Sin(x / w * 3.1f + 0.6f));
        p.Below(Field, Hex(0xE4EAF4));
        p.Strokes(Field, _ => h + 20, (x, y) =>
        {
            var drift = 0.5f + 0.5f * MathF.Sin(x / w * 6.5f + y / h * 14f);
            return Colour.Lerp(Hex(0xFFF6EE), Hex(0x9FB4D6), drift * 0.8f * (1.1f - (y - Field(x)) / h));
        }, 12 * s, 0.12f, rng, 0.02f);
        for (var i = 0; i < 26; i++)
        {
            var t = i / 26f;
            var y = h * (0.98f - 0.26f * t);
            var x = w * (0.64f - 0.12f * t + 0.03f * MathF.Sin(t * 7f)) + (i % 2 == 0 ? -1 : 1) * (7 - 5 * t) * s;
            p.Dab(x, y, (7 - 5 * t) * s, (3 - 2 * t) * s, 0, Hex(0x8DA2C8, 0.7f));
        }

        for (var i = 0; i < 260; i++)
            p.Dab(rng.NextSingle() * w, rng.NextSingle() * h, (1 + 2.2f * rng.NextSingle()) * s, (1 + 2.2f * rng.NextSingle()) * s, 0, Hex(0xFFFFFF, 0.8f));
        return p.Finish(rng);
    }

    static void Pine(Picture p, float x, float foot, float height, Random rng, float s)
    {
        p.Stroke(new(x, foot), new(x, foot - height * 0.2f), 3 * s, Hex(0x2E2420), rng);
        for (var k = 0; k < 7; k++)
        {
            var t = k / 7f;
            var y = foot - height * (0.12f + 0.85f * t);
            var half = height * 0.28f * (1 - t) + 2 * s;
            p.Stroke(new(x - half, y + 4 * s), new(x + half, y + 4 * s), 7 * s * (1 - 0.5f * t), Hex(0x1E3A3C), rng);
            p.Stroke(new(x - half, y + 1 * s), new(x - half * 0.1f, y - 1 * s), 3.5f * s, Hex(0xEAF0F8, 0.9f), rng);
        }
    }
}
