/*
 * Shoots boxes and the floor with a gun that has no pooled bullets, and checks where HitFXManager
 * puts its decals and particle bursts. The tag of the object hit selects both the decal pool and
 * the effect, and an untagged surface uses the concrete ones. After each shot one frame runs
 * before the results are read.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game.Combat;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Tests.Combat;

public class HitFXManagerTests
{
    [Fact]
    public void Decals_are_handed_out_in_a_ring_per_shooter_and_surface_and_effects_follow_the_tag()
    {
        HitFXManager fx = null!;
        Weapon gun = null!;
        var arena = new CombatArena(scene =>
        {
            fx = CombatRig.BuildHitEffects(scene, decalsPerKind: 3);
            gun = CombatArena.Gun(scene, bullets: 0);
            CombatArena.Box(scene, "Wall", new Vector3(0f, 5f, -10f), new Vector3(20f, 10f, 1f), tag: "Concrete");
            CombatArena.Box(scene, "Door", new Vector3(30f, 5f, -10f), new Vector3(20f, 10f, 1f), tag: "Wood");
        }, level: false);

        foreach (var holder in new[] { "decalsPool_concrete", "decalsPool_wood", "decalsPool_dirt", "decalsPool_metal" })
        {
            var h = arena.Runtime.Find(holder)!;
            // The pools are filled before the first shot, with their decals hidden until a hit
            // uses them.
            Assert.Equal(3, h.ChildCount);
            Assert.All(h.Children, d => Assert.False(d.ActiveSelf));
        }

        // Four concrete hits at rising heights: the fourth reuses the first decal.
        for (var i = 0; i < 4; i++)
        {
            // The shots land at heights 1, 2, 3 and 4. With three decals the fourth wraps round to
            // index 0, so pool[0] ends at height 4 while pool[1] still shows the second hit at 2.
            gun.Owner.Node.Position = new Vector3(0f, 1f + i, 0f);
            gun.ReleaseTrigger();
            Assert.True(gun.Fire());
            arena.RunFrames(1);
        }
        var pool = fx.concreteDecal_pool;
        // The wall's face is at −10 + 0.5 = −9.5, and the decal sits 0.025 in front of it so that
        // it does not lie in the surface.
        Assert.Equal(new Vector3(0f, 4f, -9.475f), Round(pool[0].Node.Position));
        Assert.Equal(new Vector3(0f, 2f, -9.475f), Round(pool[1].Node.Position));
        Assert.True(pool[0].Node.Forward.Z > 0.99f, "the decal faces out of the wall");
        // The burst starts off the wall's face (0.3 m for each unit of the effect's 0.8 scale).
        Assert.Equal(new Vector3(0f, 4f, -9.26f), Round(fx.objConcreteHitFX!.Node.Position));
        // Concrete hits must leave the other pools alone, as each surface keeps its own ring.
        Assert.All(fx.woodDecal_pool, d => Assert.False(d.ActiveSelf));

        // The wall covers x −10 to 10 and the door 20 to 40, so from x 30 the same straight shot
        // meets wood.
        gun.Owner.Node.Position = new Vector3(30f, 1f, 0f);
        gun.ReleaseTrigger();
        gun.Fire();
        arena.RunFrames(1);
        Assert.True(fx.woodDecal_pool[0].ActiveSelf);
        Assert.True(fx.objWoodHitFX!.IsPlaying);
        arena.Game.AssertNoHookFailures();
    }

    [Fact]
    public void A_shot_into_the_ground_throws_its_puff_up_from_the_surface_instead_of_into_it()
    {
        HitFXManager fx = null!;
        Weapon gun = null!;
        var arena = new CombatArena(scene =>
        {
            fx = CombatRig.BuildHitEffects(scene, decalsPerKind: 1);
            gun = CombatArena.Gun(scene, bullets: 0);
        }, level: false);

        // A standing shooter hitting the snow ten metres ahead: a shallow angle, as in play.
        gun.Owner.Node.Position = new Vector3(0f, 1.6f, 0f);
        // Dropping 1.6 m over 10 m is a slope of about 9 degrees.
        gun.Owner.Node.LookAt(new Vector3(0f, 0f, -10f));
        gun.ReleaseTrigger();
        Assert.True(gun.Fire());
        arena.RunFrames(1);

        var puff = fx.objConcreteHitFX!; // the arena's floor is untagged
        Assert.True(puff.AliveCount > 0, $"hits {gun.HitsDelivered} at {puff.Node.Position}");
        // Position less size gives a particle's lowest reach, with 1 cm allowed. The later check,
        // after 0.3 s, looks only at the centres.
        foreach (var p in puff.Particles) Assert.True(p.Position.Y - p.Size > -0.01f, $"a particle at {p.Position} of size {p.Size} reaches into the ground");
        arena.RunSeconds(0.3f);
        foreach (var p in puff.Particles) Assert.True(p.Position.Y > 0f, $"a particle went into the ground at {p.Position}");
        arena.Game.AssertNoHookFailures();
    }

    /// <summary>
    /// Rounds to the millimetre so that positions can be compared for equality despite float error.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
