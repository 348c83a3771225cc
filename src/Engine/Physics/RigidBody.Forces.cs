using System.Numerics;

namespace FourFronts.Engine.Physics;

public sealed partial class RigidBody
{
    // Pushes gather here and act at the start of the next physics step, in the order the game gave them.
    internal Vector3 PendingForce, PendingAcceleration, PendingVelocityChange;
    internal Vector3 PendingTorque, PendingAngularAcceleration, PendingAngularVelocityChange;
    internal bool HasMoveTarget, HasRotationTarget;
    internal Vector3 MoveTarget;
    internal Quaternion RotationTarget = Quaternion.Identity;

    internal bool HasPendingPush =>
        PendingForce != Vector3.Zero || PendingAcceleration != Vector3.Zero || PendingVelocityChange != Vector3.Zero ||
        PendingTorque != Vector3.Zero || PendingAngularAcceleration != Vector3.Zero || PendingAngularVelocityChange != Vector3.Zero;

    /// <summary>
    /// Pushes a dynamic body; the push acts in the next physics step. With <see cref="ForceMode.Force"/> (the
    /// default) the force acts for one step: the speed gains F·dt/m. Kinematic bodies ignore pushes.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force; break;
            case ForceMode.Acceleration: PendingAcceleration += force; break;
            case ForceMode.Impulse: PendingVelocityChange += force / EffectiveMass; break;
            default: PendingVelocityChange += force; break;
        }
    }

    /// <summary>Turns a dynamic body about a world axis; the modes read as for <see cref="AddForce"/>, against the body's inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !IsFinite(torque)) return;
        switch (mode)
        {
            case ForceMode.Force: PendingTorque += torque; break;
            case ForceMode.Acceleration: PendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: PendingTorque += torque / Math.Max(Time.PhysicsStep, 1e-6f); break;
            default: PendingAngularVelocityChange += torque; break;
        }
    }

    /// <summary>Pushes at a world point: the force and the torque it makes about the body's position.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 point, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(point - Position, force), mode);
    }

    /// <summary>Moves a kinematic body to <paramref name="position"/> over the next physics step, pushing what is in the way. A dynamic body is placed there at once.</summary>
    public void MovePosition(Vector3 position)
    {
        if (IsKinematic && Body != null)
        {
            MoveTarget = position;
            HasMoveTarget = true;
        }
        else Node.Position = position;
    }

    /// <summary>Turns a kinematic body to <paramref name="rotation"/> over the next physics step. A dynamic body is turned at once.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (IsKinematic && Body != null)
        {
            RotationTarget = Quaternion.Normalize(rotation);
            HasRotationTarget = true;
        }
        else Node.Rotation = rotation;
    }

    internal void ClearPushes()
    {
        PendingForce = PendingAcceleration = PendingVelocityChange = Vector3.Zero;
        PendingTorque = PendingAngularAcceleration = PendingAngularVelocityChange = Vector3.Zero;
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
