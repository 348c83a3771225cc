using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace FourFronts.Engine.Physics;

public sealed partial class PhysicsWorld
{
    DynamicTree.RayCastFilterPre rayPre = null!;
    readonly List<IDynamicTreeProxy> proxyScratch = new();
    readonly List<Collider> colliderScratch = new();

    // State of the query in flight; queries run on the update thread one at a time.
    int queryMask;
    SceneObject? queryIgnore;
    List<RayHit>? allHits;
    Vector3 rayOrigin, rayDirection;
    float rayMax;
    // Boxes, spheres and triangles are tested here: exact tests are several times cheaper than the tree's general
    // one, and the tree's own test skips the back faces of triangles. The nearest of them is kept here.
    float ownBest;
    Collider? ownBestCollider;
    Vector3 ownBestNormal;

    void CreateQueryCallbacks()
    {
        rayPre = RayPre;
    }

    /// <summary>
    /// The first collider on the ray within <paramref name="maxDistance"/>, on a layer of <paramref name="layerMask"/>.
    /// The direction need not be unit length; distances are in world units. Triggers are seen while
    /// <see cref="QueriesHitTriggers"/> is set. Colliders that contain the origin are not seen (a ray from the eyes
    /// leaves its own body), nor any collider of <paramref name="ignore"/> or of its rigid body.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastMask, SceneObject? ignore = null)
    {
        hit = default;
        if (!BeginRay(origin, direction, maxDistance, layerMask, ignore, null)) return false;
        CastRay();
        var found = ownBestCollider != null;
        if (found) hit = new RayHit(rayOrigin + rayDirection * ownBest, ownBestNormal, ownBest, ownBestCollider!);
        EndQuery();
        return found;
    }

    /// <summary>The first collider on the segment from <paramref name="from"/> to <paramref name="to"/>; see <see cref="Raycast"/>.</summary>
    public bool Linecast(Vector3 from, Vector3 to, out RayHit hit, int layerMask = Layers.DefaultRaycastMask, SceneObject? ignore = null)
    {
        var d = to - from;
        var length = d.Length();
        if (!(length > 1e-7f))
        {
            hit = default;
            return false;
        }
        return Raycast(from, d / length, out hit, length, layerMask, ignore);
    }

    /// <summary>
    /// Every collider on the ray, nearest first, into <paramref name="results"/> (cleared first; a mesh may appear once per
    /// triangle struck). Returns the count. Reusing the list keeps it from allocating.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RayHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastMask, SceneObject? ignore = null)
    {
        results.Clear();
        if (!BeginRay(origin, direction, maxDistance, layerMask, ignore, results)) return 0;
        CastRay();
        EndQuery();
        SortNearestFirst(results);
        return results.Count;
    }

    /// <summary>Every collider along the segment, nearest first; see <see cref="RaycastAll"/>.</summary>
    public int LinecastAll(Vector3 from, Vector3 to, List<RayHit> results, int layerMask = Layers.DefaultRaycastMask, SceneObject? ignore = null)
    {
        var d = to - from;
        var length = d.Length();
        if (!(length > 1e-7f))
        {
            results.Clear();
            return 0;
        }
        return RaycastAll(from, d / length, results, length, layerMask, ignore);
    }

