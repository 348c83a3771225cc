using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game.Menus.Art;
using static FourFronts.Game.Menus.Art.Picture;

namespace FourFronts.Game.Content.Desert;

// The front's landscape, on its button in the level list, on the splash and behind the level-complete screen.
public static partial class DesertFront
{
    static Picture Paint(int w, int h)
    {
        var p = new Picture(w, h).VerticalGradient(Hex(0xF2A65A), Hex(0xFBE3A6));
        p.Circle(0.78f * w, 0.28f * h, 0.09f * w, Hex(0xFFF4C2));
        p.Polygon(Hex(0xC98B4A), new(0.12f * w, 0.78f * h), new(0.3f * w, 0.42f * h), new(0.48f * w, 0.78f * h));
        p.Polygon(Hex(0xA86F38), new(0.3f * w, 0.42f * h), new(0.48f * w, 0.78f * h), new(0.36f * w, 0.78f * h));
        p.Below(x => h * (0.7f + 0.06f * MathF.Sin(x / w * 5f + 1f)), Hex(0xE3B26B));
        p.Below(x => h * (0.84f + 0.05f * MathF.Sin(x / w * 8f)), Hex(0xD39A55));
        return p;
    }
}
