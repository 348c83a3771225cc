using System.Diagnostics;
using FourFronts.Desktop.Rendering;
using FourFronts.Desktop.Window;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Bench;

/// <summary>
/// Frames of the real window loop (game frame, 3D view, HUD, sun shadows) at 1280×720 without vsync, at the high
/// render quality and at the low one (no shadows), and, as the floor to compare with, the same geometry and the
/// same shadow pass drawn with nothing but one instanced call per mesh and material.
/// </summary>
public sealed class RenderBenchmark : Benchmark
{
    const int Warmup = 120, Frames = 900, Block = 30;

    public override string Name => "render";
    public override bool NeedsWindow => true;

    public override void Run(BenchReport report)
    {
        var runtime = new GameRuntime();
        runtime.Scenes.Catalog.Add(RenderBenchScene.Name, RenderBenchScene.Build);
        var options = HostOptions.Parse(["--no-vsync", "--width", "1280", "--height", "720"]);
        using var host = WindowHost.Open(runtime, options, out var error);
        if (host == null)
        {
            report.Note($"render: skipped, {error}");
            return;
        }
        runtime.Scenes.LoadNow(RenderBenchScene.Name);

        Action frame = () => host.Frame();
        for (var i = 0; i < Warmup; i++) frame();
        host.ShowDrawn();
        using var minimal = new MinimalFrame(runtime);
        // Blocks of each kind take turns, so all see the same load from whatever else runs on the machine.
        var (full, limit, low) = (new List<double>(), new List<double>(), new List<double>());
        int calls = 0, triangles = 0, lowTriangles = 0;
        for (var block = 0; block < Frames / Block; block++)
        {
            runtime.Rendering.Quality = RenderQuality.High;
            // A few frames for the change to settle: the first shadow map after one is drawn whole.
            for (var i = 0; i < 3; i++) frame();
            Time(Block, frame, full);
            // Each frame draws half of a shadow map, the halves a little apart: keep the most a frame draws.
            (calls, triangles) = (Math.Max(calls, host.Scene.DrawCalls), Math.Max(triangles, host.Scene.Triangles));
            frame();
            (calls, triangles) = (Math.Max(calls, host.Scene.DrawCalls), Math.Max(triangles, host.Scene.Triangles));
            runtime.Rendering.Quality = RenderQuality.Low;
            frame();
            Time(Block, frame, low);
            lowTriangles = host.Scene.Triangles;
            // The window shows each frame at the start of the next; show the last one before the floor's frames
            // take over, and count the wait for it to the block's last frame.
            var shown = Stopwatch.GetTimestamp();
            host.ShowDrawn();
            low[^1] += Stopwatch.GetElapsedTime(shown).TotalMilliseconds;
            Time(Block, minimal.Frame, limit);
        }
        runtime.Rendering.Quality = RenderQuality.High;
        full.Sort();
        limit.Sort();
        low.Sort();
        report.Note($"render: {runtime.Rendering.Visuals.Count} visuals in {calls} draw calls (shadows included), {host.Scene.Instances} drawn");
        report.Figure("render_fps_median", 1000 / Median(full), "fps");
        report.Figure("render_frame_p99", Percentile(full, 0.99), "ms");
        report.Figure("render_triangles", triangles, "triangles");
        report.Figure("render_limit_fps_median", 1000 / Median(limit), "fps");
        report.Figure("render_fraction_of_limit", Median(limit) / Median(full), "ratio");
        report.Figure("render_low_fps_median", 1000 / Median(low), "fps");
        report.Figure("render_low_frame_p99", Percentile(low, 0.99), "ms");
        report.Figure("render_low_triangles", lowTriangles, "triangles");
        report.Figure("render_frame_allocated", BenchReport.AllocatedBytes(() => host.Frame()), "bytes");
    }

    static void Time(int frames, Action frame, List<double> into)
    {
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            into.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    static double Median(List<double> sorted) => sorted[sorted.Count / 2];
    static double Percentile(List<double> sorted, double p) => sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * p))];
}
