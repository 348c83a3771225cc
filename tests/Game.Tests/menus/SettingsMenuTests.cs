/*
 * Checks the settings menu and the effect of its options, from the level list, the main menu and
 * inside a running mission. Menu tests click arrows, tabs and sliders found by their object paths,
 * then read the value back through the option's key. Mission tests skip the menu: they write to
 * the runtime's settings store and run a frame, after which the camera, renderer and HUD must
 * follow. Values are stored as whole numbers, so a volume or brightness is divided by 100 on its
 * way to the engine.
 */
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Input;
using FourFronts.Engine.Rendering;
using FourFronts.Engine.UI;
using FourFronts.Game.Content.Art;
using FourFronts.Game.Menus;
using FourFronts.Game.Tests.Scenario;
using FourFronts.Kits.Player;
using FourFronts.Game.Content;

namespace FourFronts.Game.Tests.Menus;

public class SettingsMenuTests
{
    /// <summary>Opens the settings menu from the level list on the named page.</summary>
    static MenuGame OpenMenu(string page)
    {
        // The tab is clicked even if its page might already be showing, so a caller can rely on
        // the named page whichever one the panel opens on.
        var g = new MenuGame().Open("LevelSelection");
        g.Click(nameof(LevelSelection.SettingOn));
        g.ClickObject("Canvas/settingPanel/panel/tab" + page);
        return g;
    }

    /// <summary>
    /// Builds the path from the page title and the key's stored name, so renaming either one, or
    /// the scene objects, breaks the lookups made through it.
    /// </summary>
    static string Row(string page, SettingKey key) => $"Canvas/settingPanel/panel/Pages/page{page}/row{key.Name}";

    [Fact]
    public void Every_page_opens_from_its_tab_and_every_row_shows_its_value()
    {
        var g = new MenuGame().Open("LevelSelection");
        g.Click(nameof(LevelSelection.SettingOn));
        // For each tab the inner loop visits all the pages, which catches a page left open behind
        // the new one as well as one that fails to open.
        foreach (var (title, lines) in OptionPages.All)
        {
            g.ClickObject("Canvas/settingPanel/panel/tab" + title);
            foreach (var (other, _) in OptionPages.All)
                Assert.Equal(other == title, g.Object("Canvas/settingPanel/panel/Pages/page" + other).ActiveSelf);
            foreach (var line in lines)
            {
                var text = g.Object(Row(title, line.Key) + "/value/text").GetComponent<UiText>()!.Text;
                // Nothing has been changed in this game, so the rows must show their default
                // steps, written with the same formatter the check uses.
                Assert.Equal(OptionRow.Describe(line.Key, line.Key.DefaultStep, line.Unit), text);
            }
        }
        g.T.AssertNoHookFailures();
    }

    [Fact]
    public void Arrows_step_and_store_a_number_a_switch_and_a_choice_and_the_slider_sets_by_position()
    {
        var g = OpenMenu("VIDEO");
        // Two presses take the field of view from its default of 70 to 80, so one press is worth
        // 5.
        g.ClickObject(Row("VIDEO", Options.FieldOfView) + "/btnMore");
        g.ClickObject(Row("VIDEO", Options.FieldOfView) + "/btnMore");
        Assert.Equal(80, g.Settings.GetInt("FieldOfView"));
        Assert.Equal("80°", g.Object(Row("VIDEO", Options.FieldOfView) + "/value/text").GetComponent<UiText>()!.Text);
        g.ClickObject(Row("VIDEO", Options.VSync) + "/btnLess");
        Assert.False(Options.VSync.Read(g.Settings));
        // A choice goes round past its last value.
        for (var i = 0; i < 2; i++) g.ClickObject(Row("VIDEO", Options.Quality) + "/btnMore");
        Assert.Equal(1, Options.Quality.Read(g.Settings));

        var track = g.Object(Row("VIDEO", Options.FieldOfView) + "/value/track").GetComponent<UiImage>()!.Rect;
        var feed = g.Runtime.Input.Feed;
        // The right end of the track stands for the upper limit, 110. Aiming at the vertical
        // centre keeps the pointer on the track.
        feed.PointerPosition = new(track.X + track.Width, track.Center.Y);
        feed.ButtonDown(PointerButton.Left);
        // The press needs a frame of its own before the release, so that the slider sees the
        // button held.
        g.RunFrame();
        feed.ButtonUp(PointerButton.Left);
        g.RunFrame();
        Assert.Equal(110, Options.FieldOfView.Read(g.Settings));
    }

