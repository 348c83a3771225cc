using FourFronts.Game.Content;
using FourFronts.Game.Content.Frozen;
using FourFronts.Game.Progression;
using FourFronts.Kits.Enemies;

namespace FourFronts.Game.Tests.Scenario;

/// <summary>Every level of the Frozen table comes up playable: its own ground, player spawn, tally, timer and kill zone.</summary>
public class FrozenLevelTableTests
{
    // The battles of the table; the mission levels have their own checks in the front table test.
    public static TheoryData<int> Numbers() => new(FrozenLevels.All.Where(l => l.Objective is EliminateAll).Select(l => l.Number));

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Each_level_of_the_table_starts_with_its_spawn_tally_and_timer(int number)
    {
        var data = FrozenLevels.All[number - 1];
        var play = new FrozenPlay(level: number);
        Assert.True(play.Shown("Level" + number));
        for (var other = 1; other <= FrozenLevels.All.Length; other++)
            if (other != number) Assert.False(play.Shown("Level" + other));

        var spawn = play.Player.Node.Position;
        Assert.Equal(data.PlayerSpawn.X, spawn.X, 1);
        Assert.Equal(data.PlayerSpawn.Z, spawn.Z, 1);
        Assert.Equal(data.Enemies.Length, play.Tally.totalEnemiesCount);
        Assert.Equal($"{data.Enemies.Length}/{data.Enemies.Length}", play.Text("GameplayCanvas/pnGamePlay/Top/EnemiesLeft"));
        Assert.Equal(data.TimerSeconds, Timers.instance!.timess);
        Assert.NotNull(play.Runtime.Find($"Levels/Level{number}/KillZone/GameOver"));
        Assert.NotNull(play.Runtime.Find($"Levels/Level{number}/Destructible"));

        // The first soldiers (one, or the level's first wave) stand on the ground at the first spawn points, and the player stays on the ground too.
        play.Game.RunSeconds(1.5f);
        var live = SoldierRoster.Of(play.Runtime).Live;
        Assert.Equal(Math.Min(data.EnemiesAtOnce, data.Enemies.Length), live.Count);
        var soldier = live[0];
        // On the ground, or on the deck of his watchtower.
        var expectedY = Fronts.Frozen.Ground.Height(data, soldier.Node.Position.X, soldier.Node.Position.Z) + data.Enemies[0].Raised;
        Assert.InRange(soldier.Node.Position.Y - expectedY, 0.6f, 1.1f);
        Assert.InRange(play.Player.Node.Position.Y - spawn.Y, -0.3f, 0.3f);
        play.Game.AssertNoHookFailures();
    }
}

/// <summary>Level numbers past the end of the table replay its levels in turn, so every unlocked number plays.</summary>
public class FrozenLevelsPastTheTableTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(30)]
    public void A_level_number_past_the_table_plays_one_of_its_levels(int number)
    {
        var plays = (number - 1) % FrozenLevels.All.Length + 1;
        var play = new FrozenPlay(level: number);
        Assert.True(play.Shown("Level" + plays));
        Assert.Equal(FrozenLevels.All[plays - 1].Enemies.Length, play.Tally.totalEnemiesCount);
        play.Game.AssertNoHookFailures();
    }
}

/// <summary>The way a player gets there: the loading scene builds the Frozen scene in the background.</summary>
public class FrozenLoadingTests
{
    [Fact]
    public void The_loading_scene_opens_the_chosen_frozen_level()
    {
        var game = new GameTestRuntime();
        GameSetup.Install(game.Runtime);
        var prefs = Preferences.Instance;
        prefs.EnvIndex = 1;
        prefs.Level = 2;
        prefs.LevelUnlock = 2;
        game.Open("LoadingScene");
        Assert.True(game.RunUntil(() => game.SceneName == "FrozenGamePlay", 20), $"still in {game.SceneName}");
        game.Host.RunFrames(3);
        Assert.True(game.Runtime.Find("Level2") is { ActiveInHierarchy: true });
        Assert.Equal(4, EnemyLeft.instance!.totalEnemiesCount);
        game.AssertNoHookFailures();
    }
}
