using Jitter2.Collision;
using Jitter2.Dynamics;

namespace FourFronts.Engine.Physics;

public sealed partial class PhysicsWorld
{
    readonly HashSet<long> ignoredPairs = new();
    // The collider whose pairs ForgetIgnored drops, read by the one cached predicate (no closure per call).
    int forgotten;
    Predicate<long>? involvesForgotten;

    /// <summary>
    /// Makes two colliders pass through each other (or collide again with <paramref name="ignore"/> false). It holds
    /// for the colliders themselves, across re-enabling; triggers between them still report, and casts still see both.
    /// </summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a == b) return;
        var key = IgnoreKey(a, b);
        if (!ignore)
        {
            ignoredPairs.Remove(key);
            return;
        }
        if (!ignoredPairs.Add(key)) return;
        // A contact made before the call would keep the pair touching until it broke by itself.
        foreach (var sa in a.Shapes)
        foreach (var sb in b.Shapes)
        {
            var (lo, hi) = sa.ShapeId < sb.ShapeId ? (sa.ShapeId, sb.ShapeId) : (sb.ShapeId, sa.ShapeId);
            if (world.GetArbiter(lo, hi, out var arbiter) && arbiter != null) world.Remove(arbiter);
        }
    }

    /// <summary>How many pairs <see cref="IgnoreCollision"/> holds apart (for tests of long sessions).</summary>
    internal int IgnoredPairCount => ignoredPairs.Count;

    /// <summary>Whether <see cref="IgnoreCollision"/> is in force for the pair.</summary>
    public bool IsCollisionIgnored(Collider a, Collider b) => ignoredPairs.Count > 0 && ignoredPairs.Contains(IgnoreKey(a, b));

    /// <summary>
    /// Drops the ignored pairs of a destroyed collider. Its id never comes back, so they could only pile up: a long
    /// session of fights destroys thousands of soldiers' colliders.
    /// </summary>
    internal void ForgetIgnored(Collider c)
    {
        if (ignoredPairs.Count == 0) return;
        forgotten = c.Id;
        ignoredPairs.RemoveWhere(involvesForgotten ??= key => (int)(key >> 32) == forgotten || (int)key == forgotten);
    }

    static long IgnoreKey(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    /// <summary>Keeps triggers, ignored pairs and a body's own riding colliders out of the solver.</summary>
    sealed class PairFilter(PhysicsWorld owner) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not IColliderShape { Collider: var a } || proxyB is not IColliderShape { Collider: var b }) return true;
            if (a.IsTrigger || b.IsTrigger || a == b) return false;
            if (a.Body is { } body && body == b.Body) return false;
            return !owner.IsCollisionIgnored(a, b);
        }
    }
}
