/*
 * Paints the picture shared by banners and full-screen adverts. Paint makes a root image in the
 * sky colour, lays the scenery over it when the creative is painted, and puts the words on top. It
 * returns the root so that the caller can attach its click button there.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Kits.Ads;

/// <summary>Paints an advert's picture with plain user-interface images: sky, sun, two hills, ground, then its words.</summary>
static class AdPainting
{
    static readonly Sprite Circle = new("ui/circle", "ui/circle");

    /// <summary>Puts the creative's picture of that size at <paramref name="anchor"/> of <paramref name="parent"/> with the creative; returns its root image.</summary>
    public static UiImage Paint(SceneObject parent, AdCreative c, Vector2 anchor, Vector2 position, Vector2 size, int headlineSize, int taglineSize)
    {
        var scene = parent.Scene!;
        var root = scene.CreateImage("picture", parent, anchor, position, size, color: c.Sky);
        var o = root.Owner;
        if (c.Painted)
        {
            // At a height of 500 the ground is 150 high, while the hills are placed at 50 and 80.
            // The ground is made after them, so it covers their feet.
            var ground = size.Y * 0.3f;
            Plain(scene.CreateImage("sun", o, UiBuilder.BottomLeft, new Vector2(size.X * 0.72f, size.Y * 0.55f),
                new Vector2(size.Y * 0.26f), Circle, c.Sun));
            Plain(scene.CreateImage("hill", o, UiBuilder.BottomLeft, new Vector2(size.X * 0.05f, ground - size.Y * 0.2f),
                new Vector2(size.X * 0.55f, size.Y * 0.45f), Circle, c.Hills));
            Plain(scene.CreateImage("hill2", o, UiBuilder.BottomLeft, new Vector2(size.X * 0.45f, ground - size.Y * 0.14f),
                new Vector2(size.X * 0.5f, size.Y * 0.32f), Circle, c.Hills * 0.85f));
            Plain(scene.CreateImage("ground", o, UiBuilder.BottomLeft, Vector2.Zero, new Vector2(size.X, ground), color: c.Ground));
        }
        var words = new Vector2(size.X - 24, headlineSize * 1.3f);
        // Painted pictures set their words at the top left; a plain card centres them at 62% of
        // its height.
        var top = c.Painted ? UiBuilder.TopLeft : new Vector2(0.5f, 0.62f);
        var align = c.Painted ? TextAlign.MiddleLeft : TextAlign.MiddleCenter;
        var at = c.Painted ? new Vector2(12, -8) : Vector2.Zero;
        scene.CreateText("headline", o, c.Headline, top, at, words, headlineSize, align, color: Colour.White, bold: true,
            pivot: c.Painted ? UiBuilder.TopLeft : UiBuilder.Center);
        // The tagline starts one headline box lower: 83.2 pixels for a headline of 64. An empty
        // one makes no object, as when AdBanner blanks it on banners under 120 high.
        if (c.Tagline.Length > 0)
            scene.CreateText("tagline", o, c.Tagline, top, at - new Vector2(0, headlineSize * 1.3f), new Vector2(size.X - 24, taglineSize * 1.4f),
                taglineSize, align, color: new Colour(1, 1, 1, 0.9f), pivot: c.Painted ? UiBuilder.TopLeft : UiBuilder.Center);
        return root;
    }

    /// <summary>
    /// Keeps scenery from taking the pointer, so a tap reaches the root image and the button on it.
    /// </summary>
    static void Plain(UiImage image) => image.RaycastTarget = false;
}
