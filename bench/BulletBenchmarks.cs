using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Game.Combat;
using FourFronts.Kits.Weapons;

namespace FourFronts.Bench;

/// <summary>What pooled bullets cost: a frame with 200 in flight over a walled yard, and what a frame with a shot allocates.</summary>
public sealed class BulletBenchmarks : Benchmark
{
    public override string Name => "bullets";

    public override void Run(BenchReport report)
    {
        Weapon gun = null!;
        var runtime = new GameRuntime();
        runtime.Scenes.Catalog.Add("Yard", scene =>
        {
            for (var i = 0; i < 100; i++)
            {
                var wall = scene.CreateObject("Wall" + i);
                wall.Node.Position = new Vector3((i % 10 - 5) * 12f, 1.5f, -600f - i / 10 * 12f);
                wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(4f, 3f, 0.3f));
            }
            gun = scene.CreateObject("Gun").AddComponent<Weapon>(w =>
            {
                w.bulletTemplate = BulletTemplate.Create(livingTime: 100f);
                w.bulletPoolSize = 200;
                w.roundsPerMinute = 60f * 60f;
                w.bulletsPerClip = w.bulletsLeft = int.MaxValue / 2;
                w.drawTime = 0f;
            });
            gun.Owner.Node.Position = new Vector3(0f, 1.5f, 0f);
        });
        runtime.Scenes.LoadNow("Yard");
        runtime.Frame(1f / 60f);

        void ShotFrame()
        {
            gun.Fire();
            runtime.Frame(1f / 60f);
        }

        // Fill the ring: 200 bullets in the air, none has reached the walls yet.
        for (var i = 0; i < 200; i++) ShotFrame();
        var flying = 0;
        foreach (var b in gun.Bullets) if (b.ActiveSelf) flying++;
        report.Figure("bullets_in_flight", flying, "bullets");

        // From here each shot takes a bullet that is still in flight and starts it over.
        report.Figure("bullets_200_in_flight_frame", BenchReport.MedianMs(ShotFrame, runs: 61, warmup: 20), "ms");
        report.Figure("bullets_alloc_per_shot_frame", BenchReport.AllocatedBytes(ShotFrame, warmup: 20), "bytes");
        var idle = BenchReport.AllocatedBytes(() => runtime.Frame(1f / 60f), warmup: 5);
        report.Figure("bullets_alloc_per_flight_frame", idle, "bytes");
    }
}
