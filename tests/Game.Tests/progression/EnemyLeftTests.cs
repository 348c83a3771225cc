/*
 * Checks the tally that feeds enemies into a level one at a time and completes the level after the
 * last death. Each test starts with the gameplay scene from LevelFixtures already open. A death
 * goes from FixtureEnemy through LevelReports to the tally and the statistics, and about two
 * seconds after the last one LevelComplete is loaded. Further tests send reports during that wait
 * and after the level is gone, and walk bodies with different tags into a kill zone.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Tests.Progression;

public class EnemyLeftTests
{
    readonly LevelFixtures.Options options = new();
    readonly GameTestRuntime game;

    public EnemyLeftTests()
    {
        game = LevelFixtures.Runtime(options);
        game.Open("FrozenGamePlay");
    }

    List<FixtureEnemy> Enemies => game.Runtime.FindComponents<FixtureEnemy>();

    [Fact]
    public void The_first_enemy_is_the_first_template_at_the_first_spawn_point_under_the_tally()
    {
        var enemy = Assert.Single(Enemies).Owner;
        Assert.StartsWith("EnemyA", enemy.Name);
        Assert.Same(game.Tally().Owner, enemy.Parent);
        Assert.Equal(new Vector3(0, 0, 20), enemy.Node.Position);
        // The number of enemies to come follows the three spawn points, not the total of 5 that
        // the display starts from.
        Assert.Equal(3, game.Tally().totalEnemiesCount);
    }

    [Fact]
    public void Each_death_feeds_the_next_enemy_and_the_last_completes_the_level()
    {
        Assert.Equal(5, game.Tally().myenemiesleft);
        Assert.Equal("5/5", game.TextOf("tally.text"));
        for (var i = 1; i <= 2; i++)
        {
            // The death is reported inside this call, and the frame after it brings in the next
            // enemy: at x = 5 after the first death, at x = 10 after the second.
            game.KillCurrentEnemy();
            game.Host.RunFrame();
            var next = Assert.Single(Enemies).Owner;
            Assert.Equal(new Vector3(5 * i, 0, 20), next.Node.Position);
        }
        game.KillCurrentEnemy();
        // 5 - 3 = 2 are still on the counter although the last enemy is dead, so completion hangs
        // on the third death and not on this counter reaching 0.
        Assert.Equal(2, game.Tally().myenemiesleft);
        Assert.Equal(3, game.Tally().currentEnemyCount);
        Assert.Equal(3, Statistics.instance!.KillEnemyCount);
        Assert.Equal(3, game.Captured.Count("Marr gya enemy"));
        // Compared before another frame runs, while the countdown still has the value it had at
        // the last death.
        Assert.Equal(Timers.instance!.timess.ToString(), game.TextOf("tally.timer1"));
        game.Host.RunFrame();
        Assert.Equal("2/5", game.TextOf("tally.text"));

        game.RunSeconds(1.9f);
        Assert.Equal("FrozenGamePlay", game.SceneName);
        game.RunSeconds(0.2f);
        Assert.Equal("LevelComplete", game.SceneName);
    }

    [Fact]
    public void Deaths_during_the_completion_wait_lower_the_counter_and_the_level_completes_once()
    {
        for (var i = 0; i < 3; i++)
        {
            game.KillCurrentEnemy();
            game.Host.RunFrame();
        }
        // One second into the two-second wait, two extra reports take the counter from 2 to 0.
        // They must not start a second completion.
        game.RunSeconds(1);
        LevelReports.EnemyDied();
        game.Host.RunFrame();
        LevelReports.EnemyDied();
        Assert.Equal(0, game.Tally().myenemiesleft);

        var loads = 0;
        game.Runtime.Scenes.SceneActivated += s => { if (s.Name == "LevelComplete") loads++; };
        game.RunSeconds(4);

        Assert.Equal("LevelComplete", game.SceneName);
        Assert.Equal(1, loads);
        Assert.Equal(1, game.Captured.Count("Level Complete Brightwell"));
        game.AssertNoHookFailures();
    }

    [Fact]
    public void Reports_after_the_level_is_gone_reach_nobody()
    {
        game.Runtime.Scenes.Load("MainMenu");
        game.Host.RunFrame();
        // Stored after the level has gone, so a late report that still reached the score would
        // change the 10.
        game.Settings.SetInt("score", 10);

        LevelReports.EnemyDied();
        LevelReports.PlayerDied(game.Runtime.Clock, null, null, null);

        Assert.Equal(10, game.Settings.GetInt("score"));
        Assert.Equal(0, LevelReports.TimeLeft);
        Assert.Equal(0, game.Captured.Count("Marr gya enemy"));
        Assert.Equal(0, game.Captured.Count("Game Over Brightwell"));
    }

    /// <summary>
    /// The tag is compared with regard to case: "player" passes through the zone without failing
    /// the level.
    /// </summary>
    [Theory]
    [InlineData("Soldier", false)]
    [InlineData("player", false)]
    [InlineData("Player", true)]
    public void A_kill_zone_fails_the_level_only_for_the_player_and_then_goes(string tag, bool fails)
    {
        var zone = game.Scene.CreateObject("KillZone");
        zone.Node.Position = new Vector3(0, 1, -6);
        zone.AddComponent<BoxCollider>(c => { c.Size = new Vector3(4, 2, 4); c.IsTrigger = true; });
        zone.AddComponent<FourFronts.Game.Progression.GameOver>();
        var body = game.Scene.CreateObject("Body");
        body.Tag = tag;
        body.Node.Position = new Vector3(0, 1, 0);
        var mover = body.AddComponent<CharacterMover>();
        game.Host.RunFrame();

        // Walk straight into the zone, as a player running off the ice would.
        for (var i = 0; i < 60 && !zone.IsDestroyed; i++)
        {
            // The zone's near edge is at z = -6 + 2 = -4, about 27 steps away. Sixty steps make 9
            // units, beyond the far edge at -8, so a body that fails nothing still crosses the
            // whole zone.
            mover.Move(new Vector3(0, 0, -0.15f));
            game.Host.RunFrame();
        }
        game.Host.RunFrame();

        Assert.Equal(fails, GameManager.instance!.isOver);
        Assert.Equal(fails, zone.IsDestroyed);
        // Failing through a kill zone leaves the clock running.
        Assert.Equal(1, game.Runtime.Clock.TimeScale);
    }
}
