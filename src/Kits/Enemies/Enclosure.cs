using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Kits.Enemies;

/// <summary>
/// A walled room or yard that can be walked into only by its doorways: a rectangle of <see cref="halfSize"/> (x and z,
/// in the object's own space) round the object, and the <see cref="Doorway"/>s in its walls. Whoever goes in or out
/// (soldiers, the scripted player) goes by a doorway; its pose is read once, when it starts, since buildings never move.
/// </summary>
public sealed class Enclosure : Component
{
    public Vector2 halfSize = new(2, 2);
    /// <summary>The height of its floor over the object: a raised room keeps out only those who stand at its floor or above.</summary>
    public float floor;
    /// <summary>How high it is over its floor; 0 for a yard open to the sky. Whoever stands on its roof is not in it.</summary>
    public float height;
    public readonly List<Doorway> doorways = new();

    Matrix4x4 toLocal;
    bool posed;

    protected override void OnEnabled() => SoldierRoster.Of(Runtime).Add(this);
    protected override void OnDisabled() => SoldierRoster.Of(Runtime).Remove(this);

    Matrix4x4 ToLocal
    {
        get
        {
            if (!posed) { posed = true; Matrix4x4.Invert(Node.WorldMatrix, out toLocal); }
            return toLocal;
        }
    }

    public bool Contains(Vector3 world)
    {
        var p = Vector3.Transform(world, ToLocal);
        return Level(p) && MathF.Abs(p.X) < halfSize.X && MathF.Abs(p.Z) < halfSize.Y;
    }

    /// <summary>
    /// Where along the flat way from <paramref name="from"/> to <paramref name="to"/> (0 to 1) it crosses this
    /// enclosure's walls, going in or coming out, or −1 when both ends are inside or both outside (a way that only
    /// cuts across a corner is walked round, not through two doors).
    /// </summary>
    public float FirstCrossing(Vector3 from, Vector3 to)
    {
        var m = ToLocal;
        var a = Vector3.Transform(from, m);
        var b = Vector3.Transform(to, m);
        if (!Level(a) && !Level(b)) return -1f;
        float enter = 0f, leave = 1f;
        if (!Slab(a.X, b.X - a.X, halfSize.X, ref enter, ref leave) || !Slab(a.Z, b.Z - a.Z, halfSize.Y, ref enter, ref leave)) return -1f;
        var startsIn = Level(a) && MathF.Abs(a.X) < halfSize.X && MathF.Abs(a.Z) < halfSize.Y;
        var endsIn = Level(b) && MathF.Abs(b.X) < halfSize.X && MathF.Abs(b.Z) < halfSize.Y;
        if (startsIn == endsIn) return -1f;
        return startsIn ? leave : enter;
    }

    // Under a raised floor is not in the room; standing on it (a body's middle above the floor) is.
    bool Level(Vector3 local) => (floor <= 0 || local.Y > floor - 0.3f) && (height <= 0 || local.Y < floor + height);

    static bool Slab(float start, float delta, float half, ref float enter, ref float leave)
    {
        if (MathF.Abs(delta) < 1e-6f) return MathF.Abs(start) < half;
        var t0 = (-half - start) / delta;
        var t1 = (half - start) / delta;
        if (t0 > t1) (t0, t1) = (t1, t0);
        enter = MathF.Max(enter, t0);
        leave = MathF.Min(leave, t1);
        return enter <= leave;
    }
}
