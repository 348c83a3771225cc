using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace FourFronts.Engine.Physics;

/// <summary>
/// Makes its object a physical body that moves its colliders (those on the same object). A dynamic body is moved
/// by the physics steps, which write its pose back to the object's position node; a kinematic one is moved by the
/// game (<see cref="MovePosition"/>, <see cref="MoveRotation"/> or its position node) and pushes dynamic bodies.
/// Its settings are public fields: set before the body joins the world they apply when it joins, changed during
/// play they apply at the next physics step.
/// </summary>
public sealed partial class RigidBody : Component
{
    /// <summary>Mass in kilograms.</summary>
    public float Mass = 1f;

    /// <summary>Linear drag: the velocity shrinks as dv/dt = −Drag·v (0 keeps it).</summary>
    public float Drag;

    /// <summary>Angular drag, read as <see cref="Drag"/> for the spin.</summary>
    public float AngularDrag = 0.05f;

    /// <summary>Whether the world's gravity pulls this body.</summary>
    public bool UseGravity = true;

    /// <summary>A kinematic body ignores forces and gravity; the game moves it.</summary>
    public bool IsKinematic;

    /// <summary>Sweeps the body between steps so that small fast bodies do not pass through thin walls.</summary>
    public bool ContinuousCollision;

    Vector3 velocity, angularVelocity;

    internal JBody? Body;
    internal PhysicsWorld? World;
    internal readonly List<Collider> Colliders = new();
    /// <summary>Static colliders on descendants that ride along with this body.</summary>
    internal readonly List<Collider> Riders = new();
    internal int SyncedVersion = -1;
    internal Vector3 PreviousPosition, CurrentPosition;
    internal Quaternion PreviousRotation = Quaternion.Identity, CurrentRotation = Quaternion.Identity;

    // What the body in the world was last given; the fields are public, so changes are picked up at the next step.
    internal float AppliedMass, AppliedDrag = float.NaN, AppliedAngularDrag, AppliedStep;
    internal bool AppliedKinematic, AppliedGravity, AppliedContinuous;

    internal float EffectiveMass => float.IsFinite(Mass) ? MathF.Max(1e-6f, Mass) : 1f;

    internal bool SettingsChanged =>
        EffectiveMass != AppliedMass || IsKinematic != AppliedKinematic || UseGravity != AppliedGravity || ContinuousCollision != AppliedContinuous;

    /// <summary>Linear velocity in world units per second; set it to launch or stop the body.</summary>
    public Vector3 Velocity
    {
        get => Body?.Velocity ?? velocity;
        set
        {
            velocity = value;
            if (Body == null) return;
            Body.Velocity = value;
            if (value != Vector3.Zero) Body.SetActivationState(true);
        }
    }

    /// <summary>Angular velocity in radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity ?? angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body == null) return;
            Body.AngularVelocity = value;
            if (value != Vector3.Zero) Body.SetActivationState(true);
        }
    }

    /// <summary>True while the body takes part in the physics world.</summary>
    public bool IsInWorld => Body != null;

    /// <summary>The body's position after the last physics step (the object's, when not in the world).</summary>
    public Vector3 Position => Body != null ? (Vector3)Body.Position : Node.Position;
    public Quaternion Rotation => Body != null ? (Quaternion)Body.Orientation : Node.Rotation;

    /// <summary>Pose for drawing between physics steps: blends the last two steps by <see cref="GameClock.PhysicsInterpolation"/>.</summary>
    public Vector3 InterpolatedPosition => Body == null ? Node.Position
        : Vector3.Lerp(PreviousPosition, CurrentPosition, Math.Clamp(Time.PhysicsInterpolation, 0f, 1f));

    public Quaternion InterpolatedRotation => Body == null ? Node.Rotation
        : Quaternion.Slerp(PreviousRotation, CurrentRotation, Math.Clamp(Time.PhysicsInterpolation, 0f, 1f));

    /// <summary>Whether the body has come to rest and sleeps until something touches or pushes it.</summary>
    public bool IsSleeping => Body != null && !Body.IsActive;

    /// <summary>Wakes a sleeping body.</summary>
    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>The colliders of this object that the body carries.</summary>
    public IReadOnlyList<Collider> AttachedColliders => Colliders;

    protected internal override void OnEnabled() => Runtime.Physics.Add(this);
    protected internal override void OnDisabled() => World?.Remove(this);

    /// <summary>Keeps the velocities a body had when it leaves the world, so that it resumes with them.</summary>
    internal void RememberMotion(Vector3 linear, Vector3 angular)
    {
        velocity = linear;
        angularVelocity = angular;
    }

    internal Vector3 StoredVelocity => velocity;
    internal Vector3 StoredAngularVelocity => angularVelocity;
}
