using System.Diagnostics;
using FourFronts.Desktop.Window;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Menus;

namespace FourFronts.Bench;

/// <summary>
/// Frozen level 1 in the real window at 1280×720 without vsync, mid-fight (30 soldiers, 200 bullets): frames per
/// second and triangles drawn a frame, at the high render quality (shadows, weather) and at the low one.
/// </summary>
public sealed class LevelRenderBenchmark : Benchmark
{
    public override string Name => "level_render";
    public override bool NeedsWindow => true;

    public override void Run(BenchReport report)
    {
        var runtime = new GameRuntime();
        LevelBenchSetup.Install(runtime);
        var options = HostOptions.Parse(["--no-vsync", "--width", "1280", "--height", "720"]);
        using var host = WindowHost.Open(runtime, options, out var error);
        if (host == null)
        {
            report.Note($"level_render: skipped, {error}");
            return;
        }
        var frame = LevelBenchSetup.Start(runtime, () => host.Frame());
        report.Note($"level_render: {LevelBenchSetup.BulletsInFlight(runtime)} bullets in flight");
        QualityBlocks.Measure(runtime, host, frame, "level_render", report);
    }
}
