/*
 * Plays Frozen levels from start to end through FrontPlay, with a script in place of the player's
 * hands. Winning is driven by a hook that aims and fires before each frame; the losing tests leave
 * the player idle or walk him into the water. RunUntil steps the game until a condition holds or
 * its limit in seconds runs out, so a test that gets stuck fails instead of hanging. The remaining
 * tests check the soldiers' reaction time and the effect of a shot into the ground.
 */
using FourFronts.Kits.Input;
using FourFronts.Kits.Enemies;
using System.Numerics;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Tests.Scenario;

/// <summary>Frozen level 1 played through by a scripted player: won by shooting, lost by standing still or by walking onto thin ice.</summary>
public class FrozenLevelTests
{
    // Level 1 is the one a new player meets; the later ones send reinforcements that come looking for the player.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_player_who_shoots_the_enemies_in_view_completes_the_level(int level)
    {
        var play = new FrontPlay(level);
        var total = play.Tally.totalEnemiesCount;
        Assert.Equal(FourFronts.Game.Content.Frozen.FrozenLevels.All[level - 1].Enemies.Length, total);
        Assert.Equal($"{total}/{total}", play.Text("GameplayCanvas/pnGamePlay/Top/EnemiesLeft"));

        // The win opens another scene while this hook is still set, so it must stop aiming and
        // firing once the Frozen scene has gone.
        play.Game.Host.BeforeFrame = _ => { if (play.Runtime.Scenes.ActiveName == "FrozenGamePlay") play.AimAndFire(); };
        Assert.True(play.Game.RunUntil(() => play.Tally.currentEnemyCount >= total, 120), $"{play.Tally.currentEnemyCount} of {total} enemies down, health {play.Player.health}");
        Assert.False(play.Player.IsDead);
        // The tally counts both ways: the fallen go up to the total while those left go down to 0.
        Assert.Equal(0, play.Tally.myenemiesleft);
        play.Game.Host.RunFrame();   // the counter is written at the tally's next update
        Assert.Equal("0/" + total, play.Text("GameplayCanvas/pnGamePlay/Top/EnemiesLeft"));
        // The message must come once for each enemy; a larger count would mean a death was handled
        // twice.
        Assert.Equal(total, play.Game.Captured.Messages.Count(m => m == "Marr gya enemy"));

        Assert.True(play.Game.RunUntil(() => play.Runtime.Scenes.ActiveName == "LevelComplete", 3));
        play.Game.Host.RunFrame();
        Assert.Contains("Level Complete", play.Game.Captured.Messages);
        // Winning level n unlocks n + 1, so level 3 leaves 4 here.
        Assert.Equal(level + 1, Preferences.Instance.LevelUnlock);
        play.Game.AssertNoHookFailures();
    }

    [Fact]
    public void The_soldier_in_view_at_the_start_gives_the_player_a_moment_after_it_sees_him()
    {
        var play = new FrontPlay(level: 1);
        var soldiers = SoldierRoster.Of(play.Runtime).Live;
        // A soldier without an IEnemySight component counts as not seeing the player.
        Assert.True(play.Game.RunUntil(() => soldiers.Any(s => s.GetComponent<IEnemySight>() is { PlayerVisible: true }), 5), "no soldier sees the player");
        var seenAt = play.Runtime.Clock.Time;
        Assert.True(play.Game.RunUntil(() => soldiers.Any(s => s.ShotsFired > 0), 5));
        // Measured on the game's clock, so the speed of the test machine has no effect.
        var reaction = play.Runtime.Clock.Time - seenAt;
        Assert.True(reaction >= 1.0, $"first shot {reaction:0.00} s after the first sight");
        // The other side of the balance: the soldiers may be slow to start, but they must hit
        // within 10 seconds.
        Assert.True(play.Game.RunUntil(() => play.Player.health < 100, 10), "never hit: the level got trivial");
        play.Game.AssertNoHookFailures();
    }

