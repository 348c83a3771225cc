/*
 * Times a frame of the fight that LevelBenchSetup prepares, and counts its allocations, with no
 * window. Install must come first, since it registers the scene that Start loads; the action Start
 * returns fires the gun and steps the runtime once.
 */
using FourFronts.Engine;
using FourFronts.Kits.Enemies;

namespace FourFronts.Bench;

/// <summary>The headless cost of one frame of Frozen play: 30 soldiers fighting the player and 200 bullets in flight.</summary>
public sealed class LevelFrameBenchmark : Benchmark
{
    public override string Name => "level_frame";

    public override void Run(BenchReport report)
    {
        var runtime = new GameRuntime();
        LevelBenchSetup.Install(runtime);
        var frame = LevelBenchSetup.Start(runtime, () => runtime.Frame(1f / 60f));
        var fighting = 0;
        foreach (var s in SoldierRoster.Of(runtime).Live) if (s.State is SoldierState.Fight or SoldierState.Chase or SoldierState.TakeCover) fighting++;
        report.Note($"level_frame: {SoldierRoster.Of(runtime).Live.Count} soldiers alive, {fighting} fighting");
        // The fight goes on while it is timed, for 151 frames or about 2.5 seconds, so the count
        // noted above is that of its start.
        report.Figure("level_frame_30_enemies", BenchReport.MedianMs(frame, runs: 121, warmup: 30), "ms");
        report.Figure("level_frame_alloc", BenchReport.AllocatedBytes(frame, warmup: 10), "bytes");
        if (runtime.HookFailures.Count > 0) report.Note($"level_frame: {runtime.HookFailures.Count} hook failures, first: {runtime.HookFailures[0].Message}");
    }
}
