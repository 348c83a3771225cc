/*
 * Plays the opening level of three fronts to both possible ends. For the win, a hook aims and
 * fires before each frame until the tally has counted all enemies, and then the completion scene
 * and the unlocked level are checked. For the loss no hook is set, so the player does nothing
 * until the game is over.
 */
using FourFronts.Game.Content;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Tests.Scenario;

/// <summary>The first level of the Desert, Jungle and Industrial fronts played through by a scripted player: won by shooting, lost by standing still.</summary>
public class FrontLevelTests
{
    [Theory]
    [InlineData(Preferences.Desert)]
    [InlineData(Preferences.Jungle)]
    [InlineData(Preferences.Industrial)]
    public void A_player_who_shoots_the_enemies_in_view_completes_the_first_level(int envIndex)
    {
        var play = new FrontPlay(1, front: Fronts.Find(envIndex));
        var total = play.Tally.totalEnemiesCount;
        // The hook stays set after the win, so the level check keeps it from looking for a player
        // and a weapon in the completion scene.
        play.Game.Host.BeforeFrame = _ => { if (play.InLevel) play.AimAndFire(); };
        Assert.True(play.Game.RunUntil(() => play.Tally.currentEnemyCount >= total, 120), $"{play.Tally.currentEnemyCount} of {total} enemies down, health {play.Player.health}");
        Assert.False(play.Player.IsDead);
        Assert.True(play.Game.RunUntil(() => play.Runtime.Scenes.ActiveName == "LevelComplete", 3));
        play.Game.Host.RunFrame();
        Assert.True(play.Shown(play.Front.BackdropName));
        // The scripted play starts with level 1 unlocked, so 2 shows that this win opened the
        // next.
        Assert.Equal(2, Preferences.Instance.UnlockedLevelOf(envIndex));
        play.Game.AssertNoHookFailures();
    }

    [Theory]
    [InlineData(Preferences.Desert)]
    [InlineData(Preferences.Jungle)]
    [InlineData(Preferences.Industrial)]
    public void A_player_who_stands_still_loses_the_first_level(int envIndex)
    {
        // The wait lasts 5 seconds longer than the count, because the loss comes only after the
        // count has passed zero.
        var play = new FrontPlay(1, front: Fronts.Find(envIndex));
        // Shot down where he stands, or out of time.
        Assert.True(play.Game.RunUntil(() => GameManager.instance!.isOver, Timers.instance!.timess + 5), $"health {play.Player.health}");
        play.Game.Host.RunFrame();
        Assert.True(play.Shown("pnGameOver"));
        Assert.Contains("Game Over Brightwell", play.Game.Captured.Messages);
        // A loss must leave progress where the play began, at level 1.
        Assert.Equal(1, Preferences.Instance.UnlockedLevelOf(envIndex));
        play.Game.AssertNoHookFailures();
    }
}
