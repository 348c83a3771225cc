using System.Numerics;

namespace FourFronts.Engine.UI;

/// <summary>
/// Short hands for scene builders that make user-interface objects. Positions and sizes are canvas pixels; the
/// anchor is a point of the parent as fractions ((0, 0) bottom-left, (0.5, 0.5) centre, (1, 1) top-right) and is
/// also the pivot, so <c>position</c> is the offset of that same point of the new object. Safe on a builder thread.
/// </summary>
public static class UiBuilder
{
    public static readonly Vector2 Center = new(0.5f), BottomLeft = Vector2.Zero, TopLeft = new(0, 1), TopRight = Vector2.One, BottomRight = new(1, 0);

    public static SceneObject CreateCanvas(this Scene scene, string name, int sortOrder = 0)
    {
        var o = scene.CreateObject(name);
        o.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        return o;
    }

    /// <summary>An empty object with a box; with no size given it fills its parent.</summary>
    public static SceneObject CreateBox(this Scene scene, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2? size = null)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent<RectBox>(b =>
        {
            if (size is { } s) b.Place(anchor, position, s);
            else b.Stretch();
        });
        return o;
    }

    public static UiImage CreateImage(this Scene scene, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2? size = null,
        Sprite? sprite = null, UiColor? color = null)
    {
        var o = scene.CreateBox(name, parent, anchor, position, size);
        return o.AddComponent<UiImage>(i =>
        {
            i.Sprite = sprite;
            i.Color = color ?? UiColor.White;
        });
    }

    /// <summary>A text in the skin's colour and size.</summary>
    public static UiText CreateText(this Scene scene, string name, SceneObject parent, string text, Vector2 anchor, Vector2 position, Vector2? size = null,
        int? fontSize = null, TextAlign alignment = TextAlign.MiddleCenter, UiSkin? skin = null)
    {
        var o = scene.CreateBox(name, parent, anchor, position, size);
        return o.AddComponent<UiText>(t =>
        {
            (skin ?? UiSkin.Default).StyleText(t);
            t.Text = text;
            t.FontSize = fontSize ?? t.FontSize;
            t.Alignment = alignment;
        });
    }

    /// <summary>A skinned button with a centred label in a child named "Text"; wire its <see cref="UiButton.OnClick"/> list.</summary>
    public static UiButton CreateButton(this Scene scene, string name, SceneObject parent, string label, Vector2 anchor, Vector2 position, Vector2 size,
        UiSkin? skin = null)
    {
        skin ??= UiSkin.Default;
        var image = scene.CreateImage(name, parent, anchor, position, size);
        skin.StyleButton(image);
        var text = scene.CreateText("Text", image.Owner, label, Center, Vector2.Zero, skin: skin);
        skin.StyleText(text, onButton: true);
        return image.Owner.AddComponent<UiButton>(b =>
        {
            b.TargetGraphic = image;
            b.Look = skin.NewButtonLook();
        });
    }
}
