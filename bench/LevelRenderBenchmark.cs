using System.Diagnostics;
using FourFronts.Desktop.Window;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;

namespace FourFronts.Bench;

/// <summary>Frozen level 1 in the real window at 1280×720 without vsync, mid-fight (30 soldiers, 200 bullets): frames per second.</summary>
public sealed class LevelRenderBenchmark : Benchmark
{
    const int Warmup = 60, Frames = 600;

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
        for (var i = 0; i < Warmup; i++) frame();
        var samples = new double[Frames];
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(samples);
        report.Note($"level_render: {runtime.Rendering.Visuals.Count} visuals in {host.Scene.DrawCalls} draw calls");
        report.Figure("level_render_fps_median", 1000 / samples[Frames / 2], "fps");
        report.Figure("level_render_frame_p99", samples[(int)(Frames * 0.99)], "ms");
    }
}
