using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace FourFronts.Engine.Physics;

public sealed partial class PhysicsWorld
{
    const int DepenetrationPasses = 4;

    DynamicTree.SweepCastFilterPre sweepPre = null!;
    DynamicTree.SweepCastFilterPost sweepPost = null!;
    DynamicTree.RayCastFilterPre moverRayPre = null!;
    CharacterMover? sweeper;

    void CreateMoverCallbacks()
    {
        sweepPre = SweepPre;
        sweepPost = SweepPost;
        moverRayPre = SweepPre;
    }

    bool SweepPre(IDynamicTreeProxy proxy) => proxy is IColliderShape { Collider: var c } && Blocks(sweeper!, c);

    /// <summary>Set when a sweep started inside something: the move then ends by pushing the capsule out.</summary>
    internal bool SweepStartedInside;
    /// <summary>The collider the last mover sweep struck.</summary>
    internal Collider? LastSweepHit;

    // Touching or overlapping shapes report distance 0 and no normal; the skin gap keeps real contacts above that.
    bool SweepPost(DynamicTree.SweepCastResult result)
    {
        if (result.Lambda > 0f) return true;
        SweepStartedInside = true;
        return false;
    }

    bool Blocks(CharacterMover mover, Collider c) => c != mover && !c.IsTrigger && !IsCollisionIgnored(mover, c);

    /// <summary>Catches the mover up with its position node (the game may have placed it) and the world with moved statics.</summary>
    internal void SyncForMover(CharacterMover mover)
    {
        SyncIfDue();
        if (mover.SettingsChanged) Rebuild(mover);
        if (mover.Node.Version == mover.SyncedVersion) return;
        mover.SyncedVersion = mover.Node.Version;
        mover.OwnBodyPose(out var p, out _);
        mover.OwnBody!.Position = p;
    }

    /// <summary>Sweeps the mover's capsule; <paramref name="surfaceNormal"/> points out of the surface struck, toward the mover.</summary>
    internal bool SweepMover(CharacterMover mover, Vector3 center, Vector3 direction, float distance, out float hitDistance, out Vector3 surfaceNormal) =>
        SweepMover(mover, center, direction, distance, out hitDistance, out surfaceNormal, out _);

    /// <summary>As above; <paramref name="contact"/> is the point struck on the obstacle.</summary>
    internal bool SweepMover(CharacterMover mover, Vector3 center, Vector3 direction, float distance, out float hitDistance,
        out Vector3 surfaceNormal, out Vector3 contact)
    {
        sweeper = mover;
        var orientation = JQuaternion.Identity;
        JVector position = center;
        JVector dir = direction;
        var hit = world.DynamicTree.SweepCastCapsule(mover.CapsuleRadius, mover.HalfLength, in orientation, in position, in dir, distance,
            sweepPre, sweepPost, out var proxy, out _, out var pointB, out var normal, out var lambda);
        sweeper = null;
        LastSweepHit = (proxy as IColliderShape)?.Collider;
        if (!hit)
        {
            hitDistance = distance;
            surfaceNormal = Vector3.Zero;
            contact = center;
            return false;
        }
        hitDistance = lambda;
        // The obstacle stands still during the sweep, so its contact point is where the shapes meet.
        contact = pointB;
        Vector3 n = -normal;
        var len = n.Length();
        surfaceNormal = len > 1e-9f ? n / len : -direction;
        return true;
    }

    /// <summary>
    /// Whether the surface just beyond an edge the capsule rests on is walkable: a short ray down beside the contact,
    /// on the side away from the capsule's axis, reads the face the edge belongs to.
    /// </summary>
    internal bool IsWalkableEdge(CharacterMover mover, Vector3 contact, Vector3 center, float cosLimit, out float faceHeight)
    {
        faceHeight = contact.Y;
        var away = new Vector3(contact.X - center.X, 0f, contact.Z - center.Z);
        var len = away.Length();
        if (len < 1e-5f) return false;
        JVector origin = contact + away / len * 0.02f + Axes.Up * 0.05f;
        var down = -new JVector(0, 1, 0);
        sweeper = mover;
        var hit = world.DynamicTree.RayCast(origin, down, 0.1f, moverRayPre, null, out _, out var normal, out var lambda);
        sweeper = null;
        if (!hit || !(lambda > 0f) || normal.Y < cosLimit) return false;
        faceHeight = origin.Y - lambda;
        return true;
    }

    /// <summary>Pushes the capsule out of whatever it overlaps (a body moved into it, or the game placed it inside something).</summary>
    internal Vector3 Depenetrate(CharacterMover mover, Vector3 center)
    {
        var capsule = SupportPrimitives.CreateCapsule(mover.CapsuleRadius, mover.HalfLength);
        var identity = JQuaternion.Identity;
        for (var pass = 0; pass < DepenetrationPasses; pass++)
        {
            var reach = new Vector3(mover.CapsuleRadius + mover.SkinWidth, mover.HalfLength + mover.CapsuleRadius + mover.SkinWidth, mover.CapsuleRadius + mover.SkinWidth);
            var box = new JBoundingBox(center - reach, center + reach);
            proxyScratch.Clear();
            world.DynamicTree.Query(proxyScratch, in box);
            var pushed = false;
            JVector at = center;
            foreach (var proxy in proxyScratch)
            {
                if (proxy is not IColliderShape { Collider: var c } || !Blocks(mover, c)) continue;
                var shape = (RigidBodyShape)proxy;
                var body = shape.RigidBody;
                var orientation = body.Orientation;
                var position = body.Position;
                // The depth estimate without refinement is plenty to push out by, and many times cheaper.
                if (!NarrowPhase.MprEpa(in shape, in capsule, in orientation, in identity, in position, in at, out _, out _, out var normal, out var depth, float.MaxValue)
                    || !(depth > 0f)) continue;
                at += normal * (depth + mover.SkinWidth * 0.5f);
                pushed = true;
            }
            proxyScratch.Clear();
            center = at;
            if (!pushed) break;
        }
        return center;
    }

    internal void PlaceMover(CharacterMover mover, Vector3 center)
    {
        mover.OwnBody!.Position = center;
        mover.Node.Position = center - Vector3.Transform(mover.Center, mover.Node.Rotation);
        mover.SyncedVersion = mover.Node.Version;
    }
}
