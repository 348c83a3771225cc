/*
 * Paints the front's landscape from back to front: sky, far mountain, near mountain, snowy
 * foreground, then falling flakes. Later shapes cover earlier ones, so the order of the calls is
 * part of the picture. Positions are fractions of the width and height, which lets one method
 * serve pictures of different sizes.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game.Menus.Art;
using static FourFronts.Game.Menus.Art.Picture;

namespace FourFronts.Game.Content.Frozen;

// The front's landscape, on its button in the level list, on the splash and behind the level-complete screen.
public static partial class FrozenFront
{
    static Picture Paint(int w, int h)
    {
        var p = new Picture(w, h).VerticalGradient(Hex(0x6FA8DC), Hex(0xE6F0F8));
        // Y runs downwards, so the peak is at 0.3 of the height and the foot at the bottom edge.
        // The white cap drawn next shares this peak, and the two must be moved together.
        p.Polygon(Hex(0x8FA9C4), new(-0.1f * w, h), new(0.25f * w, 0.3f * h), new(0.6f * w, h));
        p.Polygon(Hex(0xFFFFFF), new(0.25f * w, 0.3f * h), new(0.18f * w, 0.45f * h), new(0.32f * w, 0.45f * h));
        p.Polygon(Hex(0x7391B0), new(0.35f * w, h), new(0.7f * w, 0.22f * h), new(1.1f * w, h));
        p.Polygon(Hex(0xFFFFFF), new(0.7f * w, 0.22f * h), new(0.62f * w, 0.38f * h), new(0.78f * w, 0.38f * h));
        // The snow line waves between 0.78 and 0.86 of the height and hides the feet of both
        // mountains, so it has to come after them.
        p.Below(x => h * (0.82f + 0.04f * MathF.Sin(x / w * 7f)), Hex(0xF4F8FC));
        // The fixed seed puts the flakes in the same places whenever a picture of the same size is
        // painted.
        var rng = new Random(11);
        // The added 1 keeps flakes visible in small pictures: the radius is 1.6 at a width of 100
        // and 7 at 1000. Their centres stay in the upper 80% of the picture.
        for (var i = 0; i < 40; i++) p.Circle(rng.Next(w), rng.Next((int)(0.8f * h)), 0.006f * w + 1, Hex(0xFFFFFF, 0.85f));
        return p;
    }
}
