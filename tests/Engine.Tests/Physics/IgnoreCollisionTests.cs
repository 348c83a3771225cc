/*
 * Checks that two colliders handed to IgnoreCollision stop blocking each other while everything
 * else keeps colliding, and that the world's count of ignored pairs follows the life of the
 * colliders. Each test builds a small scene through PhysicsFixture, names its pairs once the
 * fixture exists, runs the host and then reads node positions or the pair queries.
 * PhysicsFixture.Dispose also asserts that no component hook failed, so each test carries that
 * check as well.
 */
using System.Numerics;
using FourFronts.Engine.Physics;

namespace FourFronts.Engine.Tests.Physics;

public class IgnoreCollisionTests
{
    [Fact]
    public void AnIgnoredPairPassesThroughWhileTheTriggerStillReports()
    {
        // The solid box reaches 0.5 along x and the trigger 1, both on one object. At 3 units a
        // second for 2.5 seconds the walker could reach about x = 4.5, clear of the trigger, but
        // only if the solid box lets it through.
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s);
            var pickup = PhysicsFixture.Box(s, "Pickup", new Vector3(0, 0.5f, 0), new Vector3(1, 1, 3));
            pickup.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(2, 2, 3); });
            pickup.AddComponent<TriggerLog>();
            Walker.Create(s, "Player", new Vector3(-3, 0, 0), new Vector3(3, 0, 0));
        });
        var pickup = f.Find("Pickup");
        var player = f.Find("Player");
        f.Physics.IgnoreCollision(pickup.GetComponent<BoxCollider>()!, player.GetComponent<CharacterMover>()!);

        f.Host.RunSeconds(2.5f);

        Assert.True(player.Node.Position.X > 2f, $"player at {player.Node.Position}");
        Assert.Equal(["enter Player", "exit Player"], pickup.GetComponent<TriggerLog>()!.Events);
    }

    [Fact]
    public void AnIgnoredPairOfBodiesFallsThroughAndAnUnignoredOneLands()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s);
            // The shelf's top is at 2.1, so the half-unit Crate rests with its centre at 2.35,
            // while Ghost drops to the floor and rests at 0.25.
            PhysicsFixture.Box(s, "Shelf", new Vector3(0, 2, 0), new Vector3(4, 0.2f, 4));
            PhysicsFixture.Box(s, "Ghost", new Vector3(-1, 4, 0), new Vector3(0.5f, 0.5f, 0.5f)).AddComponent<RigidBody>();
            PhysicsFixture.Box(s, "Crate", new Vector3(1, 4, 0), new Vector3(0.5f, 0.5f, 0.5f)).AddComponent<RigidBody>();
        });
        f.Physics.IgnoreCollision(f.Find("Ghost").GetComponent<Collider>()!, f.Find("Shelf").GetComponent<Collider>()!);

        f.Host.RunSeconds(3);

        Assert.Equal(0.25f, f.Find("Ghost").Node.Position.Y, 1);
        Assert.Equal(2.35f, f.Find("Crate").Node.Position.Y, 1);
    }

    [Fact]
    public void IgnoringAPairThatAlreadyTouchesLetsItGo()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Box(s, "Shelf", new Vector3(0, 2, 0), new Vector3(4, 0.2f, 4));
            PhysicsFixture.Box(s, "Crate", new Vector3(0, 2.4f, 0), new Vector3(0.5f, 0.5f, 0.5f)).AddComponent<RigidBody>();
        });
        // This second lets the crate settle into contact, so the ignore has to undo a touching
        // pair and not merely prevent one. With no floor below, a released crate falls past zero.
        f.Host.RunSeconds(1);
        Assert.Equal(2.35f, f.Find("Crate").Node.Position.Y, 1);

        f.Physics.IgnoreCollision(f.Find("Crate").GetComponent<Collider>()!, f.Find("Shelf").GetComponent<Collider>()!);
        f.Host.RunSeconds(1);

        Assert.True(f.Find("Crate").Node.Position.Y < 0f);
    }

    // A fight destroys soldiers by the thousand in a long session; each kept its own colliders apart from its mover.
    [Fact]
    public void The_pairs_of_a_destroyed_collider_are_let_go_and_a_disabled_one_keeps_them()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Box(s, "Shelf", new Vector3(0, 2, 0), new Vector3(4, 0.2f, 4));
            PhysicsFixture.Box(s, "Crate", new Vector3(0, 4, 0), new Vector3(0.5f, 0.5f, 0.5f));
            PhysicsFixture.Box(s, "Door", new Vector3(3, 4, 0), new Vector3(0.5f, 2f, 0.5f));
        });
        // Looks the object up afresh on each call, so it throws for a name whose object has been
        // destroyed.
        Collider Of(string name) => f.Find(name).GetComponent<Collider>()!;
        f.Physics.IgnoreCollision(Of("Crate"), Of("Shelf"));
        f.Physics.IgnoreCollision(Of("Door"), Of("Shelf"));

        Of("Door").Enabled = false;
        // Frames run after the change, so a world that dropped the pairs of disabled colliders
        // would show it in the count.
        f.Host.RunFrames(2);
        Assert.Equal(2, f.Physics.IgnoredPairCount);
        Of("Door").Enabled = true;
        Assert.True(f.Physics.IsCollisionIgnored(Of("Door"), Of("Shelf")));

        f.Runtime.Destroy(f.Find("Crate"));
        f.Host.RunFrames(2);
        Assert.Equal(1, f.Physics.IgnoredPairCount);
        Assert.True(f.Physics.IsCollisionIgnored(Of("Door"), Of("Shelf")));
    }
}
