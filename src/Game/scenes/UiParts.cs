using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Menus;
using FourFronts.Game.Menus.Art;

namespace FourFronts.Game.Scenes;

/// <summary>
/// The engine's builders in the house look (<see cref="MenuStyle.Look"/>), taking the parent first, and the pieces
/// only this game has: framed panels, dialogs and counters. Positions are canvas pixels (1280x720, origin
/// bottom-left) from the given anchor of the parent (see <see cref="UiBuilder"/>). Plain images here ignore the
/// pointer; a cover catches it.
/// </summary>
public static class UiParts
{
    /// <summary>An empty rectangle, for grouping.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        parent.Scene!.CreateBox(name, parent, anchor, position, size, pivot);

    /// <summary>An empty rectangle covering its parent.</summary>
    public static SceneObject Layer(SceneObject parent, string name) => parent.Scene!.CreateBox(name, parent, UiBuilder.Center, Vector2.Zero);

    public static UiImage Image(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Colour colour, Sprite? sprite = null, Vector2? pivot = null)
    {
        var image = parent.Scene!.CreateImage(name, parent, anchor, position, size, sprite, colour, pivot);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An image covering its parent; it catches the pointer so that what lies under a dialog cannot be clicked.</summary>
    public static UiImage Cover(SceneObject parent, string name, Colour colour, Sprite? sprite = null) =>
        parent.Scene!.CreateImage(name, parent, UiBuilder.Center, Vector2.Zero, sprite: sprite, color: colour);

    public static UiText Text(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        int fontSize, Colour colour, TextAlign align = TextAlign.MiddleCenter, bool bold = false, Vector2? pivot = null) =>
        parent.Scene!.CreateText(name, parent, text, anchor, position, size, fontSize, align, MenuStyle.Look, colour, bold, pivot);

    /// <summary>A bevelled button with a centred label; wire its clicks with <c>OnClick.Add</c>.</summary>
    public static UiButton Button(SceneObject parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        ButtonColors colors, int? fontSize = null, Vector2? pivot = null)
    {
        var button = parent.Scene!.CreateButton(name, parent, label, anchor, position, size, MenuStyle.Look, colors, fontSize, pivot);
        // Light labels stand off their face with a shadow; the dark ones on the gold face need none.
        if (button.Owner.FindChild("label")?.GetComponent<UiText>() is { } text && Luma(colors.Label) > 0.5f) text.Shadow = MenuStyle.ButtonTextShadow;
        return button;
    }

    static float Luma(Colour c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    /// <summary>
    /// A framed panel on a soft shadow, with its title on a band across the top; returns the panel. It fades up each
    /// time it is shown (see <see cref="PanelFade"/>).
    /// </summary>
    public static SceneObject Panel(SceneObject parent, string name, string title, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var frame = Image(parent, name, anchor, position, size + new Vector2(6), Colour.White, MenuArt.Panel, pivot);
        frame.RaycastTarget = true;
        frame.BorderScale = 0.75f;
        frame.Shadow = MenuStyle.PanelShadow;
        if (title.Length > 0)
        {
            Image(frame.Owner, "band", UiBuilder.Top, new Vector2(0, -6), new Vector2(size.X - 6, 66), Colour.White, MenuArt.Band, UiBuilder.Top);
            Text(frame.Owner, "title", title, UiBuilder.Top, new Vector2(0, -12), new Vector2(size.X - 40, 56), MenuStyle.HeadingSize, MenuStyle.Title,
                bold: true, pivot: UiBuilder.Top).Shadow = MenuStyle.TextShadow;
        }
        return Fades(frame.Owner);
    }

    /// <summary>Makes the object fade up over a moment each time it is shown.</summary>
    public static SceneObject Fades(SceneObject o)
    {
        if (o.GetComponent<UiGroup>() == null) o.AddComponent<UiGroup>();
        o.AddComponent<PanelFade>();
        return o;
    }

    /// <summary>
    /// A front's painting, arriving as soon as it is made (see <see cref="FrontPainting"/>); without a size it covers
    /// its parent. <paramref name="chosen"/> shows the front the player chose instead of <paramref name="envIndex"/>.
    /// </summary>
    public static UiImage Painting(SceneObject parent, string name, int envIndex, Vector2 anchor, Vector2 position, Vector2? size = null,
        bool chosen = false, Vector2? pivot = null)
    {
        var image = parent.Scene!.CreateImage(name, parent, anchor, position, size, color: Colour.White, pivot: pivot);
        image.RaycastTarget = false;
        image.Owner.AddComponent<FrontPainting>(p => (p.envIndex, p.chosenFront) = (envIndex, chosen));
        return image;
    }

    /// <summary>
    /// A modal dialog: a shade over the whole screen (the object to show and hide, named <paramref name="name"/>)
    /// holding a titled panel in the middle.
    /// </summary>
    public static (SceneObject Root, SceneObject Body) Dialog(SceneObject parent, string name, string title, Vector2 size, Vector2? offset = null)
    {
        var root = Fades(Cover(parent, name, MenuStyle.Shade).Owner);
        var body = Panel(root, "panel", title, UiBuilder.Center, offset ?? Vector2.Zero, size);
        return (root, body);
    }

    /// <summary>
    /// A hidden yes-or-stay question: a dialog with a prompt, a red QUIT calling <paramref name="yes"/> and a STAY
    /// calling <paramref name="stay"/> on <paramref name="target"/>. Returns the dialog and its STAY button (for Esc).
    /// </summary>
    public static (SceneObject Root, UiButton Stay) QuitQuestion(SceneObject parent, string name, string title, string prompt, Component target,
        string yes, string stay)
    {
        var (root, body) = Dialog(parent, name, title, new Vector2(560, 280));
        Text(body, "prompt", prompt, UiBuilder.Center, new Vector2(0, 20), new Vector2(520, 40), MenuStyle.BodySize, MenuStyle.Body);
        Button(body, "btnYes", "QUIT", UiBuilder.Bottom, new Vector2(-120, 28), new Vector2(200, 60), MenuStyle.Danger, pivot: UiBuilder.Bottom)
            .OnClick.Add(target, yes);
        var no = Button(body, "btnNo", "STAY", UiBuilder.Bottom, new Vector2(120, 28), new Vector2(200, 60), MenuStyle.Secondary, pivot: UiBuilder.Bottom);
        no.OnClick.Add(target, stay);
        root.Hide();
        return (root, no);
    }

    /// <summary>The bar across the top of a full screen with a back button at its left; wire the button's clicks.</summary>
    public static (SceneObject Bar, UiButton Back) TopBar(SceneObject parent)
    {
        var bar = Image(parent, "TopBar", UiBuilder.Top, Vector2.Zero, new Vector2(1280, 80), MenuStyle.Bar, pivot: UiBuilder.Top).Owner;
        var back = Button(bar, "btnBack", "BACK", new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(120, 52), MenuStyle.Secondary, pivot: new Vector2(0, 0.5f));
        return (bar, back);
    }

    /// <summary>An icon followed by a number, as the balances are shown; returns the number's text.</summary>
    public static UiText Counter(SceneObject parent, string name, Sprite icon, Vector2 anchor, Vector2 position, string textName)
    {
        var box = Image(parent, name, anchor, position, new Vector2(150, 48), MenuStyle.Card, MenuArt.Button);
        Image(box.Owner, "icon", new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(38, 38), Colour.White, icon, new Vector2(0, 0.5f));
        return Text(box.Owner, textName, "0", new Vector2(0, 0.5f), new Vector2(52, 0), new Vector2(92, 40), MenuStyle.BodySize,
            MenuStyle.Body, TextAlign.MiddleLeft, bold: true, pivot: new Vector2(0, 0.5f));
    }
}
