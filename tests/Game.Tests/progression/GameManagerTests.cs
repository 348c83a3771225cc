/*
 * Checks GameManager in the two scenes that hold one: the gameplay scene, where it switches
 * panels, sets the clock's speed and asks for adverts, and the level-complete screen, where it
 * unlocks levels and runs a timed sequence. OpenLevelComplete stores the progress before opening
 * the screen, because the unlocking happens as it opens. Adverts are observed through captured log
 * lines and through the calls in the options' journal. Delays are checked on both sides of their
 * end, for example at 1.9 and 2.1 seconds.
 */
using Brightwell;
using FourFronts.Engine.UI;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Tests.Progression;

public class GameManagerTests
{
    /// <summary>
    /// The gameplay builder reads these when the scene opens, so a test may change them until then.
    /// </summary>
    readonly LevelFixtures.Options options = new();
    readonly GameTestRuntime game;

    public GameManagerTests()
    {
        game = LevelFixtures.Runtime(options);
        game.Add("Splash", scene => MediatorFixture.Create(scene, options.Journal));
    }

    /// <summary>
    /// Splash is opened first because it creates the mediator, which the level-complete scene does
    /// not do itself; the screen's later video request depends on it.
    /// </summary>
    GameManager OpenLevelComplete(int env, int current, int unlocked)
    {
        var prefs = Preferences.Instance;
        prefs.EnvIndex = env;
        prefs.SetCurrentLevelOf(env, current);
        prefs.SetUnlockedLevelOf(env, unlocked);
        game.Open("Splash");
        game.Open("LevelComplete");
        return game.Find<GameManager>();
    }

    GameManager OpenGameplay()
    {
        game.Open("FrozenGamePlay");
        return GameManager.instance!;
    }

    /// <summary>
    /// A video request shows up as this captured line, so the count covers the requests made since
    /// the test began.
    /// </summary>
    int Videos => game.Captured.Count("empty video sequences");

    /// <summary>
    /// Unlocking needs current to equal unlocked: 29 and 29 give 30, and 30 stays 30 at the cap.
    /// With current 5 below unlocked 8 the number stays at 8.
    /// </summary>
    [Theory]
    [InlineData(Preferences.Desert, 29, 29, 30)]
    [InlineData(Preferences.Desert, 30, 30, 30)]
    [InlineData(Preferences.Frozen, 5, 8, 8)]    // a replayed level unlocks nothing
    [InlineData(Preferences.Jungle, 3, 3, 4)]
    [InlineData(Preferences.Industrial, 1, 1, 2)]
    public void Finishing_the_highest_unlocked_level_unlocks_the_next_up_to_30(int env, int current, int unlocked, int expected)
    {
        OpenLevelComplete(env, current, unlocked);

        Assert.Equal(expected, Preferences.Instance.UnlockedLevelOf(env));
        // Opening the screen moves only the unlocked number; the current one changes when btn_Next
        // is pressed.
        Assert.Equal(current, Preferences.Instance.CurrentLevelOf(env));
        var backdrop = env switch { 2 => "lc_desert", 3 => "lc_jungle", 4 => "lc_industrial", _ => "lc_frozen" };
        Assert.True(game.Shown(backdrop));
    }

    [Fact]
    public void An_unknown_environment_shows_the_frozen_backdrop_and_changes_no_level()
    {
        // This first opening raises Frozen's unlocked level from 3 to 4. The second opening and
        // btn_Next, under environment 7, must leave the pair at 4 and 3.
        OpenLevelComplete(Preferences.Frozen, 3, 3);
        Preferences.Instance.EnvIndex = 7;
        game.Open("LevelComplete");
        game.Find<GameManager>().btn_Next();

        Assert.True(game.Shown("lc_frozen"));
        Assert.Equal((4, 3), (Preferences.Instance.LevelUnlock, Preferences.Instance.Level));
    }

