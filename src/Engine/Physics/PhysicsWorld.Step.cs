/*
 * Carries poses and settings between position nodes and the physics world around each step. The
 * two sync methods compare a node's version with the last one seen and copy only poses that
 * changed. BeforeStep then turns drag, targets and pushes into damping and velocities, and once
 * the solver has run AfterStep writes the resulting poses back to the nodes. SyncedVersion serves
 * both directions: AfterStep stores the version its own write produced, so the next sync does not
 * mistake that write for a move by the game.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace FourFronts.Engine.Physics;

public sealed partial class PhysicsWorld
{
    void SyncOwnBodies()
    {
        for (var i = 0; i < ownBodyColliders.Count; i++)
        {
            var c = ownBodyColliders[i];
            // Only collected here: SyncTransforms rebuilds these once both sync loops are done.
            // The check stands apart from the version check, so a collider that never moved is
            // still picked up.
            if (c.SettingsChanged) changedScratch.Add(c);
            SyncOwnBody(c);
        }
    }

    void SyncOwnBody(Collider c)
    {
        var version = c.Node.Version;
        if (version == c.SyncedVersion) return;
        c.SyncedVersion = version;
        var body = c.OwnBody!;
        var isStatic = c is not CharacterMover;
        // Compares absolute scales, so mirroring from (2, 1, 1) to (-2, 1, 1) rebuilds nothing.
        // Movers are never reshaped here.
        var reshaped = isStatic && Vector3.Abs(c.Node.LossyScale) != c.BuiltScale;
        if (reshaped) ReshapeOwnBody(c, body, Vector3.Abs(c.Node.LossyScale));
        c.OwnBodyPose(out var p, out var r);
        body.Position = p;
        body.Orientation = r;
        // A reshaped collider was taken out of the static tree by ReshapeOwnBody, so it is added
        // again, and only now that its body has the new pose.
        if (reshaped) staticTree.Add(c);
        else if (isStatic) staticTree.Moved(c);
    }

    void ReshapeOwnBody(Collider c, JBody body, Vector3 scale)
    {
        if (c is not CharacterMover) staticTree.Remove(c);
        if (c.Shapes.Count > 0) body.RemoveShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
        c.BuiltScale = scale;
        c.RecordSettings();
        c.BuildShapes(scale, centerInShape: false);
        if (c.Shapes.Count > 0) body.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
    }

    void SyncRigidBodies()
    {
        for (var i = 0; i < rigidBodies.Count; i++)
        {
            var rb = rigidBodies[i];
            var cols = rb.Colliders;
            for (var j = 0; j < cols.Count; j++)
                if (cols[j].SettingsChanged) changedScratch.Add(cols[j]);
            var version = rb.Node.Version;
            if (version == rb.SyncedVersion) continue;
            rb.SyncedVersion = version;
            var body = rb.Body!;
            var p = rb.Node.Position;
            var r = rb.Node.Rotation;
            body.Position = p;
            body.Orientation = r;
            body.SetActivationState(true);
            // Both ends of the interpolation get the new pose, so a body the game placed is drawn
            // there at once instead of sliding over from its old place.
            rb.PreviousPosition = rb.CurrentPosition = p;
            rb.PreviousRotation = rb.CurrentRotation = r;
        }
    }

    void BeforeStep(float dt)
    {
        for (var i = 0; i < rigidBodies.Count; i++)
        {
            var rb = rigidBodies[i];
            var body = rb.Body!;
            if (rb.SettingsChanged) ApplySettings(rb);
            // AppliedDrag starts as NaN, which differs from every number, so the first step sets
            // the damping. A changed dt counts too, because the factor depends on it.
            if (rb.Drag != rb.AppliedDrag || rb.AngularDrag != rb.AppliedAngularDrag || dt != rb.AppliedStep)
            {
                (rb.AppliedDrag, rb.AppliedAngularDrag, rb.AppliedStep) = (rb.Drag, rb.AngularDrag, dt);
                // With drag 2 and dt 0.02 this gives 0.04 / 1.04, about 0.038.
                body.Damping = (DampingPerStep(rb.Drag, dt), DampingPerStep(rb.AngularDrag, dt));
            }
            if (rb.IsKinematic) DriveKinematic(rb, body, dt);
            else if (rb.HasPendingPush) ApplyPushes(rb, body, dt);
        }
    }

    /// <summary>Drag d means the velocity shrinks as dv/dt = −d·v: per step that is a factor of 1/(1 + d·dt).</summary>
    static float DampingPerStep(float drag, float dt) => drag <= 0 ? 0f : Math.Clamp(drag * dt / (1f + drag * dt), 0f, 1f);

    static void ApplyPushes(RigidBody rb, JBody body, float dt)
    {
        // Forces and accelerations act over dt, velocity changes count whole. A force of 10 on
        // mass 2 for 0.02 s adds 0.1.
        var dv = rb.PendingVelocityChange + (rb.PendingForce / rb.EffectiveMass + rb.PendingAcceleration) * dt;
        JVector torque = rb.PendingTorque;
        var inverseInertia = body.Data.InverseInertiaWorld;
        Vector3 turned = JVector.Transform(torque, inverseInertia);
        // AddTorque divides an impulse by the physics step, and the product with dt here cancels
        // that.
        var dw = rb.PendingAngularVelocityChange + (turned + rb.PendingAngularAcceleration) * dt;
        // Cleared only after both sums are read, so each push acts in a single step.
        rb.ClearPushes();
        if (dv != Vector3.Zero) body.Velocity = (Vector3)body.Velocity + dv;
        if (dw != Vector3.Zero) body.AngularVelocity = (Vector3)body.AngularVelocity + dw;
        body.SetActivationState(true);
    }

    /// <summary>
    /// Gives the body the velocity that covers the remaining way in one step: from x = 1 to 1.5 in
    /// 0.02 s is 25 units per second. With only one target set, the other velocity becomes zero;
    /// with none, both stay as they are.
    /// </summary>
    static void DriveKinematic(RigidBody rb, JBody body, float dt)
    {
        if (!rb.HasMoveTarget && !rb.HasRotationTarget) return;
        body.Velocity = rb.HasMoveTarget ? (rb.MoveTarget - (Vector3)body.Position) / dt : Vector3.Zero;
        body.AngularVelocity = rb.HasRotationTarget ? AngularVelocityTo(body.Orientation, rb.RotationTarget, dt) : Vector3.Zero;
        body.SetActivationState(true);
    }

    static Vector3 AngularVelocityTo(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        // q and -q are the same rotation; a positive W picks the turn of at most 180 degrees, so
        // 270 degrees one way becomes 90 the other.
        if (delta.W < 0) delta = -delta;
        var sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        // With almost no turn left there is no usable axis, and dividing by sinHalf would blow up.
        if (sinHalf < 1e-7f) return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
    }

    void AfterStep()
    {
        for (var i = 0; i < rigidBodies.Count; i++)
        {
            var rb = rigidBodies[i];
            var body = rb.Body!;
            // Shifted before the checks that skip resting bodies, so both poses become equal after
            // a body stops and drawing settles.
            rb.PreviousPosition = rb.CurrentPosition;
            rb.PreviousRotation = rb.CurrentRotation;
            if (rb.IsKinematic)
            {
                // FinishKinematicMove is called first because it must run for each kinematic body.
                // Without a target, a body that still has velocity goes on to write its pose back.
                if (!FinishKinematicMove(rb, body) && body.Velocity == JVector.Zero && body.AngularVelocity == JVector.Zero) continue;
            }
            else if (!body.IsActive) continue;

            Vector3 p = body.Position;
            Quaternion r = body.Orientation;
            rb.CurrentPosition = p;
            rb.CurrentRotation = r;
            rb.Node.SetPositionAndRotation(p, r);
            rb.SyncedVersion = rb.Node.Version;
            // Riders follow at once, so that trigger checks after the step see them where the body took them.
            for (var j = 0; j < rb.Riders.Count; j++) SyncOwnBody(rb.Riders[j]);
        }
    }

    /// <summary>Lands a kinematic body exactly on the pose it was asked to move to and stops it there.</summary>
    static bool FinishKinematicMove(RigidBody rb, JBody body)
    {
        if (!rb.HasMoveTarget && !rb.HasRotationTarget) return false;
        if (rb.HasMoveTarget) body.Position = rb.MoveTarget;
        if (rb.HasRotationTarget) body.Orientation = rb.RotationTarget;
        // Without this the body would coast on in the next step, as DriveKinematic leaves
        // velocities alone when no target is set.
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        rb.HasMoveTarget = rb.HasRotationTarget = false;
        return true;
    }
}
