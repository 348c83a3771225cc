/*
 * Builds the hidden panel on which a player rearranges the touch controls; Build calls LayoutPanel
 * as its last step. LayoutPanel draws every entry of TouchLayout.All, and AddEditor gives each the
 * drag component that goes with its name. One LayoutEditor on the panel holds the selection marks
 * and text, and the tool buttons call its methods by name. Saving is left to the navigator, and
 * the save button is returned along with the panel.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Controls;
using FourFronts.Game.Menus;

namespace FourFronts.Game.Scenes;

// The control layout panel: the eleven movable controls where they stand in a mission, each dragged to a new
// place with a finger or the mouse, and the size, opacity and reset buttons.
public static partial class SettingsPanelsBuilder
{
    static (SceneObject Panel, UiButton Save) LayoutPanel(SceneObject canvas, Component navigator)
    {
        var panel = UiParts.Layer(canvas, "customizationPanel");
        UiParts.Cover(panel, "shade", new Colour(0.05f, 0.07f, 0.1f, 0.94f));
        var editor = panel.AddComponent<LayoutEditor>();
        UiParts.Text(panel, "title", "CONTROL LAYOUT", UiBuilder.Top, new Vector2(0, -12), new Vector2(700, 44), 34, MenuStyle.Title, bold: true,
            pivot: UiBuilder.Top);
        UiParts.Text(panel, "hint", "Drag a control to where your thumb rests; touch one to size it.", UiBuilder.Top, new Vector2(0, -54),
            new Vector2(900, 30), MenuStyle.SmallSize, MenuStyle.Body, pivot: UiBuilder.Top);

        foreach (var c in TouchLayout.All)
        {
            var (o, b) = TouchControlParts.Control(panel, c);
            // Lighter than in a mission: here they stand on the dark panel, not on the battlefield.
            b.rest = new Colour(0.9f, 0.94f, 1f, 1f);
            // Marks are filed by the control's own number, not by loop position: number 1 fills
            // slot 0. Numbers must start at 1, be distinct and fit the length of editor.marks, or
            // one mark overwrites another or the index fails.
            editor.marks[c.Number - 1] = TouchControlParts.PickedMark(o, c.Size);
            AddEditor(o, c);
        }

        // High enough that the controls' own places in a mission stay clear of it.
        var bar = UiParts.Box(panel, "tools", UiBuilder.Center, new Vector2(0, 190), new Vector2(760, 170));
        editor.selectedText = UiParts.Text(bar, "selected", "", UiBuilder.Top, Vector2.Zero, new Vector2(360, 36), MenuStyle.BodySize, MenuStyle.Title,
            bold: true, pivot: UiBuilder.Top);
        // Centres 150 apart under buttons 140 wide leave gaps of 10, and the outer edges at -370
        // and 370 stay inside the 760-wide bar, so a sixth button would not fit this row.
        var tools = new (string Name, string Label, string Operation, float X, float Y)[]
        {
            ("btnAll", "ALL", nameof(LayoutEditor.SelectAll), -300, -60),
            ("btnSmaller", "SIZE -", nameof(LayoutEditor.Smaller), -150, -60),
            ("btnBigger", "SIZE +", nameof(LayoutEditor.Bigger), 0, -60),
            ("btnFainter", "OPACITY -", nameof(LayoutEditor.LessOpaque), 150, -60),
            ("btnBolder", "OPACITY +", nameof(LayoutEditor.MoreOpaque), 300, -60),
        };
        foreach (var t in tools)
            UiParts.Button(bar, t.Name, t.Label, UiBuilder.Top, new Vector2(t.X, t.Y), new Vector2(140, 48), MenuStyle.Secondary, MenuStyle.SmallSize, UiBuilder.Top)
                .OnClick.Add(editor, t.Operation);
        UiParts.Button(bar, "btnReset", "RESET TO DEFAULT", UiBuilder.Top, new Vector2(-130, -118), new Vector2(240, 48), MenuStyle.Danger, MenuStyle.SmallSize,
            UiBuilder.Top).OnClick.Add(editor, nameof(LayoutEditor.ResetToDefault));
        var save = UiParts.Button(bar, "btnSave", "SAVE", UiBuilder.Top, new Vector2(130, -118), new Vector2(240, 48), MenuStyle.Primary, pivot: UiBuilder.Top);
        save.OnClick.Add(navigator, "CustomizationSave");
        panel.Hide();
        return (panel, save);
    }

    /// <summary>
    /// The name must match a case exactly, spelling included. A name without a case raises no
    /// error: the control is still drawn and marked but gets no drag component, so a new entry in
    /// TouchLayout.All needs a case here too.
    /// </summary>
    static void AddEditor(SceneObject o, LayoutControl c)
    {
        switch (c.Name)
        {
            case "Fire": o.AddComponent<Fire_Drag>(d => d.Fire = o); break;
            case "Zoom": o.AddComponent<Zoom_Drag>(d => d.Zoom = o); break;
            case "GunChange": o.AddComponent<GunChange_Drag>(d => d.GunChange = o); break;
            case "GunPickup": o.AddComponent<GunPickup_Drag>(d => d.GunPickup = o); break;
            case "GunDrop": o.AddComponent<GunDrop_Drag>(d => d.GunDrop = o); break;
            case "Jump": o.AddComponent<Jump_Drag>(d => d.Jump = o); break;
            case "Movement": o.AddComponent<Movement_Drag>(d => d.Movement = o); break;
            case "Reload": o.AddComponent<Reload_Drag>(d => d.Reload = o); break;
            case "Run": o.AddComponent<Run_Drag>(d => d.Run = o); break;
            case "Crouch": o.AddComponent<Crouch_Drag>(d => d.Crouch = o); break;
            case "Gernade": o.AddComponent<Gernade_Drag>(d => d.Gernade = o); break;
        }
    }
}
