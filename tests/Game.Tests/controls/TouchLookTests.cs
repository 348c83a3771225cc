/*
 * Checks what the touch controls show: an icon for each button, the lit face of a held control,
 * and the mark on the one picked in the layout panel. The visible parts are children of a control
 * (face, icon, knob, picked), while the control's own RectBox is its hit area, so a face can
 * shrink without making the button harder to hit. Fingers go through TouchPointers, which runs a
 * frame after each press or lift, so the assertions that follow see the updated picture. The first
 * two tests play a level with touch on; the last works in the level selection menu.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Controls;
using FourFronts.Game.Controls.Art;
using FourFronts.Game.Menus;
using FourFronts.Game.Tests.Menus;
using FourFronts.Game.Tests.Scenario;

namespace FourFronts.Game.Tests.Controls;

public class TouchLookTests : IDisposable
{
    /// <summary>
    /// The cursor lock is static and would carry over into the next test; xUnit calls this after
    /// each one, failed or not.
    /// </summary>
    public void Dispose() => CursorLock.Reset();

    static UiImage Face(SceneObject control) => control.FindChild("face")!.GetComponent<UiImage>()!;

    [Fact]
    public void Every_button_of_the_rig_shows_an_icon_of_its_own_and_the_stick_its_ring_and_knob()
    {
        var play = new FrontPlay(touch: true);
        var rig = play.Game.Find<TouchRig>();
        // The stick is left out because it has a ring and a knob in place of an icon. The four
        // buttons added here are reached through their own properties of the rig.
        var buttons = rig.controls.Where(o => o.Name != "Movement")
            .Concat([rig.UseButton!, rig.InventoryButton!, rig.HealthButton!, rig.AutoFireButton!]).ToArray();
        // The checks below see only the buttons that were found, so the count is what catches one
        // that has gone missing.
        Assert.Equal(14, buttons.Length);
        // A missing child, component or sprite all end as null, which lets the next assertion name
        // the button.
        var icons = buttons.Select(b => b.FindChild("face/icon")?.GetComponent<UiImage>()?.Sprite).ToArray();
        Assert.All(icons.Zip(buttons), p => Assert.True(p.First != null, $"{p.Second.Name} has no icon"));
        Assert.Equal(icons.Length, icons.Distinct().Count());

        // Layout numbers start at 1 and the array at 0.
        var stick = rig.controls[TouchLayout.Movement.Number - 1];
        Assert.Same(TouchArt.StickBase, Face(stick).Sprite);
        Assert.Same(TouchArt.Knob, stick.FindChild("knob")!.GetComponent<UiImage>()!.Sprite);
    }

    [Fact]
    public void A_held_button_is_lit_and_smaller_while_its_hit_area_keeps_its_size_and_it_comes_back_on_release()
    {
        // Opacity is stored as a percentage, so 50 must come out as an alpha of 0.5.
        var play = new FrontPlay(touch: true, settings: s => s.SetFloat(TouchLayout.Fire.OpacityKey, 50f));
        var rig = play.Game.Find<TouchRig>();
        var fingers = new TouchPointers(play.Runtime, play.Game.Host);
        var fire = rig.controls[TouchLayout.Fire.Number - 1];
        var button = fire.GetComponent<TouchButton>()!;
        var face = Face(fire);
        var area = fire.GetComponent<RectBox>()!.Rect;
        // The layout's opacity fades the whole control, icon and label with the face.
        Assert.Equal(0.5f, fire.GetComponent<UiGroup>()!.Alpha, 3);

        fingers.Down(1, fire);
        Assert.Same(TouchArt.FaceLit, face.Sprite);
        Assert.Equal(button.pressed, face.Color);
        // The face must lose over 5% of its width: on a button 100 wide it has to be under 95.
        Assert.True(face.Rect.Width < area.Width * 0.95f, $"the pressed face is {face.Rect.Width} wide on a {area.Width} button");
        Assert.Equal(area, fire.GetComponent<RectBox>()!.Rect);
        Assert.Equal(0.5f, fire.GetComponent<UiGroup>()!.Alpha, 3);

        fingers.Up(1, TouchPointers.Centre(fire));
        Assert.Same(TouchArt.Face, face.Sprite);
        Assert.Equal(button.rest, face.Color);
        Assert.Equal(area.Width, face.Rect.Width, 3);

        // The stick's ring lights under a thumb but keeps its size: the knob's travel is the ring's.
        var stick = rig.controls[TouchLayout.Movement.Number - 1];
        // On the stick the face is the ring.
        var ring = Face(stick);
        var width = ring.Rect.Width;
        fingers.Down(2, stick);
        Assert.Equal(stick.GetComponent<TouchButton>()!.pressed, ring.Color);
        Assert.Equal(width, ring.Rect.Width, 3);
        fingers.Up(2, TouchPointers.Centre(stick));
        Assert.Equal(stick.GetComponent<TouchButton>()!.rest, ring.Color);
        play.Game.AssertNoHookFailures();
    }

    [Fact]
    public void The_layout_panel_rings_the_control_picked_for_sizing_and_none_for_all()
    {
        var g = new MenuGame().Open("LevelSelection");
        g.Click(nameof(LevelSelection.SettingOn));
        g.Click(nameof(LevelSelection.CustomizationOn));
        const string panel = "Canvas/customizationPanel/";
        bool Ringed(string control) => g.Object(panel + control + "/picked").ActiveSelf;
        // No ring at all is how the panel shows that sizing applies to every control.
        Assert.DoesNotContain(TouchLayout.All, c => Ringed(c.Name));

        var fingers = new TouchPointers(g.Runtime, g.T.Host);
        var jump = g.Object(panel + "Jump");
        fingers.Down(1, jump);
        // The light is checked while the finger is still down; the ring is checked after the lift,
        // since the pick has to outlast the touch.
        Assert.True(Face(jump).Sprite == TouchArt.FaceLit, "the touched copy is not lit");
        fingers.Up(1, TouchPointers.Centre(jump));
        Assert.Equal(["Jump"], TouchLayout.All.Where(c => Ringed(c.Name)).Select(c => c.Name));

        g.ClickObject(panel + "tools/btnAll");
        Assert.DoesNotContain(TouchLayout.All, c => Ringed(c.Name));
    }
}
