using System.Diagnostics;
using FourFronts.Desktop.Window;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Menus;

namespace FourFronts.Bench;

/// <summary>
/// Frozen level 1 in the real window at 1280×720 without vsync, mid-fight (30 soldiers, 200 bullets): frames per
/// second and triangles drawn a frame, at the high render quality (shadows, weather) and then at the low one.
/// </summary>
public sealed class LevelRenderBenchmark : Benchmark
{
    const int Warmup = 60, Frames = 600, Block = 30;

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
        report.Note($"level_render: shadows {(host.Scene.CanShadow ? "available" : "not available on this GL")}");
        RenderQuality[] qualities = [RenderQuality.High, RenderQuality.Low];
        var samples = qualities.Select(_ => new List<double>()).ToArray();
        var triangles = new int[qualities.Length];
        var calls = new int[qualities.Length];
        for (var i = 0; i < Warmup; i++) frame();
        // Blocks of each quality take turns, so that both see the same load from whatever else runs on the machine.
        for (var block = 0; block < Frames / Block; block++)
            for (var q = 0; q < qualities.Length; q++)
            {
                // The game puts the stored quality into effect every frame, as the options menu would.
                Options.Quality.Write(runtime.Settings, (int)qualities[q]);
                frame();
                for (var i = 0; i < Block; i++)
                {
                    var start = Stopwatch.GetTimestamp();
                    frame();
                    samples[q].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
                triangles[q] = host.Scene.Triangles;
                calls[q] = host.Scene.DrawCalls;
            }
        for (var q = 0; q < qualities.Length; q++)
        {
            var prefix = qualities[q] == RenderQuality.High ? "level_render" : "level_render_low";
            var sorted = samples[q].Order().ToList();
            report.Note($"{prefix}: {runtime.Rendering.Visuals.Count} visuals in {calls[q]} draw calls");
            report.Figure($"{prefix}_fps_median", 1000 / sorted[sorted.Count / 2], "fps");
            report.Figure($"{prefix}_frame_p99", sorted[(int)(sorted.Count * 0.99)], "ms");
            report.Figure($"{prefix}_triangles", triangles[q], "triangles");
        }
    }
}