    [Fact]
    public void A_player_who_stands_still_is_killed_and_sees_the_game_over_panel_with_the_time()
    {
        var play = new FrontPlay(level: 1);
        Assert.True(play.Game.RunUntil(() => play.Player.IsDead, 90), $"health {play.Player.health}");
        play.Game.Host.RunFrame();
        Assert.True(play.Shown("pnGameOver"));
        Assert.False(play.Shown("pnGamePlay"));
        // Death stops the game's clock, so the time left can't change between the panel's texts
        // and the checks below.
        Assert.Equal(0, play.Runtime.Clock.TimeScale);
        var left = Timers.instance!.timess.ToString();
        Assert.Equal(left, play.Text("GameplayCanvas/pnGameOver/panel/TimeText"));
        Assert.Equal(left, play.Text("GameplayCanvas/pnGameOver/panel/TimeText1"));
        // The corner copies of the time take it but stay out of sight: bare numbers in the corners read as clutter.
        Assert.False(play.Shown("TimeText1") || play.Shown("TimeText2"));
        // Searches the whole panel for visible texts that show the time, which also finds a copy
        // under a name not listed above.
        var stray = play.Runtime.Find("pnGameOver")!.GetComponentsInChildren<FourFronts.Engine.UI.UiText>()
            .Where(t => t.Owner.ActiveInHierarchy && t.Text == left).Select(t => t.Owner.Path).ToList();
        Assert.Equal(["GameplayCanvas/pnGameOver/panel/TimeText"], stray);
        Assert.Contains("Game Over Brightwell", play.Game.Captured.Messages);
        play.Game.AssertNoHookFailures();
    }

    [Fact]
    public void Walking_onto_the_open_water_loses_the_level()
    {
        var play = new FrontPlay(level: 1);
        // The hole in the lake ice lies east of the start; walk straight at it.
        play.Player.SetLook(-90, 0);
        // Starts him near the hole and half a unit up, so that he begins clear of the ground.
        play.Player.Node.Position = new Vector3(20, play.Player.Node.Position.Y + 0.5f, 20);
        // Move is relative to the look: (0, 1) is forward, which is east after the turn above.
        var walk = new ScriptedActions { Move = new Vector2(0, 1) };
        PlayerActions.Of(play.Runtime).AddSource(walk);
        Assert.True(play.Game.RunUntil(() => GameManager.instance!.isOver, 10), $"player at {play.Player.Node.Position}");
        walk.Move = Vector2.Zero;
        Assert.True(play.Shown("pnGameOver"));
        // The trigger is there when the level starts and can no longer be found once it has ended
        // the game.
        Assert.Null(play.Runtime.Find("KillZone/GameOver"));
        // Unlike a death by gunfire, this loss leaves the clock running.
        Assert.Equal(1, play.Runtime.Clock.TimeScale);
        play.Game.AssertNoHookFailures();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_shot_into_the_frozen_ground_throws_a_snow_puff_not_dirt(int level)
    {
        var play = new FrontPlay(level);
        var fx = play.Game.Find<FourFronts.Game.Combat.HitFXManager>();
        Assert.NotNull(fx.objSnowHitFX);
        // Half a turn away from the soldier ahead and 50 degrees down, so that the shot meets the
        // ground.
        play.Player.SetLook(play.Player.Yaw + 180, -50);
        // Fire returns whether a shot left, and it is tried again until one does.
        Assert.True(play.Game.RunUntil(() => play.Weapons.ActiveWeapon!.Fire(), 3), "the weapon never fired");
        Assert.True(play.Game.RunUntil(() => fx.objSnowHitFX!.IsPlaying, 1), "no snow puff");
        // Read while the snow puff is playing, so a second effect started by the same shot would
        // show.
        Assert.False(fx.objDirtHitFX!.IsPlaying);
        Assert.False(fx.objConcreteHitFX!.IsPlaying);
        play.Game.AssertNoHookFailures();
    }
}
