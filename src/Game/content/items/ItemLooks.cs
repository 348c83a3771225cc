/*
 * Paints item icons on demand and builds the simple box models items use in the world. Icon keeps
 * finished sprites by name under a lock, and AmmoIcon goes through it with a fixed drawing in two
 * colours.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Engine.UI;
using FourFronts.Game.Menus.Art;
using static FourFronts.Engine.Rendering.Models;

namespace FourFronts.Game.Content.Items;

/// <summary>The items' pictures (64 pixels square, painted once) and their small models.</summary>
static class ItemLooks
{
    const int S = 64;
    static readonly Dictionary<string, Sprite> painted = new();

    public static Sprite Icon(string name, Func<Picture, Picture> paint)
    {
        lock (painted)
        {
            // The name alone is the key: a second caller with the same name gets the first picture
            // and its own paint function is not run.
            if (painted.TryGetValue(name, out var s)) return s;
            var p = paint(new Picture(S, S));
            return painted[name] = Sprite.FromImage("item/" + name, PngBytes.Encode(p), S, S);
        }
    }

    public static Sprite AmmoIcon(string name, Colour box, Colour tip) => Icon(name, p => p
        .Rect(8, 26, 48, 30, box).Rect(8, 26, 48, 4, Colour.Lerp(box, Colour.White, 0.3f))
        .Rect(16, 10, 6, 16, tip).Rect(29, 10, 6, 16, tip).Rect(42, 10, 6, 16, tip));

    public static SceneObject Box(SceneObject into, Colour colour, Vector3 size, Colour? band = null)
    {
        // Raised by half its height so that the case stands on the origin.
        Part(into, "Case", Primitives.Cube, Mat(colour), new(0, size.Y / 2, 0), size);
        // The band is 2% wider than the case, so its faces stand proud instead of coinciding with
        // the case's.
        if (band is { } b) Part(into, "Band", Primitives.Cube, Mat(b), new(0, size.Y / 2, 0), new(size.X * 1.02f, size.Y * 0.25f, size.Z * 1.02f));
        return into;
    }
}
