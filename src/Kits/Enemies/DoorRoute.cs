using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Kits.Enemies;

/// <summary>
/// The way to a point when walls stand between: while the straight way goes into or out of an enclosure, it leads to
/// the side of the doorway that serves best (by the foot of its steps, where they come up alongside), through it,
/// and on. Looked at again every <see cref="RecheckSeconds"/>, not every frame; it keeps no list and allocates
/// nothing. Held as a field by whoever walks.
/// </summary>
public struct DoorRoute
{
    public const double RecheckSeconds = 0.4;
    /// <summary>A doorway not reached in this long (blocked, or the walker pushed aside) is given up and chosen again.</summary>
    public const double GiveUpSeconds = 12;
    const float Arrived = 0.6f;

    Doorway? door;
    Vector3 leg0, leg1, leg2;
    int leg, legs;
    double checkAt, giveUpAt;

    /// <summary>The doorway being walked to, if any.</summary>
    public readonly Doorway? Door => door;

    /// <summary>Where to walk now, on the way from <paramref name="at"/> to <paramref name="target"/>.</summary>
    public Vector3 Next(GameRuntime runtime, double now, Vector3 at, Vector3 target)
    {
        if (door != null)
        {
            if (now >= giveUpAt || !door.IsLive) door = null;
            else
            {
                while (leg < legs && FlatDistance(Leg(leg), at) < Arrived) leg++;
                if (leg < legs) return Leg(leg);
                door = null;
                checkAt = 0;
            }
        }
        if (now < checkAt) return target;
        checkAt = now + RecheckSeconds;
        if (!Choose(runtime, at, target, out var chosen, out var inward)) return target;
        door = chosen;
        var foot = chosen.approach?.Position;
        legs = foot is { } ? 3 : 2;
        (leg0, leg1, leg2) = (inward, foot) switch
        {
            (true, { } f) => (f, chosen.Outside, chosen.Inside),
            (false, { } f) => (chosen.Inside, chosen.Outside, f),
            (true, null) => (chosen.Outside, chosen.Inside, default),
            _ => (chosen.Inside, chosen.Outside, default),
        };
        leg = 0;
        giveUpAt = now + GiveUpSeconds;
        return leg0;
    }

    readonly Vector3 Leg(int i) => i == 0 ? leg0 : i == 1 ? leg1 : leg2;

    /// <summary>Forgets the doorway: the next step looks afresh.</summary>
    public void Reset() { door = null; checkAt = 0; }

    /// <summary>
    /// The doorway of the first enclosure that the straight way goes into or comes out of, the one that makes the
    /// way shortest; <paramref name="inward"/> when the walker is outside that enclosure.
    /// </summary>
    static bool Choose(GameRuntime runtime, Vector3 at, Vector3 target, out Doorway chosen, out bool inward)
    {
        chosen = null!;
        inward = false;
        Enclosure? first = null;
        var firstAt = float.MaxValue;
        var all = SoldierRoster.Of(runtime).Enclosures;
        for (var i = 0; i < all.Count; i++)
        {
            var e = all[i];
            if (!e.IsLive || e.doorways.Count == 0) continue;
            var t = e.FirstCrossing(at, target);
            if (t >= 0 && t < firstAt) { first = e; firstAt = t; }
        }
        if (first == null) return false;
        inward = !first.Contains(at);
        var best = float.MaxValue;
        for (var i = 0; i < first.doorways.Count; i++)
        {
            var d = first.doorways[i];
            if (!d.IsLive) continue;
            var (a, b) = inward ? (d.approach?.Position ?? d.Outside, d.Inside) : (d.Inside, d.approach?.Position ?? d.Outside);
            var length = FlatDistance(at, a) + FlatDistance(a, b) + FlatDistance(b, target);
            if (length < best) { best = length; chosen = d; }
        }
        return chosen != null;
    }

    static float FlatDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
