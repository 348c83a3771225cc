/*
 * Covers the settings panel and the control options it writes, from the click in the menu to the
 * effect in a mission. The first class works the panel through MenuGame, by object paths and key
 * presses, and restarts the game on a store kept on disk. The second skips the menu, writes
 * options straight into the settings of a running level and watches the player and weapon respond.
 */
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;
using FourFronts.Game.Controls;
using FourFronts.Game.Menus;
using FourFronts.Game.Progression;
using FourFronts.Game.Scenes;
using FourFronts.Game.Tests.Scenario;
using FourFronts.Kits.Input;
using FourFronts.Game.Content;

namespace FourFronts.Game.Tests.Menus;

public class ControlsMenuTests
{
    const string Panel = "Canvas/settingPanel/panel/";

    /// <summary>
    /// Reads the label on the action's button, which is what the player sees, and not the stored
    /// setting.
    /// </summary>
    static string KeyText(MenuGame g, PlayerAction a) => g.Object($"{Panel}Pages/pageKEYS/key{a}/btnKey/text").GetComponent<UiText>()!.Text;
    static string Status(MenuGame g) => g.Object(Panel + "Pages/pageKEYS/status").GetComponent<UiText>()!.Text;

    [Fact]
    public void A_key_is_bound_by_pressing_it_Esc_cancels_without_closing_and_a_swap_is_said()
    {
        var g = new MenuGame().Open("LevelSelection");
        g.Click(nameof(LevelSelection.SettingOn));
        g.ClickObject(Panel + "tabKEYS");
        Assert.True(g.Object(Panel + "Pages/pageKEYS").ActiveInHierarchy, "keys page hidden");
        Assert.True(g.Object(Panel + "Pages/pageKEYS/keyJump").GetComponent<KeyBindRow>()!.IsLive, "row not live");
        g.T.AssertNoHookFailures();
        Assert.Equal("SPACE", KeyText(g, PlayerAction.Jump));

        g.ClickObject(Panel + "Pages/pageKEYS/keyJump/btnKey");
        Assert.Equal("PRESS A KEY", KeyText(g, PlayerAction.Jump));
        // While a row waits for a key, Escape ends the waiting and keeps the old key. The panel
        // must stay open, so the same press may not also close it.
        g.PressKey(Key.Escape);
        Assert.True(g.Object("Canvas/settingPanel").ActiveSelf);
        Assert.Equal("SPACE", KeyText(g, PlayerAction.Jump));

        g.ClickObject(Panel + "Pages/pageKEYS/keyJump/btnKey");
        // R belongs to Reload, so the two actions trade keys: Jump gets R, Reload gets SPACE, and
        // the status line names the other action.
        g.PressKey(Key.R);
        Assert.Equal("R", KeyText(g, PlayerAction.Jump));
        Assert.Equal("SPACE", KeyText(g, PlayerAction.Reload));
        Assert.Contains("RELOAD", Status(g));
        Assert.Equal("R", g.Settings.GetString("KeyJump"));

        g.ClickObject(Panel + "Pages/pageKEYS/btnRestore");
        Assert.Equal("SPACE", KeyText(g, PlayerAction.Jump));
        // Restoring removes the stored entry instead of writing the default into it.
        Assert.False(g.Settings.HasKey("KeyJump"));
        g.T.AssertNoHookFailures();
    }

