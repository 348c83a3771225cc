/*
 * Tests how rigid bodies respond to forces, gravity, contacts, drag and kinematic moves, and how
 * their poses reach the scene nodes. A test changes a body through its component, lets the host
 * run frames, and compares the outcome with values worked out by hand. Several of those values
 * assume one physics step of 1/60 second per frame. Floating supplies a lone ball without gravity
 * for the force and drag tests, and Pusher acts from inside the physics step where a push has to
 * be repeated.
 */
using System.Numerics;
using FourFronts.Engine.Physics;

namespace FourFronts.Engine.Tests.Physics;

public class RigidBodyTests
{
    /// <summary>
    /// Length of the single step that each frame is expected to run. It is a constant so that the
    /// InlineData attributes can use it.
    /// </summary>
    const float Dt = 1f / 60f;

    /// <summary>
    /// With gravity off and nothing to touch, the ball's velocity changes only through what the
    /// test does to it.
    /// </summary>
    static PhysicsFixture Floating(float mass) => new(s =>
    {
        var ball = s.CreateObject("Ball");
        ball.Node.Position = new Vector3(0, 10, 0);
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<RigidBody>(b => { b.Mass = mass; b.UseGravity = false; });
    });

    /// <summary>
    /// A push of 12 on mass 2 gives 12 / 60 / 2 = 0.1 as a force and 12 / 60 = 0.2 as an
    /// acceleration, both spread over one step. An impulse is divided by mass only, giving 6, and a
    /// velocity change is taken as it is, giving 12.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 2f, 12f, 12f * Dt / 2f)]
    [InlineData(ForceMode.Acceleration, 2f, 12f, 12f * Dt)]
    [InlineData(ForceMode.Impulse, 2f, 12f, 6f)]
    [InlineData(ForceMode.VelocityChange, 2f, 12f, 12f)]
    public void OnePushGivesTheSpeedOfItsMode(ForceMode mode, float mass, float push, float expectedSpeed)
    {
        using var f = Floating(mass);
        f.Host.RunFrame();
        var body = f.Find("Ball").GetComponent<RigidBody>()!;

        body.AddForce(new Vector3(push, 0, 0), mode);
        f.Host.RunFrame();

        // One step belongs to the frame before the push, so exactly one has run since. The
        // expected speeds hold only for a single step.
        Assert.Equal(1, f.Physics.StepCount - 1);
        Assert.Equal(expectedSpeed, body.Velocity.X, 5);
        // The ball has already moved by the new speed times one step, so velocity is updated
        // before position within the step.
        Assert.Equal(expectedSpeed * Dt, f.Find("Ball").Node.Position.X, 5);
    }

    [Fact]
    public void AContinuousForceActsOnlyInTheStepsItIsAddedFor()
    {
        using var f = Floating(4f);
        var body = f.Find("Ball").GetComponent<RigidBody>()!;
        var pusher = f.Find("Ball").AddComponent<Pusher>(p => p.Force = new Vector3(0, 0, -8f));

        f.Host.RunFrames(3);
        pusher.Enabled = false;
        f.Host.RunFrames(3);

        // Each of the three steps adds -8 / 60 / 4, about -0.033, for a total of -0.1. The three
        // frames after the pusher is disabled must leave that value alone.
        Assert.Equal(-8f * Dt / 4f * 3, body.Velocity.Z, 5);
    }

