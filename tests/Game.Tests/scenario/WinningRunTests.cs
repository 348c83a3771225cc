namespace FourFronts.Game.Tests.Scenario;

/// <summary>
/// Every level of every front is won by the scripted player with each of three seeds, none in under 10 s, without
/// a hook failure. The table comes from the fronts' level tables, so a new level is covered with no new test.
/// </summary>
public class WinningRunTests(WinningRuns runs) : IClassFixture<WinningRuns>
{
    public static TheoryData<int, int> Levels()
    {
        var data = new TheoryData<int, int>();
        foreach (var (env, level) in WinningRuns.AllLevels()) data.Add(env, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_scripted_player_wins_the_level_with_every_seed_and_not_too_fast(int env, int level)
    {
        var name = $"{WinningRuns.FrontName(env)} level {level}";
        Assert.True(runs.ByLevel.TryGetValue((env, level), out var results), $"{name}: the level runner gave no result");
        var faults = new List<string>();
        foreach (var seed in WinningRuns.Seeds)
        {
            var run = results!.FirstOrDefault(r => r.Seed == seed);
            if (run == null) faults.Add($"seed {seed}: no result");
            else if (run.Outcome != "won") faults.Add($"seed {seed}: {run.Outcome} after {run.Seconds:0.0} s with {run.Kills} enemies down ({run.Kills})");
            else if (run.Seconds < 10) faults.Add($"seed {seed}: won in {run.Seconds:0.0} s, under 10 s");
            if (run is { HookFailures: > 0 }) faults.Add($"seed {seed}: {run.HookFailures} hook failures");
        }
        Assert.True(faults.Count == 0, $"{name} is not won fairly by the scripted player (report: {runs.ReportPath}):\n" + string.Join("\n", faults));
    }
}
