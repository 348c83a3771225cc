/*
 * Covers how the physics world gains and loses colliders as scenes load, activate, unload and shut
 * down. The tests drive GameRuntime and HeadlessHost directly, because they need control over
 * scene activation, disposal or hook failures that PhysicsFixture handles itself. They compare
 * collider and body counts with raycasts, and read HookFailures to see whether component callbacks
 * threw.
 */
using System.Numerics;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Physics;

namespace FourFronts.Engine.Tests.Physics;

public class PhysicsWorldTests
{
    [Fact]
    public void ASceneBuiltInTheBackgroundJoinsTheWorldOnlyWhenItActivates()
    {
        using var runtime = new GameRuntime();
        runtime.Scenes.Catalog.Add("Start", s => { });
        runtime.Scenes.Catalog.Add("Level", s =>
        {
            for (var i = 0; i < 50; i++)
            {
                var crate = s.CreateObject("Crate" + i);
                crate.Node.Position = new Vector3(i * 2, 0.5f, 0);
                crate.AddComponent<BoxCollider>();
                crate.AddComponent<RigidBody>(b => b.Mass = 2);
            }
        });
        runtime.Scenes.LoadNow("Start");
        var host = new HeadlessHost(runtime);
        var load = runtime.Scenes.LoadInBackground("Level");
        // Activation is held back before any frame runs, so the load can reach 0.9 but not finish.
        // The three extra frames then give a crate that joined too early time to show up in the
        // count.
        load.AllowActivation = false;

        Assert.True(host.RunUntil(() => load.Progress >= 0.9f, 10));
        host.RunFrames(3);
        Assert.Equal(0, runtime.Physics.ColliderCount);

        load.AllowActivation = true;
        Assert.True(host.RunUntil(() => load.IsDone, 5));
        Assert.Equal(50, runtime.Physics.ColliderCount);
        Assert.Equal(50, runtime.Physics.RigidBodyCount);
        Assert.Empty(runtime.HookFailures);
    }

    [Fact]
    public void UnloadingASceneEmptiesTheWorldAndDisposingTheRuntimeReleasesIt()
    {
        // There is no using here, because disposal is itself a step of the test and calls follow
        // it.
        var runtime = new GameRuntime();
        runtime.Scenes.Catalog.Add("Level", s =>
        {
            PhysicsFixture.Floor(s);
            PhysicsFixture.Box(s, "Crate", new Vector3(0, 3, 0), Vector3.One).AddComponent<RigidBody>();
        });
        runtime.Scenes.Catalog.Add("Empty", s => { });
        runtime.Scenes.LoadNow("Level");
        var host = new HeadlessHost(runtime);
        host.RunFrames(5);
        // Kept in a local so the same world can still be queried after the scene is gone and the
        // runtime is disposed.
        var physics = runtime.Physics;
        Assert.Equal(2, physics.ColliderCount);

        runtime.Scenes.Load("Empty");
        host.RunFrame();
        Assert.Equal(0, physics.ColliderCount);
        Assert.Equal(0, physics.RigidBodyCount);
        Assert.False(physics.Raycast(new Vector3(0, 10, 0), -Axes.Up, out _));

        // This collider outlives the world: it is destroyed only after Dispose, which checks that
        // its removal from a disposed world raises no hook failure.
        var late = runtime.Scenes.Active!.CreateObject("Late");
        late.AddComponent<SphereCollider>();
        runtime.Dispose();
        Assert.True(physics.IsDisposed);
        host.RunFrame();
        Assert.False(physics.Raycast(late.Node.Position + Axes.Up * 5, -Axes.Up, out _));
        runtime.DestroyImmediately(late);
        Assert.Empty(runtime.HookFailures);
    }

    [Fact]
    public void AMeshWithBadIndicesStaysOutAndIsReported()
    {
        using var runtime = new GameRuntime();
        runtime.Scenes.Catalog.Add("Level", s =>
        {
            PhysicsFixture.Floor(s);
            // Index 7 points past the three vertices. The collider must be left out with one
            // reported failure, while the floor in the same scene still registers and can be hit.
            s.CreateObject("Broken").AddComponent<MeshCollider>(m => { m.Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ]; m.Indices = [0, 1, 7]; });
        });
        runtime.Scenes.LoadNow("Level");
        var host = new HeadlessHost(runtime);

        host.RunFrames(2);

        Assert.Single(runtime.HookFailures);
        Assert.Equal(1, runtime.Physics.ColliderCount);
        Assert.True(runtime.Physics.Raycast(new Vector3(0, 5, 0), -Axes.Up, out var hit));
        Assert.Equal("Floor", hit.SceneObject.Name);
    }
}
