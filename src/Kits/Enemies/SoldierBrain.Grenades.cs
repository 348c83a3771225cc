using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Kits.Enemies;

// A grenadier's throws: at a player it sees in throwing range, now and then, and at the spot where a player who
// ducked out of sight was last seen (never where he has gone since: the soldier does not know that).
public sealed partial class SoldierBrain
{
    /// <summary>The soldier's one grenade, a hidden child until it is thrown; none, and the soldier throws nothing.</summary>
    public EnemyGrenade? grenade;
    public float grenadeInterval = 9f;
    public float grenadeMinRange = 7f;
    public float grenadeMaxRange = 24f;
    public float grenadeFlightTime = 1.3f;

    float nextThrow;

    void SetupGrenade()
    {
        grenade ??= Owner.GetComponentInChildren<EnemyGrenade>(includeInactive: true);
        grenade?.Owner.Hide();
    }

    void UpdateGrenade(bool sees)
    {
        if (grenade == null || player == null || grenade.Owner.ActiveSelf) return;
        // A throw drawn back when the fight ended is not let go later at a stale mark.
        if (!Fighting) { windUpEndsAt = -1f; return; }
        var now = (float)Time.Time;
        if (WindingUp)
        {
            if (now >= windUpEndsAt) Release(now);
            return;
        }
        if (nextThrow == 0) nextThrow = now + grenadeInterval * 0.5f;
        if (now < nextThrow) return;
        // Seen, the player may be thrown at; lost behind cover a moment ago, he is thrown at where he ducked.
        var lost = !sees && unseenFor is > 1.2f and < 6f;
        if (!sees && !lost) return;
        var target = sees ? player.Position : sight?.LastSeenPlayerPosition ?? interest;
        var d = Distance(target);
        if (d < grenadeMinRange || d > grenadeMaxRange) return;
        nextThrow = now + grenadeInterval * (0.8f + 0.4f * (float)dice.NextDouble());
        var from = Node.Position + Axes.Up * (eyeHeight - 0.6f);
        // Not perfect: a throw lands within a couple of metres of the mark.
        var miss = new Vector3((float)dice.NextDouble() * 2 - 1, 0, (float)dice.NextDouble() * 2 - 1) * 1.5f;
        throwFrom = from;
        throwAt = target + miss + Axes.Up * 0.1f;
        if (grenadeWindUp <= 0f) Release(now);
        else (windUpStartedAt, windUpEndsAt) = (now, now + grenadeWindUp);
    }

    void Release(float now)
    {
        windUpEndsAt = -1f;
        grenade!.Throw(Owner, throwFrom, throwAt, grenadeFlightTime);
        ThrewGrenadeAt = now;
    }

    /// <summary>Game time of the last throw, for the animator and the tests.</summary>
    public float ThrewGrenadeAt { get; private set; } = float.NegativeInfinity;
}
