/*
 * Checks where the touch controls stand, both in the layout panel of the level selection and in a
 * mission, and how settings carry a place, size or opacity from one to the other. Mission starts a
 * level with settings prepared beforehand, while LayoutPanel opens the menu's panel so that
 * TouchPointers can drag the copies there. Positions are compared as centres in canvas
 * coordinates, and the log is counted to see how often a control was reported as moved.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Controls;
using FourFronts.Game.Menus;
using FourFronts.Game.Tests.Menus;
using FourFronts.Game.Tests.Scenario;

namespace FourFronts.Game.Tests.Controls;

public class TouchLayoutTests : IDisposable
{
    /// <summary>
    /// The cursor lock is static and would outlast the test. xUnit makes a new instance for each
    /// test case and disposes it, so this runs after each one.
    /// </summary>
    public void Dispose() => CursorLock.Reset();

    const string Panel = "Canvas/customizationPanel/";

    /// <summary>
    /// The settings action goes into the constructor, ahead of the frames that place the controls.
    /// The 0.2 seconds then let the scene settle before anything is measured.
    /// </summary>
    static FrontPlay Mission(Action<SettingsStore>? settings = null)
    {
        var play = new FrontPlay(touch: true, settings: settings);
        play.Game.RunSeconds(0.2f);
        return play;
    }

    /// <summary>
    /// Control numbers start at 1 and the array at 0, hence the subtraction.
    /// </summary>
    static Vector2 Centre(FrontPlay play, LayoutControl c) => TouchPointers.Centre(play.Game.Find<TouchRig>().controls[c.Number - 1]);

    static Vector2 Home(FrontPlay play, LayoutControl c) => c.Home(play.Runtime.Ui.CanvasSize);

    static void AssertNear(Vector2 expected, Vector2 actual, string what) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.5f, $"{what}: expected {expected}, found {actual}");

    /// <summary>
    /// The clicks must come in this order, since the customization panel is reached through the
    /// settings panel. The assertion stops a test here if the panel did not open, before it drags
    /// something hidden.
    /// </summary>
    static MenuGame LayoutPanel(SettingsStore? store = null)
    {
        var g = new MenuGame(store).Open("LevelSelection");
        g.Click(nameof(LevelSelection.SettingOn));
        g.Click(nameof(LevelSelection.CustomizationOn));
        Assert.True(g.Object("Canvas/customizationPanel").ActiveInHierarchy);
        return g;
    }

    [Fact]
    public void A_fresh_install_moves_no_control_and_logs_nothing()
    {
        var play = Mission();
        foreach (var c in TouchLayout.All) AssertNear(Home(play, c), Centre(play, c), c.Name);
        Assert.Equal(0, play.Game.Captured.Count(TouchLayout.Moved));
    }

    [Fact]
    public void A_drag_in_the_layout_panel_writes_the_four_keys_and_the_next_mission_shows_the_control_there()
    {
        var g = LayoutPanel();
        var fingers = new TouchPointers(g.Runtime, g.T.Host);
        var fire = g.Object(Panel + "Fire");
        fingers.Drag(1, TouchPointers.Centre(fire), new Vector2(300, 200));
        var s = g.Settings;
        Assert.Equal("true", s.GetString("Customized1"));
        Assert.Equal((300f, 200f, 0f), (s.GetFloat("FireX"), s.GetFloat("FireY"), s.GetFloat("FireZ")));
        // Fire is number 1, so the flags of the other ten controls must be absent, not merely
        // false.
        for (var n = 2; n <= 11; n++) Assert.False(s.HasKey("Customized" + n), $"Customized{n} written");
        AssertNear(new Vector2(300, 200), TouchPointers.Centre(fire), "the dragged copy");

        // Touch has to be switched on before the level loads. The rig is looked up only after the
        // load, because it belongs to the new scene.
        Options.TouchControls.Write(s, true);
        g.Runtime.Scenes.LoadNow(FourFronts.Game.Content.Fronts.Frozen.SceneName);
        g.RunSeconds(0.2f);
        var rig = g.T.Find<TouchRig>();
        AssertNear(new Vector2(300, 200), TouchPointers.Centre(rig.controls[0]), "the mission's fire button");
        AssertNear(TouchLayout.Jump.Home(g.Runtime.Ui.CanvasSize), TouchPointers.Centre(rig.controls[5]), "the jump button");
    }

    [Fact]
    public void Moving_only_the_jump_control_writes_only_its_flag()
    {
        var g = LayoutPanel();
        var fingers = new TouchPointers(g.Runtime, g.T.Host);
        fingers.Drag(1, TouchPointers.Centre(g.Object(Panel + "Jump")), new Vector2(700, 300));
        var flags = Enumerable.Range(1, 11).Where(n => g.Settings.HasKey("Customized" + n)).ToArray();
        // Jump is number 6, which is also why it is found at index 5 of the rig's controls.
        Assert.Equal([6], flags);
    }

    /// <summary>
    /// Near misses of the flag, in case, trailing space or a digit, must leave the control at home
    /// even though valid coordinates are stored.
    /// </summary>
    public static TheoryData<string, string, float, float, bool> Flags() => new()
    {
        // control, flag, x, y, expected at (x, y) kept on screen (else at home)
        { "Fire", "True", 300, 200, false },
        { "Fire", "true ", 300, 200, false },
        { "Fire", "1", 300, 200, false },
        { "Fire", "true", 300, 200, true },
        { "Gernade", "true", float.NaN, float.NaN, true },
        { "Reload", "true", 5000, -300, true },
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void Only_a_flag_of_exactly_true_moves_a_control_and_a_stored_place_stays_wholly_on_screen(string name, string flag, float x, float y, bool moved)
    {
        var c = TouchLayout.All.Single(l => l.Name == name);
        var play = Mission(s =>
        {
            s.SetString(c.FlagKey, flag);
            // NaN stands for coordinates never written: they read as 0.
            if (!float.IsNaN(x)) { s.SetFloat(c.XKey, x); s.SetFloat(c.YKey, y); }
        });
        var size = play.Game.Find<TouchRig>().controls[c.Number - 1].GetComponent<RectBox>()!.Rect.Size;
        var canvas = play.Runtime.Ui.CanvasSize;
        var stored = float.IsNaN(x) ? Vector2.Zero : new Vector2(x, y);
        // The limits are half the control's size in from each edge. For Reload at (5000, -300), x
        // becomes the canvas width less half the control's width, and y becomes half its height.
        // Coordinates read as (0, 0) end at half the size on both axes.
        var expected = moved ? Vector2.Clamp(stored, size / 2, canvas - size / 2) : Home(play, c);
        AssertNear(expected, Centre(play, c), $"{name} with flag \"{flag}\"");
        Assert.Equal(moved ? 1 : 0, play.Game.Captured.Count(TouchLayout.Moved));
    }

    [Fact]
    public void With_all_eleven_moved_each_applier_notes_it_once_per_scene_not_every_frame()
    {
        var play = Mission(s =>
        {
            foreach (var c in TouchLayout.All) s.SetString(c.FlagKey, "true");
        });
        play.Game.RunSeconds(2f);
        // One note for each of the eleven controls. A note per frame would run far past that in
        // two seconds.
        Assert.Equal(11, play.Game.Captured.Count(TouchLayout.Moved));
    }

    [Fact]
    public void Size_and_opacity_are_kept_per_control_and_for_all_and_reset_puts_everything_back()
    {
        var g = LayoutPanel();
        var fingers = new TouchPointers(g.Runtime, g.T.Host);
        var fire = g.Object(Panel + "Fire");
        var home = TouchPointers.Centre(fire);
        // A press and lift on the same spot selects Fire for the tool buttons without moving it.
        // After that, Bigger and Fainter write Fire's own values, and btnAll turns the next press,
        // Smaller, to the shared size.
        fingers.Down(1, fire);
        fingers.Up(1, home);
        g.ClickObject(Panel + "tools/btnBigger");
        g.ClickObject(Panel + "tools/btnFainter");
        g.ClickObject(Panel + "tools/btnAll");
        g.ClickObject(Panel + "tools/btnSmaller");
        Assert.Equal((110f, 90f, 90f), (g.Settings.GetFloat("ControlSize1"), g.Settings.GetFloat("ControlOpacity1"), g.Settings.GetFloat("ControlSizeAll")));
        g.RunFrame();
        // The control's own size and the shared size multiply: 110% of 90% gives a scale of 0.99.
        Assert.Equal(1.1f * 0.9f, fire.Node.LocalScale.X, 3);

        // Gives the reset a stored place to clear as well as sizes. The reset is pressed while the
        // tools are still set to all controls, and it must remove Fire's own entries too.
        fingers.Drag(2, home, new Vector2(400, 400));
        g.ClickObject(Panel + "tools/btnReset");
        g.RunFrame();
        Assert.False(g.Settings.HasKey("Customized1"));
        Assert.False(g.Settings.HasKey("ControlSize1"));
        AssertNear(home, TouchPointers.Centre(fire), "the fire copy after the reset");
        Assert.Equal(1f, fire.Node.LocalScale.X);
        g.T.AssertNoHookFailures();
    }
}
