using System.Diagnostics;
using FourFronts.Desktop.Window;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Kits.Enemies;

namespace FourFronts.Bench;

/// <summary>
/// The level with the most soldiers fighting at once in the real window at 1280×720 without vsync, its wave in the
/// fight and 200 bullets in flight: frames per second. Compare with the render benchmark's floor
/// (run both in one go: <c>render level_render_busiest</c>).
/// </summary>
public sealed class LevelBusiestRenderBenchmark : Benchmark
{
    const int Warmup = 60, Frames = 600;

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
        for (var i = 0; i < Warmup; i++) frame();
        var samples = new double[Frames];
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(samples);
        report.Note($"level_render_busiest: {choice.Name}, {LevelBusiestFrameBenchmark.Fighting(live)} soldiers fighting, {runtime.Rendering.Visuals.Count} visuals in {host.Scene.DrawCalls} draw calls");
        report.Figure("level_render_busiest_fps_median", 1000 / samples[Frames / 2], "fps");
        report.Figure("level_render_busiest_frame_p99", samples[(int)(Frames * 0.99)], "ms");
    }
}