    /// <summary>
    /// Colliders on the mask's layers that overlap the sphere, each once, into <paramref name="results"/> (cleared
    /// first), leaving out those of <paramref name="ignore"/>; triggers as <see cref="QueriesHitTriggers"/> says.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.DefaultRaycastMask,
        SceneObject? ignore = null)
    {
        results.Clear();
        if (!(radius >= 0) || !float.IsFinite(radius) || !IsFinite(center) || world.IsDisposed) return 0;
        SyncIfDue();
        var r = new Vector3(radius);
        var box = new JBoundingBox(center - r, center + r);
        proxyScratch.Clear();
        world.DynamicTree.Query(proxyScratch, in box);
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-5f));
        var identity = JQuaternion.Identity;
        JVector at = center;
        queryMask = layerMask;
        queryIgnore = ignore;
        foreach (var proxy in proxyScratch)
        {
            if (proxy is not IColliderShape { Collider: var c } || !Accepts(c) || results.Contains(c)) continue;
            var shape = (RigidBodyShape)proxy;
            var body = shape.RigidBody;
            var orientation = body.Orientation;
            var position = body.Position;
            if (NarrowPhase.Overlap(in sphere, in shape, in identity, in orientation, in at, in position)) results.Add(c);
        }
        proxyScratch.Clear();
        queryIgnore = null;
        return results.Count;
    }

    /// <summary>Whether any collider on the mask's layers, other than those of <paramref name="ignore"/>, overlaps the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.DefaultRaycastMask, SceneObject? ignore = null)
    {
        var found = OverlapSphere(center, radius, colliderScratch, layerMask, ignore) > 0;
        colliderScratch.Clear();
        return found;
    }

    bool BeginRay(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, SceneObject? ignore, List<RayHit>? all)
    {
        var length = direction.Length();
        if (!(length > 1e-12f) || !IsFinite(origin) || !IsFinite(direction) || !(maxDistance > 0) || world.IsDisposed) return false;
        SyncIfDue();
        rayOrigin = origin;
        rayDirection = direction / length;
        rayMax = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        queryMask = layerMask;
        queryIgnore = ignore;
        allHits = all;
        ownBest = rayMax;
        ownBestCollider = null;
        return true;
    }

    void EndQuery()
    {
        allHits = null;
        queryIgnore = null;
        ownBestCollider = null;
    }

    bool Accepts(Collider c) =>
        Layers.Contains(queryMask, c.Owner.Layer)
        && (QueriesHitTriggers || !c.IsTrigger)
        && (queryIgnore == null || (c.Owner != queryIgnore && c.Body?.Owner != queryIgnore));

    /// <summary>
    /// Static geometry is walked in the static tree; what moves is few enough to test one by one, or walked in the
    /// broad phase's tree when there is a crowd of it. Every shape is then tested exactly here.
    /// </summary>
    void CastRay()
    {
        staticTree.Raycast(rayOrigin, rayDirection, this);
        if (rigidBodies.Count + movers.Count > 48)
        {
            world.DynamicTree.RayCast(rayOrigin, rayDirection, rayMax, rayPre, null, out _, out _, out _);
            return;
        }
        var inv = new Vector3(1f / rayDirection.X, 1f / rayDirection.Y, 1f / rayDirection.Z);
        for (var i = 0; i < rigidBodies.Count; i++)
        {
            var cols = rigidBodies[i].Colliders;
            for (var j = 0; j < cols.Count; j++) CastAtMoving(cols[j], inv);
        }
        for (var i = 0; i < movers.Count; i++) CastAtMoving(movers[i], inv);
    }

    void CastAtMoving(Collider c, in Vector3 inv)
    {
        if (!Accepts(c)) return;
        foreach (var s in c.Shapes)
        {
            var box = s.WorldBoundingBox;
            if (StaticTree.Enter(box.Min, box.Max, rayOrigin, inv) < Limit) TestShape(s, c);
        }
    }

    float Limit => allHits != null ? rayMax : ownBest;

    float IStaticRayVisitor.Limit => Limit;

    void IStaticRayVisitor.Visit(RigidBodyShape shape)
    {
        if (shape is IColliderShape { Collider: var c } && Accepts(c)) TestShape(shape, c);
    }

    /// <summary>The broad phase's walk, for crowds of moving bodies: statics were already done by the static tree.</summary>
    bool RayPre(IDynamicTreeProxy proxy)
    {
        if (proxy is IColliderShape { Collider: var c } && (c.OwnBody == null || c is CharacterMover) && Accepts(c))
            TestShape((RigidBodyShape)proxy, c);
        return false;
    }

    void TestShape(RigidBodyShape proxy, Collider c)
    {
        switch (proxy)
        {
            case TrianglePiece triangle:
                RayTriangle(triangle, c);
                break;
            case BoxPiece box:
                RayBox(box, box.RigidBody, JVector.Zero, c);
                break;
            case SpherePiece sphere:
                RaySphere(sphere, sphere.RigidBody, JVector.Zero, c);
                break;
            case OffsetPiece { Inner: BoxPiece box } offset:
                RayBox(box, offset.RigidBody, offset.Offset, c);
                break;
            case OffsetPiece { Inner: SpherePiece sphere } offset:
                RaySphere(sphere, offset.RigidBody, offset.Offset, c);
                break;
            default:
                JVector o = rayOrigin, d = rayDirection;
                // The general test reports a ray starting inside at distance 0: the caster's own body, never a target.
                if (proxy.RayCast(in o, in d, out var normal, out var lambda) && lambda > 0f) KeepOwnHit(lambda, Unit(normal), c);
                break;
        }
    }

    static Vector3 Unit(Vector3 v)
    {
        var len = v.Length();
        return len > 1e-12f ? v / len : v;
    }

    void RayBox(BoxPiece box, Jitter2.Dynamics.RigidBody body, JVector offset, Collider c)
    {
        var rotation = (Quaternion)body.Orientation;
        var inverse = Quaternion.Conjugate(rotation);
        var center = (Vector3)body.Position + Vector3.Transform(offset, rotation);
        var o = Vector3.Transform(rayOrigin - center, inverse);
        var d = Vector3.Transform(rayDirection, inverse);
        Vector3 half = box.HalfExtents;
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        var axis = -1;
        for (var i = 0; i < 3; i++)
        {
            var oi = o[i];
            var di = d[i];
            var hi = half[i];
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return;
                continue;
            }
            var inv = 1f / di;
            var t0 = (-hi - oi) * inv;
            var t1 = (hi - oi) * inv;
            if (t0 > t1) (t0, t1) = (t1, t0);
            if (t0 > near) { near = t0; axis = i; }
            if (t1 < far) far = t1;
            if (near > far) return;
        }
        // Starting inside is not a hit, as for every other shape.
        if (axis < 0 || near <= 0f) return;
        var n = Vector3.Zero;
        n[axis] = d[axis] > 0 ? -1f : 1f;
        KeepOwnHit(near, Vector3.Transform(n, rotation), c);
    }

    void RaySphere(SpherePiece sphere, Jitter2.Dynamics.RigidBody body, JVector offset, Collider c)
    {
        var rotation = (Quaternion)body.Orientation;
        var center = (Vector3)body.Position + Vector3.Transform(offset, rotation);
        var m = rayOrigin - center;
        var r = sphere.Size;
        var b = Vector3.Dot(m, rayDirection);
        var cc = Vector3.Dot(m, m) - r * r;
        if (cc <= 0f) return;
        var disc = b * b - cc;
        if (b > 0f || disc < 0f) return;
        var t = -b - MathF.Sqrt(disc);
        if (t <= 0f) return;
        KeepOwnHit(t, Vector3.Normalize(rayOrigin + rayDirection * t - center), c);
    }

    void KeepOwnHit(float t, Vector3 normal, Collider c)
    {
        if (t >= rayMax) return;
        if (allHits != null) allHits.Add(new RayHit(rayOrigin + rayDirection * t, normal, t, c));
        else if (t < ownBest)
        {
            ownBest = t;
            ownBestCollider = c;
            ownBestNormal = normal;
        }
    }

    void RayTriangle(TrianglePiece triangle, Collider c)
    {
        triangle.GetWorldVertices(out var ja, out var jb, out var jc);
        Vector3 a = ja, b = jb, cc = jc;
        var e1 = b - a;
        var e2 = cc - a;
        var p = Vector3.Cross(rayDirection, e2);
        var det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f) return;
        var inv = 1f / det;
        var s = rayOrigin - a;
        var u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f) return;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(rayDirection, q) * inv;
        if (v < 0f || u + v > 1f) return;
        var t = Vector3.Dot(e2, q) * inv;
        if (t <= 1e-6f) return;
        var n = Vector3.Normalize(Vector3.Cross(e1, e2));
        if (Vector3.Dot(n, rayDirection) > 0f) n = -n;
        KeepOwnHit(t, n, c);
    }

    internal static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    internal static Bounds BoundsOf(Collider c)
    {
        if (c.Shapes.Count == 0) return Bounds.Empty;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var s in c.Shapes)
        {
            var box = s.WorldBoundingBox;
            min = Vector3.Min(min, box.Min);
            max = Vector3.Max(max, box.Max);
        }
        return new Bounds(min, max);
    }

    /// <summary>An insertion sort: hit lists are short and nearly ordered, and the library sort allocates a delegate.</summary>
    static void SortNearestFirst(List<RayHit> hits)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(hits);
        for (var i = 1; i < span.Length; i++)
        {
            var h = span[i];
            var j = i - 1;
            while (j >= 0 && span[j].Distance > h.Distance)
            {
                span[j + 1] = span[j];
                j--;
            }
            span[j + 1] = h;
        }
    }
}