    [Fact]
    public void ABodyFallsOntoTheFloorAndItsObjectFollows()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s);
            var crate = PhysicsFixture.Box(s, "Crate", new Vector3(0, 3, 0), Vector3.One);
            crate.AddComponent<RigidBody>();
        });
        var crate = f.Find("Crate");

        f.Host.RunFrames(10);
        Assert.True(crate.Node.Position.Y < 3f);
        f.Host.RunSeconds(3);

        Assert.Equal(0.5f, crate.Node.Position.Y, 1);
        Assert.InRange(crate.GetComponent<RigidBody>()!.Velocity.Length(), 0f, 0.05f);
    }

    [Fact]
    public void ABodyLandsOnATerrainMesh()
    {
        using var f = new PhysicsFixture(s =>
        {
            // Height runs from 0 at z = -10 to 2 at z = 10, so the surface is at 1 + z / 10. The
            // crate may slide, hence the check against the height at its own z and not against a
            // fixed y.
            s.CreateObject("Terrain").AddComponent<MeshCollider>(m => m.SetMesh(
                [new(-10, 0, -10), new(10, 0, -10), new(10, 2, 10), new(-10, 2, 10)],
                [0, 2, 1, 0, 3, 2]));
            PhysicsFixture.Box(s, "Crate", new Vector3(0, 4, 0), Vector3.One).AddComponent<RigidBody>(b => b.AngularDrag = 5);
        });

        f.Host.RunSeconds(2);

        // The ground rises 1 in 10 along z; the crate rests on it, not under it.
        var p = f.Find("Crate").Node.Position;
        Assert.InRange(p.Y - (1f + p.Z * 0.1f), 0.4f, 0.65f);
    }

    [Fact]
    public void ASleepingBodyFallsWhenWhatHeldItUpGoesOrMoves()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s);
            PhysicsFixture.Box(s, "Shelf", new Vector3(0, 2, 0), new Vector3(2, 0.2f, 2));
            PhysicsFixture.Box(s, "Lift", new Vector3(6, 2, 0), new Vector3(2, 0.2f, 2));
            PhysicsFixture.Box(s, "Crate", new Vector3(0, 2.6f, 0), Vector3.One).AddComponent<RigidBody>();
            PhysicsFixture.Box(s, "Parcel", new Vector3(6, 2.6f, 0), Vector3.One).AddComponent<RigidBody>();
        });
        // Both bodies must be asleep before their supports change. One that was still awake would
        // fall anyway and say nothing about waking.
        Assert.True(f.Host.RunUntil(() => f.Find("Crate").GetComponent<RigidBody>()!.IsSleeping && f.Find("Parcel").GetComponent<RigidBody>()!.IsSleeping, 10));

        f.Runtime.Destroy(f.Find("Shelf"));
        // The lift's top drops from 2.1 to 1.1, so the parcel should settle with its centre at
        // 1.6. The crate has lost its shelf and goes down to the floor, at 0.5.
        f.Find("Lift").Node.Position = new Vector3(6, 1, 0);
        f.Host.RunSeconds(1.5f);

        Assert.Equal(0.5f, f.Find("Crate").Node.Position.Y, 1);
        Assert.Equal(1.6f, f.Find("Parcel").Node.Position.Y, 1);
    }

    [Fact]
    public void NoStepsRunWhileTheGameIsFrozen()
    {
        using var f = new PhysicsFixture(s => PhysicsFixture.Box(s, "Crate", new Vector3(0, 3, 0), Vector3.One).AddComponent<RigidBody>());
        f.Host.RunFrame();
        // Read after one normal frame, so the comparison covers only the frozen ones.
        var before = f.Physics.StepCount;
        f.Runtime.Clock.TimeScale = 0;

        f.Host.RunFrames(20);

        Assert.Equal(before, f.Physics.StepCount);
        Assert.Equal(3f, f.Find("Crate").Node.Position.Y, 3);
    }

    [Fact]
    public void ABodyAddedDuringPlayTakesOverItsObjectsColliders()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s);
            PhysicsFixture.Box(s, "Piece", new Vector3(0, 4, 0), Vector3.One);
        });
        f.Host.RunFrames(5);
        var piece = f.Find("Piece");
        Assert.Equal(4f, piece.Node.Position.Y);

        var body = piece.AddComponent<RigidBody>();
        body.Drag = 1;

        // Checked before any frame runs: the existing collider has to be attached to the new body
        // as part of AddComponent.
        Assert.Same(body, piece.GetComponent<BoxCollider>()!.AttachedRigidBody);
        f.Host.RunSeconds(3);
        Assert.Equal(0.5f, piece.Node.Position.Y, 1);
        Assert.True(f.Physics.Raycast(new Vector3(0, 10, 0), -Axes.Up, out var hit));
        Assert.Same(body, hit.RigidBody);
        Assert.Equal(1f, hit.Point.Y, 1);
    }

    [Fact]
    public void CollidersOnAChildRideAlongWithoutFightingTheBody()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s);
            var cart = PhysicsFixture.Box(s, "Cart", new Vector3(0, 2, 0), new Vector3(1, 1, 1));
            cart.AddComponent<RigidBody>();
            // The cargo is a child of the cart and overlaps it by 0.3. If the two pushed each
            // other apart, the cart would not stay at x = 0.
            PhysicsFixture.Box(s, "Cargo", new Vector3(0, 2.6f, 0), new Vector3(0.8f, 0.8f, 0.8f), cart);
        });
        f.Host.RunSeconds(2);

        var cart = f.Find("Cart");
        Assert.Equal(0.5f, cart.Node.Position.Y, 1);
        Assert.Equal(0f, cart.Node.Position.X, 2);
        Assert.True(f.Physics.Raycast(new Vector3(0, 10, 0), -Axes.Up, out var hit));
        Assert.Equal("Cargo", hit.Collider.Owner.Name);
        // The hit keeps both levels apart: Collider is the child's, while SceneObject is the
        // object that owns the body.
        Assert.Same(cart, hit.SceneObject);
        Assert.Same(cart.GetComponent<RigidBody>(), hit.RigidBody);
        // The cargo keeps its 0.6 offset above the cart's centre at 0.5, and its half height of
        // 0.4 puts the top at 1.5.
        Assert.Equal(1.5f, hit.Point.Y, 1);
    }

    [Fact]
    public void DragSlowsABodyDown()
    {
        using var f = Floating(1f);
        var body = f.Find("Ball").GetComponent<RigidBody>()!;
        body.Drag = 2f;
        body.Velocity = new Vector3(10, 0, 0);

        f.Host.RunSeconds(1);

        // dv/dt = -d v gives about 10 e^-2 after one second.
        Assert.InRange(body.Velocity.X, 1.2f, 1.5f);
    }

    [Fact]
    public void AKinematicBodyMovesWhereItIsToldAndPushesWhatIsInTheWay()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s);
            PhysicsFixture.Box(s, "Door", new Vector3(-3, 1, 0), new Vector3(1, 2, 1)).AddComponent<RigidBody>(b => b.IsKinematic = true);
            PhysicsFixture.Box(s, "Crate", new Vector3(0, 0.5f, 0), Vector3.One).AddComponent<RigidBody>();
        });
        var door = f.Find("Door").GetComponent<RigidBody>()!;
        // At 4 units a second for two seconds the door could travel from -3 to about 5, through
        // the place where the crate stands.
        var mover = f.Find("Door").AddComponent<Pusher>(p => p.Target = door);

        f.Host.RunSeconds(2);

        Assert.True(door.Position.X > 2f, $"door at {door.Position}");
        Assert.Equal(door.Position, f.Find("Door").Node.Position);
        // An unchanged height shows that gravity does not act on the kinematic door.
        Assert.Equal(1f, f.Find("Door").Node.Position.Y, 3);
        Assert.True(f.Find("Crate").Node.Position.X > door.Position.X, $"crate at {f.Find("Crate").Node.Position}");
        Assert.True(mover.Enabled);
    }

    [Fact]
    public void InterpolatedPoseLiesBetweenTheLastTwoSteps()
    {
        using var f = new PhysicsFixture(s => PhysicsFixture.Box(s, "Crate", new Vector3(0, 30, 0), Vector3.One).AddComponent<RigidBody>());
        var body = f.Find("Crate").GetComponent<RigidBody>()!;
        f.Host.RunFrames(10);
        // Steps now last two frames. The three frames that follow add up to one and a half steps,
        // which leaves the interpolation factor at 0.5.
        f.Runtime.Clock.PhysicsStep = 1f / 30f;

        f.Host.RunFrame();
        f.Host.RunFrame();
        f.Host.RunFrame();

        Assert.Equal(0.5f, f.Runtime.Clock.PhysicsInterpolation, 3);
        // The body is falling, so the current step is the lower bound and the previous one the
        // upper.
        Assert.InRange(body.InterpolatedPosition.Y, body.CurrentPosition.Y, body.PreviousPosition.Y);
        Assert.True(body.CurrentPosition.Y < body.PreviousPosition.Y);
    }

    [Fact]
    public void TheSameFallingStackTwiceGivesTheSamePoses()
    {
        // Each run builds and disposes its own runtime, so the second starts from the same state
        // as the first.
        static List<Vector3> Run()
        {
            using var f = new PhysicsFixture(s =>
            {
                PhysicsFixture.Floor(s);
                for (var i = 0; i < 8; i++)
                {
                    // Offsets, tilts and masses differ from box to box, so the stack goes through
                    // uneven contacts in which a change in solving order could show.
                    var box = PhysicsFixture.Box(s, "B" + i, new Vector3(0.13f * (i % 3), 0.6f + i * 1.05f, 0.07f * i), Vector3.One);
                    box.Node.EulerAngles = new Vector3(0, 11f * i, 3f * i);
                    box.AddComponent<RigidBody>(b => b.Mass = 1 + i);
                }
            });
            f.Host.RunSeconds(4);
            return Enumerable.Range(0, 8).SelectMany(i => new[] { f.Find("B" + i).Node.Position, f.Find("B" + i).Node.EulerAngles }).ToList();
        }

        var first = Run();
        var second = Run();

        // The comparison is exact, with no tolerance, for both positions and angles.
        Assert.Equal(first, second);
        Assert.Contains(first, p => p.Y < 3f);
    }

    /// <summary>
    /// Works in one of two ways, chosen by Target: with a target it moves that body along x at 4
    /// units a second, and without one it applies Force to the body on its own object, which must
    /// then have a RigidBody. It acts once per physics step while enabled.
    /// </summary>
    sealed class Pusher : Component
    {
        public Vector3 Force;
        public RigidBody? Target;

        protected internal override void OnPhysicsStep()
        {
            if (Target != null) Target.MovePosition(Target.Position + new Vector3(4f * Time.DeltaTime, 0, 0));
            else GetComponent<RigidBody>()!.AddForce(Force);
        }
    }
}
