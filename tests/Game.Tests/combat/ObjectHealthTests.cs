/*
 * Shoots a barrel three times to pin down when it breaks: at a health below 0, not at 0 itself.
 * The gun has no pooled bullets, and Shoot gives each hit two frames to take effect.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game.Combat;

namespace FourFronts.Game.Tests.Combat;

public class ObjectHealthTests
{
    [Fact]
    public void A_prop_hit_down_to_exactly_0_survives_and_the_next_hit_leaves_its_wreck_in_its_place()
    {
        ObjectHealth barrel = null!;
        // Made outside the scene, so the runtime cannot find a wreck by name until the barrel's
        // death puts one there.
        var wreck = new SceneObject("Wreck");
        var arena = new CombatArena(scene =>
        {
            var gun = CombatArena.Gun(scene, bullets: 0);
            gun.damage = 50f;
            gun.Owner.Node.Position = new Vector3(0f, 1f, 0f);
            barrel = CombatArena.Box(scene, "Barrel", new Vector3(0f, 1f, -8f), new Vector3(1f, 2f, 1f))
                .AddComponent<ObjectHealth>(h => { h.instantiateAfterDeath = true; h.objToInstantiate = wreck; });
        }, level: false);
        var gun = arena.Runtime.FindComponent<Kits.Weapons.Weapon>()!;

        void Shoot()
        {
            gun.ReleaseTrigger();
            Assert.True(gun.Fire());
            arena.RunFrames(2);
        }

        Shoot();
        Shoot();
        // Two hits of 50 use up the health exactly; the third would take it to −50, and that one
        // breaks the barrel.
        Assert.Equal(0f, barrel.health);
        Assert.NotNull(arena.Runtime.Find("Barrel"));
        Assert.Null(arena.Runtime.Find("Wreck"));

        Shoot();
        Assert.Null(arena.Runtime.Find("Barrel"));
        Assert.Equal(new Vector3(0f, 1f, -8f), arena.Runtime.Find("Wreck")!.Node.Position);
        arena.Game.AssertNoHookFailures();
    }
}
