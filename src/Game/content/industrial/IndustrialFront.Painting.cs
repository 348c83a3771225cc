/*
 * Paints the Industrial landscape in code, back to front: sky, chimneys, smoke, factory, windows,
 * ground. Later shapes cover earlier ones, so the order of calls is the depth order. Positions are
 * fractions of w and h, which lets one routine serve any picture size.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game.Menus.Art;
using static FourFronts.Game.Menus.Art.Picture;

namespace FourFronts.Game.Content.Industrial;

// The front's landscape, on its button in the level list, on the splash and behind the level-complete screen.
public static partial class IndustrialFront
{
    static Picture Paint(int w, int h)
    {
        var p = new Picture(w, h).VerticalGradient(Hex(0x5A5F73), Hex(0xB9A89A));
        var dark = Hex(0x2B2E38);
        p.Rect(0.08f * w, 0.3f * h, 0.05f * w, 0.5f * h, dark);
        p.Rect(0.2f * w, 0.22f * h, 0.05f * w, 0.6f * h, dark);
        // Puffs start over the chimney's middle (0.08 + 0.05 / 2 = 0.105), then drift right, rise
        // and grow from 0.03 to 0.066 of the width.
        for (var i = 0; i < 4; i++) p.Circle((0.105f + 0.03f * i) * w, (0.25f - 0.06f * i) * h, (0.03f + 0.012f * i) * w, Hex(0xD0CCC8, 0.5f));
        for (var i = 0; i < 4; i++) p.Circle((0.225f + 0.035f * i) * w, (0.17f - 0.05f * i) * h, (0.03f + 0.012f * i) * w, Hex(0xD0CCC8, 0.45f));
        // A saw-tooth factory roof
        var roof = new List<Vector2> { new(0.3f * w, h) };
        for (var i = 0; i < 5; i++)
        {
            // Each tooth slopes up and drops straight down: the first runs from x 0.3 to 0.42.
            roof.Add(new((0.3f + 0.12f * i) * w, 0.6f * h));
            roof.Add(new((0.42f + 0.12f * i) * w, 0.48f * h));
            roof.Add(new((0.42f + 0.12f * i) * w, 0.6f * h));
        }
        roof.Add(new(w, h));
        p.Polygon(Hex(0x3A3E4A), roof.ToArray());
        for (var i = 0; i < 8; i++) p.Rect((0.34f + 0.08f * i) * w, 0.7f * h, 0.035f * w, 0.06f * h, Hex(0xF0C060, 0.9f));
        p.Rect(0, 0.9f * h, w, 0.1f * h, Hex(0x24262E));
        return p;
    }
}
