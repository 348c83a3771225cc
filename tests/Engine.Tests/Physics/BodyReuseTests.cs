using System.Numerics;
using FourFronts.Engine.Physics;

namespace FourFronts.Engine.Tests.Physics;

/// <summary>Bodies that leave the world are kept for the next rigid body; nothing of the old one may carry over.</summary>
public class BodyReuseTests
{
    [Fact]
    public void A_body_shown_again_takes_a_kept_body_and_nothing_of_its_last_flight()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s);
            var shot = s.CreateObject("Shot");
            shot.Node.Position = new Vector3(0, 5, 0);
            shot.AddComponent<RigidBody>(b => { b.UseGravity = false; b.Mass = 0.5f; });
            var crate = PhysicsFixture.Box(s, "Crate", new Vector3(5, 0.5f, 0), Vector3.One);
            crate.AddComponent<RigidBody>(b => b.IsKinematic = true);
        });
        f.Physics.ReserveBodies(4);
        f.Host.RunFrame();
        var shot = f.Find("Shot");
        var body = shot.GetComponent<RigidBody>()!;
        var crate = f.Find("Crate").GetComponent<RigidBody>()!;

        // A push that is still pending when the shot goes, and a crate that gives its body away too.
        body.Velocity = new Vector3(0, 0, -30f);
        f.Host.RunFrame();
        body.AddForce(new Vector3(100f, 0, 0), ForceMode.Impulse);
        shot.Hide();
        crate.Owner.Hide();
        Assert.Equal(0, f.Physics.RigidBodyCount);
        body.Velocity = Vector3.Zero;
        shot.Node.Position = new Vector3(0, 5, 0);
        shot.Show();
        f.Host.RunFrames(10);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(new Vector3(0, 5, 0), shot.Node.Position);

        // The crate comes back kinematic, on its collider, where it was left.
        crate.Owner.Show();
        f.Host.RunFrames(5);
        Assert.True(crate.IsInWorld);
        Assert.Equal(new Vector3(5, 0.5f, 0), crate.Owner.Node.Position);
        Assert.Single(crate.AttachedColliders);
        Assert.True(f.Physics.Raycast(new Vector3(5, 5, 0), -Axes.Up, out var hit, 10f));
        Assert.Same(crate.Owner, hit.Collider.Owner);
    }

    // Every level reserves bodies for its bullets and gives them all back when it unloads: a long session of levels.
    [Fact]
    public void Spare_bodies_stay_bounded_however_many_levels_reserve_and_give_back()
    {
        using var f = new PhysicsFixture(s => PhysicsFixture.Floor(s));
        for (var level = 0; level < 40; level++)
        {
            f.Physics.ReserveBodies(200);
            Assert.InRange(f.Physics.SpareBodyCount, 1, PhysicsWorld.MaxSpareBodies);
        }
        Assert.Equal(PhysicsWorld.MaxSpareBodies, f.Physics.SpareBodyCount);
    }
}
