/*
 * Exercises the world's queries: raycasts, linecasts, their all-hits forms and sphere overlaps.
 * Most tests start from WallScene, a thin wall across the x axis, and add nearer or farther
 * objects whose presence in the result shows what a filter let through. A frame normally runs
 * before the first query, and the tests that skip one after a later change do so to check that the
 * change is visible at once. Expected distances come from box centres minus half sizes.
 */
using System.Numerics;
using FourFronts.Engine.Physics;

namespace FourFronts.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// The wall is 0.1 thick around x = 5, so its faces are at 4.95 and 5.05. The extra objects are
    /// added inside the same scene build, before the first frame.
    /// </summary>
    static PhysicsFixture WallScene(Action<Scene>? more = null) => new(s =>
    {
        PhysicsFixture.Box(s, "Wall", new Vector3(5, 1, 0), new Vector3(0.1f, 4, 4));
        more?.Invoke(s);
    });

    [Theory]
    [InlineData(0f, 10f, 4.95f, -1f)]
    [InlineData(10f, 0f, 5.05f, 1f)]
    public void LinecastThroughAThinWallReportsTheNearFace(float fromX, float toX, float faceX, float normalX)
    {
        using var f = WallScene();
        f.Host.RunFrames(2);

        Assert.True(f.Physics.Linecast(new Vector3(fromX, 1, 0), new Vector3(toX, 1, 0), out var hit));

        Assert.Equal(faceX, hit.Point.X, 3);
        // Distance is in world units from the start of the segment, not a fraction of it: both
        // directions give 4.95, as 4.95 - 0 and 10 - 5.05.
        Assert.Equal(MathF.Abs(faceX - fromX), hit.Distance, 3);
        Assert.Equal(new Vector3(normalX, 0, 0), hit.Normal);
        Assert.Equal("Wall", hit.SceneObject.Name);
        Assert.Null(hit.RigidBody);
    }

    [Fact]
    public void SegmentsThatStopShortOrStartInsideMissTheWall()
    {
        using var f = WallScene();
        f.Host.RunFrame();

        // The segment ends 0.05 short of the near face at 4.95. The next one starts at the wall's
        // centre and leaves through the far face without a hit, so a cast does not report the box
        // it begins in.
        Assert.False(f.Physics.Linecast(new Vector3(0, 1, 0), new Vector3(4.9f, 1, 0), out _));
        Assert.False(f.Physics.Linecast(new Vector3(5, 1, 0), new Vector3(9, 1, 0), out _));
        Assert.False(f.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitX, out _, maxDistance: 4.9f));
        Assert.False(f.Physics.Raycast(new Vector3(0, 1, 0), -Vector3.UnitX, out _));
    }

    [Fact]
    public void IgnoreRaycastObjectsAreNeverHitByDefault()
    {
        using var f = WallScene(s =>
        {
            // The glass stands in front of the wall, so a default cast that returns the wall must
            // have passed over it.
            var glass = PhysicsFixture.Box(s, "Glass", new Vector3(2, 1, 0), new Vector3(0.1f, 4, 4));
            glass.Layer = Layers.NameToLayer("Ignore Raycast");
        });
        f.Host.RunFrame();
        var hits = new List<RayHit>();

        Assert.True(f.Physics.Linecast(new Vector3(0, 1, 0), new Vector3(10, 1, 0), out var hit));
        Assert.Equal("Wall", hit.SceneObject.Name);
        Assert.True(f.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitX, out hit));
        Assert.Equal("Wall", hit.SceneObject.Name);
        Assert.Equal(1, f.Physics.RaycastAll(new Vector3(0, 1, 0), Vector3.UnitX, hits));
        // Only a mask that names the layer sees it.
        Assert.True(f.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitX, out hit, layerMask: Layers.AllMask));
        Assert.Equal("Glass", hit.SceneObject.Name);
    }

    [Fact]
    public void MasksSelectLayersByName()
    {
        using var f = WallScene(s => PhysicsFixture.Box(s, "Soldier", new Vector3(2, 1, 0), Vector3.One).Layer = Layers.NameToLayer("Enemy2"));
        f.Host.RunFrame();

        // A mask built from several names accepts any of those layers, so the nearer soldier wins.
        // With only Default in the mask the same ray goes on to the wall, and an unknown name
        // throws instead of giving an empty mask.
        Assert.True(f.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitX, out var hit, layerMask: Layers.Mask("Enemy", "Enemy2")));
        Assert.Equal("Soldier", hit.SceneObject.Name);
        Assert.True(f.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitX, out hit, layerMask: Layers.Mask("Default")));
        Assert.Equal("Wall", hit.SceneObject.Name);
        Assert.Throws<ArgumentException>(() => Layers.Mask("Enemy9"));
    }

    [Fact]
    public void AllHitsComeNearestFirstIntoTheCallersList()
    {
        using var f = WallScene(s =>
        {
            // Far is created before Near, so the expected order cannot come from creation order.
            PhysicsFixture.Box(s, "Far", new Vector3(8, 1, 0), Vector3.One);
            PhysicsFixture.Box(s, "Near", new Vector3(2, 1, 0), Vector3.One);
        });
        f.Host.RunFrame();
        var hits = new List<RayHit>();

        Assert.Equal(3, f.Physics.RaycastAll(new Vector3(0, 1, 0), Vector3.UnitX, hits));
        Assert.Equal(["Near", "Wall", "Far"], hits.Select(h => h.SceneObject.Name));
        // The segment stops at x = 6, before Far's near face at 7.5, which leaves Near and Wall.
        Assert.Equal(2, f.Physics.LinecastAll(new Vector3(0, 1, 0), new Vector3(6, 1, 0), hits));
    }

    [Fact]
    public void TriggersAreSeenUnlessTheGlobalSettingSaysOtherwise()
    {
        // The zone's node stays at the origin and only the collider's Center moves the box to x =
        // 2, so the hit at 1.5 also shows that the offset is honoured.
        using var f = WallScene(s => s.CreateObject("Zone").AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = Vector3.One; b.Center = new Vector3(2, 1, 0); }));
        f.Host.RunFrame();

        Assert.True(f.Physics.QueriesHitTriggers);
        Assert.True(f.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitX, out var hit));
        Assert.Equal("Zone", hit.SceneObject.Name);
        Assert.Equal(1.5f, hit.Distance, 3);

        // No frame runs between this change and the next cast, so the setting has to take effect
        // at once.
        f.Physics.QueriesHitTriggers = false;
        Assert.True(f.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitX, out hit));
        Assert.Equal("Wall", hit.SceneObject.Name);
    }

    [Fact]
    public void TerrainMeshIsStruckFromBothSides()
    {
        using var f = new PhysicsFixture(s =>
        {
            var ground = s.CreateObject("Terrain");
            ground.Node.Position = new Vector3(0, 2, 0);
            // A flat square raised to y = 2 by its node. The cast from y = 10 travels 8 and the
            // one from y = -3 travels 5, and each normal points back towards the caster, whatever
            // the winding of the triangles.
            ground.AddComponent<MeshCollider>(m => m.SetMesh(
                [new(-10, 0, -10), new(10, 0, -10), new(10, 0, 10), new(-10, 0, 10)],
                [0, 2, 1, 0, 3, 2]));
        });
        f.Host.RunFrame();

        Assert.True(f.Physics.Raycast(new Vector3(1, 10, 1), -Axes.Up, out var down));
        Assert.Equal(8f, down.Distance, 3);
        Assert.Equal(Axes.Up, down.Normal);
        Assert.True(f.Physics.Raycast(new Vector3(1, -3, 1), Axes.Up, out var up));
        Assert.Equal(5f, up.Distance, 3);
        Assert.Equal(-Axes.Up, up.Normal);
        Assert.False(f.Physics.Raycast(new Vector3(1, -3, 1), Axes.Up, out _, maxDistance: 4.9f));
        Assert.IsType<MeshCollider>(up.Collider);
    }

    [Fact]
    public void MovingAStaticColliderMovesWhatCastsSee()
    {
        using var f = WallScene();
        f.Host.RunFrame();
        var wall = f.Find("Wall");

        wall.Node.Position = new Vector3(3, 1, 0);
        // SyncTransforms brings the moved node into the world without a frame. The second move
        // leaves that call out and relies on RunFrame to do the same.
        f.Physics.SyncTransforms();
        Assert.True(f.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitX, out var hit));
        Assert.Equal(2.95f, hit.Distance, 3);

        wall.Node.Position = new Vector3(7, 1, 0);
        f.Host.RunFrame();
        Assert.True(f.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitX, out hit));
        Assert.Equal(6.95f, hit.Distance, 3);
    }

    [Fact]
    public void ALargeLevelFollowsMovesDestructionsAndNewArrivals()
    {
        // Enough pillars that the casts go through the built static tree, not the short list of newcomers.
        using var f = new PhysicsFixture(s =>
        {
            // Pillar i stands at x = 2i, so a ray along z at x = 40 meets Pillar20 and one at x =
            // 42 meets Pillar21.
            for (var i = 0; i < 150; i++) PhysicsFixture.Box(s, "Pillar" + i, new Vector3(i * 2, 1, 10), new Vector3(0.5f, 2, 0.5f));
        });
        f.Host.RunFrame();
        Assert.True(f.Physics.Raycast(new Vector3(40, 1, 0), Vector3.UnitZ, out var hit));
        Assert.Equal("Pillar20", hit.SceneObject.Name);

        f.Find("Pillar20").Node.Position = new Vector3(40, 1, 5);
        f.Host.RunFrame();
        Assert.True(f.Physics.Raycast(new Vector3(40, 1, 0), Vector3.UnitZ, out hit));
        // The pillar's centre is now at z = 5 and its half depth is 0.25, giving 4.75. A stale
        // entry would still answer from z = 10.
        Assert.Equal(4.75f, hit.Distance, 3);

        f.Runtime.Destroy(f.Find("Pillar20"));
        f.Host.RunFrame();
        // The neighbours at x = 38 and 42 reach only 0.25 to each side, so nothing else can stop
        // this ray.
        Assert.False(f.Physics.Raycast(new Vector3(40, 1, 0), Vector3.UnitZ, out _));
        Assert.True(f.Physics.Raycast(new Vector3(42, 1, 0), Vector3.UnitZ, out hit));
        Assert.Equal("Pillar21", hit.SceneObject.Name);

        // Posts take the odd x positions, in front of the pillars and between them. The casts
        // follow without a frame, so new colliders must be found at once, and the ray at x = 44
        // must pass between two posts to reach Pillar22.
        for (var i = 0; i < 100; i++) PhysicsFixture.Box(f.Scene, "Post" + i, new Vector3(i * 2 + 1, 1, 3), new Vector3(0.5f, 2, 0.5f));
        Assert.True(f.Physics.Raycast(new Vector3(41, 1, 0), Vector3.UnitZ, out hit));
        Assert.Equal("Post20", hit.SceneObject.Name);
        Assert.True(f.Physics.Raycast(new Vector3(44, 1, 0), Vector3.UnitZ, out hit));
        Assert.Equal("Pillar22", hit.SceneObject.Name);
    }

    [Fact]
    public void HitsOnABodyNameItAndAnIgnoredObjectIsSkipped()
    {
        using var f = WallScene(s =>
        {
            var crate = PhysicsFixture.Box(s, "Crate", new Vector3(2, 1, 0), Vector3.One);
            // Without gravity the crate stays on the ray's path during the frame.
            crate.AddComponent<RigidBody>(b => b.UseGravity = false);
        });
        f.Host.RunFrame();
        var crate = f.Find("Crate");

        Assert.True(f.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitX, out var hit));
        Assert.Same(crate.GetComponent<RigidBody>(), hit.RigidBody);
        Assert.Same(crate, hit.SceneObject);
        Assert.True(f.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitX, out hit, ignore: crate));
        Assert.Equal("Wall", hit.SceneObject.Name);
    }

    [Fact]
    public void OverlapSphereFindsEachColliderOnce()
    {
        using var f = WallScene(s =>
        {
            PhysicsFixture.Box(s, "Crate", new Vector3(2, 1, 0), Vector3.One).Layer = Layers.Enemy;
            PhysicsFixture.Box(s, "Faraway", new Vector3(-20, 1, 0), Vector3.One);
        });
        f.Host.RunFrame();
        var found = new List<Collider>();

        // The sphere covers x from 1.9 to 5.1. It reaches into the crate, which ends at 2.5, and
        // touches the wall's near face at 4.95, while Faraway is well outside.
        Assert.Equal(2, f.Physics.OverlapSphere(new Vector3(3.5f, 1, 0), 1.6f, found));
        // The names are sorted before comparing because the test does not rely on any order of
        // overlap results.
        Assert.Equal(["Crate", "Wall"], found.Select(c => c.Owner.Name).Order());
        Assert.Equal(1, f.Physics.OverlapSphere(new Vector3(3.5f, 1, 0), 1.6f, found, Layers.Mask("Enemy")));
        Assert.Equal("Crate", found[0].Owner.Name);
        // With radius 0.5 the sphere covers only x from 3 to 4, the gap between crate and wall.
        Assert.False(f.Physics.CheckSphere(new Vector3(3.5f, 1, 0), 0.5f));
        Assert.Equal(1, f.Physics.OverlapSphere(new Vector3(3.5f, 1, 0), 1.6f, found, ignore: f.Find("Crate")));
    }
}
