using FourFronts.Desktop.Window;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Game;
using FourFronts.Game.Content;

namespace FourFronts.Bench;

/// <summary>
/// Not a measurement: levels 1, 15 and 30 of each front as the player sees them a few seconds in, saved as PNGs
/// (docs/levels/shoot.sh), to show how the campaign grows along a front and that each front looks its own. The
/// folder comes from LEVEL_SHOTS_DIR (default docs/levels).
/// </summary>
public sealed class LevelShots : Benchmark
{
    static readonly int[] Levels = [1, 15, 30];

    public override string Name => "level_shots";
    public override bool NeedsWindow => true;
    public override bool OnlyWhenNamed => true;

    public override void Run(BenchReport report)
    {
        var dir = Environment.GetEnvironmentVariable("LEVEL_SHOTS_DIR") is { Length: > 0 } d ? d : Path.Combine("docs", "levels");
        var runtime = new GameRuntime();
        GameSetup.Install(runtime);
        using var host = WindowHost.Open(runtime, HostOptions.Parse(["--width", "1280", "--height", "720"]), out var error);
        if (host == null)
        {
            report.Note($"level_shots: skipped, {error}");
            return;
        }
        foreach (var front in Fronts.All)
            foreach (var level in Levels)
            {
                LookShots.Load(runtime, host, front.SceneName, front.Index, level);
                LookShots.Shoot(host, dir, $"{front.Name.ToLowerInvariant()}_{level:00}.png");
            }
        report.Note($"level_shots: written to {Path.GetFullPath(dir)}");
    }
}
