/*
 * Measures Physics.Step in two scenes, one after the other, each in a runtime that is disposed
 * before the next starts. Each scene is stepped for a while first, so that the figures leave out
 * the cost of the first contacts. Timing and allocation runs then go on stepping the same world.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;

namespace FourFronts.Bench;

/// <summary>Step cost and steady-state allocation: 200 awake dynamic boxes, and a static level with movers and triggers.</summary>
public sealed class PhysicsStepBenchmark : Benchmark
{
    const float Dt = 1f / 60f;

    public override string Name => "physics-step";

    public override void Run(BenchReport report)
    {
        using (var runtime = PhysicsScenes.Start(DynamicPile))
        {
            var physics = runtime.Physics;
            // Boxes that have come to rest would otherwise be able to sleep and drop out of the
            // step's cost.
            physics.AllowSleeping = false;
            for (var i = 0; i < 120; i++) physics.Step(Dt);
            report.Figure("physics_step_200_dynamic", BenchReport.MedianMs(PhysicsScenes.Warm(() => physics.Step(Dt)), runs: 61), "ms");
            report.Figure("physics_alloc_per_step_200_dynamic", BenchReport.AllocatedBytes(() => physics.Step(Dt)), "bytes");
        }

        using (var runtime = PhysicsScenes.Start(StaticLevelWithTriggers))
        {
            var physics = runtime.Physics;
            for (var i = 0; i < 30; i++) physics.Step(Dt);
            report.Figure("physics_step_static_level", BenchReport.MedianMs(PhysicsScenes.Warm(() => physics.Step(Dt)), runs: 61), "ms");
            report.Figure("physics_alloc_per_step", BenchReport.AllocatedBytes(() => physics.Step(Dt)), "bytes");
        }
    }

    static void DynamicPile(Scene s)
    {
        PhysicsScenes.Floor(s, 60);
        for (var i = 0; i < 200; i++)
        {
            // Two layers of ten by ten: box 137 lands at x = 3.5, y = 1.6, z = -2.5. The lower
            // layer starts on the floor's top at y = 0, and the upper one falls the 0.1 m left
            // between them.
            var at = new Vector3((i % 10) * 1.5f - 7, 0.5f + (i / 100) * 1.1f, (i / 10 % 10) * 1.5f - 7);
            PhysicsScenes.Box(s, at, Vector3.One).AddComponent<RigidBody>();
        }
    }

    static void StaticLevelWithTriggers(Scene s)
    {
        PhysicsScenes.Level(s);
        for (var i = 0; i < 30; i++)
        {
            var zone = s.CreateObject("Zone");
            zone.Node.Position = new Vector3(i * 6 - 90, 1, 0);
            zone.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(2, 2, 2); });
        }
        for (var i = 0; i < 10; i++)
        {
            var body = s.CreateObject("Walker");
            // The ten walkers use the x positions of the first ten zones, so each starts inside a
            // trigger.
            body.Node.Position = new Vector3(i * 6 - 90, 0.1f, 0);
            body.AddComponent<CharacterMover>(m => m.Center = new Vector3(0, 1, 0));
        }
    }
}
