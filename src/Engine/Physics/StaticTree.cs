using System.Numerics;
using Jitter2.Collision.Shapes;

namespace FourFronts.Engine.Physics;

/// <summary>What a ray walk through the <see cref="StaticTree"/> reports to.</summary>
interface IStaticRayVisitor
{
    /// <summary>The distance beyond which nothing more is wanted (shrinks as nearer hits are found).</summary>
    float Limit { get; }
    void Visit(RigidBodyShape shape);
}

/// <summary>
/// A bounding-volume tree over the static colliders' shapes, for ray casts: flat arrays, tight boxes and an
/// ordered walk beat the broad phase's general tree several times over for level geometry. Shapes added since
/// the last build sit in a short loose list; moved shapes refit their leaves; the tree is rebuilt when the loose
/// list or the dead entries grow.
/// </summary>
sealed class StaticTree
{
    const int LeafSize = 4;
    const int LooseLimit = 64;

    struct Node
    {
        public Vector3 Min, Max;
        // Inner node: children Left and Left + 1. Leaf: Count > 0 items from First in the order array.
        public int Left, First, Count, Parent;
    }

    RigidBodyShape?[] shapes = new RigidBodyShape?[256];
    Collider?[] owners = new Collider?[256];
    Vector3[] mins = new Vector3[256], maxs = new Vector3[256];
    int[] leafOf = new int[256];
    int count, deadCount;

    Node[] nodes = new Node[64];
    int nodeCount;
    int[] order = new int[256];
    int builtCount; // items [0, builtCount) are in the tree; the rest are loose
    int[] stack = new int[128];

    public int Count => count - deadCount;

    /// <summary>Adds the collider's shapes as one contiguous range and records it on the collider.</summary>
    public void Add(Collider c)
    {
        c.StaticFirst = count;
        c.StaticCount = c.Shapes.Count;
        foreach (var s in c.Shapes)
        {
            Grow(count + 1);
            shapes[count] = s;
            owners[count] = c;
            ReadBox(count);
            leafOf[count] = -1;
            count++;
        }
    }

    public void Remove(Collider c)
    {
        for (var i = c.StaticFirst; i < c.StaticFirst + c.StaticCount; i++)
        {
            if (shapes[i] == null) continue;
            shapes[i] = null;
            owners[i] = null;
            deadCount++;
        }
        c.StaticCount = 0;
    }

    /// <summary>Follows a collider whose body moved: its leaves and their ancestors grow or shrink to fit.</summary>
    public void Moved(Collider c)
    {
        for (var i = c.StaticFirst; i < c.StaticFirst + c.StaticCount; i++)
        {
            ReadBox(i);
            var leaf = leafOf[i];
            if (leaf >= 0) Refit(leaf);
        }
    }

