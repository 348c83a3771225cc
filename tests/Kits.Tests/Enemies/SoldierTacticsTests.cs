/*
 * Tests what soldiers do beyond a plain firefight: answering calls, reacting to a comrade's death,
 * flanking, rushing a reload and throwing grenades. Each test extends a SoldierField through its
 * extra and setup callbacks, and Comrade supplies a second soldier where one is needed. The
 * field's See moves the first soldier's eyes alone, so whatever the comrade does comes from what
 * it was told or what happened beside it.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Weapons;

namespace FourFronts.Kits.Tests.Enemies;

/// <summary>Soldiers that fight together: calls, comrades' deaths, going round the player, grenades.</summary>
[Collection("soldiers")]
public sealed class SoldierTacticsTests
{
    /// <summary>A second soldier with eyes of its own, standing at <paramref name="at"/>.</summary>
    static Func<Scene, (SoldierBrain, ScriptedSight)> Comrade(Vector3 at, Action<SoldierBrain>? setup = null) => s =>
    {
        // This runs later, inside the field's extra callback, because the scene does not exist
        // until the field is being built. The caller keeps the brain in a local variable of its
        // own.
        var o = s.CreateObject("Comrade");
        o.Layer = Layers.Enemy;
        o.Node.Position = at + new Vector3(0, 0.8f, 0);
        o.AddComponent<CharacterMover>(m => { m.Radius = 0.35f; m.Height = 1.6f; });
        var sight = o.AddComponent<ScriptedSight>();
        o.AddComponent<SoldierHealth>();
        // A different seed from the field's soldier, which uses 3, so the two do not share one
        // random sequence.
        var brain = o.AddComponent<SoldierBrain>(b => { b.seed = 5; setup?.Invoke(b); });
        return (brain, sight);
    };

    [Theory]
    [InlineData(12f, true)]
    [InlineData(60f, false)]
    public void The_first_to_see_the_player_calls_the_soldiers_near_it_to_where_it_saw_him(float apart, bool comes)
    {
        SoldierBrain other = null!;
        var f = new SoldierField(new Vector3(0, 0, -20), extra: s => other = Comrade(new Vector3(apart, 0, 0))(s).Item1);
        f.See(true);
        // One frame is enough for the call to go out: the soldier 12 m away leaves its post at
        // once, the one at 60 m goes on holding.
        f.Host.RunFrame();
        Assert.True(f.Brain.Fighting);
        Assert.Equal(comes ? SoldierState.Search : SoldierState.Hold, other.State);
        if (!comes) return;
        // It heads for the player but shoots only at what its own eyes see: it saw nothing.
        f.Host.RunSeconds(3);
        Assert.True(Vector3.Distance(f.Flat(other.Node.Position), f.Flat(f.Player.Node.Position)) < apart + 20 - 5);
        Assert.Equal(0, other.ShotsFired);
        Assert.Empty(f.Runtime.HookFailures);
    }

    [Fact]
    public void A_soldier_whose_comrade_falls_beside_it_leaves_its_post_to_look_where_the_shot_came_from()
    {
        SoldierBrain other = null!;
        var f = new SoldierField(new Vector3(0, 0, 40), extra: s => other = Comrade(new Vector3(6, 0, 0))(s).Item1);
        // The shot's origin is far from the player, who stands unseen behind both soldiers at Z
        // 40, so the comrade has just the shot to go by.
        var shooter = new Vector3(-30, 1, -10);
        f.Brain.GetComponent<SoldierHealth>()!.ApplyDamage(500, shooter);
        Assert.Equal(SoldierState.Alert, other.State);
        Assert.True(f.Host.RunUntil(() => other.State == SoldierState.Search, 3), $"still {other.State}");
        f.Host.RunSeconds(4);
        Assert.True(Vector3.Distance(f.Flat(other.Node.Position), new Vector3(6, 0, 0)) > 5, "it stayed at its post");
        Assert.Empty(f.Runtime.HookFailures);
    }

    [Fact]
    public void A_flanker_that_loses_the_player_goes_round_to_one_side_of_where_he_was()
    {
        var f = new SoldierField(new Vector3(0, 0, -15), setup: b => b.flanks = true);
        f.See(true);
        f.Host.RunSeconds(0.5f);
        f.See(false);
        Assert.True(f.Host.RunUntil(() => f.Brain.State == SoldierState.Flank, 3), $"still {f.Brain.State}");
        f.Host.RunSeconds(3);
        // Measured from where the player was last seen. The soldier started on the line X = 0, so
        // X is how far it has swung out to the side.
        var from = f.Flat(f.Brain.Node.Position) - new Vector3(0, 0, -15);
        // Round the side: well off the straight line from where it stood to the player.
        Assert.True(MathF.Abs(from.X) > 4, $"at {f.Brain.Node.Position}");
        Assert.Empty(f.Runtime.HookFailures);
    }

    [Fact]
    public void A_player_caught_reloading_is_rushed_and_the_charge_ends_when_his_gun_is_ready()
    {
        Weapon rifle = null!;
        var f = new SoldierField(new Vector3(0, 0, -20), extra: s =>
        {
            var hands = s.CreateObject("Hands", s.Roots.First(r => r.Name == "Player"));
            // The reload lasts 1.5 s, long enough for the soldier to cover ground before the gun
            // is ready again.
            rifle = s.CreateObject("Rifle", hands).AddComponent<Weapon>(w => { w.bulletsLeft = 5; w.reloadTime = 1.5f; });
            // Input reading is off, so the test's own BeginReload call works the gun.
            hands.AddComponent<WeaponManager>(m => m.readInput = false);
        }, setup: b => { b.rushesReload = true; b.firingRange = 25; });
        f.See(true);
        Assert.True(f.Host.RunUntil(() => f.Brain.State == SoldierState.Fight, 3), $"still {f.Brain.State}");
        var gap = Vector3.Distance(f.Flat(f.Brain.Node.Position), f.Flat(f.Player.Node.Position));
        Assert.True(rifle.BeginReload());
        f.Host.RunFrame();
        Assert.Equal(SoldierState.Rush, f.Brain.State);
        Assert.True(f.Host.RunUntil(() => f.Brain.State != SoldierState.Rush, 4), "the charge never ended");
        // The charge may end because the gun is ready or because the soldier is near enough. It
        // fails if the gun is still reloading and the soldier is more than half a metre short of
        // its stopping distance.
        Assert.False(rifle.IsReloading && Vector3.Distance(f.Flat(f.Brain.Node.Position), f.Flat(f.Player.Node.Position)) > f.Brain.rushStopDistance + 0.5f);
        Assert.True(Vector3.Distance(f.Flat(f.Brain.Node.Position), f.Flat(f.Player.Node.Position)) < gap - 4, "it did not close in");
        Assert.Empty(f.Runtime.HookFailures);
    }

    [Fact]
    public void A_grenade_lands_where_the_player_was_and_hurts_him_only_in_the_open()
    {
        EnemyGrenade grenade = null!;
        var f = new SoldierField(new Vector3(0, 0, -12), extra: s =>
        {
            var soldier = s.Roots.First(r => r.Name == "Soldier");
            var g = s.CreateObject("Grenade", soldier);
            grenade = g.AddComponent<EnemyGrenade>();
            var brain = soldier.GetComponent<SoldierBrain>()!;
            brain.grenadeInterval = 6;
            brain.damage = 0;   // only the blast hurts here
        });
        // Nothing assigned the grenade to the brain; it found the one among its soldier's
        // children.
        Assert.Same(grenade, f.Brain.grenade);
        Assert.False(grenade.Owner.ActiveSelf);
        f.See(true);
        // The first throw comes within 5 s, so it does not wait for a whole interval of 6 s.
        Assert.True(f.Host.RunUntil(() => grenade.Live, 5), "never threw");
        Assert.Contains(grenade, SoldierRoster.Of(f.Runtime).Grenades);
        Assert.True(Vector3.Distance(f.Flat(grenade.Target), f.Flat(f.Player.Node.Position)) < 2.5f);
        Assert.True(f.Host.RunUntil(() => !grenade.Live, 4));
        Assert.InRange(f.PlayerTarget.taken, 10, grenade.damage);
        Assert.DoesNotContain(grenade, SoldierRoster.Of(f.Runtime).Grenades);
        // One frame after the blast the grenade is hidden and back under its soldier, ready for
        // another throw.
        f.Host.RunFrame();
        Assert.False(grenade.Owner.ActiveSelf);
        Assert.Equal(f.Brain.Owner, grenade.Owner.Parent);

        // Behind a wall the blast does not reach.
        var wall = f.Runtime.Scenes.Active!.CreateObject("Wall");
        // The wall stands 2 m high between the landing point at Z −12.5 and the player at Z −15.
        wall.Node.Position = new Vector3(0, 1, -14);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(6, 2, 0.4f));
        f.Player.Node.Position = new Vector3(0, 0, -15);
        f.Host.RunFrames(2);
        // Thrown directly, so that the landing point is exact and does not depend on the soldier's
        // aim.
        grenade.Throw(f.Brain.Owner, new Vector3(0, 1, -10), new Vector3(0, 0.1f, -12.5f), 0.5f);
        var taken = f.PlayerTarget.taken;
        Assert.True(f.Host.RunUntil(() => !grenade.Live, 4));
        Assert.Equal(taken, f.PlayerTarget.taken);
        Assert.Empty(f.Runtime.HookFailures);
    }
}
