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
            Assert.Equal(3, h.ChildCount);
            Assert.All(h.Children, d => Assert.False(d.ActiveSelf));
        }

        // Four concrete hits at rising heights: the fourth reuses the first decal.
        for (var i = 0; i < 4; i++)
        {
            gun.Owner.Node.Position = new Vector3(0f, 1f + i, 0f);
            gun.ReleaseTrigger();
            Assert.True(gun.Fire());
            arena.RunFrames(1);
        }
        var pool = fx.concreteDecal_pool;
        Assert.Equal(new Vector3(0f, 4f, -9.475f), Round(pool[0].Node.Position));
        Assert.Equal(new Vector3(0f, 2f, -9.475f), Round(pool[1].Node.Position));
        Assert.True(pool[0].Node.Forward.Z > 0.99f, "the decal faces out of the wall");
        Assert.Equal(new Vector3(0f, 4f, -9.5f), Round(fx.objConcreteHitFX!.Node.Position));
        Assert.All(fx.woodDecal_pool, d => Assert.False(d.ActiveSelf));

        gun.Owner.Node.Position = new Vector3(30f, 1f, 0f);
        gun.ReleaseTrigger();
        gun.Fire();
        arena.RunFrames(1);
        Assert.True(fx.woodDecal_pool[0].ActiveSelf);
        Assert.True(fx.objWoodHitFX!.IsPlaying);
        arena.Game.AssertNoHookFailures();
    }

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
