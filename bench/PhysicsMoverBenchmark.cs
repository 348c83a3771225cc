/*
 * Times MoveAll, which pushes a grid of walkers through the level by a sixtieth of a second per
 * call. The scene callback fills the movers list that MoveAll later walks. Warm-up, timed and
 * allocation runs share the step counter and positions, so each continues where the last ended.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;

namespace FourFronts.Bench;

/// <summary>One physics step of 50 character bodies walking under gravity through a level of 2,000 colliders.</summary>
public sealed class PhysicsMoverBenchmark : Benchmark
{
    public override string Name => "physics-mover";

    public override void Run(BenchReport report)
    {
        var movers = new List<CharacterMover>();
        using var runtime = PhysicsScenes.Start(s =>
        {
            PhysicsScenes.Level(s);
            for (var i = 0; i < 50; i++)
            {
                var o = s.CreateObject("Walker");
                // Ten columns and five rows, 15 m apart: walker 23 starts at x = -25, z = -5.
                o.Node.Position = new Vector3((i % 10) * 15 - 70, 0.05f, (i / 10) * 15 - 35);
                movers.Add(o.AddComponent<CharacterMover>(m => { m.Radius = 0.4f; m.Height = 1.8f; m.Center = new Vector3(0, 0.9f, 0); }));
            }
        });
        var step = 0;
        void MoveAll()
        {
            step++;
            for (var i = 0; i < movers.Count; i++)
            {
                // Walkers head 0.7 rad apart and turn 0.01 rad per call, so their paths curve.
                var angle = i * 0.7f + step * 0.01f;
                var motion = new Vector3(MathF.Cos(angle) * 5f, -2f, MathF.Sin(angle) * 5f) / 60f;
                movers[i].Move(motion);
            }
        }

        report.Figure("character_move_50", BenchReport.MedianMs(PhysicsScenes.Warm(MoveAll), runs: 61), "ms");
        report.Figure("physics_alloc_character_move_50", BenchReport.AllocatedBytes(MoveAll), "bytes");
    }
}
