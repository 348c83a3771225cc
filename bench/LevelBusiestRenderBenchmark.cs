using FourFronts.Desktop.Window;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Kits.Enemies;

namespace FourFronts.Bench;

/// <summary>
/// The level with the most soldiers fighting at once in the real window at 1280×720 without vsync, its wave in the
/// fight and 200 bullets in flight: frames per second and triangles, at the high and the low quality, and the
/// render benchmark's floor drawn in turns with them (level_render_busiest_fraction_of_limit).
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
        report.Note($"level_render_busiest: {choice.Name}, {LevelBusiestFrameBenchmark.Fighting(live)} of {live.Count} soldiers fighting, {LevelBenchSetup.BulletsInFlight(runtime)} bullets in flight");
        // The render benchmark's floor, in turns with the level's frames, for a fraction under the same load.
        var floorScene = new GameRuntime();
        floorScene.Scenes.Catalog.Add(RenderBenchScene.Name, RenderBenchScene.Build);
        floorScene.Scenes.LoadNow(RenderBenchScene.Name);
        using var floor = new MinimalFrame(floorScene);
        QualityBlocks.Measure(runtime, host, frame, "level_render_busiest", report, floor.Frame);
        report.Note($"level_render_busiest: at the end {LevelBusiestFrameBenchmark.Fighting(live)} of {live.Count} fighting, {LevelBenchSetup.BulletsInFlight(runtime)} bullets in flight");
    }
}
