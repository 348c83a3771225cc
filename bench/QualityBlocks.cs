using System.Diagnostics;
using FourFronts.Desktop.Window;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Menus;

namespace FourFronts.Bench;

/// <summary>
/// Frames of a level in the window at the high render quality (shadows, weather) and at the low one, in blocks
/// that take turns so that both see the same load from whatever else runs on the machine: frames per second,
/// the slowest frames and the triangles drawn a frame, as PREFIX_... and PREFIX_low_....
/// </summary>
static class QualityBlocks
{
    const int Warmup = 60, Frames = 600, Block = 30;

    public static void Measure(GameRuntime runtime, WindowHost host, Action frame, string prefix, BenchReport report)
    {
        report.Note($"{prefix}: shadows {(host.Scene.CanShadow ? "available" : "not available on this GL")}");
        RenderQuality[] qualities = [RenderQuality.High, RenderQuality.Low];
        var samples = qualities.Select(_ => new List<double>()).ToArray();
        var triangles = new int[qualities.Length];
        var calls = new int[qualities.Length];
        for (var i = 0; i < Warmup; i++) frame();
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
                    // The shadow pass runs every other frame: count the most a frame draws.
                    triangles[q] = Math.Max(triangles[q], host.Scene.Triangles);
                    calls[q] = Math.Max(calls[q], host.Scene.DrawCalls);
                }
            }
        Options.Quality.Write(runtime.Settings, (int)RenderQuality.High);
        for (var q = 0; q < qualities.Length; q++)
        {
            var name = qualities[q] == RenderQuality.High ? prefix : prefix + "_low";
            var sorted = samples[q].Order().ToList();
            report.Note($"{name}: {runtime.Rendering.Visuals.Count} visuals in up to {calls[q]} draw calls");
            report.Figure($"{name}_fps_median", 1000 / sorted[sorted.Count / 2], "fps");
            report.Figure($"{name}_frame_p99", sorted[(int)(sorted.Count * 0.99)], "ms");
            report.Figure($"{name}_triangles", triangles[q], "triangles");
        }
    }
}