    /// <summary>Visits every live shape whose box the ray crosses before the visitor's limit, nearest boxes first.</summary>
    public void Raycast(Vector3 origin, Vector3 direction, IStaticRayVisitor visitor)
    {
        if (count - builtCount > LooseLimit || deadCount > 32 && deadCount * 4 > count) Rebuild();
        var inv = new Vector3(1f / direction.X, 1f / direction.Y, 1f / direction.Z);

        for (var i = builtCount; i < count; i++)
            if (shapes[i] is { } s && Enter(mins[i], maxs[i], origin, inv) < visitor.Limit) visitor.Visit(s);

        if (nodeCount == 0) return;
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref var node = ref nodes[stack[--top]];
            if (Enter(node.Min, node.Max, origin, inv) >= visitor.Limit) continue;
            if (node.Count > 0)
            {
                for (var k = node.First; k < node.First + node.Count; k++)
                {
                    var item = order[k];
                    if (shapes[item] is { } s && Enter(mins[item], maxs[item], origin, inv) < visitor.Limit) visitor.Visit(s);
                }
                continue;
            }
            var a = node.Left;
            var b = a + 1;
            var ta = Enter(nodes[a].Min, nodes[a].Max, origin, inv);
            var tb = Enter(nodes[b].Min, nodes[b].Max, origin, inv);
            if (top + 2 > stack.Length) Array.Resize(ref stack, stack.Length * 2);
            // Push the farther child first so that the nearer one is walked first and shrinks the limit.
            if (ta <= tb)
            {
                if (tb < float.PositiveInfinity) stack[top++] = b;
                if (ta < float.PositiveInfinity) stack[top++] = a;
            }
            else
            {
                if (ta < float.PositiveInfinity) stack[top++] = a;
                if (tb < float.PositiveInfinity) stack[top++] = b;
            }
        }
    }

    /// <summary>Distance along the ray at which it enters the box (0 when it starts inside), or +∞ when it misses.</summary>
    internal static float Enter(in Vector3 min, in Vector3 max, in Vector3 origin, in Vector3 inv)
    {
        var t0 = (min - origin) * inv;
        var t1 = (max - origin) * inv;
        var lo = Vector3.Min(t0, t1);
        var hi = Vector3.Max(t0, t1);
        var near = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        var far = MathF.Min(hi.X, MathF.Min(hi.Y, hi.Z));
        // NaN (a ray lying in a slab's plane) fails both comparisons and is let through to the exact test.
        return far < near ? float.PositiveInfinity : near;
    }

    void ReadBox(int i)
    {
        var box = shapes[i]!.WorldBoundingBox;
        mins[i] = box.Min;
        maxs[i] = box.Max;
    }

    void Refit(int n)
    {
        ref var leaf = ref nodes[n];
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (var k = leaf.First; k < leaf.First + leaf.Count; k++)
        {
            min = Vector3.Min(min, mins[order[k]]);
            max = Vector3.Max(max, maxs[order[k]]);
        }
        leaf.Min = min;
        leaf.Max = max;
        for (var p = leaf.Parent; p >= 0; p = nodes[p].Parent)
        {
            ref var inner = ref nodes[p];
            inner.Min = Vector3.Min(nodes[inner.Left].Min, nodes[inner.Left + 1].Min);
            inner.Max = Vector3.Max(nodes[inner.Left].Max, nodes[inner.Left + 1].Max);
        }
    }

    /// <summary>Drops dead entries (moving each collider's range down) and builds the tree over everything.</summary>
    void Rebuild()
    {
        var w = 0;
        Collider? last = null;
        for (var r = 0; r < count; r++)
        {
            if (shapes[r] == null) continue;
            var owner = owners[r]!;
            if (owner != last)
            {
                owner.StaticFirst = w;
                last = owner;
            }
            shapes[w] = shapes[r];
            owners[w] = owner;
            mins[w] = mins[r];
            maxs[w] = maxs[r];
            w++;
        }
        Array.Clear(shapes, w, count - w);
        Array.Clear(owners, w, count - w);
        count = w;
        deadCount = 0;
        builtCount = count;
        nodeCount = 0;
        if (count == 0) return;
        if (order.Length < count) order = new int[shapes.Length];
        for (var i = 0; i < count; i++) order[i] = i;
        if (nodes.Length < 2 * count) nodes = new Node[2 * count];
        nodeCount = 1;
        Build(0, 0, count, -1);
    }

    void Build(int n, int first, int length, int parent)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue), cmin = min, cmax = max;
        for (var k = first; k < first + length; k++)
        {
            var i = order[k];
            min = Vector3.Min(min, mins[i]);
            max = Vector3.Max(max, maxs[i]);
            var c = (mins[i] + maxs[i]) * 0.5f;
            cmin = Vector3.Min(cmin, c);
            cmax = Vector3.Max(cmax, c);
        }
        nodes[n] = new Node { Min = min, Max = max, Parent = parent };
        if (length <= LeafSize)
        {
            nodes[n].First = first;
            nodes[n].Count = length;
            for (var k = first; k < first + length; k++) leafOf[order[k]] = n;
            return;
        }
        var split = SahSplit(first, length, cmin, cmax);
        var left = nodeCount;
        nodeCount += 2;
        nodes[n].Left = left;
        Build(left, first, split - first, n);
        Build(left + 1, split, first + length - split, n);
    }

    const int Bins = 12;
    readonly Vector3[] binMin = new Vector3[Bins], binMax = new Vector3[Bins];
    readonly int[] binCount = new int[Bins];
    readonly float[] rightArea = new float[Bins];

    /// <summary>
    /// Chooses the split of the range that minimises the surface-area cost over binned centres along the longest axis,
    /// partitions the order array around it and returns the index of the first item on the right.
    /// </summary>
    int SahSplit(int first, int length, Vector3 cmin, Vector3 cmax)
    {
        var spread = cmax - cmin;
        var axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        var lo = cmin[axis];
        var extent = spread[axis];
        if (extent < 1e-6f) return first + length / 2;
        var scale = Bins / extent;
        for (var b = 0; b < Bins; b++)
        {
            binMin[b] = new Vector3(float.MaxValue);
            binMax[b] = new Vector3(float.MinValue);
            binCount[b] = 0;
        }
        for (var k = first; k < first + length; k++)
        {
            var i = order[k];
            var b = Math.Min(Bins - 1, (int)(((mins[i][axis] + maxs[i][axis]) * 0.5f - lo) * scale));
            binCount[b]++;
            binMin[b] = Vector3.Min(binMin[b], mins[i]);
            binMax[b] = Vector3.Max(binMax[b], maxs[i]);
        }
        Vector3 rmin = new(float.MaxValue), rmax = new(float.MinValue);
        for (var b = Bins - 1; b > 0; b--)
        {
            rmin = Vector3.Min(rmin, binMin[b]);
            rmax = Vector3.Max(rmax, binMax[b]);
            rightArea[b] = Area(rmin, rmax);
        }
        Vector3 lmin = new(float.MaxValue), lmax = new(float.MinValue);
        int leftCount = 0, best = -1;
        var bestCost = float.MaxValue;
        for (var b = 0; b < Bins - 1; b++)
        {
            lmin = Vector3.Min(lmin, binMin[b]);
            lmax = Vector3.Max(lmax, binMax[b]);
            leftCount += binCount[b];
            if (leftCount == 0 || leftCount == length) continue;
            var cost = Area(lmin, lmax) * leftCount + rightArea[b + 1] * (length - leftCount);
            if (cost < bestCost)
            {
                bestCost = cost;
                best = b;
            }
        }
        if (best < 0) return first + length / 2;
        // Partition: items in bins up to best go left.
        int l = first, r = first + length - 1;
        while (l <= r)
        {
            var i = order[l];
            var b = Math.Min(Bins - 1, (int)(((mins[i][axis] + maxs[i][axis]) * 0.5f - lo) * scale));
            if (b <= best)
            {
                l++;
                continue;
            }
            order[l] = order[r];
            order[r] = i;
            r--;
        }
        return l;
    }

    static float Area(Vector3 min, Vector3 max)
    {
        var d = Vector3.Max(max - min, Vector3.Zero);
        return d.X * d.Y + d.Y * d.Z + d.Z * d.X;
    }

    void Grow(int needed)
    {
        if (needed <= shapes.Length) return;
        var size = shapes.Length * 2;
        Array.Resize(ref shapes, size);
        Array.Resize(ref owners, size);
        Array.Resize(ref mins, size);
        Array.Resize(ref maxs, size);
        Array.Resize(ref leafOf, size);
    }
}
