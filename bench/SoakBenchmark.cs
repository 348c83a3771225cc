using System.Diagnostics;
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Game;
using FourFronts.Game.Progression;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Player;

namespace FourFronts.Bench;

/// <summary>
/// A long session without a window: Frozen missions one after another, each with a fight (the soldiers fire at
/// the player, the player fires back), then the rest of the soldiers put down and the level won. Resident memory
/// is read after a warm-up and at the end; what a mission leaves behind shows as growth per mission.
/// </summary>
public sealed class SoakBenchmark : Benchmark
{
    const int WarmUp = 200, Missions = 1000, SampleEvery = 20;

    public override string Name => "soak_rss_growth_per_mission";

    public override void Run(BenchReport report)
    {
        var runtime = new GameRuntime(new Log(), new SettingsStore());
        GameSetup.Install(runtime);
        var host = new HeadlessHost(runtime);
        for (var i = 0; i < WarmUp; i++) PlayMission(runtime, host, i);
        // Resident memory moves by megabytes as the collector and the allocator hand pages back and forth: the
        // growth is the median slope between samples taken every few missions (robust to those steps), not the
        // difference of two readings.
        var rss = new List<(double Mission, double Kb)>();
        var heap = new List<(double Mission, double Kb)>();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i <= Missions; i++)
        {
            if (i % SampleEvery == 0)
            {
                var (r, h) = Measure();
                rss.Add((i, r / 1024.0));
                heap.Add((i, h / 1024.0));
            }
            if (i < Missions) PlayMission(runtime, host, WarmUp + i);
        }
        var elapsed = clock.Elapsed;
        report.Figure("soak_rss_growth_per_mission", Slope(rss), "kB");
        report.Figure("soak_managed_growth_per_mission", Slope(heap), "kB");
        report.Figure("soak_mission_time", elapsed.TotalMilliseconds / Missions, "ms");
        runtime.Dispose();
    }

    static double Slope(List<(double X, double Y)> points)
    {
        var slopes = new List<double>();
        for (var i = 0; i < points.Count; i++)
            for (var j = i + 1; j < points.Count; j++)
                slopes.Add((points[j].Y - points[i].Y) / (points[j].X - points[i].X));
        slopes.Sort();
        return slopes[slopes.Count / 2];
    }

    static (long Rss, long Heap) Measure()
    {
        for (var i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        using var self = Process.GetCurrentProcess();
        return (self.WorkingSet64, GC.GetTotalMemory(forceFullCollection: true));
    }

    static void PlayMission(GameRuntime runtime, HeadlessHost host, int n)
    {
        var prefs = Preferences.Instance;
        prefs.EnvIndex = 1;
        prefs.Level = 1 + n % 3;
        prefs.LevelUnlock = 30;
        runtime.Scenes.LoadNow("FrozenGamePlay");
        host.RunFrame();
        var player = runtime.FindComponent<PlayerController>()!;
        player.maxHealth = player.health = 1e9f;
        var weapons = runtime.FindComponent<FourFronts.Kits.Weapons.WeaponManager>()!;
        weapons.Select(1);
        var roster = SoldierRoster.Of(runtime);
        // The fight: a second and a half of fire both ways, the player sweeping the arena.
        for (var f = 0; f < 90; f++)
        {
            player.SetLook(f * 4f, 0f);
            weapons.ActiveWeapon?.Fire();
            host.RunFrame();
        }
        weapons.ActiveWeapon?.ReleaseTrigger();
        // Then every soldier the tally feeds in goes down, until the level is won.
        for (var f = 0; f < 3000 && runtime.Scenes.ActiveName != "LevelComplete"; f++)
        {
            for (var i = roster.Live.Count - 1; i >= 0; i--)
                if (roster.Live[i].GetComponent<SoldierHealth>() is { IsDead: false } health) health.TakeDamage(1e6f, player.Node.Position, headShot: false);
            host.RunFrame();
        }
        if (runtime.Scenes.ActiveName != "LevelComplete") throw new InvalidOperationException($"mission {n} was not won");
        host.RunFrame();
    }
}
