/*
 * Checks the screens that GameManager runs around a mission: pause, game over and level complete,
 * and also the object kept across scene loads. Values that a scene reads on starting are stored
 * first, then the scene is opened, and only then is GameManager.instance taken, since it belongs
 * to the opened scene. Clicks go through MenuGame, which fails when a button is hidden or covered,
 * so a successful click also shows that the button was reachable.
 */
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;
using FourFronts.Game.Menus;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Tests.Menus;

public class GameplayScreensTests
{
    [Fact]
    public void Pause_resume_and_quit_work_with_the_mouse_and_with_esc()
    {
        var g = new MenuGame();
        g.Settings.SetInt("_env", 2);
        g.Open("DesertGamePlay");
        var gm = GameManager.instance!;
        // Locked by hand, so that finding it unlocked after Esc shows that pausing released it.
        CursorLock.Locked = true;

        g.PressKey(Key.Escape);
        Assert.True(gm.pnPause!.ActiveSelf);
        Assert.False(gm.pnGamePlay!.ActiveSelf);
        Assert.Equal(0f, g.Runtime.Clock.TimeScale);
        Assert.False(CursorLock.Locked);
        g.PressKey(Key.Escape);
        Assert.False(gm.pnPause.ActiveSelf);
        Assert.Equal(1f, g.Runtime.Clock.TimeScale);

        g.Click(nameof(GameManager.btn_pause));
        g.Click(nameof(GameManager.DiamondPan));
        Assert.True(gm.DiamondPanel!.ActiveSelf);
        // Esc takes one layer at a time: the diamond panel closes and the pause panel under it
        // stays.
        g.PressKey(Key.Escape);
        Assert.False(gm.DiamondPanel.ActiveSelf);
        Assert.True(gm.pnPause.ActiveSelf);

        g.Click(nameof(GameManager.ExitTheGame));
        Assert.True(gm.ExitPanel!.ActiveSelf);
        g.Click(nameof(GameManager.ExitNo));
        Assert.False(gm.ExitPanel.ActiveSelf);
        // NO closed the exit panel, so it has to be opened again before leaving for the main menu.
        g.Click(nameof(GameManager.ExitTheGame));
        g.Click(nameof(GameManager.btn_MainMenu));
        Assert.True(g.RunUntilScene("MainMenu", 1f));
        g.T.AssertNoHookFailures();
    }

    [Fact]
    public void The_game_over_panel_offers_retry_and_main_menu()
    {
        var g = new MenuGame().Open("JungleGamePlay");
        GameManager.instance!.GameOver();
        g.RunFrame();
        Assert.True(g.CanPress(nameof(GameManager.btn_Replay)));
        Assert.True(g.CanPress(nameof(GameManager.btn_MainMenu)));
        Assert.False(g.CanPress(nameof(GameManager.btn_pause)));
        g.Click(nameof(GameManager.btn_Replay));
        Assert.True(g.RunUntilScene("LoadingScene", 0.1f));
    }

    [Fact]
    public void Level_complete_shows_the_front_at_once_the_victory_at_8_s_and_the_way_on_at_16_s()
    {
        var g = new MenuGame();
        // Front 4 is the industrial one. The current and the unlocked level are both 3, so this
        // win is on the newest level and opens level 4.
        g.Settings.SetInt("_env", 4);
        g.Settings.SetInt("levelIndustrial", 3);
        g.Settings.SetInt("levelUnlockIndustrial", 3);
        g.Settings.SetInt("diamond", 6);
        g.Open("LevelComplete");
        var gm = GameManager.instance!;
        Assert.True(gm.lc_industrial!.ActiveSelf);
        Assert.False(gm.lc_frozen!.ActiveSelf);
        Assert.True(gm.gameCompeletAnim!.ActiveSelf);
        // No time has run yet, so the unlock from 3 to 4 comes with opening the screen and does
        // not wait for NEXT.
        Assert.Equal(4, Preferences.Instance.LevelUnlockIndustrial);

        // The checks sit on both sides of the 8 s mark, at 7.9 s and 8.1 s; the later run of 8 s
        // ends at 16.1 s, just past the second mark.
        g.RunSeconds(7.9f);
        Assert.False(gm.victoryPn!.ActiveSelf);
        g.RunSeconds(0.2f);
        Assert.True(gm.victoryPn.ActiveSelf);
        Assert.True(gm.celebrationPrtcl!.ActiveSelf);
        Assert.Equal("6", Statistics.instance!.DiamondScore!.Text);
        Assert.False(g.CanPress(nameof(GameManager.btn_Next)));

        g.RunSeconds(8f);
        Assert.True(g.CanPress(nameof(GameManager.btn_Next)));
        Assert.True(g.CanPress(nameof(GameManager.btn_Replay)));
        Assert.True(g.CanPress(nameof(GameManager.btn_MainMenu)));
        g.Click(nameof(GameManager.btn_Next));
        Assert.Equal("LevelSelection", g.Scene);
        Assert.Equal(4, Preferences.Instance.LevelIndustrial);
        g.T.AssertNoHookFailures();
    }

    [Fact]
    public void Only_the_first_object_kept_across_loads_survives()
    {
        var g = new MenuGame();
        // The flag is static and outlives a game, so it is cleared here for a known start and
        // again at the end for later tests.
        DontDestroyOnLoad.created = false;
        g.T.Add("First", s => s.CreateObject("Keeper").AddComponent<DontDestroyOnLoad>())
           .Add("Second", s => s.CreateObject("Other").AddComponent<DontDestroyOnLoad>());
        g.Open("First");
        g.Open("Second");
        // Opening First again builds a second Keeper, which must go while the first one stays;
        // hence the count of one below.
        g.Open("First");
        Assert.NotNull(g.Runtime.Scenes.Lasting.Find("Keeper"));
        Assert.Null(g.Runtime.Find("Other"));
        Assert.Equal(1, g.Runtime.Scenes.Lasting.Roots.Count(o => o.Name == "Keeper" && !o.IsDestroyed));
        Assert.True(g.T.Captured.Contains("Dont destroy : Other"));
        DontDestroyOnLoad.created = false;
    }
}
