/*
 * Drives the main menu and a mission with a fake pad set as the runtime's input backend. A test
 * changes the pad's Held set or Axes, runs frames, then reads the UI focus, the scene objects or
 * the player. A button press takes two frames, one held and one released: Press does this for the
 * menu, while the mission test writes it out against FrozenPlay's own host.
 */
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;
using FourFronts.Game.Menus;
using FourFronts.Game.Progression;
using FourFronts.Game.Tests.Scenario;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Tests.Menus;

/// <summary>The menus and a mission played with a pad, through a fake pad in the input backend.</summary>
public class GamepadMenuTests : IDisposable
{
    /// <summary>
    /// CursorLock is static, so a lock taken in the mission would reach the next test; xUnit calls
    /// Dispose after each test, passed or failed.
    /// </summary>
    public void Dispose() => CursorLock.Reset();

    /// <summary>
    /// The released frame makes a repeat of the same button a new press and not one long hold,
    /// which the walk down the column relies on.
    /// </summary>
    static void Press(MenuGame g, FakeGamepad pad, GamepadButton button)
    {
        pad.Held.Add(button);
        g.RunFrame();
        pad.Held.Remove(button);
        g.RunFrame();
    }

    [Fact]
    public void The_pad_moves_the_focus_A_presses_and_B_goes_back()
    {
        var g = new MenuGame().Open("MainMenu");
        var pad = new FakeGamepad();
        g.Runtime.Input.Backend = pad;
        Press(g, pad, GamepadButton.DpadDown);
        var first = g.Runtime.Ui.Focused;
        Assert.NotNull(first);
        // Down from the top of the column until SETTINGS has the focus.
        for (var i = 0; i < 8 && g.Runtime.Ui.Focused?.Owner.Name != "btnSettings"; i++) Press(g, pad, GamepadButton.DpadDown);
        // The loop also stops after eight presses without a match, so this check tells arriving
        // from giving up.
        Assert.Equal("btnSettings", g.Runtime.Ui.Focused?.Owner.Name);
        Assert.Equal(SelectState.Highlighted, g.Runtime.Ui.Focused!.State);
        Press(g, pad, GamepadButton.South);
        Assert.True(g.Object("Canvas/settingPanel").ActiveSelf);
        // What lies under the open menu cannot take the focus.
        Press(g, pad, GamepadButton.DpadDown);
        Assert.StartsWith("Canvas/settingPanel/", g.Runtime.Ui.Focused!.Owner.Path);
        Press(g, pad, GamepadButton.East);
        Assert.False(g.Object("Canvas/settingPanel").ActiveSelf);
        g.T.AssertNoHookFailures();
    }

    [Fact]
    public void In_a_mission_the_sticks_move_and_look_the_trigger_fires_Start_pauses_and_A_resumes()
    {
        var play = new FrozenPlay();
        var pad = new FakeGamepad();
        play.Runtime.Input.Backend = pad;
        var start = play.Player.Node.Position;
        var yaw = play.Player.Yaw;
        var ammo = play.Weapons.ActiveWeapon!.bulletsLeft;
        pad.Axes[GamepadAxis.LeftY] = 1f;
        pad.Axes[GamepadAxis.RightX] = 0.8f;
        pad.Axes[GamepadAxis.RightTrigger] = 1f;
        play.Game.Host.RunSeconds(0.5f);
        Assert.True((play.Player.Node.Position - start).Length() > 1f, "the left stick did not move the player");
        Assert.NotEqual(yaw, play.Player.Yaw);
        Assert.True(play.Weapons.ActiveWeapon!.bulletsLeft < ammo, "the right trigger did not fire");
        // Centres the sticks and lets go of the trigger, so that only Start acts in the frames
        // that follow.
        pad.Axes.Clear();

        pad.Held.Add(GamepadButton.Start);
        play.Game.Host.RunFrame();
        pad.Held.Clear();
        play.Game.Host.RunFrame();
        Assert.True(play.Shown("pnPause"));
        Assert.False(CursorLock.Locked);
        // The focus starts nearest the middle; up from there reaches RESUME at the top of the column.
        for (var i = 0; i < 6; i++)
        {
            pad.Held.Add(GamepadButton.DpadUp);
            play.Game.Host.RunFrame();
            pad.Held.Clear();
            play.Game.Host.RunFrame();
        }
        Assert.Equal("btnResume", play.Runtime.Ui.Focused?.Owner.Name);
        pad.Held.Add(GamepadButton.South);
        play.Game.Host.RunFrame();
        pad.Held.Clear();
        play.Game.Host.RunFrame();
        Assert.False(play.Shown("pnPause"));
        // Resuming must do more than hide the panel: time has to run at full scale and the cursor
        // has to be locked again.
        Assert.Equal(1f, play.Runtime.Clock.TimeScale);
        Assert.True(CursorLock.Locked, "the pad player did not get the view back");
    }
}
