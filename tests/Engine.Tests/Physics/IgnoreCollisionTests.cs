using System.Numerics;
using FourFronts.Engine.Physics;

namespace FourFronts.Engine.Tests.Physics;

public class IgnoreCollisionTests
{
    [Fact]
    public void AnIgnoredPairPassesThroughWhileTheTriggerStillReports()
    {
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
        f.Host.RunSeconds(1);
        Assert.Equal(2.35f, f.Find("Crate").Node.Position.Y, 1);

        f.Physics.IgnoreCollision(f.Find("Crate").GetComponent<Collider>()!, f.Find("Shelf").GetComponent<Collider>()!);
        f.Host.RunSeconds(1);

        Assert.True(f.Find("Crate").Node.Position.Y < 0f);
    }
}
