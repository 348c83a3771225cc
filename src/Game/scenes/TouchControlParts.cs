using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Controls;
using FourFronts.Game.Controls.Art;
using FourFronts.Game.Menus;

namespace FourFronts.Game.Scenes;

/// <summary>
/// The look of a touch control, the same on the live rig and in the layout panel: a round glass face on a soft
/// shadow with its icon and a short label, lit and a little smaller while pressed; the movement stick a ring with
/// its knob. The control's own square (drawn clear) is what a finger hits, so the round look changes no hit area,
/// and the layout's opacity fades the whole control.
/// </summary>
public static class TouchControlParts
{
    const float PressedScale = 0.92f;

    /// <summary>One of the eleven movable controls at its fresh place.</summary>
    public static (SceneObject Control, TouchButton Button) Control(SceneObject parent, LayoutControl c) =>
        c.Name == "Movement" ? Stick(parent, c) : Button(parent, c.Name, c.Label, c.Corner, c.Offset, c.Size);

    /// <summary>A round button with the icon of its name (see <see cref="TouchArt.IconFor"/>) over its label.</summary>
    public static (SceneObject Control, TouchButton Button) Button(SceneObject parent, string name, string label, Vector2 corner, Vector2 offset, float size)
    {
        var (o, button) = Round(parent, name, corner, offset, size, TouchArt.Face);
        (button.restSprite, button.pressedSprite, button.pressedScale) = (TouchArt.Face, TouchArt.FaceLit, PressedScale);
        var face = button.face!.Owner;
        var icon = TouchArt.IconFor(name);
        var labelled = label.Length > 0;
        if (icon != null)
            UiParts.Image(face, "icon", UiBuilder.Center, new Vector2(0, labelled ? size * 0.1f : 0), new Vector2(size * (labelled ? 0.44f : 0.56f)),
                Colour.White, icon);
        if (labelled)
            UiParts.Text(face, "label", label, UiBuilder.Center, new Vector2(0, icon != null ? -size * 0.27f : 0), new Vector2(size * 0.9f, size * 0.22f),
                size >= 100 ? 19 : 13, new Colour(1f, 1f, 1f, 0.95f), bold: true).Shadow = MenuStyle.ButtonTextShadow;
        return (o, button);
    }

    // The stick: the ring is its face (lit by a thumb on it, never shrunk, as the knob's travel is the ring's), the
    // knob a child of the control itself, moved by the stick.
    static (SceneObject Control, TouchButton Button) Stick(SceneObject parent, LayoutControl c)
    {
        var made = Round(parent, c.Name, c.Corner, c.Offset, c.Size, TouchArt.StickBase);
        made.Button.pressed = Colour.White;
        var knob = UiParts.Image(made.Control, "knob", UiBuilder.Center, Vector2.Zero, new Vector2(c.Size * 0.42f), new Colour(0.92f, 0.95f, 1f, 0.9f), TouchArt.Knob);
        knob.Shadow = ShadowFor(c.Size * 0.42f);
        return made;
    }

    static (SceneObject Control, TouchButton Button) Round(SceneObject parent, string name, Vector2 corner, Vector2 offset, float size, Sprite faceSprite)
    {
        var o = UiParts.Box(parent, name, corner, offset, new Vector2(size), UiBuilder.Center);
        o.AddComponent<UiImage>(hit => hit.Color = Colour.Clear);
        var fade = o.AddComponent<UiGroup>();
        var face = UiParts.Image(o, "face", UiBuilder.Center, Vector2.Zero, new Vector2(size), Colour.White, faceSprite);
        face.Shadow = ShadowFor(size);
        var button = o.AddComponent<TouchButton>(b => (b.face, b.fade) = (face, fade));
        return (o, button);
    }

    /// <summary>A glowing ring round a control, hidden: the layout panel shows it round the control picked for sizing.</summary>
    public static SceneObject PickedMark(SceneObject control, float size)
    {
        var mark = UiParts.Image(control, "picked", UiBuilder.Center, Vector2.Zero, new Vector2(size * 1.3f), MenuStyle.Glow, TouchArt.PickedRing).Owner;
        mark.Hide();
        return mark;
    }

    // A little below the control and wider than it, as from a light above the screen.
    static UiShadow ShadowFor(float size) => new(new Vector2(0, -size * 0.05f), new Colour(0f, 0f, 0f, 0.5f), size * 0.1f, TouchArt.Shadow);
}
