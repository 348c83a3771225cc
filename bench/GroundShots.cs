using System.Numerics;
using FourFronts.Desktop.Window;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Game;
using FourFronts.Game.Combat;
using FourFronts.Game.Content;
using FourFronts.Kits.Player;

namespace FourFronts.Bench;

/// <summary>
/// Not a measurement: each front's ground seen from close by, saved as PNGs (docs/look/ground/shoot.sh): the
/// player stands behind a vehicle on its tracks, a grenade scorches the ground beside him, he walks off along the
/// tracks and turns to look back at his footprints. Level 1 of each front and the Frozen front's lake (level 2), and
/// the smoke of the industrial skyline, and a Frozen level at night.
/// The folder comes from GROUND_SHOTS_DIR (default docs/look/ground/now).
/// </summary>
public sealed class GroundShots : Benchmark
{
    static readonly (FrontData Front, int Level)[] Views =
        [(Fronts.All[0], 1), (Fronts.All[0], 2), (Fronts.All[1], 1), (Fronts.All[2], 1), (Fronts.All[3], 1)];

    public override string Name => "ground_shots";
    public override bool NeedsWindow => true;
    public override bool OnlyWhenNamed => true;

    public override void Run(BenchReport report)
    {
        var dir = PictureWindow.Folder("GROUND_SHOTS_DIR", "docs", "look", "ground", "now");
        using var host = PictureWindow.Open(report, Name, out var runtime);
        if (host == null) return;
        foreach (var (front, level) in Views)
        {
            LookShots.Load(runtime, host, front.SceneName, front.Index, level);
            var data = front.LevelFor(level);
            var player = runtime.FindComponent<PlayerController>()!;
            // Behind the level's first vehicle (or at the spawn), walking away from it along its tracks.
            var vehicle = data.Props.FirstOrDefault(p => p.Kind is PropKind.Truck or PropKind.Tank);
            var (x, z, yaw) = vehicle.Kind is PropKind.Truck or PropKind.Tank ? (vehicle.X, vehicle.Z, vehicle.Yaw) : (data.PlayerSpawn.X, data.PlayerSpawn.Z, data.PlayerSpawn.Yaw + 180);
            var back = new Vector2(MathF.Sin(yaw * MathF.PI / 180f), MathF.Cos(yaw * MathF.PI / 180f));
            var start = new Vector2(x, z) + back * 6f;
            player.Node.Position = new Vector3(start.X, front.Ground.Height(data, start.X, start.Y) + 0.1f, start.Y);
            player.SetLook(YawTowards(back), 0);
            Blast(runtime, host, player, new Vector3(start.X - back.Y * 3f, 0, start.Y + back.X * 3f));
            Walk(runtime, host, 2.2);
            // Round to look back over the prints, the scorch and the tracks at the vehicle.
            player.SetLook(YawTowards(-back), -22);
            for (var i = 0; i < 30; i++) host.Frame();
            LookShots.Shoot(host, dir, $"{front.Name.ToLowerInvariant()}_{level:00}_ground.png");
        }
        Skyline(runtime, host, dir);
        Night(runtime, host, dir);
        report.Note($"ground_shots: written to {Path.GetFullPath(dir)}");
    }

    /// <summary>The industrial skyline from the spawn, turned to the first chimney's smoke.</summary>
    static void Skyline(GameRuntime runtime, WindowHost host, string dir)
    {
        var front = Fronts.All[3];
        LookShots.Load(runtime, host, front.SceneName, front.Index);
        var player = runtime.FindComponent<PlayerController>()!;
        var plume = runtime.Find("Levels/Level1/Factory/Smoke0")?.Node.Position;
        if (plume is not { } at) return;
        var flat = new Vector2(at.X - player.Node.Position.X, at.Z - player.Node.Position.Z);
        player.SetLook(YawTowards(Vector2.Normalize(flat)), 12);
        for (var i = 0; i < 60; i++) host.Frame();
        LookShots.Shoot(host, dir, "industrial_skyline.png");
    }

    /// <summary>The first night level of the Frozen front from its spawn: the falling snow as dark as the night round it.</summary>
    static void Night(GameRuntime runtime, WindowHost host, string dir)
    {
        var front = Fronts.All[0];
        var level = front.Levels.FirstOrDefault(l => front.TimeOf(l) == TimeOfDay.Night);
        if (level == null) return;
        LookShots.Load(runtime, host, front.SceneName, front.Index, level.Number);
        Walk(runtime, host, 1.5);
        LookShots.Shoot(host, dir, $"frozen_{level.Number:00}_night.png");
    }

    /// <summary>The player's yaw, in degrees, that looks along <paramref name="flat"/> (yaw 0 looks along −Z).</summary>
    static float YawTowards(Vector2 flat) => MathF.Atan2(-flat.X, -flat.Y) * 180f / MathF.PI;

    static void Blast(GameRuntime runtime, WindowHost host, PlayerController player, Vector3 at)
    {
        var ground = player.Node.Position.Y;
        var grenade = runtime.Spawn(GrenadeTemplate.Create(), at with { Y = ground + 0.2f }, Quaternion.Identity);
        grenade.Show();
        grenade.GetComponent<Kits.Weapons.ThrownGrenade>()!.Explode();
        host.Frame();
    }

    static void Walk(GameRuntime runtime, WindowHost host, double seconds)
    {
        var t = runtime.Clock.UnscaledTime;
        var script = new InputScriptPlayer(runtime, InputScript.Parse($"at {t + 0.05:0.###} key down w\nat {t + seconds:0.###} key up w"));
        host.BeforeFrame = script.Advance;
        var end = runtime.Clock.Time + seconds + 0.3;
        while (runtime.Clock.Time < end) host.Frame();
        host.BeforeFrame = null;
    }
}
