/*
 * Walks the game's scenes from the splash through the main menu, level list and loading screen
 * into a front. Each test makes its own MenuGame, stores any setting it depends on before opening
 * a scene, then clicks handlers by name and moves simulated time on with RunFrame, RunSeconds or
 * RunUntilScene. Timing is checked by bracketing: one assertion just before a change is due and
 * another just after it. Progress is read back through Preferences, the active scene's name and
 * the captured log.
 */
using FourFronts.Engine.Audio;
using FourFronts.Engine.UI;
using FourFronts.Game.Content.Art;
using FourFronts.Game.Menus;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Tests.Menus;

public class SceneChainTests
{
    [Fact]
    public void A_new_player_goes_from_the_splash_to_the_desert_front_with_the_mouse_alone()
    {
        var g = new MenuGame();
        // Stored before the first scene opens, so the level grid checked further down has exactly
        // three desert levels unlocked.
        g.Settings.SetInt("levelUnlockDesert", 3);
        g.Open(GameSetup.FirstScene);
        Assert.True(BusyIndicator.IsRunning);

        // Together with the 0.2 s allowed below, this puts the end of the splash between 2.9 s and
        // 3.1 s.
        g.RunSeconds(2.9f);
        Assert.Equal("Splash", g.Scene);
        Assert.True(g.RunUntilScene("MainMenu", 0.2f));

        g.Click(nameof(MainMenuUI.btn_Play));
        Assert.Equal("LevelSelection", g.Scene);
        Assert.False(g.CanPress(nameof(LevelSelection.btnSelectLevel), 1), "the level grid opens only with a front");

        g.Click(nameof(EnvSelection.SelectEnv), 2);
        Assert.Equal(Preferences.Desert, Preferences.Instance.EnvIndex);
        // Goes through the whole grid, so level 3 must be pressable and level 4 not; the two lock
        // icons below must agree with that edge.
        for (var level = 1; level <= 30; level++)
            Assert.Equal(level <= 3, g.CanPress(nameof(LevelSelection.btnSelectLevel), level));
        Assert.True(g.Object("Canvas/Background/allBtns/Level4/lock").ActiveSelf);
        Assert.False(g.Object("Canvas/Background/allBtns/Level3/lock").ActiveSelf);

        g.Click(nameof(LevelSelection.btnSelectLevel), 2);
        Assert.Equal(2, Preferences.Instance.LevelDesert);
        Assert.True(g.Object("Canvas/startmission").ActiveSelf);
        Assert.True(g.Object("Canvas/startmission/mission2").ActiveSelf);
        Assert.False(g.Object("Canvas/startmission/mission1").ActiveSelf);

        g.Click(nameof(LevelSelection.playbutton));
        Assert.True(g.RunUntilScene("LoadingScene", 0.1f));
        // Fetched once while the loading screen is up, because the loop below ends in another
        // scene.
        var bar = g.T.Find<Loading>().fillImag!;
        var fills = new List<float>();
        // The condition also does the recording: it notes the fill at each check and stops noting
        // once the scene has changed.
        Assert.True(g.T.RunUntil(() =>
        {
            if (g.Scene == "LoadingScene") fills.Add(bar.FillAmount);
            return g.Scene == "DesertGamePlay";
        }, 10));
        Assert.True(fills.Count > 10);
        // Comparing the list with its sorted copy proves that the bar never moves back; equal
        // neighbours are allowed.
        Assert.Equal(fills.OrderBy(f => f), fills);
        Assert.True(fills[^1] > 0.95f, $"the bar ended at {fills[^1]}");
        g.RunFrame();
        Assert.NotNull(GameManager.instance);
        g.T.AssertNoHookFailures();
    }

    [Fact]
    public void Back_from_the_level_list_opens_the_main_menu_one_frame_after_the_click()
    {
        var g = new MenuGame().Open("LevelSelection");
        g.Click(nameof(LevelSelection.btn_back));
        Assert.Equal("LevelSelection", g.Scene);
        Assert.True(BusyIndicator.IsRunning);
        g.RunFrame();
        Assert.Equal("MainMenu", g.Scene);
        g.T.AssertNoHookFailures();
    }

    /// <summary>
    /// Indexes 0 and 5 load the same front as 1. Index 2, the desert, is covered by the full walk
    /// above.
    /// </summary>
    [Theory]
    [InlineData(0, "FrozenGamePlay")]
    [InlineData(1, "FrozenGamePlay")]
    [InlineData(3, "JungleGamePlay")]
    [InlineData(4, "IndustrialGamePlay")]
    [InlineData(5, "FrozenGamePlay")]
    public void The_loading_screen_loads_the_chosen_front(int envIndex, string scene)
    {
        var g = new MenuGame();
        g.Settings.SetInt("_env", envIndex);
        g.Open("LoadingScene");
        Assert.Equal(scene, g.T.Find<Loading>().sceneToLoad);
        Assert.True(g.RunUntilScene(scene, 10));
    }

    [Fact]
    public void The_bar_follows_the_load_every_one_and_a_half_seconds_then_fills_before_the_front_shows()
    {
        // With no front stored, the loading screen goes to the frozen front, which the last wait
        // relies on.
        var g = new MenuGame().Open("LoadingScene");
        var bar = g.T.Find<Loading>().fillImag!;
        // The first poll sees the load under way (0); the next, 1.5 s later, sees it ready at 0.9.
        g.RunSeconds(1.4f);
        Assert.Equal(0f, bar.FillAmount);
        // Now 2.0 s in, past the second poll at 1.5 s, so the bar must be moving but not yet full.
        g.RunSeconds(0.6f);
        Assert.Equal("LoadingScene", g.Scene);
        Assert.InRange(bar.FillAmount, 0.01f, 0.99f);
        Assert.True(g.RunUntilScene("FrozenGamePlay", 1.2f));
        Assert.Equal(1f, bar.FillAmount, 3);
    }

    [Fact]
    public void Main_menu_starts_count_visits_and_say_in_rateus_at_every_eighth()
    {
        // The first visit already reads 2, so the six visits in the loop carry the count from 3 to
        // 8, where the message is logged once.
        var g = new MenuGame().Open("MainMenu");
        Assert.Equal(2, Preferences.Instance.RateUs);
        Assert.True(g.T.Captured.Contains("2"));
        Assert.Equal(0, g.T.Captured.Count("in rateus"));
        for (var visit = 3; visit <= 8; visit++) g.Open("MainMenu");
        Assert.Equal(1, g.T.Captured.Count("in rateus"));
        Assert.Equal(1f, g.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void Every_main_menu_button_plays_the_click_first()
    {
        var g = new MenuGame().Open("MainMenu");
        foreach (var op in new[] { nameof(MainMenuUI.btn_RemoveAds), nameof(MainMenuUI.btn_rate_Now), nameof(MainMenuUI.btn_More_Brightwell) })
        {
            // Silences what the previous button started; otherwise its click could satisfy the
            // check for this one.
            g.Runtime.Audio.StopAll();
            g.Click(op);
            Assert.Contains(g.Runtime.Audio.Voices, v => v.Clip == GameSounds.UiClick);
        }
        Assert.Equal(0, g.Settings.GetInt("removeAds"));
        g.T.AssertNoHookFailures();
    }
}
