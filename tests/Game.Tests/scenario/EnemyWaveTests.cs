/*
 * Builds a one-level front with five spawn posts and lets the level's tally feed it, three
 * soldiers at a time. Killing a soldier and running a frame makes the tally bring in the next from
 * the remaining posts, until none is left and the level completes. The roster's live list is the
 * shared view of who is fighting: it is read again after each frame and shrinks only when no
 * replacement comes.
 */
using System.Numerics;
using FourFronts.Game.Content;
using FourFronts.Game.Content.Frozen;
using FourFronts.Game.Progression;
using FourFronts.Game.Scenes;
using FourFronts.Kits.Enemies;

namespace FourFronts.Game.Tests.Scenario;

/// <summary>A level's tally feeding a wave: several at once, the kind fixed per spawn point, and none appearing in view.</summary>
public class EnemyWaveTests
{
    [Fact]
    public void Three_fight_at_once_each_death_feeds_the_next_and_no_newcomer_appears_in_view()
    {
        // Three posts behind the player's back, two straight ahead of him on open snow.
        var level = FrozenLevels.All[0] with
        {
            Props = [],
            Enemies =
            [
                new(-10, 56, 0, Kind: SoldierKind.Grenadier), new(10, 56, 0, Kind: SoldierKind.Rusher), new(0, 58, 0),
                new(0, 22, 180, Kind: SoldierKind.Heavy), new(4, 22, 180),
            ],
            EnemyKinds = [SoldierKind.Marksman],
            EnemiesAtOnce = 3,
        };
        var game = new GameTestRuntime();
        GameSetup.Install(game.Runtime);
        // The front holds only this level, so environment 1 and level 1, set before the scene
        // opens, select it.
        game.Runtime.Scenes.Catalog.Add("Waves", s => GamePlaySceneBuilder.Build(s, Fronts.Frozen with { Levels = [level] }));
        Preferences.Instance.EnvIndex = 1;
        Preferences.Instance.Level = 1;
        game.Open("Waves");
        game.Host.RunFrame();
        var tally = EnemyLeft.instance!;
        var live = SoldierRoster.Of(game.Runtime).Live;
        // The third post names no kind and takes the level's own, Marksman; the other two keep
        // theirs.
        Assert.Equal(["Grenadier", "Marksman", "Rusher"], live.Select(s => s.Owner.Name).Order().ToArray());
        Assert.Equal(3, tally.spawnedCount);

        live[0].GetComponent<SoldierHealth>()!.ApplyDamage(1000, Vector3.Zero);
        game.Host.RunFrame();
        Assert.Equal(3, live.Count);
        var newcomer = live[^1];
        // Newcomers join at the end of the list, and the fourth post is next in turn, so this one
        // is the Heavy.
        Assert.StartsWith("Heavy", newcomer.Owner.Name);
        Assert.False(tally.InPlayersView(newcomer.Node.Position), $"appeared in view at {newcomer.Node.Position}");
        // The post itself lies in the player's view, which shows that the soldier had to be placed
        // somewhere else.
        Assert.True(tally.InPlayersView(tally.enemySpawningPoints[3].Position));
        Assert.Equal(SoldierOrder.Hunt, newcomer.order);

        while (live.Count > 0)
        {
            live[0].GetComponent<SoldierHealth>()!.ApplyDamage(1000, Vector3.Zero);
            game.Host.RunFrame();
        }
        // One death came before the loop and four in it: the three then alive and the last post's
        // soldier.
        Assert.Equal(5, tally.currentEnemyCount);
        Assert.True(game.RunUntil(() => game.SceneName == "LevelComplete", 3));
        game.AssertNoHookFailures();
    }
}
