using FourFronts.Desktop.Window;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Kits.Enemies;

namespace FourFronts.Bench;

/// <summary>
/// The level with the most soldiers fighting at once in the real window at 1280×720 without vsync, its wave in the
/// fight and 200 bullets in flight: frames per second and triangles, at the high and the low quality. Compare with the render benchmark's floor
/// (run both in one go: <c>render level_render_busiest</c>).
/// </summary>
public sealed class LevelBusiestRenderBenchmark : Benchmark
{
    public override string Name => "level_render_busiest";
    public override bool NeedsWindow => true;

    public override void Run(BenchReport report)
    {
        var choice = LevelChoice.Busiest();
        var runtime = new GameRuntime();
        LevelBenchSetup.Install(runtime, choice.Front, choice.Level);
        var options = HostOptions.Parse(["--no-vsync", "--width", "1280", "--height", "720"]);
        using var host = WindowHost.Open(runtime, options, out var error);
        if (host == null)
        {
            report.Note($"level_render_busiest: skipped, {error}");
            return;
        }
        var frame = LevelBenchSetup.Start(runtime, () => host.Frame(), choice.Env, choice.Level.Number, extraSoldiers: 0);
        var live = SoldierRoster.Of(runtime).Live;
        LevelBusiestFrameBenchmark.BringIntoTheFight(runtime, frame);
        report.Note($"level_render_busiest: {choice.Name}, {LevelBusiestFrameBenchmark.Fighting(live)} soldiers fighting");
        QualityBlocks.Measure(runtime, host, frame, "level_render_busiest", report);
    }
}
