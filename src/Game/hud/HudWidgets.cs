/*
 * Builds HUD pieces in two steps: Box creates a child object and places its rectangle, then Image
 * or Text adds the visible component to that box. Both turn RaycastTarget off, as these pieces
 * only display.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Hud;

/// <summary>Small makers of the HUD's pieces: a box placed in its parent, with an image or a text.</summary>
static class HudWidgets
{
    public static SceneObject Box(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent<RectBox>().Place(anchor, position, size, pivot);
        return o;
    }

    public static UiImage Image(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Colour color)
    {
        // A pivot of 0.5 on both axes makes the position refer to the image's centre.
        var image = Box(scene, parent, name, anchor, position, size, new Vector2(0.5f)).AddComponent<UiImage>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static UiText Text(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, TextAlign align, string initial = "")
    {
        // Without a pivot argument, Box hands null to Place, which then settles the pivot.
        var text = Box(scene, parent, name, anchor, position, size).AddComponent<UiText>();
        text.FontSize = fontSize;
        text.Alignment = align;
        text.Bold = true;
        text.Text = initial;
        text.RaycastTarget = false;
        return text;
    }
}
