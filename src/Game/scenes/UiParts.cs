using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Menus;

namespace FourFronts.Game.Scenes;

/// <summary>
/// Builds the pieces every screen is made of, in the house look: canvases, panels, texts, buttons and dialogs.
/// Positions are canvas pixels (1280x720, origin bottom-left) from the given anchor of the parent.
/// </summary>
public static class UiParts
{
    public static readonly Vector2 Center = new(0.5f), Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f), BottomLeft = Vector2.Zero, BottomRight = new(1f, 0f);

    public static SceneObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var o = scene.CreateObject(name);
        o.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        return o;
    }

    /// <summary>An empty rectangle, for grouping.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var o = parent.Scene!.CreateObject(name, parent);
        o.AddComponent<RectBox>().Place(anchor, position, size, pivot);
        return o;
    }

    /// <summary>An empty rectangle covering its parent.</summary>
    public static SceneObject Layer(SceneObject parent, string name)
    {
        var o = parent.Scene!.CreateObject(name, parent);
        o.AddComponent<RectBox>().Stretch();
        return o;
    }

    public static UiImage Image(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, UiColor colour, Sprite? sprite = null, Vector2? pivot = null)
    {
        var o = Box(parent, name, anchor, position, size, pivot);
        return o.AddComponent<UiImage>(i =>
        {
            i.Color = colour;
            i.Sprite = sprite;
            i.RaycastTarget = false;
        });
    }

    /// <summary>An image covering its parent; it catches the pointer so that what lies under a dialog cannot be clicked.</summary>
    public static UiImage Cover(SceneObject parent, string name, UiColor colour, Sprite? sprite = null)
    {
        var o = Layer(parent, name);
        return o.AddComponent<UiImage>(i =>
        {
            i.Color = colour;
            i.Sprite = sprite;
        });
    }

    public static UiText Text(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        int fontSize, UiColor colour, TextAlign align = TextAlign.MiddleCenter, bool bold = false, Vector2? pivot = null)
    {
        var o = Box(parent, name, anchor, position, size, pivot);
        return o.AddComponent<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.Color = colour;
            t.Alignment = align;
            t.Bold = bold;
            t.RaycastTarget = false;
        });
    }

    /// <summary>A button with a face, a darker lower edge and a centred label; wire its clicks with <c>OnClick.Add</c>.</summary>
    public static UiButton Button(SceneObject parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        ButtonColors skin, int fontSize = MenuStyle.ButtonSize, Vector2? pivot = null)
    {
        var o = Box(parent, name, anchor, position, size, pivot);
        var face = o.AddComponent<UiImage>(i => i.Color = skin.Face);
        Image(o, "edge", Bottom, Vector2.Zero, new Vector2(size.X, 5), skin.Edge);
        if (label.Length > 0) Text(o, "label", label, Center, new Vector2(0, 2), size - new Vector2(12, 4), fontSize, skin.Label, bold: true);
        return o.AddComponent<UiButton>(b =>
        {
            b.TargetGraphic = face;
            b.Look = MenuStyle.Look.NewButtonLook();
        });
    }

    /// <summary>A framed panel with a title at its top; returns the panel.</summary>
    public static SceneObject Panel(SceneObject parent, string name, string title, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var frame = Image(parent, name, anchor, position, size + new Vector2(6), MenuStyle.PanelEdge, pivot: pivot).Owner;
        frame.GetComponent<UiImage>()!.RaycastTarget = true;
        Image(frame, "face", Center, Vector2.Zero, size, MenuStyle.Panel);
        if (title.Length > 0)
            Text(frame, "title", title, Top, new Vector2(0, -16), new Vector2(size.X - 40, 56), MenuStyle.HeadingSize, MenuStyle.Title, bold: true, pivot: Top);
        return frame;
    }

    /// <summary>
    /// A modal dialog: a shade over the whole screen (the object to show and hide, named <paramref name="name"/>)
    /// holding a titled panel in the middle.
    /// </summary>
    public static (SceneObject Root, SceneObject Body) Dialog(SceneObject parent, string name, string title, Vector2 size)
    {
        var root = Cover(parent, name, MenuStyle.Shade).Owner;
        var body = Panel(root, "panel", title, Center, Vector2.Zero, size);
        return (root, body);
    }

    /// <summary>An icon followed by a number, as the balances are shown; returns the number's text.</summary>
    public static UiText Counter(SceneObject parent, string name, Sprite icon, Vector2 anchor, Vector2 position, string textName)
    {
        var box = Image(parent, name, anchor, position, new Vector2(150, 48), MenuStyle.Card);
        Image(box.Owner, "icon", new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(38, 38), UiColor.White, icon, new Vector2(0, 0.5f));
        return Text(box.Owner, textName, "0", new Vector2(0, 0.5f), new Vector2(52, 0), new Vector2(92, 40), MenuStyle.BodySize,
            MenuStyle.Body, TextAlign.MiddleLeft, bold: true, pivot: new Vector2(0, 0.5f));
    }
}
