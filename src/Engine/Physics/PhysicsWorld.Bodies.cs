using System.Numerics;
using Jitter2.Dynamics;

namespace FourFronts.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Colliders with a body of their own (static ones and movers); each knows its index for a swap removal.
    readonly List<Collider> ownBodyColliders = new();
    // Rigid bodies, parents before children, so that a child's pose is written after its parent's.
    readonly List<RigidBody> rigidBodies = new();
    readonly List<CharacterMover> movers = new();
    readonly List<Collider> detachScratch = new();
    readonly StaticTree staticTree = new();

    public int ColliderCount { get; private set; }
    public int RigidBodyCount => rigidBodies.Count;

    internal void Add(Collider c)
    {
        if (c.World != null || world.IsDisposed) return;
        c.World = this;
        ColliderCount++;
        var rb = c.StaysStatic || c is CharacterMover ? null : LiveBodyOn(c.Owner);
        if (rb != null)
        {
            AttachToBody(c, rb);
            ApplyMass(rb);
        }
        else CreateOwnBody(c);
        if (c.IsTrigger) triggers.Add(c);
        if (c is CharacterMover m) movers.Add(m);
    }

    internal void Remove(Collider c)
    {
        if (c.World != this) return;
        EndTriggerPairs(c);
        if (c.AttachedRigidBody is { } rb)
        {
            DetachFromBody(c);
            if (rb.Body != null) ApplyMass(rb);
        }
        else if (c.OwnBody != null) DestroyOwnBody(c);
        if (c.IsTrigger) triggers.Remove(c);
        if (c is CharacterMover m) movers.Remove(m);
        c.World = null;
        ColliderCount--;
    }

    internal void Add(RigidBody rb)
    {
        if (rb.World != null || world.IsDisposed) return;
        rb.World = this;
        var body = world.CreateRigidBody();
        body.Tag = rb;
        body.Position = rb.Node.Position;
        body.Orientation = rb.Node.Rotation;
        rb.Body = body;

        foreach (var comp in rb.Owner.Components)
        {
            if (comp is not Collider { AttachedRigidBody: null, StaysStatic: false } c || c is CharacterMover || c.World != this) continue;
            DestroyOwnBody(c);
            AttachToBody(c, rb);
        }

        body.AffectedByGravity = rb.UseGravity;
        body.EnableCcd = rb.ContinuousCollision;
        ApplyMotionType(rb);
        ApplyMass(rb);
        if (!rb.IsKinematic)
        {
            body.Velocity = rb.StoredVelocity;
            body.AngularVelocity = rb.StoredAngularVelocity;
        }
        rb.HasMoveTarget = rb.HasRotationTarget = false;
        rb.PreviousPosition = rb.CurrentPosition = rb.Node.Position;
        rb.PreviousRotation = rb.CurrentRotation = rb.Node.Rotation;
        rb.SyncedVersion = rb.Node.Version;
        InsertByDepth(rb);
        MarkCarried(rb.Owner, rb);
    }

    /// <summary>Static colliders below a body's object ride along with it and must not collide with it.</summary>
    void MarkCarried(SceneObject root, RigidBody? body)
    {
        var kids = root.Children;
        for (var i = 0; i < kids.Count; i++)
        {
            var child = kids[i];
            if (body != null && LiveBodyOn(child) != null) continue;
            foreach (var comp in child.Components)
                if (comp is Collider { OwnBody: not null } c && c is not CharacterMover && c.World == this)
                    c.CarriedBy = body ?? LiveBodyAbove(child.Parent);
            MarkCarried(child, body);
        }
    }

    static RigidBody? LiveBodyAbove(SceneObject? o)
    {
        for (; o != null; o = o.Parent)
            if (LiveBodyOn(o) is { } rb) return rb;
        return null;
    }

    internal void Remove(RigidBody rb)
    {
        if (rb.World != this || rb.Body is not { } body) return;
        if (!rb.IsKinematic) rb.RememberMotion(body.Velocity, body.AngularVelocity);
        detachScratch.Clear();
        detachScratch.AddRange(rb.Colliders);
        foreach (var c in detachScratch)
        {
            DetachFromBody(c);
            // A collider that stays live stands still where the body left it; one going away is removed by its own hook.
            if (c.IsLive) CreateOwnBody(c);
        }
        detachScratch.Clear();
        world.Remove(body);
        rb.Body = null;
        rb.World = null;
        rb.ClearPushes();
        rigidBodies.Remove(rb);
        MarkCarried(rb.Owner, null);
    }

    static RigidBody? LiveBodyOn(SceneObject o)
    {
        foreach (var comp in o.Components)
            if (comp is RigidBody { Body: not null } rb) return rb;
        return null;
    }

    void AttachToBody(Collider c, RigidBody rb)
    {
        var scale = Vector3.Abs(c.Node.LossyScale);
        c.BuiltScale = scale;
        c.BuildShapes(scale, centerInShape: true);
        if (c.Shapes.Count > 0) rb.Body!.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
        c.AttachedRigidBody = rb;
        rb.Colliders.Add(c);
    }

    void DetachFromBody(Collider c)
    {
        var rb = c.AttachedRigidBody!;
        if (c.Shapes.Count > 0) rb.Body!.RemoveShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
        c.Shapes.Clear();
        rb.Colliders.Remove(c);
        c.AttachedRigidBody = null;
    }

    void CreateOwnBody(Collider c)
    {
        var isMover = c is CharacterMover;
        var scale = isMover ? Vector3.One : Vector3.Abs(c.Node.LossyScale);
        c.BuiltScale = scale;
        c.BuildShapes(scale, centerInShape: false);
        var body = world.CreateRigidBody();
        body.Tag = c;
        if (c.Shapes.Count > 0) body.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
        c.OwnBodyPose(out var p, out var r);
        body.Position = p;
        body.Orientation = r;
        body.MotionType = isMover ? MotionType.Kinematic : MotionType.Static;
        c.OwnBody = body;
        c.CarriedBy = isMover ? null : LiveBodyAbove(c.Owner.Parent);
        c.SyncedVersion = c.Node.Version;
        c.OwnIndex = ownBodyColliders.Count;
        ownBodyColliders.Add(c);
        if (!isMover) staticTree.Add(c);
    }

    void DestroyOwnBody(Collider c)
    {
        if (c.OwnBody is not { } body) return;
        if (c is not CharacterMover) staticTree.Remove(c);
        world.Remove(body);
        c.OwnBody = null;
        c.CarriedBy = null;
        c.Shapes.Clear();
        var last = ownBodyColliders[^1];
        ownBodyColliders[c.OwnIndex] = last;
        last.OwnIndex = c.OwnIndex;
        ownBodyColliders.RemoveAt(ownBodyColliders.Count - 1);
        c.OwnIndex = -1;
    }

    void InsertByDepth(RigidBody rb)
    {
        var depth = Depth(rb.Owner);
        var at = rigidBodies.Count;
        while (at > 0 && Depth(rigidBodies[at - 1].Owner) > depth) at--;
        rigidBodies.Insert(at, rb);
    }

    static int Depth(SceneObject o)
    {
        var d = 0;
        for (var p = o.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    internal void ApplyMass(RigidBody rb)
    {
        var body = rb.Body!;
        if (body.Shapes.Count > 0) body.SetMassInertia(rb.Mass);
        else
        {
            var inertia = JSymmetricIdentityTimes(rb.Mass);
            body.SetMassInertia(in inertia, rb.Mass, false);
        }
    }

    static Jitter2.LinearMath.JSymmetricMatrix JSymmetricIdentityTimes(float m) => new(m, 0, 0, m, 0, m);

    internal void ApplyMotionType(RigidBody rb)
    {
        var body = rb.Body!;
        body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (rb.IsKinematic)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            rb.ClearPushes();
        }
        body.SetActivationState(true);
    }
}
