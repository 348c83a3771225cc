/*
 * Checks when trigger zones report objects entering and leaving. Zone builds a trigger box with a
 * TriggerLog, which collects "enter" and "exit" lines naming the other object, and the tests
 * compare those lines after running frames. The cases differ in what moves: a character, a falling
 * body, a collider carried by a parent's body, the zone itself, or nothing.
 */
using System.Numerics;
using FourFronts.Engine.Physics;

namespace FourFronts.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The zone gets no RigidBody here, so it counts as static geometry unless the caller adds one,
    /// as the moving zone test does.
    /// </summary>
    static SceneObject Zone(Scene s, string name, Vector3 center, Vector3 size)
    {
        var o = s.CreateObject(name);
        o.Node.Position = center;
        o.AddComponent<BoxCollider>(b => { b.Size = size; b.IsTrigger = true; });
        o.AddComponent<TriggerLog>();
        return o;
    }

    [Fact]
    public void ACharacterWalkingThroughReportsOneEnterAndOneExitToBothSides()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s);
            Zone(s, "Zone", new Vector3(0, 1, 0), new Vector3(1, 2, 4));
            Walker.Create(s, "Player", new Vector3(-4, 0, 0), new Vector3(4, 0, 0)).AddComponent<TriggerLog>();
        });
        var zone = f.Find("Zone").GetComponent<TriggerLog>()!;
        var player = f.Find("Player").GetComponent<TriggerLog>()!;

        Assert.True(f.Host.RunUntil(() => zone.Events.Count == 1, 3));
        Assert.Equal(["enter Player"], zone.Events);
        Assert.Equal(["enter Zone"], player.Events);
        var x = f.Find("Player").Node.Position.X;
        // The zone's near face is at x = -0.5. The enter comes when the capsule's side reaches it,
        // while the capsule's centre is still 0.3 to 0.5 short.
        Assert.InRange(x, -1.0f, -0.8f);

        // Long enough for the walker to pass the far face at x = 0.5, and for a repeated enter or
        // exit to show up in the logs.
        f.Host.RunSeconds(2);

        Assert.Equal(["enter Player", "exit Player"], zone.Events);
        Assert.Equal(["enter Zone", "exit Zone"], player.Events);
    }

    [Fact]
    public void DeactivatingOrDestroyingAnObjectInsideReportsItsExit()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s);
            Zone(s, "Zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4));
            Walker.Create(s, "Player", Vector3.Zero, Vector3.Zero);
            var crate = PhysicsFixture.Box(s, "Crate", new Vector3(1, 0.5f, 1), Vector3.One);
            crate.AddComponent<RigidBody>();
        });
        var zone = f.Find("Zone").GetComponent<TriggerLog>()!;
        f.Host.RunFrames(3);
        // Both enters may be logged in either order, so the lines are sorted first. "Crate" sorts
        // before "Player", and reversing puts the player first.
        Assert.Equal(["enter Player", "enter Crate"], zone.Events.Order().Reverse());

        var player = f.Find("Player");
        player.Hide();
        f.Host.RunFrame();
        Assert.Contains("exit Player", zone.Events);

        player.Show();
        f.Host.RunFrames(2);
        // Coming back while still inside the zone counts as a new enter, the second after the one
        // at the start.
        Assert.Equal(2, zone.Events.Count(e => e == "enter Player"));

        f.Runtime.Destroy(f.Find("Crate"));
        f.Host.RunFrames(2);
        Assert.Equal(1, zone.Events.Count(e => e == "exit Crate"));
        // Still the one exit from hiding: destroying the crate must not touch the player's
        // overlap.
        Assert.Equal(1, zone.Events.Count(e => e == "exit Player"));
    }

    [Fact]
    public void ABodyFallingIntoAZoneEntersIt()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s);
            // The zone covers y 0 to 1. A crate with half height 0.5 first touches it with its
            // centre at 1.5 and lands with its centre at 0.5, so a centre above 1 means an early
            // report.
            Zone(s, "KillZone", new Vector3(0, 0.5f, 0), new Vector3(3, 1, 3));
            PhysicsFixture.Box(s, "Crate", new Vector3(0, 5, 0), Vector3.One).AddComponent<RigidBody>();
        });
        var zone = f.Find("KillZone").GetComponent<TriggerLog>()!;

        Assert.True(f.Host.RunUntil(() => zone.Events.Count > 0, 3));
        Assert.Equal(["enter Crate"], zone.Events);
        Assert.True(f.Find("Crate").Node.Position.Y > 1f, "reported as soon as it overlaps, before it lands");
        f.Host.RunSeconds(2);
        // Lying at rest inside the zone adds no further lines.
        Assert.Equal(["enter Crate"], zone.Events);
    }

    [Fact]
    public void ACollidersRidingOnABodyEnterZonesWithIt()
    {
        using var f = new PhysicsFixture(s =>
        {
            Zone(s, "Zone", new Vector3(0, 3, 0), new Vector3(2, 2, 2));
            var cart = s.CreateObject("Cart");
            cart.Node.Position = new Vector3(-6, 0, 0);
            cart.AddComponent<RigidBody>(b => b.IsKinematic = true);
            // The mast has a collider but no body of its own; it is a child of the cart and stands
            // 3 above it. Moving the cart to the origin puts the mast at (0, 3, 0), the middle of
            // the zone.
            PhysicsFixture.Box(s, "Mast", new Vector3(-6, 3, 0), new Vector3(0.2f, 2, 0.2f), cart);
        });
        var cart = f.Find("Cart");

        cart.GetComponent<RigidBody>()!.MovePosition(Vector3.Zero);
        f.Host.RunFrame();

        // The event names the object that holds the collider, not the cart that holds the body.
        Assert.Equal(["enter Mast"], f.Find("Zone").GetComponent<TriggerLog>()!.Events);
    }

    [Fact]
    public void StaticGeometryInsideAZoneIsNotReported()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s);
            Zone(s, "Zone", new Vector3(0, 0, 0), new Vector3(3, 3, 3));
            // The two zones overlap each other as well as the floor, so this also covers a pair of
            // static triggers.
            Zone(s, "Overlapping", new Vector3(1, 0, 0), new Vector3(3, 3, 3));
        });
        f.Host.RunFrames(5);

        Assert.Empty(f.Find("Zone").GetComponent<TriggerLog>()!.Events);
        // The logs alone would miss a pair that is tracked without being reported, so the count is
        // checked too.
        Assert.Equal(0, f.Physics.TriggerOverlapCount);
    }

    [Fact]
    public void AMovingZoneFindsWhatItSweepsOver()
    {
        using var f = new PhysicsFixture(s =>
        {
            var zone = Zone(s, "Blast", new Vector3(-5, 1, 0), Vector3.One);
            // The body makes the zone a moving one. The pillar has none, so the pair is found
            // through the zone's movement.
            zone.AddComponent<RigidBody>(b => b.IsKinematic = true);
            PhysicsFixture.Box(s, "Pillar", new Vector3(0, 1, 0), new Vector3(0.5f, 2, 0.5f)).AddComponent<TriggerLog>();
        });
        var zone = f.Find("Blast");

        // The first frame puts the zone on the pillar and the second takes it 5 units past, which
        // gives one enter and one exit on both sides.
        zone.Node.Position = new Vector3(0, 1, 0);
        f.Host.RunFrame();
        zone.Node.Position = new Vector3(5, 1, 0);
        f.Host.RunFrame();

        Assert.Equal(["enter Pillar", "exit Pillar"], zone.GetComponent<TriggerLog>()!.Events);
        Assert.Equal(["enter Blast", "exit Blast"], f.Find("Pillar").GetComponent<TriggerLog>()!.Events);
    }
}
