using System.Numerics;
using FourFronts.Engine;
using FourFronts.Kits.Enemies;

namespace FourFronts.Bench;

/// <summary>
/// The headless cost of one frame of the level with the most soldiers fighting at once, as its table has it (its
/// own wave, no extra soldiers), with 200 bullets in flight.
/// </summary>
public sealed class LevelBusiestFrameBenchmark : Benchmark
{
    public override string Name => "level_frame_busiest";

    public override void Run(BenchReport report)
    {
        var choice = LevelChoice.Busiest();
        var runtime = new GameRuntime();
        LevelBenchSetup.Install(runtime, choice.Front, choice.Level);
        var frame = LevelBenchSetup.Start(runtime, () => runtime.Frame(1f / 60f), choice.Env, choice.Level.Number, extraSoldiers: 0);
        var live = SoldierRoster.Of(runtime).Live;
        BringIntoTheFight(runtime, frame);
        var tally = FourFronts.Game.Progression.EnemyLeft.instance!;
        report.Note($"level_frame_busiest: {choice.Name}, {live.Count} soldiers alive, {Fighting(live)} fighting, {tally.currentEnemyCount} down, {tally.HeldBackCount} held back, {LevelBenchSetup.BulletsInFlight(runtime)} bullets in flight");
        report.Figure("level_frame_busiest", BenchReport.MedianMs(frame, runs: 121, warmup: 30), "ms");
        report.Figure("level_frame_busiest_alloc", BenchReport.AllocatedBytes(frame, warmup: 10), "bytes");
        report.Note($"level_frame_busiest: at the end {Fighting(live)} of {live.Count} fighting, {LevelBenchSetup.BulletsInFlight(runtime)} bullets in flight");
        if (runtime.HookFailures.Count > 0) report.Note($"level_frame_busiest: {runtime.HookFailures.Count} hook failures, first: {runtime.HookFailures[0].Message}");
    }

    /// <summary>
    /// Stands the level's wave in an arc 14 to 22 m in front of the player, facing him, and runs until every soldier
    /// is fighting (or 30 s have gone): the moment of the level with the most soldiers in the fight at once.
    /// </summary>
    internal static void BringIntoTheFight(GameRuntime runtime, Action frame)
    {
        var live = SoldierRoster.Of(runtime).Live;
        var player = runtime.FindWithTag("Player")!.Node;
        var centre = player.Position;
        for (var s = 0; s < live.Count; s++)
        {
            var a = (s / (float)Math.Max(1, live.Count) - 0.5f) * MathF.PI * 0.8f;
            var r = 14f + s % 3 * 4f;
            live[s].Node.Position = new Vector3(centre.X + MathF.Sin(a) * r, centre.Y + 1.2f, centre.Z - MathF.Cos(a) * r);
            live[s].Node.Rotation = Quaternion.CreateFromAxisAngle(Axes.Up, MathF.PI + a);
        }
        for (var i = 0; i < 60 * 30 && Fighting(live) < live.Count; i++) frame();
    }

    internal static int Fighting(IReadOnlyList<SoldierBrain> live)
    {
        var n = 0;
        for (var i = 0; i < live.Count; i++) if (live[i].Fighting) n++;
        return n;
    }
}
