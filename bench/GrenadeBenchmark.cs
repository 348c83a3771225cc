/*
 * Measures a grenade going off among soldiers and crates, both as a whole frame and as the blast
 * by itself. Run loads the scene, adds the soldiers, lets everything settle and throws once, then
 * takes grenades in turn from the weapon's own Bullets and blows them up at one fixed point. The
 * index into that list is shared by the closures, so it runs on from one figure to the next.
 * MedianOfBlasts resets the crates before each timed blast.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Game;
using FourFronts.Game.Progression;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Player;
using FourFronts.Kits.Weapons;

namespace FourFronts.Bench;

/// <summary>
/// The frame of a grenade blast in Frozen level 1: 30 soldiers and 50 loose crates round the blast, which reaches
/// a good part of them (radius, cover line to each, a push for every crate), on top of the level's own frame.
/// </summary>
public sealed class GrenadeBenchmark : Benchmark
{
    const string SceneName = "GrenadeBench";
    public override string Name => "grenade_explosion_frame";

    public override void Run(BenchReport report)
    {
        var runtime = new GameRuntime();
        GameSetup.Install(runtime);
        runtime.Scenes.Catalog.Add(SceneName, scene =>
        {
            Game.Scenes.GamePlaySceneBuilder.Build(scene, Game.Content.Fronts.Frozen);
            for (var i = 0; i < 50; i++)
            {
                var crate = scene.CreateObject("BenchCrate" + i);
                // Five rows of ten, by integer division: crate 37 is in column 7 of row 3, at x
                // 6.2, y 0.75, z 19.2.
                crate.Node.Position = new Vector3(-12f + i % 10 * 2.6f, 0.6f + i / 10 * 0.05f, 12f + i / 10 * 2.4f);
                crate.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.8f));
                crate.AddComponent<RigidBody>(b => b.Mass = 20f);
            }
        });
        var prefs = Preferences.Instance;
        prefs.EnvIndex = 1;
        prefs.Level = 1;
        runtime.Scenes.LoadNow(SceneName);
        runtime.Frame(1f / 60f);
        var player = runtime.FindComponent<PlayerController>()!;
        player.maxHealth = player.health = 1e9f;
        var tally = EnemyLeft.instance!;
        for (var i = 0; i < 30; i++)
        {
            // Three rows of ten, x from -14 to 13 and z from 6 to 14, so the blast centre at z 12
            // lies among them.
            var at = new Vector3(-14f + i % 10 * 3f, 1.5f, 6f + i / 10 * 4f);
            var soldier = runtime.Spawn(tally.enemyPrefab[0], at, Quaternion.Identity, tally.Owner);
            // Health enough for every blast of the run: the frame measured is one with all of them standing.
            var health = soldier.GetComponent<SoldierHealth>()!;
            health.maxHealth = health.health = 1e9f;
        }
        var grenade = runtime.FindComponent<WeaponManager>()!.GrenadeWeapon!;
        // Positions are recorded before the settling frames below; MedianOfBlasts puts the crates
        // back to these.
        var crates = new List<(RigidBody Body, Vector3 At)>();
        for (var i = 0; i < 50; i++)
            if (runtime.Find("BenchCrate" + i)?.GetComponent<RigidBody>() is { } body) crates.Add((body, body.Node.Position));
        runtime.Settings.SetInt(Game.Economy.Balances.GrenadesKey, 1_000_000);
        for (var i = 0; i < 120; i++) runtime.Frame(1f / 60f);   // the soldiers and crates settle
        // A refused throw ends the run here, before any figure is printed.
        Assert(grenade.ThrowNow(), "the grenade would not throw");
        var blasts = grenade.Bullets;
        var next = 0;
        var centre = new Vector3(0f, 0.3f, 12f);
        Action blastFrame = () =>
        {
            Blast(blasts[next++ % blasts.Count], centre);
            runtime.Frame(1f / 60f);
        };
        var reached = 0;
        blastFrame();
        // blastFrame has already moved next on, so next - 1 is the grenade that just went off.
        reached = blasts[(next - 1) % blasts.Count].GetComponent<ThrownGrenade>()!.LastBlastHurt;
        var pushed = blasts[(next - 1) % blasts.Count].GetComponent<ThrownGrenade>()!.LastBlastPushed;
        report.Note($"grenade_explosion_frame: the blast reaches {reached} damageable things and pushes {pushed} bodies");
        report.Figure("grenade_explosion_frame", MedianOfBlasts(runtime, crates, blastFrame, runs: 61), "ms");
        // From here the crates are no longer put back, so these blasts meet them where earlier
        // ones left them.
        report.Figure("grenade_explosion_alloc", BenchReport.AllocatedBytes(blastFrame, warmup: 5), "bytes");
        // No frame runs between these 71 blasts, so the figure leaves out what the frame adds.
        report.Figure("grenade_blast_alone", BenchReport.MedianMs(() => Blast(blasts[next++ % blasts.Count], centre), runs: 61, warmup: 10), "ms");
        if (runtime.HookFailures.Count > 0) report.Note($"grenade_explosion_frame: {runtime.HookFailures.Count} hook failures, first: {runtime.HookFailures[0].Message}");
    }

    static void Blast(SceneObject grenade, Vector3 at)
    {
        var g = grenade.GetComponent<ThrownGrenade>()!;
        g.Launch(at, Vector3.Zero);
        g.Explode();
    }

    /// <summary>The median of single blast frames, each among crates put back at rest first (the putting back is not timed).</summary>
    static double MedianOfBlasts(GameRuntime runtime, List<(RigidBody Body, Vector3 At)> crates, Action blastFrame, int runs)
    {
        var samples = new double[runs];
        // The first five rounds are warm-up: round 5 fills samples[0] and, with 61 runs, round 65
        // fills samples[60].
        for (var i = 0; i < runs + 5; i++)
        {
            foreach (var (body, at) in crates)
            {
                body.MovePosition(at);
                // Without this a crate could keep its speed from the last blast and drift from its
                // place during the untimed frames.
                body.Velocity = body.AngularVelocity = Vector3.Zero;
            }
            for (var f = 0; f < 3; f++) runtime.Frame(1f / 60f);
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            blastFrame();
            if (i >= 5) samples[i - 5] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(samples);
        return samples[runs / 2];
    }

    static void Assert(bool ok, string message)
    {
        if (!ok) throw new InvalidOperationException(message);
    }
}
