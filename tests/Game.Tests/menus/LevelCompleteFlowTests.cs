/*
 * Follows a won level from the level-complete screen to the next mission. WonLevel stores the
 * front and level and opens the screen, and NextAfterWinning hurries it with two keys and presses
 * NEXT to reach the level list. The tests then read panels by name, the stored levels and the
 * captured log, to check that hurrying shows no panel twice and that the jump to the next briefing
 * happens only once.
 */
using FourFronts.Engine.Input;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Tests.Menus;

/// <summary>From a won level to the next one: the screen can be hurried, and NEXT lands on the next level's briefing.</summary>
public class LevelCompleteFlowTests
{
    /// <summary>
    /// The level is stored as both current and unlocked, so the win is on the newest level and
    /// opens the next one. This has to happen before the scene opens, because the screen raises the
    /// unlocked level as it starts.
    /// </summary>
    static MenuGame WonLevel(int env, int level)
    {
        var game = new MenuGame();
        var prefs = Preferences.Instance;
        prefs.EnvIndex = env;
        prefs.SetCurrentLevelOf(env, level);
        prefs.SetUnlockedLevelOf(env, level);
        game.Open("LevelComplete");
        return game;
    }

    // Two key presses hurry the screen to its final panel, where NEXT is pressed.
    static MenuGame NextAfterWinning(int env, int level)
    {
        var game = WonLevel(env, level);
        game.PressKey(Key.Space);
        game.PressKey(Key.Space);
        game.Click("btn_Next");
        Assert.True(game.RunUntilScene("LevelSelection", 2));
        // The briefing is switched on in the frame after a level is chosen, so one more frame is
        // needed before reading it.
        game.RunFrame();
        return game;
    }

    /// <summary>
    /// False covers an object that is missing, one that is switched off and one under a hidden
    /// parent.
    /// </summary>
    bool Shown(MenuGame g, string name) => g.Runtime.Find(name) is { ActiveInHierarchy: true };

    [Fact]
    public void A_key_or_a_click_moves_the_screen_on_to_the_next_panel_and_each_panel_comes_once()
    {
        var game = WonLevel(Preferences.Jungle, 3);
        game.RunSeconds(1);
        Assert.False(Shown(game, "victoryPn"));
        game.PressKey(Key.Space);
        Assert.True(Shown(game, "victoryPn") && Shown(game, "celebrationPrtcl"));
        Assert.False(Shown(game, "pnLevelComplete"));

        var feed = game.Runtime.Input.Feed;
        // The click is sent to the feed without aiming at a button, because a click anywhere has
        // to move the screen on.
        feed.ButtonDown(PointerButton.Left);
        game.RunFrame();
        feed.ButtonUp(PointerButton.Left);
        game.RunFrame();
        Assert.True(Shown(game, "pnLevelComplete"));

        // The panels' own times come and go without showing anything twice.
        game.RunSeconds(17);
        // The 17 s run past both the 8 s and the 16 s mark, so a timer left running after the key
        // press would have logged a second time.
        Assert.Equal(1, game.T.Captured.Count("after 8 sec"));
        // Level 3 was won, so 4 is unlocked; 5 would mean that the win had been counted again.
        Assert.Equal(4, Preferences.Instance.LevelUnlockJungle);
        game.T.AssertNoHookFailures();
    }

    [Fact]
    public void Next_opens_the_level_list_on_the_next_levels_briefing_and_play_starts_it()
    {
        var game = NextAfterWinning(Preferences.Desert, 18);
        Assert.Equal(19, Preferences.Instance.LevelDesert);
        Assert.True(Shown(game, "allBtns") && Shown(game, "startmission"));
        Assert.True(Shown(game, "mission3"));   // level 19 reads the third briefing
        Assert.Contains("Level Unlock Desert19", game.T.Captured.Messages);

        game.Click("playbutton");
        Assert.True(game.RunUntilScene("LoadingScene", 2));
        game.T.AssertNoHookFailures();
    }

    [Fact]
    public void A_later_visit_to_the_level_list_starts_at_the_fronts_again()
    {
        var game = NextAfterWinning(Preferences.Frozen, 2);
        // Leaving for the main menu and coming back must not repeat the jump to level 3's
        // briefing.
        game.Open("MainMenu");
        game.Open("LevelSelection");
        game.RunFrame();
        Assert.Equal("LevelSelection", game.Scene);
        Assert.False(game.Object("Canvas/Background/allBtns").ActiveSelf);
        Assert.False(Shown(game, "startmission"));
    }
}
