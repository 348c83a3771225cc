using System.Collections;
using System.Numerics;
using FourFronts.Engine.Physics;

namespace FourFronts.Engine;

/// <summary>
/// A piece of behaviour attached to a <see cref="SceneObject"/>. All hooks run on the update thread.
/// A frame runs: start (for components that have not started), physics steps (each: <see cref="OnPhysicsStep"/>,
/// then the physics world, then trigger reports), <see cref="OnUpdate"/>, timed routines, delayed calls, tweens,
/// <see cref="OnAfterUpdate"/>, then destructions and scene loads that were asked for during the frame.
/// </summary>
public abstract partial class Component
{
    bool enabled = true;
    internal bool EnabledHookDelivered;
    internal int RoutineCount;

    public SceneObject Owner { get; internal set; } = null!;
    public ComponentStage Stage { get; internal set; } = ComponentStage.Attached;
    /// <summary>
    /// True once <see cref="OnCreated"/> or <see cref="OnStart"/> threw (the error is logged with the scene): the
    /// component then gets no frame hooks, routines or delayed calls; the rest of its scene runs on.
    /// </summary>
    public bool Failed { get; internal set; }

    public PositionNode Node => Owner.Node;
    public string Name => Owner.Name;
    public string Tag => Owner.Tag;
    public GameRuntime Runtime => Owner.Runtime ?? throw new InvalidOperationException($"'{Owner.Name}' is not in a running scene");
    public GameClock Time => Runtime.Clock;
    public Log Log => Runtime.Log;

    /// <summary>Whether this component wants updates. A disabled component keeps its routines; a deactivated object does not.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Owner?.RefreshComponent(this);
        }
    }

    /// <summary>True while the component is enabled, not destroyed and its object is active in the hierarchy.</summary>
    public bool IsLive => enabled && Stage != ComponentStage.Destroyed && Owner != null && Owner.ActiveInHierarchy;

    /// <summary>Once, the first time the owner is active in the hierarchy (for scene and spawned objects: after the whole tree is built), whether or not the component is enabled.</summary>
    protected internal virtual void OnCreated() { }
    /// <summary>Each time the component becomes live; after <see cref="OnCreated"/> on the first occasion.</summary>
    protected internal virtual void OnEnabled() { }
    /// <summary>Once, before the first <see cref="OnUpdate"/>, at the start of the first frame in which the component is live (objects spawned during a frame start at the next frame).</summary>
    protected internal virtual void OnStart() { }
    /// <summary>Every frame while live, on the game clock's frame time (<see cref="GameClock.DeltaTime"/>).</summary>
    protected internal virtual void OnUpdate() { }
    /// <summary>Every frame while live, after all updates, routines and tweens of the frame.</summary>
    protected internal virtual void OnAfterUpdate() { }
    /// <summary>Before each fixed physics step while live; the step length is <see cref="GameClock.PhysicsStep"/>.</summary>
    protected internal virtual void OnPhysicsStep() { }
    /// <summary>When another collider starts to overlap a trigger collider of this object (or this object's collider enters a trigger).</summary>
    protected internal virtual void OnTriggerEntered(Collider other) { }
    /// <summary>When that overlap ends, also because one side was deactivated or destroyed.</summary>
    protected internal virtual void OnTriggerExited(Collider other) { }
    /// <summary>Each time the component stops being live (disabled, object deactivated, or just before destruction).</summary>
    protected internal virtual void OnDisabled() { }
    /// <summary>Once, when the component or its object is destroyed (at the end of the frame of the request).</summary>
    protected internal virtual void OnDestroyed() { }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Owner.GetComponentInParent<T>();

    public override string ToString() => $"{GetType().Name} on '{Owner?.Name}'";
}