    [Fact]
    public void A_scripted_player_changes_the_field_of_view_and_a_key_restarts_and_finds_both_kept()
    {
        // A real directory is needed because the second store must read what the first one wrote.
        // Both stores are disposed before the finally block deletes it.
        var dir = Directory.CreateTempSubdirectory("fourfronts-restart-").FullName;
        try
        {
            using (var store = SettingsStore.Open(dir, new Log()))
            {
                var g = new MenuGame(store).Open("LevelSelection");
                g.Click(nameof(LevelSelection.SettingOn));
                g.ClickObject(Panel + "tabVIDEO");
                // Two steps up are what the second run expects to find as a field of view of 80.
                g.ClickObject(Panel + "Pages/pageVIDEO/rowFieldOfView/btnMore");
                g.ClickObject(Panel + "Pages/pageVIDEO/rowFieldOfView/btnMore");
                g.ClickObject(Panel + "tabKEYS");
                g.ClickObject(Panel + "Pages/pageKEYS/keyJump/btnKey");
                g.PressKey(Key.J);
                // Writes pending changes out before the store closes, as the next block knows only
                // what reached the disk.
                g.Runtime.SaveUnflushedSettings();
            }

            using (var store = SettingsStore.Open(dir, new Log()))
            {
                var g = new MenuGame(store);
                // The level is chosen through the preferences and opened directly, without
                // visiting the settings panel, so the values can come only from the store.
                var prefs = Preferences.Instance;
                (prefs.EnvIndex, prefs.Level, prefs.LevelUnlock) = (1, 1, 1);
                g.Open(Fronts.Frozen.SceneName);
                g.RunFrame();
                Assert.Equal(80f, g.T.Find<Kits.Player.PlayerController>().viewCamera!.FieldOfView, 2);
                var actions = PlayerActions.Of(g.Runtime);
                g.Runtime.Input.Feed.KeyDown(Key.J);
                g.RunFrame();
                Assert.True(actions.IsHeld(PlayerAction.Jump));
                g.Runtime.Input.Feed.KeyUp(Key.J);
                // J now works for Jump, and the old key must have lost its effect, or both would
                // be bound.
                g.Runtime.Input.Feed.KeyDown(Key.Space);
                g.RunFrame();
                Assert.False(actions.IsHeld(PlayerAction.Jump));
            }
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}

public class ControlOptionsInMissionTests
{
    [Theory]
    [InlineData(2f, false)]
    [InlineData(4f, false)]
    [InlineData(2f, true)]
    public void Sensitivity_turns_the_look_and_invert_flips_the_pitch(float sensitivity, bool invert)
    {
        var play = new FrontPlay();
        var store = play.Runtime.Settings;
        ControlOptions.LookSensitivity.Write(store, sensitivity);
        ControlOptions.InvertY.Write(store, invert);
        // One frame runs before the starting angles are read, so that the new options are in force
        // and the difference comes from the look input alone.
        play.Game.Host.RunFrame();
        var (yaw, pitch) = (play.Player.Yaw, play.Player.Pitch);
        // With sensitivity 2, this input turns the yaw by 6 and the pitch by 4, or by -4 when
        // inverted. Yaw grows when the input's x is negative.
        play.Runtime.Input.Feed.AddLook(-3f, 2f);
        play.Game.Host.RunFrame();
        Assert.Equal(3f * sensitivity, play.Player.Yaw - yaw, 2);
        Assert.Equal(2f * sensitivity * (invert ? -1 : 1), play.Player.Pitch - pitch, 2);
    }

    [Fact]
    public void Crouch_and_aim_toggle_when_asked()
    {
        var play = new FrontPlay();
        var store = play.Runtime.Settings;
        ControlOptions.CrouchToggles.Write(store, true);
        ControlOptions.AimToggles.Write(store, true);
        var feed = play.Runtime.Input.Feed;
        // The key is up again when Tap returns, so a crouch or aim that lasts can only come from
        // the toggle.
        void Tap(Key k)
        {
            feed.KeyDown(k);
            play.Game.Host.RunFrame();
            feed.KeyUp(k);
            play.Game.Host.RunFrame();
        }
        Tap(Key.LeftControl);
        Tap(Key.MouseRight);
        // Gives crouching and aiming a few frames to take hold before they are checked.
        play.Game.Host.RunFrames(10);
        Assert.True(play.Player.IsCrouching);
        Assert.True(play.Weapons.ActiveWeapon!.IsAiming);
        // The second tap of each key must end the state that the first one began.
        Tap(Key.LeftControl);
        Tap(Key.MouseRight);
        play.Game.Host.RunFrames(10);
        Assert.False(play.Player.IsCrouching);
        Assert.False(play.Weapons.ActiveWeapon!.IsAiming);
    }
}
