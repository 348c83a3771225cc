/*
 * Measures line casts and gathering ray casts against the shared static level. The segments are
 * drawn once into the from and to arrays before any timing, so Cast and CastAll repeat identical
 * queries and random numbers cost nothing in the figures. The local functions share those arrays,
 * and the physics world is only queried, never stepped.
 */
using System.Numerics;
using FourFronts.Engine.Physics;

namespace FourFronts.Bench;

/// <summary>A frame's worth of bullet segments (1,000 line casts of 6 m) over a level of 2,000 static colliders.</summary>
public sealed class PhysicsQueriesBenchmark : Benchmark
{
    public override string Name => "physics-queries";

    public override void Run(BenchReport report)
    {
        using var runtime = PhysicsScenes.Start(PhysicsScenes.Level);
        var physics = runtime.Physics;
        // The fixed seed gives the same segments on every run, which keeps figures comparable.
        var rng = new Random(3);
        var from = new Vector3[1000];
        var to = new Vector3[1000];
        for (var i = 0; i < from.Length; i++)
        {
            from[i] = new Vector3(rng.NextSingle() * 180 - 90, 0.5f + rng.NextSingle() * 2, rng.NextSingle() * 180 - 90);
            var dir = Vector3.Normalize(new Vector3(rng.NextSingle() - 0.5f, (rng.NextSingle() - 0.5f) * 0.2f, rng.NextSingle() - 0.5f));
            to[i] = from[i] + dir * 6f;
        }
        // Counts over warm-up, timed and allocation runs together, so the total depends on how
        // many warm-up runs fitted in.
        var hits = 0;
        void Cast()
        {
            for (var i = 0; i < from.Length; i++)
                if (physics.Linecast(from[i], to[i], out _)) hits++;
        }
        var all = new List<RayHit>();
        void CastAll()
        {
            for (var i = 0; i < 100; i++) physics.RaycastAll(from[i], to[i] - from[i], all, 30f);
        }

        report.Figure("linecast_1000_over_2000_static", BenchReport.MedianMs(PhysicsScenes.Warm(Cast)), "ms");
        report.Figure("physics_alloc_1000_linecasts", BenchReport.AllocatedBytes(Cast), "bytes");
        report.Figure("physics_alloc_100_raycast_all", BenchReport.AllocatedBytes(CastAll), "bytes");
        report.Note($"linecasts: {hits} hits over all runs");
    }
}
