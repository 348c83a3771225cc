/*
 * Checks how CharacterMover stands, slides, climbs, stops and ducks in small physics scenes. Most
 * tests build a scene in a PhysicsFixture, let a Walker drive the mover at a set velocity for some
 * simulated time, and then check the position, the grounding and the collision flags that the
 * walker recorded. The expected places follow from the geometry: the body is 0.4 m in radius and
 * 1.8 m tall, with its position at the feet, so it stops 0.4 m short of a face.
 */
using System.Numerics;
using FourFronts.Engine.Physics;

namespace FourFronts.Engine.Tests.Physics;

public class CharacterMoverTests
{
    static SceneObject Ramp(Scene s, string name, float degrees, float startX)
    {
        // A long slab tilted about Z, its upper face rising along +X from the floor at startX.
        var o = s.CreateObject(name);
        var rad = degrees * MathF.PI / 180f;
        const float length = 8f, thickness = 0.4f;
        // The slab's own axes after the turn: up is the normal of the upper face, along points up
        // the slope. They must agree with the rotation set below, or the face would not start at
        // startX.
        var up = new Vector3(-MathF.Sin(rad), MathF.Cos(rad), 0);
        var along = new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0);
        // Goes from the foot of the slope half a length along and half a thickness down to reach
        // the box's centre. For 20 degrees from X = 2 that is about (5.83, 1.18, 0).
        o.Node.Position = new Vector3(startX, 0, 0) + along * (length / 2) - up * (thickness / 2);
        o.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rad);
        o.AddComponent<BoxCollider>(b => b.Size = new Vector3(length, thickness, 6));
        return o;
    }

    [Fact]
    public void StandsGroundedOnTheFloorAndFallsWhenThereIsNone()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s, 10f);
            Walker.Create(s, "Player", new Vector3(0, 1, 0), Vector3.Zero);
            Walker.Create(s, "Faller", new Vector3(30, 1, 0), Vector3.Zero);
        });
        var player = f.Find("Player");

        f.Host.RunSeconds(1);

        Assert.True(player.GetComponent<CharacterMover>()!.IsGrounded);
        // Compares the whole value, so standing on a flat floor may report no side contact either.
        Assert.Equal(CollisionFlags.Below, player.GetComponent<Walker>()!.Flags[^1]);
        Assert.Equal(0f, player.Node.Position.Y, 1);
        // Standing may leave a small gap above the floor, but the feet must not sink into it.
        Assert.InRange(player.Node.Position.Y, 0f, 0.05f);
        Assert.False(f.Find("Faller").GetComponent<CharacterMover>()!.IsGrounded);
        // The faller starts at X = 30, beyond the edge of the floor.
        Assert.True(f.Find("Faller").Node.Position.Y < -5f);
    }

    [Fact]
    public void SlidesAlongAWallItWalksIntoAtAnAngle()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s);
            PhysicsFixture.Box(s, "Wall", new Vector3(2, 1.5f, 0), new Vector3(0.2f, 3, 30));
            Walker.Create(s, "Player", Vector3.Zero, new Vector3(3, 0, -3));
        });
        var player = f.Find("Player");

        f.Host.RunSeconds(2);

        var p = player.Node.Position;
        // The wall's near face is at 2 - 0.1 = 1.9; less the radius of 0.4 that leaves 1.5 as the
        // furthest the centre can go.
        Assert.InRange(p.X, 1.4f, 1.5f);
        // Free movement would reach Z = -6 in two seconds, so the wall may slow the slide a little
        // but must not hold it.
        Assert.True(p.Z < -4f, $"slid only to {p}");
        Assert.Contains(player.GetComponent<Walker>()!.Flags, fl => (fl & CollisionFlags.Sides) != 0);
        // Velocity reports the movement achieved, not the one asked for: the part along the wall
        // is kept, the part into it is gone.
        Assert.Equal(-3f, player.GetComponent<CharacterMover>()!.Velocity.Z, 1);
        Assert.Equal(0f, player.GetComponent<CharacterMover>()!.Velocity.X, 1);
    }

    /// <summary>
    /// One height on each side of the limit: 0.3 m is climbed and 0.5 m is not, so the mover's step
    /// offset has to lie between them.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.5f, false)]
    public void ClimbsStepsUpToTheStepOffset(float stepHeight, bool climbs)
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s);
            PhysicsFixture.Box(s, "Step", new Vector3(3, stepHeight / 2, 0), new Vector3(2, stepHeight, 6));
            Walker.Create(s, "Player", Vector3.Zero, new Vector3(3, 0, 0));
        });
        var player = f.Find("Player");

        f.Host.RunSeconds(1f);

        var p = player.Node.Position;
        if (climbs)
        {
            // Without the step the walker would reach X = 3 in one second; the lower bound leaves
            // room for what the climb costs.
            Assert.InRange(p.X, 2.4f, 3.1f);
            Assert.Equal(stepHeight, p.Y, 1);
            Assert.True(player.GetComponent<CharacterMover>()!.IsGrounded);
        }
        else
        {
            // The step's face is at X = 2, so the body stops at about 2 - 0.4 = 1.6.
            Assert.InRange(p.X, 1.55f, 1.62f);
            Assert.Equal(0f, p.Y, 1);
        }
    }

    [Fact]
    public void ClimbsAStaircaseStepByStep()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s);
            // Each stair is a box that stands on the floor, 0.25 m higher than the one before and
            // 0.4 m deep: the first covers X 2 to 2.4, and the fourth ends at 3.6 with its top at
            // 1 m, level with the landing.
            for (var i = 0; i < 4; i++)
                PhysicsFixture.Box(s, "Stair" + i, new Vector3(2 + i * 0.4f + 0.2f, (i + 1) * 0.125f, 0), new Vector3(0.4f, (i + 1) * 0.25f, 3));
            PhysicsFixture.Box(s, "Landing", new Vector3(5.1f, 0.5f, 0), new Vector3(3, 1, 3));
        });
        var player = Walker.Create(f.Scene, "Player", Vector3.Zero, new Vector3(3, 0, 0));

        f.Host.RunSeconds(1.8f);

        // 1.8 s at 3 m/s makes 5.4 m on the flat; the range also keeps the walker on the landing,
        // which ends at 6.6.
        Assert.InRange(player.Node.Position.X, 4.5f, 6.3f);
        Assert.Equal(1f, player.Node.Position.Y, 1);
        Assert.True(player.GetComponent<CharacterMover>()!.IsGrounded);
    }

    [Fact]
    public void WalksOverTerrainMeshFollowingItsHeight()
    {
        using var f = new PhysicsFixture(s =>
        {
            // A 20 m grid of 1 m cells with a gentle hill: y = 1.5 · sin(x / 20 · π).
            const int n = 20;
            var vertices = new Vector3[(n + 1) * (n + 1)];
            for (var z = 0; z <= n; z++)
            for (var x = 0; x <= n; x++)
                vertices[z * (n + 1) + x] = new Vector3(x, 1.5f * MathF.Sin(x / (float)n * MathF.PI), z - n / 2f);
            var indices = new List<int>();
            for (var z = 0; z < n; z++)
            for (var x = 0; x < n; x++)
            {
                var a = z * (n + 1) + x;
                // Two triangles for each cell, wound so that their normals point up. Swapping two
                // indices of a triangle would turn that face downwards.
                indices.AddRange([a, a + n + 1, a + 1, a + 1, a + n + 1, a + n + 2]);
            }
            s.CreateObject("Terrain").AddComponent<MeshCollider>(m => m.SetMesh(vertices, indices.ToArray()));
        });
        var player = Walker.Create(f.Scene, "Player", new Vector3(1, 0.5f, 0), new Vector3(3, 0, 0));
        var heights = new List<float>();
        // Records how far the feet are from the ideal curve. The flat triangles run up to about
        // 0.005 m below it between vertices, so a slightly negative value is no sign of sinking
        // in. The walker also starts about 0.27 m above the ground, which is why the first 30
        // frames are left out of the check.
        f.Host.BeforeFrame = _ => heights.Add(player.Node.Position.Y - 1.5f * MathF.Sin(player.Node.Position.X / 20f * MathF.PI));

        f.Host.RunSeconds(5);

        // Level walking would end at 1 + 3 · 5 = 16; the range allows for the hill.
        Assert.InRange(player.Node.Position.X, 14f, 17f);
        Assert.True(player.GetComponent<CharacterMover>()!.IsGrounded);
        // Feet stay on the surface (the rounded bottom rides a little above a curved one), never under it.
        Assert.All(heights.Skip(30), h => Assert.InRange(h, -0.02f, 0.2f));
    }

    [Fact]
    public void WalksUpAGentleSlopeAndStopsAtASteepOne()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s, 60f);
            Ramp(s, "Gentle", 20f, 2f);
            Walker.Create(s, "Hiker", new Vector3(0, 0, 0), new Vector3(3, 0, 0));
        });
        // A second world of its own, so that the two hikers and ramps cannot touch each other.
        using var g = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s, 60f);
            Ramp(s, "Steep", 60f, 2f);
            Walker.Create(s, "Hiker", new Vector3(0, 0, 0), new Vector3(3, 0, 0));
        });

        f.Host.RunSeconds(2f);
        g.Host.RunSeconds(2f);

        var gentle = f.Find("Hiker").Node.Position;
        Assert.True(gentle.X > 5f, $"gentle: {gentle}");
        // The height of the slope below the hiker is tan 20° times the distance from its foot at X
        // = 2: at X = 6 about 1.46 m. The tolerance covers the rounded underside of the body.
        Assert.Equal(MathF.Tan(20f * MathF.PI / 180f) * (gentle.X - 2f), gentle.Y, 0.25f);
        var steep = g.Find("Hiker").Node.Position;
        // The steep slope begins at the same X = 2; the hiker may touch its foot but must not gain
        // height on it.
        Assert.InRange(steep.X, 1.4f, 2.2f);
        Assert.InRange(steep.Y, 0f, 0.35f);
    }

    [Fact]
    public void IsStoppedByADynamicBodyWithoutPushingIt()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s);
            PhysicsFixture.Box(s, "Crate", new Vector3(3, 0.5f, 0), Vector3.One).AddComponent<RigidBody>();
            Walker.Create(s, "Player", Vector3.Zero, new Vector3(3, 0, 0));
        });

        f.Host.RunSeconds(2);

        Assert.Equal(3f, f.Find("Crate").Node.Position.X, 2);
        // The crate's near face is at 3 - 0.5 = 2.5, which leaves the walker at 2.1.
        Assert.InRange(f.Find("Player").Node.Position.X, 2.05f, 2.1f);
    }

    [Fact]
    public void ACeilingStopsARiseAndIsReported()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s);
            PhysicsFixture.Box(s, "Ceiling", new Vector3(0, 2.5f, 0), new Vector3(4, 0.2f, 4));
            Walker.Create(s, "Player", Vector3.Zero, Vector3.Zero);
        });
        var mover = f.Find("Player").GetComponent<CharacterMover>()!;
        // Switches the walker off, so that the single Move below is the one that shapes the
        // result.
        f.Find("Player").GetComponent<Walker>()!.Enabled = false;
        f.Host.RunFrame();

        var flags = mover.Move(new Vector3(0, 1, 0));

        // Masks the flag, as the move may report other contacts as well.
        Assert.Equal(CollisionFlags.Above, flags & CollisionFlags.Above);
        // The ceiling's underside is at 2.5 - 0.1 = 2.4; a body of 1.8 m can rise 0.6 m of the
        // metre asked for.
        Assert.InRange(f.Find("Player").Node.Position.Y, 0.5f, 0.6f);
    }

    [Fact]
    public void IsStruckByRaysOnItsLayerAndDoesNotPushBodies()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s);
            var p = Walker.Create(s, "Player", Vector3.Zero, Vector3.Zero);
            p.Layer = Layers.Player;
            p.Tag = "Player";
        });
        f.Host.RunFrames(3);

        Assert.True(f.Physics.Raycast(new Vector3(-5, 1, 0), Vector3.UnitX, out var hit));
        Assert.Equal("Player", hit.SceneObject.Tag);
        // The ray comes from the left and meets the body's side one radius before its centre at X
        // = 0.
        Assert.Equal(-0.4f, hit.Point.X, 2);
        // The same ray with the player's layer masked out finds nothing, so the first hit was the
        // mover and the layer is respected.
        Assert.False(f.Physics.Raycast(new Vector3(-5, 1, 0), Vector3.UnitX, out _, layerMask: ~Layers.Mask("Player")));
        // A ray from inside the body (the eyes) does not see it.
        Assert.False(f.Physics.Raycast(new Vector3(0, 1.6f, 0), Vector3.UnitX, out _));
    }

    [Fact]
    public void APlacedMoverContinuesFromWhereTheGamePutIt()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s);
            Walker.Create(s, "Player", Vector3.Zero, new Vector3(1, 0, 0));
        });
        f.Host.RunFrames(5);

        // Writes the node directly, without Move: the mover must take over the new place instead
        // of returning to its own.
        f.Find("Player").Node.Position = new Vector3(10, 0, 10);
        f.Host.RunFrames(6);

        // Six frames at 1 m/s add 0.1 m to the new place.
        Assert.Equal(10.1f, f.Find("Player").Node.Position.X, 1);
        Assert.Equal(10f, f.Find("Player").Node.Position.Z, 3);
        // Shows that the shape in the physics world was moved too, and not just the node.
        Assert.True(f.Physics.Raycast(new Vector3(10, 1, 5), Vector3.UnitZ, out var hit));
        Assert.Equal("Player", hit.SceneObject.Name);
    }

    [Fact]
    public void A_mover_that_ducks_and_stands_again_and_again_fits_under_a_low_bar_and_allocates_nothing()
    {
        using var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Floor(s);
            // A bar 1.2 m over the floor across the way: a standing body (1.8 m) stops, a ducked one (1 m) passes.
            PhysicsFixture.Box(s, "Bar", new Vector3(3, 1.7f, 0), new Vector3(0.3f, 1f, 10));
            Walker.Create(s, "Player", Vector3.Zero, new Vector3(2, 0, 0));
        });
        var player = f.Find("Player");
        var mover = player.GetComponent<CharacterMover>()!;
        player.GetComponent<Walker>()!.Flags.Capacity = 1000;   // the walker's own record must not grow while measured
        // Changes height and centre together, with the centre at half the height, so the underside
        // stays at the feet: 0.5 for 1 m and 0.9 for 1.8 m. Changing one alone would lift the body
        // off its feet or push it into the floor.
        void Duck(bool down) => (mover.Height, mover.Center) = down ? (1f, new Vector3(0, 0.5f, 0)) : (1.8f, new Vector3(0, 0.9f, 0));

        // Free walking would reach X = 3; the bar's face at 2.85 less the radius holds the body at
        // about 2.45.
        f.Host.RunSeconds(1.5f);
        Assert.InRange(player.Node.Position.X, 2.3f, 2.6f);   // stopped by the bar, standing

        // A first round outside the measurement, so that one-time costs such as compiling and
        // growing buffers are not counted. Even turns duck and odd ones stand, so each round ends
        // standing.
        for (var i = 0; i < 20; i++) { Duck(i % 2 == 0); f.Host.RunFrame(); }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) { Duck(i % 2 == 0); f.Host.RunFrame(); }
        // The counter covers the current thread, the one that calls RunFrame.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Duck(true);
        f.Host.RunSeconds(1.5f);
        Assert.True(player.Node.Position.X > 4f, $"the ducked body stayed at {player.Node.Position}");
        Assert.Equal(0f, player.Node.Position.Y, 1);
    }
}
