using System.Numerics;
using Jitter2;

namespace FourFronts.Engine.Physics;

/// <summary>
/// The runtime's physics: colliders, rigid bodies and character movers of live components, stepped once per fixed
/// physics step of the game clock, plus the ray, line and overlap queries. Everything runs on the update thread;
/// steps are single-threaded, so the same scenario always gives the same poses.
/// Queries see objects where their position nodes were at the last physics step, at the start of the frame's
/// update and after routines; a query after moving a static object in the same update calls
/// <see cref="SyncTransforms"/> first.
/// </summary>
public sealed partial class PhysicsWorld : IRuntimeSystem, IDisposable, IStaticRayVisitor
{
    readonly GameRuntime runtime;
    readonly World world;
    bool posesDue = true;
    readonly List<Collider> changedScratch = new();

    public PhysicsWorld(GameRuntime runtime)
    {
        this.runtime = runtime;
        world = new World();
        world.BroadPhaseFilter = new PairFilter(this);
        CreateQueryCallbacks();
        CreateMoverCallbacks();
    }

    /// <summary>After input and the user interface, before tweens, drawing and audio.</summary>
    public int Order => 0;

    /// <summary>Acceleration of bodies that use gravity; (0, −9.81, 0) by default.</summary>
    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    /// <summary>Whether ray casts and overlap queries see trigger colliders (the game expects they do).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Solver substeps per physics step; more make stacks steadier at some cost.</summary>
    public int Substeps
    {
        get => world.SubstepCount;
        set => world.SubstepCount = Math.Max(1, value);
    }

    /// <summary>Let bodies at rest sleep until something touches them (on by default).</summary>
    public bool AllowSleeping
    {
        get => world.AllowDeactivation;
        set => world.AllowDeactivation = value;
    }

    /// <summary>True once the runtime released the world; queries then find nothing and steps do nothing.</summary>
    public bool IsDisposed => world.IsDisposed;

    /// <summary>Number of physics steps taken so far.</summary>
    public long StepCount { get; private set; }

    void IRuntimeSystem.FrameBegin() => posesDue = true;

    void IRuntimeSystem.PhysicsStep(float step) => Step(step);

    void IRuntimeSystem.AfterRoutines() => posesDue = true;

    void IRuntimeSystem.FrameEnd() => DeliverTriggerEvents();

    /// <summary>Runs one physics step of <paramref name="dt"/> seconds; the runtime calls it on the game clock's fixed step.</summary>
    public void Step(float dt)
    {
        if (world.IsDisposed || !(dt > 0) || !float.IsFinite(dt)) return;
        SyncTransforms();
        BeforeStep(dt);
        world.Step(dt, multiThread: false);
        StepCount++;
        AfterStep();
        DetectTriggers();
        DeliverTriggerEvents();
        posesDue = true;
    }

    /// <summary>Makes the world catch up at once with position nodes moved, and collider settings changed, since the last sync.</summary>
    public void SyncTransforms()
    {
        posesDue = false;
        SyncOwnBodies();
        SyncRigidBodies();
        foreach (var c in changedScratch)
        {
            // Bad settings (a mesh whose indices run past its vertices) fail that collider alone, as a hook would.
            try { Rebuild(c); }
            catch (Exception e)
            {
                runtime.Log.Error($"{c}: {e.GetType().Name}: {e.Message}");
                runtime.ReportHookFailure(e);
            }
        }
        changedScratch.Clear();
    }

    void SyncIfDue()
    {
        if (posesDue) SyncTransforms();
    }

    /// <summary>Rebuilds the broad phase's tree for fast queries; worth calling once after a level is built.</summary>
    public void Optimize()
    {
        SyncTransforms();
        world.DynamicTree.Optimize(20, 0.1f, true);
    }

    /// <summary>Releases the world's native buffers; <see cref="GameRuntime.Dispose"/> calls it.</summary>
    public void Dispose()
    {
        if (!world.IsDisposed) world.Dispose();
    }
}
