/*
 * Checks that automatic fire, hit counting and the soldiers' hearing work with a gun that joins
 * the player's set during play. Both tests build an arena, let it settle for half a second, then
 * hand over LaterGun with Give and select it by its slot. The first turns on automatic fire and
 * compares shots and hits with the shared Statistics; the second fires once and watches a
 * soldier's state. Both end by asserting that no hook failed.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Game.Content.Art;
using FourFronts.Engine.UI;
using FourFronts.Game.Combat;
using FourFronts.Game.Content.Weapons;
using FourFronts.Game.Progression;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Tests.Combat;

/// <summary>The game's hooks follow the player's weapon set, not the weapons there at the start.</summary>
public class WeaponSetHooksTests : IDisposable
{
    public void Dispose() => CursorLock.Reset();

    /// <summary>
    /// A copy of the assault rifle's record under its own name and number, so it is a different
    /// weapon from the rifle already carried. With a draw time of 0 the second test can fire it one
    /// frame after selecting it.
    /// </summary>
    static readonly WeaponDefinition LaterGun = Arsenal.AssaultRifle with { Name = "Later Gun", Number = 9, DrawTime = 0f, Model = null };

    [Fact]
    public void Auto_fire_works_the_weapon_in_hand_whichever_it_is()
    {
        GamePlayer player = null!;
        var arena = new CombatArena(scene =>
        {
            player = CombatRig.BuildPlayer(scene, Vector3.Zero);
            // The target stands 20 units ahead at height 1.66 on an enemy layer, so the bullets
            // have something to strike.
            CombatArena.Box(scene, "Target", new Vector3(0f, 1.66f, -20f), new Vector3(3f, 3f, 1f), Layers.NameToLayer("Enemy1"));
        });
        arena.RunSeconds(0.5f);
        player.Vitals.FireAutoo(true);
        Assert.True(player.Weapons.Select(1));
        arena.RunSeconds(1f);
        var rifle = player.Weapons.ActiveWeapon!;
        Assert.Equal("Assault Rifle", rifle.weaponName);
        Assert.True(rifle.ShotsFired > 3, "the rifle taken in hand fires on its own");

        // Given during play, the new weapon is the one that fires, and its hits count.
        var later = player.Weapons.Give(LaterGun);
        // Give does not put the gun in hand, so it is selected here by slot index, as the last
        // slot.
        Assert.True(player.Weapons.Select(player.Weapons.Slots.Count - 1));
        // The rifle has already scored, so the total is read here and only the new gun's hits are
        // added to it below.
        var hits = Statistics.instance!.BulletsCountss;
        arena.RunSeconds(0.5f);
        Assert.True(later.ShotsFired > 2);
        Assert.Equal(hits + later.HitsDelivered, Statistics.instance.BulletsCountss);
        arena.Game.AssertNoHookFailures();
    }

    [Fact]
    public void Soldiers_hear_a_weapon_the_player_picked_up_after_the_start()
    {
        GamePlayer player = null!;
        var arena = new CombatArena(scene =>
        {
            player = CombatRig.BuildPlayer(scene, Vector3.Zero);
            scene.CreateObject("Noise").AddComponent<GunshotNoise>();
            // Behind the player and facing away: only the shot's noise can tell it where the player is.
            var soldier = SoldierTemplates.Build(0, new SoldierLook(Colour.White, Colour.White, Colour.White, Colour.White));
            soldier.GetComponent<SoldierBrain>()!.order = SoldierOrder.Hold;
            // Unturned he would face -Z, towards the player at the origin. The half turn points
            // him along +Z, and z = 25 is behind a player who looks along -Z.
            soldier.Node.SetPositionAndRotation(new Vector3(0f, SoldierTemplates.PivotHeight, 25f), Quaternion.CreateFromAxisAngle(Axes.Up, MathF.PI));
            soldier.SetParent(scene.CreateObject("Enemies"));
        });
        arena.RunSeconds(0.5f);
        var soldier = SoldierRoster.Of(arena.Runtime).Live.Single();
        // Taken before the shot and checked after it: Hold here proves that it was the shot that
        // alerted him, not something earlier.
        var soldierBefore = soldier.State;
        var later = player.Weapons.Give(LaterGun);
        player.Weapons.Select(player.Weapons.Slots.Count - 1);
        arena.RunFrames(1);
        Assert.True(later.Fire());
        arena.RunFrames(2);
        Assert.Equal(SoldierState.Hold, soldierBefore);
        Assert.Equal(SoldierState.Alert, soldier.State);
        arena.Game.AssertNoHookFailures();
    }
}
