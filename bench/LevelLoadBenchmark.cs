using System.Diagnostics;
using FourFronts.Engine;
using FourFronts.Game;
using FourFronts.Game.Scenes;

namespace FourFronts.Bench;

/// <summary>
/// The background build of the largest level of the fronts' tables, as the loading screen runs it: from the start
/// of the build on its worker thread until the scene is ready to show. Also the whole front's scene, for scale.
/// </summary>
public sealed class LevelLoadBenchmark : Benchmark
{
    public override string Name => "level_load";

    public override void Run(BenchReport report)
    {
        var choice = LevelChoice.Largest();
        var runtime = new GameRuntime();
        GameSetup.Install(runtime);
        runtime.Scenes.Catalog.Add("LargestLevel", scene => GamePlaySceneBuilder.Build(scene, choice.Front with { Levels = [choice.Level] }));
        runtime.Scenes.Catalog.Add("LargestFront", scene => GamePlaySceneBuilder.Build(scene, choice.Front));
        report.Note($"level_load: {choice.Name}, {choice.Level.Props.Length} props, {choice.Level.Enemies.Length} spawn points");
        report.Figure("level_load_ms", Median(runtime, "LargestLevel"), "ms");
        report.Figure("level_load_front_ms", Median(runtime, "LargestFront"), "ms");
    }

    static double Median(GameRuntime runtime, string scene)
    {
        var samples = new double[7];
        for (var i = -2; i < samples.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            var op = runtime.Scenes.LoadInBackground(scene);
            op.AllowActivation = false;
            // The worker's progress is published at the end of a frame on the update thread, as in the loading screen.
            while (op.Progress < 0.9f && op.Failure == null) runtime.Frame(1f / 60f);
            if (op.Failure != null) throw new InvalidOperationException($"building {scene} failed", op.Failure);
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (i >= 0) samples[i] = ms;
            op.AllowActivation = true;
            runtime.Frame(1f / 60f);
            runtime.Frame(1f / 60f);
        }
        Array.Sort(samples);
        return samples[samples.Length / 2];
    }
}