    [Fact]
    public void The_level_complete_screen_runs_its_sequence_on_the_game_clock()
    {
        game.Settings.SetInt("diamond", 4);
        OpenLevelComplete(Preferences.Frozen, 2, 2);
        Assert.True(game.Shown("gameCompeletAnim"));
        Assert.Equal(1, game.Captured.Count("Level Complete Brightwell"));
        Assert.True(game.Captured.Contains("Level Complete"));
        Assert.False(game.Find<Statistics>().showStats);
        Assert.Equal("4", game.TextOf("stats.diamonds"));
        var levelScore = game.TextOf("stats.levelScore1");
        // The level score varies within this range, so its text is kept and compared with itself
        // later.
        Assert.InRange(int.Parse(levelScore), 200, 499);
        // With showStats off, a newly stored score and another frame must leave the texts as they
        // are.
        game.Settings.SetInt("score", 55);
        game.Host.RunFrame();
        Assert.Equal("", game.TextOf("stats.scores"));
        Assert.Equal(levelScore, game.TextOf("stats.levelScore1"));

        // The victory panel is due at 8 seconds and the level-complete panel at 16, counted on the
        // game clock. The checks fall at 7.9, 8.1, 15.9 and 16.1; the five paused seconds do not
        // count.
        game.RunSeconds(7.9f);
        Assert.False(game.Shown("victoryPn"));
        game.Runtime.Clock.TimeScale = 0;   // pausing holds the sequence back
        game.RunSeconds(5);
        Assert.False(game.Shown("victoryPn"));
        game.Runtime.Clock.TimeScale = 1;
        game.RunSeconds(0.2f);
        Assert.True(game.Shown("victoryPn") && game.Shown("celebrationPrtcl"));
        Assert.True(game.Captured.Contains("after 8 sec"));

        game.RunSeconds(7.8f);
        Assert.False(game.Shown("pnLevelComplete"));
        Assert.Equal(0, Videos);
        game.RunSeconds(0.2f);
        Assert.True(game.Shown("pnLevelComplete"));
        Assert.Equal(1, Videos);
        game.AssertNoHookFailures();
    }

    [Fact]
    public void Repeated_reports_in_the_level_complete_screen_are_absorbed()
    {
        var gm = OpenLevelComplete(Preferences.Desert, 4, 4);
        // Opening the screen has already reported the completion, so this is a repeat: one log
        // line, one unlock from 4 to 5 and one video remain. The first GameOver does set isOver
        // and is logged, but it brings up no panel here. 17 seconds take the test past the end of
        // the 16-second sequence.
        gm.LevelComplete();
        gm.GameOver();
        gm.GameOver();
        game.RunSeconds(17);

        Assert.Equal(1, game.Captured.Count("Level Complete Brightwell"));
        Assert.Equal(1, game.Captured.Count("Level Complete"));
        Assert.Equal(1, game.Captured.Count("Game Over Brightwell"));
        Assert.True(gm.isOver);
        Assert.False(game.Shown("pnGameOver"));
        Assert.Equal(5, Preferences.Instance.LevelUnlockDesert);
        Assert.Equal(1, Videos);
    }

    [Theory]
    [InlineData(Preferences.Desert, 4, 5)]
    [InlineData(Preferences.Desert, 30, 30)]
    [InlineData(Preferences.Industrial, 29, 30)]
    public void Next_advances_the_current_level_up_to_30_and_opens_the_level_list(int env, int current, int expected)
    {
        // With 30 already unlocked, opening the screen has nothing left to unlock, and the test
        // sees the effect of btn_Next on the current level alone.
        var gm = OpenLevelComplete(env, current, 30);
        gm.btn_Next();
        game.Host.RunFrame();

        Assert.Equal(expected, Preferences.Instance.CurrentLevelOf(env));
        Assert.Equal("LevelSelection", game.SceneName);
    }

    [Fact]
    public void A_level_starts_at_normal_speed_with_sound_and_asks_for_an_interstitial()
    {
        // A stopped clock and paused sound can be carried over from a paused level, so opening a
        // level has to reset both.
        game.Runtime.Clock.TimeScale = 0;
        game.Runtime.Audio.Paused = true;
        OpenGameplay();
        Assert.Equal(1, game.Runtime.Clock.TimeScale);
        Assert.False(game.Runtime.Audio.Paused);
        Assert.True(game.Captured.Contains("empty interstitial"));
    }

    [Fact]
    public void Without_a_mediator_the_level_starts_anyway()
    {
        options.WithMediator = false;
        var gm = OpenGameplay();
        Assert.True(game.Captured.Contains("No Interstitial"));

        // Pause and resume drive the banner, and a game over asks for a video after two seconds.
        // Three seconds therefore cover the delayed request as well, and none of it may fail
        // without a mediator.
        gm.btn_pause();
        gm.btn_resume();
        gm.GameOver();
        game.RunSeconds(3);
        game.AssertNoHookFailures();
    }

    [Fact]
    public void Game_over_from_a_kill_zone_requests_a_video_after_two_seconds_and_only_once()
    {
        var gm = OpenGameplay();
        gm.GameOver();
        gm.GameOver();
        Assert.True(game.Shown("pnGameOver"));
        Assert.False(game.Shown("pnGamePlay"));

        game.RunSeconds(1.9f);
        Assert.Equal(0, Videos);
        game.RunSeconds(0.2f);
        // Both GameOver calls came at the same moment, so if the second had started a wait of its
        // own, the count would already be 2 here.
        Assert.Equal(1, Videos);
        game.RunSeconds(5);
        Assert.Equal(1, Videos);
        Assert.Equal(1, game.Captured.Count("Game Over Brightwell"));
    }

