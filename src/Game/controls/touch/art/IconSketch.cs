using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game.Menus.Art;

namespace FourFronts.Game.Controls.Art;

/// <summary>
/// A touch control's icon as a few shapes on a square of 64 units (y down), each known by its distance to a point:
/// painted in order and smoothed by that distance, so the icon stays clean at any size it is painted at, with a
/// soft dark edge round the whole that keeps a white icon readable on snow as on a night sky.
/// </summary>
sealed partial class IconSketch
{
    public const float Units = 64f;
    /// <summary>The icons' own colour: white, so that the face's colour shows through nothing.</summary>
    public static readonly Colour Ink = Colour.White;
    /// <summary>Lines cut into a shape (a grenade's grooves, a bag's pocket).</summary>
    public static readonly Colour Cut = Picture.Hex(0x18222C, 0.85f);

    const float EdgeUnits = 2.4f;
    static readonly Colour Edge = Picture.Hex(0x05080C, 0.6f);

    readonly List<(Func<Vector2, float> Distance, Colour Colour, bool Edged)> shapes = [];

    /// <summary>A shape by its distance (negative inside, in units); the dark edge goes round all but the cut lines.</summary>
    public IconSketch Add(Func<Vector2, float> distance, Colour? colour = null)
    {
        var c = colour ?? Ink;
        shapes.Add((distance, c, c != Cut));
        return this;
    }

    /// <summary>Paints the sketch on a picture of <paramref name="pixels"/> square.</summary>
    public Picture Paint(int pixels)
    {
        var picture = new Picture(pixels, pixels);
        var perUnit = pixels / Units;
        for (var y = 0; y < pixels; y++)
            for (var x = 0; x < pixels; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) / perUnit;
                var nearest = float.MaxValue;
                foreach (var s in shapes)
                    if (s.Edged) nearest = MathF.Min(nearest, s.Distance(p));
                var edge = Math.Clamp(1f - nearest / EdgeUnits, 0f, 1f);
                if (edge > 0) picture.Blend(x, y, Edge with { A = Edge.A * edge * edge });
                foreach (var s in shapes)
                {
                    var cover = Math.Clamp(0.5f - s.Distance(p) * perUnit, 0f, 1f);
                    if (cover > 0) picture.Blend(x, y, s.Colour with { A = s.Colour.A * cover });
                }
            }
        return picture;
    }
}
