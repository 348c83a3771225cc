/*
 * Starts Frozen levels from their briefing and checks who is in control: the scripted player after
 * WatchWinningRun, or the human after playbutton. FromBriefing walks the real menu path into the
 * gameplay scene, and the tests then look at WinningRun.Driver, which is null in normal play,
 * enabled while the run plays and disabled once a key takes over. The tests run one more frame
 * after the scene change before they look for the run or its note.
 */
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;
using FourFronts.Game.Controls;
using FourFronts.Game.Menus;
using FourFronts.Game.Progression;
using FourFronts.Kits.Ads;
using FourFronts.Kits.Player;

namespace FourFronts.Game.Tests.Menus;

/// <summary>The briefing's WATCH A WIN: the level plays itself, and the player takes it over with a key.</summary>
public class WatchWinningRunTests
{
    [Fact]
    public void Watch_plays_the_chosen_level_by_itself_until_a_key_hands_it_back()
    {
        // Level 2 has to be unlocked first, or its button in the grid could not be clicked.
        var game = FromBriefing(2, nameof(LevelSelection.WatchWinningRun), unlocked: 2);
        game.RunFrame();
        var run = game.T.Find<WinningRun>();
        Assert.NotNull(run.Driver);
        Assert.True(game.Runtime.Find("WinningRunNote") is { ActiveInHierarchy: true });

        // It plays: the first soldier falls without a key being touched.
        Assert.True(game.T.RunUntil(() => EnemyLeft.instance!.currentEnemyCount >= 1, 40), "the first soldier still stands");
        game.PressKey(Key.F5);   // any key
        Assert.False(run.Driver!.Enabled);
        Assert.False(game.Runtime.Find("WinningRunNote") is { ActiveInHierarchy: true });
        var player = game.T.Find<PlayerController>();
        var at = player.Node.Position;
        game.RunSeconds(1);
        // A small drift is allowed for coming to a halt. The level goes on during that second, so
        // a player who has died passes whatever the distance.
        Assert.True(System.Numerics.Vector3.Distance(at, player.Node.Position) < 0.3f || player.IsDead, "it went on walking after the take-over");
        game.T.AssertNoHookFailures();
    }

    [Fact]
    public void The_Esc_that_closes_an_advert_over_the_run_leaves_the_run_playing()
    {
        var game = FromBriefing(2, nameof(LevelSelection.WatchWinningRun), unlocked: 2);
        game.RunFrame();
        var run = game.T.Find<WinningRun>();
        var screens = AdSimulation.Of(game.Runtime).Screens;
        var advert = screens.Open(AdOverlayKind.Interstitial, "test", AdCreative.Plain, _ => { })!;
        // The advert can't be counted on to be closable at once, so Esc waits for CanClose.
        game.T.RunUntil(() => advert.CanClose, 30);
        game.PressKey(Key.Escape);
        Assert.False(advert.IsOpen);
        // The extra frame gives the run a chance to react wrongly to the Esc that the advert has
        // already used.
        game.RunFrame();
        Assert.True(run.Driver!.Enabled, "closing the advert took the run over");
        // Nor did that Esc let the mouse go, which held the run's gun silent until a click on the view.
        var player = game.T.Find<PlayerController>();
        // Where the player doesn't capture the cursor there is nothing to lose, so only a
        // capturing player is held to it.
        Assert.True(!player.captureCursor || player.CursorCaptured, "closing the advert freed the mouse");
        // With the advert gone, a key hands the level back as before.
        game.PressKey(Key.F5);
        Assert.False(run.Driver.Enabled);
    }

    [Fact]
    public void Play_in_the_briefing_plays_without_the_scripted_player()
    {
        var game = FromBriefing(1, nameof(LevelSelection.playbutton));
        game.RunFrame();
        // The WinningRun component exists in normal play too; the missing driver is what tells the
        // two starts apart.
        Assert.Null(game.T.Find<WinningRun>().Driver);
    }

    [Fact]
    public void The_run_s_note_keeps_clear_of_the_mission_banner_and_the_first_hint()
    {
        var game = FromBriefing(1, nameof(LevelSelection.WatchWinningRun));
        game.RunFrame();

        // Throws with the path when an object is missing, so a renamed one is reported by name.
        UiRect RectOf(string path) => (game.Runtime.Scenes.Active!.FindByPath(path)?.GetComponent<UiGraphic>() ?? throw new InvalidOperationException($"no {path}")).Rect;
        var note = RectOf("GameplayCanvas/pnGamePlay/WinningRunNote");
        var banner = RectOf("GameplayCanvas/pnGamePlay/front");
        var hint = RectOf("GameplayCanvas/pnGamePlay/Hint1_0");
        Assert.False(Overlap(note, banner), $"the note {note} lies over the mission banner {banner}");
        Assert.False(Overlap(note, hint), $"the note {note} lies over the hint {hint}");
        Assert.False(Overlap(banner, hint), $"the hint {hint} lies over the mission banner {banner}");
    }

    /// <summary>Frozen level <paramref name="level"/> started from its briefing by the button calling <paramref name="start"/>.</summary>
    static MenuGame FromBriefing(int level, string start, int unlocked = 1)
    {
        // The unlocked level is written after the game is made and before the menu opens. The
        // level passed in must not exceed it, since Click refuses a locked button. The wait covers
        // the loading between briefing and gameplay.
        var game = new MenuGame();
        Preferences.Instance.LevelUnlock = unlocked;
        game.Open("LevelSelection");
        game.Click(nameof(EnvSelection.SelectEnv), 1);
        game.Click(nameof(LevelSelection.btnSelectLevel), level);
        game.Click(start);
        Assert.True(game.RunUntilScene("FrozenGamePlay", 20), $"still in {game.Scene}");
        return game;
    }

    /// <summary>
    /// Strict comparisons let rectangles share an edge: spans 0 to 10 and 10 to 20 don't overlap,
    /// because 10 &lt; 10 is false.
    /// </summary>
    static bool Overlap(UiRect a, UiRect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;
}