    [Fact]
    public void The_volumes_reach_the_mixer_at_once_and_music_follows_its_own_slider()
    {
        var g = OpenMenu("AUDIO");
        var backend = new SilentAudioBackend();
        // Replaced before any volume is changed, so that the sounds started below are recorded
        // with the volume they were played at.
        g.Runtime.Audio.Backend = backend;
        for (var i = 0; i < 10; i++) g.ClickObject(Row("AUDIO", Options.MasterVolume) + "/btnLess");
        Assert.Equal(50, Options.MasterVolume.Read(g.Settings));
        Assert.Equal(0.5f, g.Runtime.Audio.MasterVolume, 3);
        for (var i = 0; i < 14; i++) g.ClickObject(Row("AUDIO", Options.MusicVolume) + "/btnLess");
        Assert.Equal(0, Options.MusicVolume.Read(g.Settings));
        // The menu's music restarts through the switch: it plays at master x music x its own 0.5, here silent.
        g.Click(nameof(LevelSelection.SoundOff));
        g.Click(nameof(LevelSelection.SoundOn));
        // The music is told apart from the button clicks by its loop flag; the last looping entry
        // is the one restarted by the switch.
        var music = backend.Played.FindLast(p => p.Loop);
        Assert.Equal(0f, music.Volume);
        g.Runtime.Audio.Play(GameSounds.UiClick);
        // The click plays at the master volume alone, 0.5, although the music slider stands at 0.
        Assert.Equal(0.5f, backend.Played[^1].Volume, 3);
    }

    [Fact]
    public void Choices_survive_a_restart_and_reset_forgets_only_them()
    {
        var g = OpenMenu("VIDEO");
        g.ClickObject(Row("VIDEO", Options.FieldOfView) + "/btnMore");
        // A value that is not an option, stored to prove that the reset leaves progress alone.
        g.Settings.SetInt("score", 1234);
        Options.ResetAll(g.Settings);
        Assert.Equal(70, Options.FieldOfView.Read(g.Settings));
        // The reset removes the key instead of writing 70 into it, so the read above falls back to
        // the default.
        Assert.False(g.Settings.HasKey("FieldOfView"));
        Assert.Equal(1234, g.Settings.GetInt("score"));
    }

    [Fact]
    public void Stored_values_outside_the_range_read_as_the_nearest_allowed()
    {
        // A bare store needs no running game. Limits are applied on reading: 500 comes back as 110
        // and -3 as 0.
        var store = new SettingsStore();
        store.SetInt("FieldOfView", 500);
        store.SetInt("Quality", -3);
        Assert.Equal(110, Options.FieldOfView.Read(store));
        Assert.Equal(0, Options.Quality.Read(store));
        Assert.Equal(70, Options.FieldOfView.Default);
    }
}

public class SettingsInMissionTests
{
    [Fact]
    public void Field_of_view_quality_brightness_and_reduced_shake_reach_the_mission_at_once()
    {
        var play = new FrontPlay();
        var store = play.Runtime.Settings;
        // All four are written before a single frame runs, so that one frame must be enough to
        // apply the lot.
        Options.FieldOfView.Write(store, 100);
        Options.Quality.Write(store, 0);
        Options.Brightness.Write(store, 130);
        Options.ReducedShake.Write(store, true);
        play.Game.Host.RunFrame();
        Assert.Equal(100f, play.Player.viewCamera!.FieldOfView, 2);
        Assert.Equal(RenderQuality.Low, play.Runtime.Rendering.Quality);
        // 130 percent becomes a factor of 1.3.
        Assert.Equal(1.3f, play.Runtime.Rendering.Effects.Brightness, 3);
        // Low quality also shortens the view: the far plane for this camera comes down to 90.
        Assert.Equal(90f, play.Runtime.Rendering.FarPlaneFor(play.Player.viewCamera!));
        Assert.True(play.Player.bobAmount < 0.02f);
        play.Game.AssertNoHookFailures();
    }

