/*
 * Paints the Jungle landscape in code, back to front: a green sky gradient, two wavy bands of
 * forest, then three palms. Paint places the palms by fractions of the width and Palm draws each
 * one. Palm measures in picture height only, so the trees keep their proportions at any aspect
 * ratio.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game.Menus.Art;
using static FourFronts.Game.Menus.Art.Picture;

namespace FourFronts.Game.Content.Jungle;

// The front's landscape, on its button in the level list, on the splash and behind the level-complete screen.
public static partial class JungleFront
{
    static Picture Paint(int w, int h)
    {
        var p = new Picture(w, h).VerticalGradient(Hex(0x7CC6A4), Hex(0x2F6B3F));
        // Image y grows downwards, so this far ridge wavers between 0.47 and 0.63 of the height;
        // the nearer one must be drawn after it.
        p.Below(x => h * (0.55f + 0.08f * MathF.Sin(x / w * 6f)), Hex(0x2E5E36));
        p.Below(x => h * (0.72f + 0.05f * MathF.Sin(x / w * 9f + 2f)), Hex(0x1F4727));
        foreach (var tx in new[] { 0.15f, 0.52f, 0.86f }) Palm(p, tx * w, h);
        return p;
    }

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
            // A vector at right angles to the leaf, 0.03h long, gives the half-width of the kite.
            // For the upright leaf (0, -0.12) it is (0.03h, 0). An offset of (0, 0) has no
            // direction and would give NaN.
            var side = Vector2.Normalize(new Vector2(-(tip - crown).Y, (tip - crown).X)) * 0.03f * h;
            p.Polygon(leaf, crown, (crown + tip) * 0.5f + side, tip, (crown + tip) * 0.5f - side);
        }
    }
}
