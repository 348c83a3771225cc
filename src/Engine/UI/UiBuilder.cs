using System.Numerics;

namespace FourFronts.Engine.UI;

/// <summary>
/// Short hands for scene builders that make user-interface objects. Positions and sizes are canvas pixels; the
/// anchor is a point of the parent as fractions ((0, 0) bottom-left, (0.5, 0.5) centre, (1, 1) top-right) and is
/// also the pivot unless one is given, so <c>position</c> is the offset of that same point of the new object. Safe on
/// a builder thread.
/// </summary>
public static class UiBuilder
{
    public static readonly Vector2 Center = new(0.5f), Top = new(0.5f, 1), Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomLeft = Vector2.Zero, TopLeft = new(0, 1), TopRight = Vector2.One, BottomRight = new(1, 0);

    public static SceneObject CreateCanvas(this Scene scene, string name, int sortOrder = 0)
    {
        var o = scene.CreateObject(name);
        o.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        return o;
    }

    /// <summary>An empty object with a box; with no size given it fills its parent.</summary>
    public static SceneObject CreateBox(this Scene scene, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2? size = null,
        Vector2? pivot = null)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent<RectBox>(b =>
        {
            if (size is { } s) b.Place(anchor, position, s, pivot);
            else b.Stretch();
        });
        return o;
    }

    public static UiImage CreateImage(this Scene scene, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2? size = null,
        Sprite? sprite = null, Colour? color = null, Vector2? pivot = null)
    {
        var o = scene.CreateBox(name, parent, anchor, position, size, pivot);
        return o.AddComponent<UiImage>(i =>
        {
            i.Sprite = sprite;
            i.Color = color ?? Colour.White;
        });
    }

    /// <summary>A text in the skin's colour and size unless others are given.</summary>
    public static UiText CreateText(this Scene scene, string name, SceneObject parent, string text, Vector2 anchor, Vector2 position, Vector2? size = null,
        int? fontSize = null, TextAlign alignment = TextAlign.MiddleCenter, UiSkin? skin = null, Colour? color = null, bool bold = false,
        Vector2? pivot = null)
    {
        var o = scene.CreateBox(name, parent, anchor, position, size, pivot);
        return o.AddComponent<UiText>(t =>
        {
            (skin ?? UiSkin.Default).StyleText(t);
            t.Text = text;
            t.FontSize = fontSize ?? t.FontSize;
            t.Color = color ?? t.Color;
            t.Alignment = alignment;
            t.Bold = bold;
        });
    }

    /// <summary>
    /// A skinned button: its face, the skin's edge strip (a child named "edge") and, unless <paramref name="label"/>
    /// is empty, a centred label in a child named "label"; wire its <see cref="UiButton.OnClick"/> list.
    /// </summary>
    public static UiButton CreateButton(this Scene scene, string name, SceneObject parent, string label, Vector2 anchor, Vector2 position, Vector2 size,
        UiSkin? skin = null, ButtonColors? colors = null, int? fontSize = null, Vector2? pivot = null)
    {
        skin ??= UiSkin.Default;
        var c = colors ?? skin.Button;
        var face = skin.StyleButton(scene.CreateImage(name, parent, anchor, position, size, pivot: pivot), c);
        if (skin.ButtonEdge > 0)
            scene.CreateImage("edge", face.Owner, Bottom, Vector2.Zero, new Vector2(size.X, skin.ButtonEdge), color: c.Edge).RaycastTarget = false;
        if (label.Length > 0)
            scene.CreateText("label", face.Owner, label, Center, skin.ButtonLabelOffset, size - skin.ButtonLabelInset, fontSize ?? skin.ButtonTextSize,
                skin: skin, color: c.Label, bold: true);
        return face.Owner.AddComponent<UiButton>(b =>
        {
            b.TargetGraphic = face;
            b.Look = skin.NewButtonLook();
        });
    }
}