    [Fact]
    public void A_game_over_with_time_stopped_waits_and_main_menu_still_leaves()
    {
        var gm = OpenGameplay();
        // Ten whole seconds have gone, so 120 - 10 = 110 is on display; the extra half second
        // keeps the check away from a tick.
        game.RunSeconds(10.5f);
        var timerTexts = new[] { new UiText(), new UiText(), new UiText() };
        LevelReports.PlayerDied(game.Runtime.Clock, timerTexts[0], timerTexts[1], timerTexts[2]);
        Assert.All(timerTexts, t => Assert.Equal("110", t.Text));
        Assert.True(gm.isOver && game.Shown("pnGameOver"));
        // A death reported through PlayerDied stops the clock, so the two-second wait for the
        // video does not run out however long the test waits.
        game.RunSeconds(30);
        Assert.Equal(0, Videos);

        // The menu button works from this stopped state and leaves after about half a second: the
        // level is still there at 0.4 and the menu is open at 0.6.
        gm.btn_MainMenu();
        game.RunSeconds(0.4f);
        Assert.Equal("FrozenGamePlay", game.SceneName);
        game.RunSeconds(0.2f);
        Assert.Equal("MainMenu", game.SceneName);
    }

    [Fact]
    public void A_success_after_a_game_over_still_runs_the_level_complete_sequence()
    {
        var gm = OpenGameplay();
        gm.GameOver();
        gm.LevelComplete();
        // The earlier game over does not block the success: the screen is open within two frames,
        // its 16-second sequence runs, and level 2 is unlocked.
        game.Host.RunFrames(2);

        Assert.Equal("LevelComplete", game.SceneName);
        game.RunSeconds(16.1f);
        Assert.True(game.Shown("victoryPn") && game.Shown("pnLevelComplete"));
        Assert.Equal(2, Preferences.Instance.LevelUnlock);
    }

    [Fact]
    public void Pause_resume_and_replay_drive_time_panels_and_adverts()
    {
        var gm = OpenGameplay();
        // Drops what opening the level recorded, so the list below holds just the calls made by
        // the pause and exit buttons.
        options.Journal.Calls.Clear();

        gm.btn_pause();
        Assert.Equal(0, game.Runtime.Clock.TimeScale);
        Assert.True(game.Shown("pnPause") && !game.Shown("pnGamePlay"));
        gm.btn_resume();
        Assert.Equal(1, game.Runtime.Clock.TimeScale);
        Assert.True(!game.Shown("pnPause") && game.Shown("pnGamePlay"));
        gm.ExitTheGame();
        Assert.Equal(0, game.Runtime.Clock.TimeScale);
        // ExitNo closes the exit panel but, unlike btn_resume, does not set time going again.
        gm.ExitNo();
        Assert.Equal(0, game.Runtime.Clock.TimeScale);
        Assert.False(game.Shown("ExitPanel"));
        Assert.Equal(["admob.banner  Normal", "admob.hide", "admob.hide"], options.Journal.Calls);

        gm.btn_Replay();
        Assert.Equal(2, Videos);
        game.Host.RunFrame();
        Assert.Equal("LoadingScene", game.SceneName);
    }

    [Fact]
    public void Small_panels_switch_as_their_buttons_say()
    {
        var gm = OpenGameplay();
        gm.SettingOn();
        Assert.Equal(0, game.Runtime.Clock.TimeScale);
        // Customization takes the place of the settings panel and saving returns there; SetingBack
        // then closes the settings and restarts the time that SettingOn stopped.
        gm.CustomizationOn();
        Assert.True(game.Shown("customizationPanel") && !game.Shown("settingPanel"));
        gm.CustomizationSave();
        Assert.True(!game.Shown("customizationPanel") && game.Shown("settingPanel"));
        gm.SetingBack();
        Assert.True(!game.Shown("customizationPanel") && !game.Shown("settingPanel"));
        Assert.Equal(1, game.Runtime.Clock.TimeScale);

        gm.SoundOff();
        Assert.False(game.Shown("Music"));
        gm.SoundOn();
        Assert.True(game.Shown("Music"));

        // The same index in both arrays pairs a button with its panel. The comparison wants that
        // panel visible and the other three hidden, so a button must also close the panel opened
        // before it.
        string[] sections = ["DiamondPanel", "CoinsPanel", "GrenadesPanel", "HealthPanel"];
        Action[] buttons = [gm.DiamondPan, gm.CoinPan, gm.GrenadePan, gm.HealthPan];
        for (var i = 0; i < 4; i++)
        {
            buttons[i]();
            Assert.Equal(sections.Select((_, j) => j == i), sections.Select(game.Shown));
        }
        gm.BackToLevels();
        Assert.All(sections, s => Assert.False(game.Shown(s)));
    }
}