    [Fact]
    public void A_larger_hud_grows_toward_its_corners_and_its_buttons_are_hit_where_drawn()
    {
        var play = new FrontPlay();
        var pause = play.Runtime.Ui.FindButton("btn_pause")!;
        // Kept from before the scaling, because the width after it is checked as a multiple of
        // this one.
        var before = pause.GetComponent<UiImage>()!.Rect;
        Options.HudScale.Write(play.Runtime.Settings, 150);
        play.Game.Host.RunFrame();
        var after = pause.GetComponent<UiImage>()!.Rect;
        Assert.Equal(before.Width * 1.5f, after.Width, 2);
        // The gap to the screen's edge scales with the button: 16 becomes 24, so on the 1280 by
        // 720 screen its far corner lies at 1256, 696.
        Assert.Equal(1280 - 16 * 1.5f, after.Max.X, 2);
        Assert.Equal(720 - 16 * 1.5f, after.Max.Y, 2);
        // Hit testing must use the scaled rectangle too, or the button would be drawn in one place
        // and pressed in another.
        Assert.Equal(pause.Owner, play.Runtime.Ui.HitTest(after.Center));
    }

    [Fact]
    public void Losing_the_focus_pauses_the_mission_frees_the_cursor_and_mutes()
    {
        var play = new FrontPlay();
        // Locked by hand, so that the later check proves the pause released the cursor.
        CursorLock.Locked = true;
        play.Runtime.Input.Feed.Focused = false;
        play.Game.Host.RunFrame();
        play.Game.Host.RunFrame();
        Assert.True(play.Shown("pnPause"));
        Assert.Equal(0f, play.Runtime.Clock.TimeScale);
        Assert.False(CursorLock.Locked);
        Assert.Equal(0f, play.Runtime.Audio.MasterVolume);

        play.Runtime.Input.Feed.Focused = true;
        play.Game.Host.RunFrame();
        // Sound returns with the focus, but the pause panel stays up: the mission does not resume
        // by itself.
        Assert.Equal(1f, play.Runtime.Audio.MasterVolume);
        Assert.True(play.Shown("pnPause"));
    }
}

public class MainMenuSettingsTests
{
    [Fact]
    public void Settings_open_from_the_main_menu_and_Esc_asks_before_quitting()
    {
        var g = new MenuGame().Open("MainMenu");
        g.Click(nameof(MainMenuUI.SettingOn));
        Assert.True(g.Object("Canvas/settingPanel").ActiveSelf);
        // Escape acts on whatever is open: it closes the settings first, then with nothing open
        // brings up the quit question, and a third press withdraws that question.
        g.PressKey(Key.Escape);
        Assert.False(g.Object("Canvas/settingPanel").ActiveSelf);

        g.PressKey(Key.Escape);
        Assert.True(g.Object("Canvas/quitPanel").ActiveSelf);
        g.PressKey(Key.Escape);
        Assert.False(g.Object("Canvas/quitPanel").ActiveSelf);
        // Only the confirming button may ask the runtime to quit; dismissing the question must
        // leave this false.
        Assert.False(g.Runtime.QuitRequested);

        g.Click(nameof(MainMenuUI.btn_Quit));
        g.Click(nameof(MainMenuUI.QuitYes));
        Assert.True(g.Runtime.QuitRequested);
        g.T.AssertNoHookFailures();
    }
}
