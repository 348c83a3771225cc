/*
 * Puts one box straight ahead of the player and checks that auto fire shoots only at the two enemy
 * layers and only within the pistol's range. FireAutoo switches the mode on and off, and the shots
 * are counted on the active weapon. The cursor lock is static state, so Dispose resets it for the
 * next test.
 */
using FourFronts.Engine.UI;
using System.Numerics;
using FourFronts.Engine.Physics;
using FourFronts.Game.Combat;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Tests.Combat;

public class AutoFireTests : IDisposable
{
    public void Dispose() => CursorLock.Reset();

    [Theory]
    [InlineData("Enemy2", 20f, true)]
    [InlineData("Enemy", 20f, true)]
    [InlineData("Default", 20f, false)]
    [InlineData("Enemy2", 140f, false)] // beyond the pistol's range
    public void With_auto_fire_on_the_weapon_fires_when_the_camera_looks_at_an_enemy_layer_in_range(string layer, float distance, bool fires)
    {
        GamePlayer player = null!;
        var arena = new CombatArena(scene =>
        {
            player = CombatRig.BuildPlayer(scene, Vector3.Zero);
            // The box is 3 m high around y 1.66, so it spans 0.16 to 3.16 and a level look meets
            // it.
            CombatArena.Box(scene, "Target", new Vector3(0f, 1.66f, -distance), new Vector3(3f, 3f, 1f), Layers.NameToLayer(layer));
        });
        var pistol = player.Weapons.ActiveWeapon!;
        arena.RunSeconds(0.5f);
        Assert.Same(player.Hooks, WeaponHooks.instance);
        Assert.Equal("Pistol", pistol.weaponName);

        player.Vitals.FireAutoo(true);
        Assert.True(player.Hooks.istrueee);
        arena.RunFrames(1);
        // One frame must give exactly one shot, so firing starts at once and does not burst.
        Assert.Equal(fires ? 1 : 0, pistol.ShotsFired);
        arena.RunSeconds(1f);
        if (fires)
        {
            Assert.True(pistol.ShotsFired > 3, "a single-fire weapon keeps firing at its rate");
            // Each delivered hit must also be counted in the level's statistics.
            Assert.Equal(pistol.HitsDelivered, Statistics.instance!.BulletsCountss);
            Assert.True(Statistics.instance.BulletsCountss > 0);
        }
        else Assert.Equal(0, pistol.ShotsFired);

        player.Vitals.FireAutoo(false);
        var shots = pistol.ShotsFired;
        arena.RunSeconds(0.5f);
        Assert.Equal(shots, pistol.ShotsFired);
        arena.Game.AssertNoHookFailures();
    }
}
