/*
 * Fires single weapons of the arsenal in a headless world and checks what reaches a target and how
 * the weapon's own state moves on. Holding builds a rig that carries one weapon, and Target puts
 * up a board that records damage. Tests call Fire directly where the shot itself matters and use
 * the Feed for aiming and for holding the trigger. The last test builds its own world because it
 * needs the button down before the weapon's first frame.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.Physics;
using FourFronts.Game.Content.Weapons;
using FourFronts.Kits.Player;
using FourFronts.Kits.Weapons;

namespace FourFronts.Kits.Tests.Weapons;

/// <summary>The arsenal's own rules: pellets and their falloff, the scope and the bolt, the knife's reach and swing.</summary>
public class ArsenalWeaponTests
{
    static (KitWorld World, PlayerRigParts Rig, Weapon Weapon) Holding(WeaponDefinition record, Action<Scene>? more = null)
    {
        PlayerRigParts? rig = null;
        // Hit-scan shots, so that a hit lands in the frame of the shot.
        var world = new KitWorld(scene =>
        {
            // The with expression makes a copy, so the shared Arsenal record keeps its pool size.
            // A pool of 0 selects hit-scan; a thrown weapon keeps its pool because it needs an
            // object to throw.
            rig = PlayerRig.Build(scene, Vector3.Zero, [record with { BulletPoolSize = record.Kind == WeaponKind.Thrown ? record.BulletPoolSize : 0 }]);
            more?.Invoke(scene);
        });
        // A second gives the weapon time to be drawn before the test uses it.
        world.RunSeconds(1f);
        return (world, rig!, rig!.Weapons.ActiveWeapon!);
    }

    static DamageRecorder Target(Scene scene, float distance, float x = 0f) =>
        KitWorld.Box(scene, "Target" + distance, new Vector3(x, 1.66f, -distance), new Vector3(3f, 3f, 0.2f)).AddComponent<DamageRecorder>();

    [Theory]
    [InlineData(3f, 16f)]        // full damage up close
    [InlineData(15.5f, 9.2f)]    // halfway down the falloff
    [InlineData(40f, 2.4f)]      // the least it keeps
    public void Shotgun_pellets_spread_in_a_cone_and_lose_damage_with_distance(float distance, float pelletDamage)
    {
        DamageRecorder? target = null;
        var (w, _, shotgun) = Holding(Arsenal.PumpShotgun, s => target = Target(s, distance));
        // Damage falls in a straight line from 16 to 2.4, so halfway it is (16 + 2.4) / 2 = 9.2.
        Assert.Equal(pelletDamage, shotgun.DamageAt(distance), 2);
        Assert.True(shotgun.Fire());
        w.RunFrames(1);
        // One pull is one shot and takes one shell, however many pellets it sends out.
        Assert.Equal((1, 5), (shotgun.ShotsFired, shotgun.bulletsLeft));
        // Every pellet of the close shots lands on the wide board; far away the cone opens past it.
        if (distance < 10) Assert.Equal(9, target!.Hits);
        // Pellets at the cone's edge fly a little farther than the board's distance.
        Assert.InRange(target!.Taken / target.Hits, pelletDamage * 0.97f, pelletDamage * 1.03f);
        w.AssertNoHookFailures();
    }

    [Fact]
    public void The_sniper_rifle_zooms_through_its_scope_drifts_with_the_breath_and_works_its_bolt_between_shots()
    {
        var (w, rig, rifle) = Holding(Arsenal.SniperRifle);
        w.Feed.ButtonDown(PointerButton.Right);
        w.RunSeconds(0.5f);
        Assert.True(rifle.IsScoped);
        Assert.Equal(12f, rig.Camera.FieldOfView, 1);
        Assert.False(rifle.model!.ActiveSelf);

        var yaw = rig.Controller.Yaw;
        w.RunSeconds(1f);
        Assert.NotEqual(yaw, rig.Controller.Yaw);
        // No look input is fed, so the breath alone moved the yaw. Twice BreathSway allows for a
        // drift from one side to the other.
        Assert.True(MathF.Abs(rig.Controller.Yaw - yaw) < 2f * Arsenal.SniperRifle.BreathSway);

        Assert.True(rifle.Fire());
        rifle.ReleaseTrigger();
        w.RunSeconds(0.6f);
        // The bolt is still moving after 0.6 s and done after 1.2 s, so its cycle has to end
        // between the two. The trigger is released after each pull, which leaves the bolt as the
        // reason for the refused shot.
        Assert.True(rifle.IsCyclingBolt);
        Assert.False(rifle.Fire());
        rifle.ReleaseTrigger();
        w.RunSeconds(0.6f);
        Assert.True(rifle.Fire());
        Assert.Equal(2, rifle.ShotsFired);

        w.Feed.ButtonUp(PointerButton.Right);
        w.RunSeconds(0.5f);
        Assert.False(rifle.IsScoped);
        Assert.True(rifle.model.ActiveSelf);
        w.AssertNoHookFailures();
    }

    [Theory]
    [InlineData(1.2f, true)]
    [InlineData(2.5f, false)]
    public void The_knife_strikes_within_its_reach_after_its_swing_and_uses_nothing(float distance, bool reaches)
    {
        DamageRecorder? target = null;
        var (w, _, knife) = Holding(Arsenal.Knife, s => target = Target(s, distance));
        Assert.True(knife.Fire());
        Assert.True(knife.IsSwinging);
        // Half the delay is too early for the strike; one more full delay brings the time to 1.5
        // times SwingDelay, safely after it.
        w.RunSeconds(Arsenal.Knife.SwingDelay * 0.5f);
        Assert.Equal(0, target!.Hits);
        w.RunSeconds(Arsenal.Knife.SwingDelay);
        Assert.Equal(reaches ? 1 : 0, target.Hits);
        if (reaches) Assert.Equal(Arsenal.Knife.Damage, target.Taken);
        Assert.False(knife.BeginReload());
        Assert.Equal((0, 0), (knife.bulletsLeft, knife.ammo));

        // Held down, it swings again only after its own pace.
        w.Feed.ButtonDown(PointerButton.Left);
        w.RunSeconds(1f);
        w.Feed.ButtonUp(PointerButton.Left);
        // The direct Fire above is counted too, so the second of holding adds one or two swings.
        Assert.InRange(knife.ShotsFired, 2, 3);
        w.AssertNoHookFailures();
    }

    [Fact]
    public void A_button_held_from_the_click_that_started_the_mission_fires_only_after_it_is_let_go()
    {
        PlayerRigParts? rig = null;
        var w = new KitWorld(scene =>
        {
            // With DrawTime at 0 the rifle is ready at once, so the draw can't be what holds back
            // the shot. The press below arrives while the scene is still being built.
            rig = PlayerRig.Build(scene, Vector3.Zero, [Arsenal.AssaultRifle with { DrawTime = 0f }]);
            scene.Runtime.Input.Feed.ButtonDown(PointerButton.Left);
        });
        var rifle = rig!.Weapons.ActiveWeapon!;
        w.RunSeconds(0.5f);
        Assert.Equal(0, rifle.ShotsFired);
        w.Feed.ButtonUp(PointerButton.Left);
        w.RunFrames(2);
        w.Feed.ButtonDown(PointerButton.Left);
        w.RunFrames(2);
        Assert.Equal(1, rifle.ShotsFired);
    }
}
