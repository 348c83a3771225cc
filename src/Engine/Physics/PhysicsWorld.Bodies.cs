using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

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
    // Bodies that rigid bodies left behind, parked static and shapeless for the next rigid body to join: a pooled
    // bullet shown again takes one of these, so the world builds (and later drops) no body per shot.
    readonly Stack<JBody> spareBodies = new();

    /// <summary>
    /// The most spare bodies kept. Each level reserves bodies for its weapons' bullets and hands them all back when it
    /// unloads, so without a bound the spares would grow by a level's worth with every level played.
    /// </summary>
    public const int MaxSpareBodies = 1024;

    /// <summary>Colliders (movers included) in the world: those of live components.</summary>
    public int ColliderCount { get; private set; }
    /// <summary>Bodies parked for rigid bodies to come (for tests of long sessions).</summary>
    internal int SpareBodyCount => spareBodies.Count;
    /// <summary>Rigid bodies in the world.</summary>
    public int RigidBodyCount => rigidBodies.Count;

    internal void Add(Collider c)
    {
        if (c.World != null || world.IsDisposed) return;
        var rb = c.StaysStatic || c is CharacterMover ? null : LiveBodyOn(c.Owner);
        try
        {
            if (rb != null) AttachToBody(c, rb);
            else CreateOwnBody(c);
        }
        catch (Exception e)
        {
            // Shapes are built before anything joins the world, so a collider with bad settings just stays out.
            c.Shapes.Clear();
            runtime.Log.Error($"{c}: {e.GetType().Name}: {e.Message}");
            runtime.ReportHookFailure(e);
            return;
        }
        if (rb != null) ApplyMass(rb);
        c.World = this;
        ColliderCount++;
        if (c.BuiltTrigger) triggers.Add(c);
        if (c is CharacterMover m) movers.Add(m);
    }

    internal void Remove(Collider c)
    {
        if (c.World != this) return;
        if (world.IsDisposed)
        {
            Forget(c);
            return;
        }
        EndTriggerPairs(c);
        if (c.AttachedRigidBody is { } rb)
        {
            DetachFromBody(c);
            if (rb.Body != null) ApplyMass(rb);
        }
        else if (c.OwnBody != null) DestroyOwnBody(c);
        if (c.BuiltTrigger) triggers.Remove(c);
        if (c is CharacterMover m) movers.Remove(m);
        c.World = null;
        ColliderCount--;
    }

    /// <summary>
    /// Builds a collider's shapes afresh after its settings changed. Overlaps it still has carry on without new
    /// reports (a crouching player stays in the zone); turning into or out of a trigger ends them.
    /// </summary>
    internal void Rebuild(Collider c)
    {
        if (c.World != this) return;
        if (c.IsTrigger != c.BuiltTrigger)
        {
            Remove(c);
            if (c.IsLive) Add(c);
        }
        else if (c.AttachedRigidBody is { } rb)
        {
            DetachFromBody(c);
            AttachToBody(c, rb);
            ApplyMass(rb);
        }
        else if (c.OwnBody is { } body)
        {
            if (c is not CharacterMover mover || !mover.ResizeInPlace())
                ReshapeOwnBody(c, body, c is CharacterMover ? Vector3.One : Vector3.Abs(c.Node.LossyScale));
            c.OwnBodyPose(out var p, out var r);
            body.Position = p;
            body.Orientation = r;
            if (c is not CharacterMover) staticTree.Add(c);
        }
    }

    internal void Add(RigidBody rb)
    {
        if (rb.World != null || world.IsDisposed) return;
        rb.World = this;
        var body = spareBodies.Count > 0 ? spareBodies.Pop() : world.CreateRigidBody();
        body.Tag = rb;
        body.Position = rb.Node.Position;
        body.Orientation = rb.Node.Rotation;
        rb.Body = body;

        var comps = rb.Owner.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Collider { AttachedRigidBody: null, StaysStatic: false } c || c is CharacterMover || c.World != this) continue;
            DestroyOwnBody(c);
            AttachToBody(c, rb);
        }

        ApplyMotionType(rb);
        rb.AppliedMass = rb.AppliedDrag = float.NaN;
        ApplySettings(rb);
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
            var comps = child.Components;
            for (var k = 0; k < comps.Count; k++)
                if (comps[k] is Collider { OwnBody: not null } c && c is not CharacterMover && c.World == this)
                    SetCarrier(c, body ?? LiveBodyAbove(child.Parent));
            MarkCarried(child, body);
        }
    }

    static void SetCarrier(Collider c, RigidBody? body)
    {
        if (c.CarriedBy == body) return;
        c.CarriedBy?.Riders.Remove(c);
        c.CarriedBy = body;
        body?.Riders.Add(c);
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
        if (world.IsDisposed)
        {
            rb.Body = null;
            rb.World = null;
            return;
        }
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
        Park(body);
        rb.Body = null;
        rb.World = null;
        rb.ClearPushes();
        rigidBodies.Remove(rb);
        MarkCarried(rb.Owner, null);
    }

    /// <summary>After the world is gone, components that go away only drop their links to it.</summary>
    static void Forget(Collider c)
    {
        c.World = null;
        c.OwnBody = null;
        c.AttachedRigidBody = null;
        c.CarriedBy = null;
        c.Shapes.Clear();
    }

    /// <summary>
    /// Makes bodies ahead for <paramref name="count"/> more rigid bodies that come and go during play (a weapon's ring
    /// of bullets), so that even the first time they all fly at once the world builds nothing mid-fight.
    /// </summary>
    public void ReserveBodies(int count)
    {
        if (world.IsDisposed) return;
        for (var i = 0; i < count; i++) Park(world.CreateRigidBody());
    }

    /// <summary>
    /// Keeps a rigid body's body for the next one (see <see cref="spareBodies"/>); one with anything still on it goes,
    /// and so does one past <see cref="MaxSpareBodies"/>.
    /// </summary>
    void Park(JBody body)
    {
        if (body.Shapes.Count > 0 || body.Constraints.Count > 0 || spareBodies.Count >= MaxSpareBodies) { world.Remove(body); return; }
        body.Tag = null;
        // Static clears the speeds and the pending forces; the next owner sets its motion type and mass afresh.
        body.MotionType = MotionType.Static;
        spareBodies.Push(body);
    }

    static RigidBody? LiveBodyOn(SceneObject o)
    {
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is RigidBody { Body: not null } rb) return rb;
        return null;
    }

    void AttachToBody(Collider c, RigidBody rb)
    {
        var scale = Vector3.Abs(c.Node.LossyScale);
        c.BuiltScale = scale;
        c.RecordSettings();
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
        c.RecordSettings();
        c.BuildShapes(scale, centerInShape: false);
        var body = world.CreateRigidBody();
        body.Tag = c;
        if (c.Shapes.Count > 0) body.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
        c.OwnBodyPose(out var p, out var r);
        body.Position = p;
        body.Orientation = r;
        body.MotionType = isMover ? MotionType.Kinematic : MotionType.Static;
        c.OwnBody = body;
        SetCarrier(c, isMover ? null : LiveBodyAbove(c.Owner.Parent));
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
        SetCarrier(c, null);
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

    internal void ApplySettings(RigidBody rb)
    {
        var body = rb.Body!;
        if (rb.IsKinematic != rb.AppliedKinematic) ApplyMotionType(rb);
        body.AffectedByGravity = rb.AppliedGravity = rb.UseGravity;
        body.EnableCcd = rb.AppliedContinuous = rb.ContinuousCollision;
        if (rb.EffectiveMass != rb.AppliedMass) ApplyMass(rb);
    }

    internal void ApplyMass(RigidBody rb)
    {
        var body = rb.Body!;
        var mass = rb.AppliedMass = rb.EffectiveMass;
        if (body.Shapes.Count > 0) body.SetMassInertia(mass);
        else
        {
            var inertia = JSymmetricIdentityTimes(mass);
            body.SetMassInertia(in inertia, mass, false);
        }
    }

    static Jitter2.LinearMath.JSymmetricMatrix JSymmetricIdentityTimes(float m) => new(m, 0, 0, m, 0, m);

    internal void ApplyMotionType(RigidBody rb)
    {
        var body = rb.Body!;
        rb.AppliedKinematic = rb.IsKinematic;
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
