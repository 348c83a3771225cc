/*
 * Plays a single Frozen level from opening to the return to level selection, using the real
 * components. The steps depend on each other: each kill must be counted before the next, the last
 * one brings the completion scene, and only its panels lead to the button that moves on. The score
 * in the settings store is the thread through it all, read after each kill and again at the end.
 */
using Brightwell;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Tests.Progression;

/// <summary>A whole Frozen level through the game's own components: fight, finish, celebrate, go on.</summary>
public class LevelScenarioTests
{
    [Fact]
    public void A_level_played_to_the_end_pays_its_kills_unlocks_and_leads_to_the_next_level()
    {
        var options = new LevelFixtures.Options { SpawnPoints = 4, EnterTotal = 4, Mediator = a => a.show_Video = [Show_Video.Vistra] };
        var game = LevelFixtures.Runtime(options);
        Preferences.Instance.Level = 7;
        Preferences.Instance.LevelUnlock = 7;
        game.Settings.SetInt("score", 300);

        game.Open("FrozenGamePlay");
        Assert.True(game.Shown("Level7"));
        Assert.Equal("level 7", game.Captured.Messages.Single(m => m.StartsWith("level ")));

        var paid = 300;
        // Each pass measures against the balance left by the kill before, so the payments must add
        // up: from 300, four kills end between 500 and 696.
        for (var kill = 1; kill <= 4; kill++)
        {
            game.RunSeconds(3);   // the fight
            game.KillCurrentEnemy();
            var score = game.Settings.GetInt("score");
            Assert.InRange(score - paid, 50, 99);
            paid = score;
        }
        Assert.Equal(0, game.Tally().myenemiesleft);
        var timeLeft = Timers.instance!.timess;
        // Four fights of 3 seconds take about 12 seconds, so this window fits a count that began
        // near 120.
        Assert.InRange(timeLeft, 105, 110);

        Assert.True(game.RunUntil(() => game.SceneName == "LevelComplete", 3));
        Assert.Equal(0, game.Runtime.Clock.TimeScale);   // the tally froze the finished level
        game.Host.RunFrame();
        Assert.Equal(1, game.Runtime.Clock.TimeScale);
        Assert.Equal(8, Preferences.Instance.LevelUnlock);
        Assert.True(game.Shown("lc_frozen") && game.Shown("gameCompeletAnim"));

        Assert.True(game.RunUntil(() => game.Shown("victoryPn"), 8.1f));
        Assert.True(game.RunUntil(() => game.Shown("pnLevelComplete"), 8.1f));
        Assert.Equal(["vistra.video"], options.Journal.Calls);
        // The balance still equals the reading after the fourth kill, so neither completion nor
        // the video has paid anything.
        Assert.Equal(paid, game.Settings.GetInt("score"));

        GameManager.instance!.btn_Next();
        game.Host.RunFrame();
        Assert.Equal("LevelSelection", game.SceneName);
        Assert.Equal((8, 8), (Preferences.Instance.Level, Preferences.Instance.LevelUnlock));
        Assert.Same(Ads.Instance, game.Runtime.FindComponent<Ads>());
        game.AssertNoHookFailures();
    }
}
