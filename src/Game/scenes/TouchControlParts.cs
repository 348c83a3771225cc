/*
 * Builds the scene objects behind the touch controls. Control takes a layout entry, has Button
 * make the round of box, face, icon and label, and adds a knob for the movement control. Both
 * return the object with its TouchButton, which has no action yet, so the caller sets that
 * afterwards.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Controls;
using FourFronts.Game.Menus;
using FourFronts.Game.Menus.Art;

namespace FourFronts.Game.Scenes;

/// <summary>The look of a touch control, the same on the live rig and in the layout panel: a see-through face with an icon or a label.</summary>
public static class TouchControlParts
{
    /// <summary>One of the eleven movable controls at its fresh place.</summary>
    public static (SceneObject Control, TouchButton Button) Control(SceneObject parent, LayoutControl c)
    {
        var icon = c.Name == "Gernade" ? MenuArt.Grenade : null;
        // The movement label goes on the knob instead, so the button gets an empty one, which
        // makes Button skip its text.
        var made = Button(parent, c.Name, c.Name == "Movement" ? "" : c.Label, c.Corner, c.Offset, c.Size, icon);
        if (c.Name == "Movement")
        {
            // The object name is a contract: TouchRigBuilder.Wire looks this child up as "knob" to
            // give it to the TouchStick.
            var knob = UiParts.Image(made.Control, "knob", UiBuilder.Center, Vector2.Zero, new Vector2(c.Size * 0.42f), new Colour(1f, 1f, 1f, 0.5f));
            UiParts.Text(knob.Owner, "label", c.Label, UiBuilder.Center, Vector2.Zero, new Vector2(c.Size * 0.42f), 16, new Colour(0.1f, 0.1f, 0.1f, 0.8f), bold: true);
        }
        return made;
    }

    public static (SceneObject Control, TouchButton Button) Button(SceneObject parent, string name, string label, Vector2 corner, Vector2 offset, float size,
        Sprite? icon = null)
    {
        var o = UiParts.Box(parent, name, corner, offset, new Vector2(size), UiBuilder.Center);
        var face = o.AddComponent<UiImage>();
        var button = o.AddComponent<TouchButton>(b => b.face = face);
        // With both icon and label, the icon rises 8 pixels and the label drops 0.3 of the size,
        // so 30 pixels at size 100.
        if (icon != null) UiParts.Image(o, "icon", UiBuilder.Center, new Vector2(0, label.Length > 0 ? 8 : 0), new Vector2(size * 0.55f), Colour.White, icon);
        if (label.Length > 0)
            UiParts.Text(o, "label", label, UiBuilder.Center, new Vector2(0, icon != null ? -size * 0.3f : 0), new Vector2(size, 30),
                size >= 100 ? 24 : 16, new Colour(1f, 1f, 1f, 0.9f), bold: true);
        return (o, button);
    }
}
