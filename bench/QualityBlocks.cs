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
    const int Warmup = 60, Frames = 600, Block = 30, SettleFrames = 3;

    /// <summary>
    /// Measures both qualities; with <paramref name="floor"/> (the render benchmark's floor), its frames take turns
    /// with them too and PREFIX_limit_fps_median and PREFIX_fraction_of_limit compare with it under the same load.
    /// </summary>
    public static void Measure(GameRuntime runtime, WindowHost host, Action frame, string prefix, BenchReport report, Action? floor = null)
    {
        report.Note($"{prefix}: shadows {(host.Scene.CanShadow ? "available" : "not available on this GL")}");
        RenderQuality[] qualities = [RenderQuality.High, RenderQuality.Low];
        var samples = qualities.Select(_ => new List<double>()).ToArray();
        var triangles = new int[qualities.Length];
        var calls = new int[qualities.Length];
        var lights = new int[qualities.Length];
        var limit = new List<double>();
        for (var i = 0; i < Warmup; i++) frame();
        for (var block = 0; block < Frames / Block; block++)
        {
            if (floor != null)
            {
                // The window shows each frame at the start of the next: show the last one before the floor's
                // frames take over, and count the wait for it to the block's last frame.
                var shown = Stopwatch.GetTimestamp();
                host.ShowDrawn();
                if (samples[^1].Count > 0) samples[^1][^1] += Stopwatch.GetElapsedTime(shown).TotalMilliseconds;
                for (var i = 0; i < Block; i++)
                {
                    var start = Stopwatch.GetTimestamp();
                    floor();
                    limit.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
            }
            for (var q = 0; q < qualities.Length; q++)
            {
                // The game puts the stored quality into effect every frame, as the options menu would.
                Options.Quality.Write(runtime.Settings, (int)qualities[q]);
                // A few frames for the change to settle: the first shadow map after one is drawn whole.
                for (var i = 0; i < SettleFrames; i++) frame();
                for (var i = 0; i < Block; i++)
                {
                    var start = Stopwatch.GetTimestamp();
                    frame();
                    samples[q].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                    // Each frame draws half of a shadow map, the halves a little apart: count the most a frame draws.
                    triangles[q] = Math.Max(triangles[q], host.Scene.Triangles);
                    calls[q] = Math.Max(calls[q], host.Scene.DrawCalls);
                    lights[q] = Math.Max(lights[q], host.Scene.PointLightsLit);
                }
            }
        }
        Options.Quality.Write(runtime.Settings, (int)RenderQuality.High);
        if (limit.Count > 0)
        {
            limit.Sort();
            var high = samples[0].Order().ToList();
            report.Figure($"{prefix}_limit_fps_median", 1000 / limit[limit.Count / 2], "fps");
            report.Figure($"{prefix}_fraction_of_limit", limit[limit.Count / 2] / high[high.Count / 2], "ratio");
        }
        for (var q = 0; q < qualities.Length; q++)
        {
            var name = qualities[q] == RenderQuality.High ? prefix : prefix + "_low";
            var sorted = samples[q].Order().ToList();
            report.Note($"{name}: {runtime.Rendering.Visuals.Count} visuals in up to {calls[q]} draw calls, up to {lights[q]} point lights");
            report.Figure($"{name}_fps_median", 1000 / sorted[sorted.Count / 2], "fps");
            report.Figure($"{name}_frame_p99", sorted[(int)(sorted.Count * 0.99)], "ms");
            report.Figure($"{name}_triangles", triangles[q], "triangles");
        }
    }
}
