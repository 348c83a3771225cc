using System.Numerics;
using FourFronts.Desktop.Window;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Rendering;
using FourFronts.Game;
using FourFronts.Game.Combat;
using FourFronts.Game.Menus;
using FourFronts.Game.Progression;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Player;
using FourFronts.Kits.Weapons;

namespace FourFronts.Bench;

/// <summary>
/// Not a measurement: the same views of the game saved as PNGs, so that a change to the look can be seen side by
/// side with the pictures before it (docs/look/shoot.sh). Level 1 of each front at its start, an enemy up close,
/// the weapon aimed and an explosion. The folder comes from LOOK_SHOTS_DIR (default docs/look/now);
/// LOOK_QUALITY=low takes them at the low render quality.
/// </summary>
public sealed class LookShots : Benchmark
{
    static readonly (string Scene, int Env, string File)[] Fronts =
    [
        ("FrozenGamePlay", 1, "frozen_start.png"),
        ("DesertGamePlay", 2, "desert_start.png"),
        ("JungleGamePlay", 3, "jungle_start.png"),
        ("IndustrialGamePlay", 4, "industrial_start.png"),
    ];

    public override string Name => "look_shots";
    public override bool NeedsWindow => true;
    public override bool OnlyWhenNamed => true;

    public override void Run(BenchReport report)
    {
        var dir = PictureWindow.Folder("LOOK_SHOTS_DIR", "docs", "look", "now");
        using var host = PictureWindow.Open(report, Name, out var runtime, r =>
        {
            if (Environment.GetEnvironmentVariable("LOOK_QUALITY") is "low") Options.Quality.Write(r.Settings, (int)RenderQuality.Low);
        });
        if (host == null) return;
        foreach (var (scene, env, file) in Fronts)
        {
            if (runtime.Scenes.Catalog.IndexOf(scene) < 0) continue;
            Load(runtime, host, scene, env);
            Shoot(host, dir, file);
        }

        // An enemy up close: the nearest soldier brought three metres in front of the player, facing him.
        Load(runtime, host, "FrozenGamePlay", 1);
        var player = runtime.FindComponent<PlayerController>()!;
        var eye = player.viewCamera!.Node;
        var soldier = runtime.FindComponents<SoldierHealth>().MinBy(s => Vector3.Distance(s.Node.Position, eye.Position));
        if (soldier != null)
        {
            var flat = Vector3.Normalize(eye.Forward with { Y = 0 });
            // The soldier's pivot is the middle of his body, the player's his feet.
            var at = player.Node.Position + flat * 3.2f + new Vector3(0, SoldierTemplates.PivotHeight, 0);
            for (var i = 0; i < 20; i++)
            {
                soldier.Node.Position = at;
                soldier.Node.Rotation = Quaternion.CreateFromAxisAngle(Axes.Up, MathF.Atan2(flat.X, flat.Z));
                host.Frame();
            }
            Shoot(host, dir, "enemy_close.png");
        }

        // The weapon in hand, aimed down the sights.
        Load(runtime, host, "FrozenGamePlay", 1);
        player = runtime.FindComponent<PlayerController>()!;
        var manager = runtime.FindComponent<WeaponManager>()!;
        manager.readInput = false;
        for (var i = 0; i < 60; i++)
        {
            manager.ActiveWeapon?.SetAim(true);
            host.Frame();
        }
        Shoot(host, dir, "weapon_aimed.png");

        // A grenade going off twelve metres ahead (the game's own blast).
        Load(runtime, host, "FrozenGamePlay", 1);
        player = runtime.FindComponent<PlayerController>()!;
        eye = player.viewCamera!.Node;
        var ahead = eye.Position + Vector3.Normalize(eye.Forward with { Y = 0 }) * 12f;
        var grenade = runtime.Spawn(GrenadeTemplate.Create(), ahead with { Y = eye.Position.Y - 1.5f }, Quaternion.Identity);
        grenade.Show();
        grenade.GetComponent<Kits.Weapons.ThrownGrenade>()!.Explode();
        for (var i = 0; i < 8; i++) host.Frame();
        Shoot(host, dir, "explosion.png");
        report.Note($"look_shots: written to {Path.GetFullPath(dir)}");
    }

    internal static void Load(GameRuntime runtime, WindowHost host, string scene, int env, int level = 1)
    {
        var prefs = Preferences.Instance;
        prefs.EnvIndex = env;
        prefs.SetUnlockedLevelOf(env, Math.Max(level, prefs.UnlockedLevelOf(env) ?? 1));
        prefs.SetCurrentLevelOf(env, level);
        runtime.Scenes.LoadNow(scene);
        // A few seconds in, as a player sees the level once the mission's title has gone.
        var start = runtime.Clock.Time;
        while (runtime.Clock.Time - start < 4.5) host.Frame();
    }

    internal static void Shoot(WindowHost host, string dir, string file)
    {
        host.TakeScreenshotAtEndOfFrame(Path.Combine(dir, file));
        host.Frame();
    }
}
