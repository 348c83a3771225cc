/*
 * Checks that collider, body and mover properties take effect whether they are set on a template,
 * during play or while an object is being activated. A test builds its scene in a PhysicsFixture,
 * changes something, advances the host by frames or seconds, and only then reads positions,
 * raycast hits or velocities. The expected heights follow from the sizes and centres given, with
 * the floor's surface at y = 0.
 */
using System.Numerics;
using FourFronts.Engine.Physics;

namespace FourFronts.Engine.Tests.Physics;

public class SettingsTests
{
    [Fact]
    public void SpawnedCopiesKeepTheirTemplatesPhysicsSettings()
    {
        using var f = new PhysicsFixture(s => PhysicsFixture.Floor(s));
        var template = new SceneObject("Crate");
        // The box is 2 high and centred 1 above its object, so it covers y 0 to 2 locally and
        // shows whether both Size and Center were copied.
        template.AddComponent<BoxCollider>(b => { b.Size = new Vector3(2, 2, 2); b.Center = new Vector3(0, 1, 0); });
        template.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.Mass = 3; });
        var zoneTemplate = new SceneObject("Zone");
        zoneTemplate.AddComponent<SphereCollider>(s => { s.Radius = 3; s.IsTrigger = true; });

        var crate = f.Runtime.Spawn(template, new Vector3(0, 5, 0), Quaternion.Identity);
        var zone = f.Runtime.Spawn(zoneTemplate, new Vector3(20, 0, 0), Quaternion.Identity);
        f.Host.RunSeconds(1);

        // Still at its spawn height after a second: a copy that lost IsKinematic would have
        // dropped.
        Assert.Equal(5f, crate.Node.Position.Y, 3);
        Assert.True(f.Physics.Raycast(new Vector3(0, 10, 0), -Axes.Up, out var hit));
        // Object at 5, centre 1 higher, half height 1: the top face is at 5 + 1 + 1 = 7.
        Assert.Equal(7f, hit.Point.Y, 3);
        Assert.Equal(3f, crate.GetComponent<RigidBody>()!.Mass);
        // The sphere of radius 3 is centred at y = 0, so the ray meets it at 3. The hit also shows
        // that this raycast reports triggers.
        Assert.True(f.Physics.Raycast(new Vector3(20, 10, 0), -Axes.Up, out hit));
        Assert.Same(zone, hit.SceneObject);
        Assert.Equal(3f, hit.Point.Y, 3);
    }

    [Fact]
    public void SettingsChangedDuringPlayTakeEffect()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s);
            PhysicsFixture.Box(s, "Crate", new Vector3(0, 3, 0), Vector3.One).AddComponent<RigidBody>(b => b.IsKinematic = true);
        });
        f.Host.RunFrames(5);
        var crate = f.Find("Crate");
        Assert.Equal(3f, crate.Node.Position.Y, 3);

        // The box is now 3 high, so it comes to rest with its centre at 1.5. With the old height
        // of 1 it would rest at 0.5.
        crate.GetComponent<BoxCollider>()!.Size = new Vector3(1, 3, 1);
        crate.GetComponent<RigidBody>()!.IsKinematic = false;
        f.Host.RunSeconds(2);

        Assert.Equal(1.5f, crate.Node.Position.Y, 1);
        crate.GetComponent<BoxCollider>()!.IsTrigger = true;
        f.Host.RunSeconds(1);
        Assert.True(crate.Node.Position.Y < -1f, "a trigger falls through the floor");
    }

    [Fact]
    public void AMoverChangingHeightInsideAZoneStaysInIt()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s);
            var zone = s.CreateObject("Zone");
            zone.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(4, 4, 4); });
            zone.AddComponent<TriggerLog>();
            Walker.Create(s, "Player", Vector3.Zero, Vector3.Zero);
        });
        var log = f.Find("Zone").GetComponent<TriggerLog>()!;
        f.Host.RunFrames(3);
        var mover = f.Find("Player").GetComponent<CharacterMover>()!;

        // Height and centre change together to keep the feet in place: 0.5 - 1 / 2 = 0.
        mover.Height = 1f;
        mover.Center = new Vector3(0, 0.5f, 0);
        f.Host.RunFrames(10);

        // A single enter means that resizing the capsule did not make the zone see it leave and
        // come back.
        Assert.Equal(["enter Player"], log.Events);
        // The shorter capsule no longer reaches a ray at chest height, and still stands on the floor.
        Assert.False(f.Physics.Raycast(new Vector3(-5, 1.5f, 0), Vector3.UnitX, out _, maxDistance: 10, ignore: f.Find("Zone")));
        // The zone is ignored because its own box starts at x = -2, in front of the player at x =
        // 0.
        Assert.True(f.Physics.Raycast(new Vector3(-5, 0.5f, 0), Vector3.UnitX, out var hit, maxDistance: 10, ignore: f.Find("Zone")));
        Assert.Equal("Player", hit.SceneObject.Name);
        Assert.True(mover.IsGrounded);
    }

    [Fact]
    public void APushGivenAsAnObjectIsActivatedActsInTheNextStep()
    {
        using var f = new PhysicsFixture(s =>
        {
            var bullet = s.CreateObject("Bullet");
            bullet.AddComponent<Launcher>();
            bullet.AddComponent<SphereCollider>(c => c.Radius = 0.05f);
            bullet.AddComponent<RigidBody>(b => { b.Mass = 0.5f; b.UseGravity = false; });
            // Starts inactive, so that the push under test comes from the SetActive call made
            // during play.
            bullet.SetActive(false);
        });
        var bullet = f.Scene.Roots.Single(o => o.Name == "Bullet");
        f.Host.RunFrame();

        bullet.Node.Position = new Vector3(0, 1, 0);
        bullet.SetActive(true);
        f.Host.RunFrame();

        // A force of 360 over one step of 1/60 s on a mass of 0.5 gives 360 / 60 / 0.5 = 12.
        // Forward is -Z, hence the sign change.
        Assert.Equal(360f / 60f / 0.5f, bullet.GetComponent<RigidBody>()!.Velocity.Z * -1, 3);
        bullet.SetActive(false);
        Assert.Equal(Vector3.Zero, bullet.GetComponent<RigidBody>()!.Velocity);
        bullet.SetActive(true);
        f.Host.RunFrame();
        // The second launch gives -12 again, not -24, so neither the old speed nor the old force
        // is carried over.
        Assert.Equal(-12f, bullet.GetComponent<RigidBody>()!.Velocity.Z, 3);
    }

    /// <summary>Pushes its body along its forward direction when it becomes live, stops it when it goes away.</summary>
    sealed class Launcher : Component
    {
        protected internal override void OnEnabled() => GetComponent<RigidBody>()!.AddForce(Node.Forward * 360f);
        protected internal override void OnDisabled() => GetComponent<RigidBody>()!.Velocity = Vector3.Zero;
    }
}
