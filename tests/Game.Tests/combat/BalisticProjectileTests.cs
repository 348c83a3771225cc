/*
 * Fires pooled bullets from a bare gun and checks their flight: hits between frames, lifetime,
 * reuse from the pool, time scale and ignored layers. Range builds the arena without the level's
 * objects, adds the walls a test asks for and collects the processed hits in the hits field. The
 * test framework makes a new instance for each test, so that list starts empty.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Game.Combat;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Tests.Combat;

public class BalisticProjectileTests
{
    readonly List<RayHit> hits = new();

    (CombatArena Arena, Weapon Gun) Range(Action<Scene>? walls = null, int bullets = 4, float livingTime = 1f)
    {
        Weapon? gun = null;
        var arena = new CombatArena(scene =>
        {
            gun = CombatArena.Gun(scene, bullets, livingTime);
            gun.Owner.Node.Position = new Vector3(0f, 1.5f, 0f);
            walls?.Invoke(scene);
        }, level: false);
        // Subscribed before the first frame and before any shot, so no hit can be missed.
        gun!.HitProcessed += (_, hit) => hits.Add(hit);
        arena.RunFrames(1);
        return (arena, gun);
    }

    static BalisticProjectile Flight(SceneObject bullet) => bullet.GetComponent<BalisticProjectile>()!;

    /// <summary>
    /// A retired bullet must be inactive and carry no position, velocity or age, or the next shot
    /// that takes it from the pool would inherit them.
    /// </summary>
    static void AssertRetired(SceneObject bullet)
    {
        Assert.False(bullet.ActiveSelf);
        Assert.Equal(Vector3.Zero, bullet.Node.Position);
        Assert.Equal(Vector3.Zero, bullet.GetComponent<RigidBody>()!.Velocity);
        Assert.Equal(0f, Flight(bullet).time);
    }

    [Fact]
    public void A_bullet_that_crosses_a_thin_wall_between_frames_reports_its_near_face()
    {
        var (arena, gun) = Range(s => CombatArena.Box(s, "Sheet", new Vector3(0f, 1.5f, -20f), new Vector3(10f, 10f, 0.05f), tag: "Metal"));
        var bullet = gun.Bullets[0];
        Assert.True(gun.Fire());
        var positions = new List<float>();
        for (var i = 0; i < 10 && bullet.ActiveSelf; i++)
        {
            arena.RunFrames(1);
            // A retired bullet is moved back to the origin, so its position says nothing about the
            // flight. NaN stands in for it, since it fails both comparisons of the check below.
            positions.Add(bullet.ActiveSelf ? bullet.Node.Position.Z : float.NaN);
        }

        // It flies several metres a frame, so no frame ever finds it inside the 5 cm sheet.
        Assert.DoesNotContain(positions, z => z < -19.97f && z > -20.03f);
        var hit = Assert.Single(hits);
        // The sheet is centred at −20 and 0.05 thick, so the face towards the gun is at −20 +
        // 0.025 = −19.975.
        Assert.Equal(-19.975f, hit.Point.Z, 2);
        Assert.Equal("Sheet", hit.Collider.Owner.Name);
        AssertRetired(bullet);
        arena.Game.AssertNoHookFailures();
    }

    [Fact]
    public void A_bullet_that_hits_nothing_retires_once_its_lifetime_has_passed()
    {
        var (arena, gun) = Range(livingTime: 1f);
        var bullet = gun.Bullets[0];
        gun.Fire();
        // The two runs look at both sides of the 1 s lifetime: 0.95 s is still in flight, 1.05 s
        // is past it.
        arena.RunSeconds(0.95f);
        Assert.True(bullet.ActiveSelf);
        Assert.True(Flight(bullet).time <= 1f);
        arena.RunSeconds(0.1f);
        AssertRetired(bullet);
        Assert.Empty(hits);
    }

    [Fact]
    public void A_bullet_taken_again_in_flight_starts_over_from_the_muzzle()
    {
        // A wall between the first bullet's flight and the second muzzle: a segment from the old flight position to
        // the new muzzle would cross it.
        var (arena, gun) = Range(s => CombatArena.Box(s, "Wall", new Vector3(2.5f, 1.5f, -15f), new Vector3(0.1f, 10f, 30f)), bullets: 1);
        // The pool holds one bullet, so the second shot has to take this same one while it is
        // still flying.
        var bullet = gun.Bullets[0];
        gun.Fire();
        arena.RunFrames(3);
        Assert.True(bullet.Node.Position.Z < -10f);

        gun.Owner.Node.Position = new Vector3(5f, 1.5f, 0f);
        gun.Owner.Node.Rotation = Angles.FromEulerDegrees(0f, -90f, 0f); // facing +X
        gun.ReleaseTrigger();
        Assert.True(gun.Fire());
        Assert.True(bullet.ActiveSelf);
        // The next hit test starts from lastPosition, so it has to move to the new muzzle together
        // with the bullet, and the age has to start again from 0.
        Assert.Equal(new Vector3(5f, 1.5f, 0f), Flight(bullet).lastPosition);
        Assert.Equal(0f, Flight(bullet).time);

        arena.RunFrames(2);
        var v = bullet.GetComponent<RigidBody>()!.Velocity;
        Assert.True(v.X > 300f && MathF.Abs(v.Z) < 1f, $"flies the new shot's way, velocity {v}");
        Assert.True(bullet.Node.Position.X > 5f);
        Assert.Empty(hits);
    }

    [Fact]
    public void At_time_scale_0_a_bullet_neither_moves_nor_ages()
    {
        var (arena, gun) = Range();
        var bullet = gun.Bullets[0];
        gun.Fire();
        arena.RunFrames(2);
        arena.Runtime.Clock.TimeScale = 0f;
        // Read after time has stopped, so the comparisons below can be exact.
        var (at, age) = (bullet.Node.Position, Flight(bullet).time);
        // Two seconds is twice the lifetime, so a bullet that aged in unscaled time would have
        // retired by now.
        arena.RunSeconds(2f);
        Assert.Equal(at, bullet.Node.Position);
        Assert.Equal(age, Flight(bullet).time);
        Assert.True(bullet.ActiveSelf);

        arena.Runtime.Clock.TimeScale = 1f;
        arena.RunFrames(1);
        Assert.True(bullet.Node.Position.Z < at.Z - 1f);
    }

    [Fact]
    public void Walls_on_the_ray_ignoring_layer_are_flown_through()
    {
        var (arena, gun) = Range(s =>
        {
            CombatArena.Box(s, "Glass", new Vector3(0f, 1.5f, -10f), new Vector3(10f, 10f, 0.2f), layer: Layers.IgnoreRaycast);
            CombatArena.Box(s, "Wall", new Vector3(0f, 1.5f, -30f), new Vector3(10f, 10f, 0.2f));
        });
        gun.Fire();
        arena.RunFrames(10);
        // The glass at −10 lies in front of the wall at −30, so a single hit on the wall shows
        // that the glass neither stopped the bullet nor reported a hit.
        Assert.Equal("Wall", Assert.Single(hits).Collider.Owner.Name);
    }
}
