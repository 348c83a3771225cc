using System.Numerics;
using FourFronts.Desktop.Window;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Game;
using FourFronts.Game.Combat;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Player;
using FourFronts.Kits.Weapons;

namespace FourFronts.Bench;

/// <summary>
/// Not a measurement: pictures of the animation (docs/look/animation/shoot.sh): a soldier walking, running, aiming,
/// flinching, falling and fallen, and the gun in hand reloading and being inspected. The folder comes from
/// LOOK_SHOTS_DIR (default docs/look/animation/now).
/// </summary>
public sealed class AnimationShots : Benchmark
{
    public override string Name => "animation_shots";
    public override bool NeedsWindow => true;
    public override bool OnlyWhenNamed => true;

    public override void Run(BenchReport report)
    {
        var dir = PictureWindow.Folder("LOOK_SHOTS_DIR", "docs", "look", "animation", "now");
        using var host = PictureWindow.Open(report, Name, out var runtime);
        if (host == null) return;
        Crossing(runtime, host, dir, 1.8f, "soldier_walking.png");
        Crossing(runtime, host, dir, 4.2f, "soldier_running.png");

        // Facing the player at five metres: he sees him and raises his rifle (held to the spot, or he would run for cover).
        var (soldier, player) = Close(runtime, host, 5f);
        var spot = soldier.Node.Position;
        for (var i = 0; i < 60; i++)
        {
            soldier.Node.Position = spot;
            host.Frame();
        }
        LookShots.Shoot(host, dir, "soldier_aiming.png");

        (soldier, _) = Close(runtime, host, 4f, still: true);
        var animator = soldier.GetComponent<SoldierAnimator>()!;
        animator.Show(SoldierAction.Aim, kneeling: true);
        for (var i = 0; i < 40; i++) host.Frame();
        LookShots.Shoot(host, dir, "soldier_kneeling.png");
        animator.Show(SoldierAction.Throw);
        for (var i = 0; i < 9; i++) host.Frame();
        LookShots.Shoot(host, dir, "soldier_throw_windup.png");
        for (var i = 0; i < 14; i++) host.Frame();
        LookShots.Shoot(host, dir, "soldier_throw_release.png");
        animator.Show(SoldierAction.Reload);
        for (var i = 0; i < 50; i++) host.Frame();
        LookShots.Shoot(host, dir, "soldier_reloading.png");

        (soldier, player) = Close(runtime, host, 4f);
        var health = soldier.GetComponent<SoldierHealth>()!;
        health.StruckAt(soldier.Node.Position + new Vector3(0, 0.85f, 0));
        health.TakeDamage(5f, player.Node.Position, headShot: true);
        for (var i = 0; i < 4; i++) host.Frame();
        LookShots.Shoot(host, dir, "soldier_flinch_head.png");

        health.TakeDamage(1000f, player.Node.Position, headShot: false);
        for (var i = 0; i < 20; i++) host.Frame();
        LookShots.Shoot(host, dir, "soldier_falling.png");
        for (var i = 0; i < 120; i++) host.Frame();
        LookShots.Shoot(host, dir, "soldier_fallen.png");

        Hands(runtime, host, dir, _ => { }, _ => 0.1f, "gun_at_hip.png");
        Hands(runtime, host, dir, w => w.BeginReload(), w => w.reloadTime * 0.4f, "gun_reloading.png");
        Hands(runtime, host, dir, w => w.BeginInspect(), w => w.inspectTime * 0.3f, "gun_inspecting.png");
        report.Note($"animation_shots: written to {Path.GetFullPath(dir)}");
    }

    /// <summary>Level 2 of the frozen front a few seconds in, with the HUD hidden so that nothing covers the figures.</summary>
    static void Load(GameRuntime runtime, WindowHost host)
    {
        LookShots.Load(runtime, host, "FrozenGamePlay", 1, level: 2);
        foreach (var canvas in runtime.FindComponents<Engine.UI.Canvas>()) canvas.Owner.Hide();
    }

    /// <summary>The nearest soldier put <paramref name="metres"/> in front of the player, facing him.</summary>
    static (SceneObject Soldier, PlayerController Player) Close(GameRuntime runtime, WindowHost host, float metres, bool still = false)
    {
        Load(runtime, host);
        var player = runtime.FindComponent<PlayerController>()!;
        var eye = player.viewCamera!.Node;
        var soldier = runtime.FindComponents<SoldierHealth>().MinBy(s => Vector3.Distance(s.Node.Position, eye.Position))!.Owner;
        // A soldier moved by hand has no orders of his own: he carries his rifle and fires nothing.
        if (still) soldier.GetComponent<SoldierBrain>()!.Enabled = false;
        var flat = Vector3.Normalize(eye.Forward with { Y = 0 });
        soldier.Node.Position = player.Node.Position + flat * metres + new Vector3(0, SoldierTemplates.PivotHeight, 0);
        soldier.Node.Rotation = Quaternion.CreateFromAxisAngle(Axes.Up, MathF.Atan2(flat.X, flat.Z));
        host.Frame();
        return (soldier, player);
    }

    /// <summary>A soldier crossing the view from left to right at <paramref name="speed"/>, moved by hand, side on.</summary>
    static void Crossing(GameRuntime runtime, WindowHost host, string dir, float speed, string file)
    {
        var (soldier, player) = Close(runtime, host, 4.5f, still: true);
        var eye = player.viewCamera!.Node;
        var right = Vector3.Normalize(eye.Right with { Y = 0 });
        var start = soldier.Node.Position - right * 1.2f;
        soldier.Node.Rotation = Angles.LookRotation(right, Axes.Up);
        var t = 0f;
        for (var i = 0; i < 45; i++)
        {
            soldier.Node.Position = start + right * (speed * t - speed * 0.5f);
            host.Frame();
            t += (float)runtime.Clock.DeltaTime;
        }
        LookShots.Shoot(host, dir, file);
    }

    /// <summary>The rifle in hand part way through a motion.</summary>
    static void Hands(GameRuntime runtime, WindowHost host, string dir, Action<Weapon> start, Func<Weapon, float> after, string file)
    {
        Load(runtime, host);
        var manager = runtime.FindComponent<WeaponManager>()!;
        manager.readInput = false;
        if (manager.Find(2) is { } rifle) manager.Select(manager.Slots.ToList().FindIndex(s => s.StoredWeapon == rifle));
        var weapon = manager.ActiveWeapon!;
        for (var i = 0; i < 40; i++) host.Frame();
        weapon.bulletsLeft = 1;
        start(weapon);
        var begun = runtime.Clock.Time;
        while (runtime.Clock.Time - begun < after(weapon)) host.Frame();
        LookShots.Shoot(host, dir, file);
    }
}
