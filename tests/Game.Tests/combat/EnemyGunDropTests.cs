/*
 * Kills soldiers in a small combat arena and checks what becomes of their guns and hands. Each
 * test builds an arena with a player 40 m off, spawns a soldier from a template, steps the
 * simulation, and then deals damage far beyond a normal hit. xUnit makes a new instance for each
 * case and disposes it afterwards, which puts the static cursor lock back for the next test.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Combat;
using FourFronts.Game.Content.Art;
using FourFronts.Kits.Enemies;

namespace FourFronts.Game.Tests.Combat;

/// <summary>A dead soldier's gun on the ground: a pickup of his kind of gun that goes after his gun-stay time.</summary>
public class EnemyGunDropTests : IDisposable
{
    public void Dispose() => CursorLock.Reset();

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 5)]
    public void A_dead_soldiers_gun_is_a_pickup_of_his_gun_until_his_gun_stay_time_runs_out(int kind, int weaponNumber)
    {
        var arena = new CombatArena(scene => CombatRig.BuildPlayer(scene, new Vector3(0, 0, 40f)));
        var template = SoldierTemplates.Build(kind, new SoldierLook(Colour.Grey, Colour.Grey, Colour.Grey, Colour.Grey));
        var soldier = arena.Runtime.Spawn(template, new Vector3(0, SoldierTemplates.PivotHeight, 0), Quaternion.Identity).GetComponent<SoldierBrain>();
        arena.RunSeconds(0.3f);
        soldier!.GetComponent<SoldierHealth>()!.TakeDamage(1000f, Vector3.UnitZ * 10f, headShot: false);
        arena.RunFrames(2);
        // The dropped gun is looked up by name in the active scene, so renaming that object breaks
        // this test.
        var gun = arena.Runtime.Scenes.Active!.Find("Gun")!;
        var pickup = gun.GetComponent<WeaponPickups>()!;
        Assert.Equal(weaponNumber, pickup.weaponNumber);
        // With a stay time of 10 s, this check comes about 9 s after the death and the next at
        // about 10.5 s, one on each side of the limit.
        arena.RunSeconds(soldier.gunStayTime - 1f);
        Assert.False(gun.IsDestroyed);
        arena.RunSeconds(1.5f);
        Assert.True(gun.IsDestroyed);
        arena.Game.AssertNoHookFailures();
    }
}

/// <summary>The soldiers' left hand on their rifle, let go at death.</summary>
public class SoldierHandTests : IDisposable
{
    public void Dispose() => CursorLock.Reset();

    [Fact]
    public void A_soldiers_left_hand_stays_on_his_rifle_and_lets_go_when_he_dies()
    {
        var arena = new CombatArena(scene => CombatRig.BuildPlayer(scene, new Vector3(0, 0, 40f)));
        var template = SoldierTemplates.Build(0, new SoldierLook(Colour.Grey, Colour.Grey, Colour.Grey, Colour.Grey));
        var soldier = arena.Runtime.Spawn(template, new Vector3(0, SoldierTemplates.PivotHeight, 0), Quaternion.Identity);
        var ik = soldier.GetComponent<IK>()!;
        // The arm bends at the elbow so that the hand is on the fore-end, whatever the pose of the moment.
        var elbow = FourFronts.Engine.Rendering.Models.FindPart(soldier, "ElbowL")!.Node;
        for (var i = 0; i < 60; i++)
        {
            arena.RunFrames(1);
            // The hand's offset is in the elbow's own space, so it is turned into a world point
            // before being measured against the rifle's hold.
            var hand = elbow.TransformPoint(ik.handUnderElbow);
            var off = Vector3.Distance(hand, ik.leftHandObj!.Position);
            Assert.True(off < 0.02f, $"the hand is {off * 100:0.0} cm off the rifle");
        }
        Assert.Equal(1f, ik.leftHandPositionWeight);
        soldier.GetComponent<FourFronts.Kits.Enemies.SoldierHealth>()!.TakeDamage(500f, Vector3.UnitZ, headShot: false);
        arena.RunFrames(1);
        Assert.False(ik.Enabled);
    }
}
