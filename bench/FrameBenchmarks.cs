/*
 * Measures the engine's frame loop in two separate runtimes, so that neither load shows in the
 * other's figures. The first holds 10,000 components that each do a tiny update; the second holds
 * 10,000 routines and gives both the time and the allocation of a frame. NewRuntime loads a game
 * with a single scene, which the benchmark then steps by fixed sixtieths of a second.
 */
using System.Collections;
using FourFronts.Engine;

namespace FourFronts.Bench;

/// <summary>The frame loop's own cost: many updating components, many waiting routines, and what a steady frame allocates.</summary>
public sealed class FrameBenchmarks : Benchmark
{
    public override string Name => "frame";

    sealed class Spinner : Component
    {
        public float Angle;
        protected internal override void OnUpdate() => Angle += Time.DeltaTime;
    }

    sealed class Patient : Component
    {
        public IEnumerator Idle()
        {
            while (true)
            {
                // A million seconds outlasts the 62 frames run here, about one second of game
                // time, so this routine stays waiting throughout.
                yield return Wait.Seconds(1e6f);
            }
        }

        public IEnumerator EveryFrame()
        {
            while (true) yield return null;
        }
    }

    static GameRuntime NewRuntime(Action<Scene> build)
    {
        var runtime = new GameRuntime();
        runtime.Scenes.Catalog.Add("Bench", s => build(s));
        runtime.Scenes.LoadNow("Bench");
        return runtime;
    }

    public override void Run(BenchReport report)
    {
        var components = NewRuntime(s =>
        {
            for (var i = 0; i < 10_000; i++) s.CreateObject("S" + i).AddComponent<Spinner>();
        });
        report.Figure("frame_10k_components", BenchReport.MedianMs(() => components.Frame(1f / 60f), runs: 41, warmup: 10), "ms");

        var routines = NewRuntime(s => { });
        var scene = routines.Scenes.Active!;
        for (var i = 0; i < 10_000; i++)
        {
            var p = scene.CreateObject("R" + i).AddComponent<Patient>();
            // Even numbers wait and odd ones resume every frame: 5,000 of each.
            p.StartRoutine(i % 2 == 0 ? p.Idle() : p.EveryFrame());
        }
        report.Figure("routines_10k", BenchReport.MedianMs(() => routines.Frame(1f / 60f), runs: 41, warmup: 10), "ms");
        report.Figure("alloc_per_frame", BenchReport.AllocatedBytes(() => routines.Frame(1f / 60f), warmup: 10), "bytes");
    }
}
