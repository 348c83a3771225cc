using System.Numerics;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace FourFronts.Engine.Physics;

/// <summary>
/// A collision shape on a scene object. It uses its object's <see cref="SceneObject.Layer"/> and tag and joins the
/// physics world while it is live. Without a <see cref="RigidBody"/> on the same object it is static: moving its
/// object moves it, but nothing pushes it. A trigger reports overlaps instead of colliding.
/// Settings are public fields (spawned copies take them over); a change during play takes effect at the next
/// physics step or query.
/// </summary>
public abstract class Collider : Component
{
    static int lastId;

    protected Collider() => Id = Interlocked.Increment(ref lastId);

    /// <summary>Overlaps are reported (<see cref="Component.OnTriggerEntered"/>) and nothing collides with it.</summary>
    public bool IsTrigger;

    /// <summary>Offset of the shape from the object's pivot, in the object's local frame (scaled with it).</summary>
    public Vector3 Center;

    /// <summary>The rigid body on this collider's own object that moves it, or null.</summary>
    public RigidBody? AttachedRigidBody { get; internal set; }

    /// <summary>
    /// The rigid body this collider moves with: its own object's, or else the nearest ancestor's (a collider on a
    /// child rides along with the body as static geometry and never collides with it).
    /// </summary>
    public RigidBody? Body => AttachedRigidBody ?? CarriedBy;

    /// <summary>The world this collider is in while it is live; null otherwise.</summary>
    public PhysicsWorld? World { get; internal set; }

    /// <summary>The object's layer, which masks of casts and queries select by.</summary>
    public int Layer => Owner.Layer;

    /// <summary>The collider's world bounds (empty when it is not in the world).</summary>
    public Bounds WorldBounds => PhysicsWorld.BoundsOf(this);

    internal int Id { get; }
    internal readonly List<RigidBodyShape> Shapes = new();
    /// <summary>The body of a collider that has none from a rigid body: a static body, or the mover's kinematic one.</summary>
    internal JBody? OwnBody;
    internal int SyncedVersion = -1;
    internal Vector3 BuiltScale;
    internal int OwnIndex = -1;
    /// <summary>This static collider's range of shapes in the world's static ray tree.</summary>
    internal int StaticFirst, StaticCount;
    /// <summary>For a static collider under a rigid body's object: that body, which it rides along with and never collides with.</summary>
    internal RigidBody? CarriedBy;


    /// <summary>A static triangle mesh never joins a rigid body.</summary>
    internal virtual bool StaysStatic => false;

    /// <summary>The shape of this collider, sized for <paramref name="scale"/>, centred on its own origin.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale);

    // The settings the shapes were built from: a change of any (the fields are public) rebuilds them at the next sync.
    internal bool BuiltTrigger;
    Vector3 builtCenter;

    /// <summary>Whether a setting changed since the shapes were built.</summary>
    internal virtual bool SettingsChanged => IsTrigger != BuiltTrigger || Center != builtCenter;

    internal void RecordSettings()
    {
        BuiltTrigger = IsTrigger;
        builtCenter = Center;
    }

    /// <summary>Fills <see cref="Shapes"/>; a collider on a rigid body carries its center inside the shape.</summary>
    internal virtual void BuildShapes(Vector3 scale, bool centerInShape)
    {
        Shapes.Clear();
        var primitive = CreatePrimitive(scale);
        var offset = Center * scale;
        Shapes.Add(centerInShape && offset != Vector3.Zero ? new OffsetPiece(this, primitive, offset) : primitive);
    }

    /// <summary>World pose of the collider's own body: the object's pose moved by the scaled center.</summary>
    internal virtual void OwnBodyPose(out Vector3 position, out Quaternion rotation)
    {
        rotation = Node.Rotation;
        position = Node.Position + Vector3.Transform(Center * Node.LossyScale, rotation);
    }

    protected internal override void OnEnabled() => Runtime.Physics.Add(this);
    protected internal override void OnDisabled() => World?.Remove(this);
    protected internal override void OnDestroyed() => Runtime.Physics.ForgetIgnored(this);

    internal static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
