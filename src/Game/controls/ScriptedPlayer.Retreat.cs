using System.Numerics;
using FourFronts.Engine;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Controls;

// Two habits of a player who lives longer: stepping back from the soldier it fights while it reloads or when it is
// hurt, and, when it has shuffled on the spot for a while (a doorway, a corner between props), going back the way
// it came for a few seconds before it tries again.
public sealed partial class ScriptedPlayer
{
    /// <summary>Health below which, just after a hit, it backs away from the soldier it fights.</summary>
    public float backOffHealth = 45f;
    /// <summary>Seconds of going nowhere (less than <see cref="shuffleDistance"/> metres) before it backtracks.</summary>
    public float shuffleTime = 6f;
    public float shuffleDistance = 2.5f;

    /// <summary>True while it should give ground: reloading, or hurt and still being hit.</summary>
    bool BacksOff(Weapon? weapon) =>
        weapon is { IsReloading: true } || (player!.health < backOffHealth && Time.Time - player.LastDamageTime < 2.0);

    /// <summary>Steps away from <paramref name="soldier"/>, round anything behind and clear of the kill zones.</summary>
    void BackOff(SoldierBrain soldier)
    {
        var away = Flat(player!.Node.Position - soldier.Node.Position);
        if (away.LengthSquared() < 1e-4f) return;
        hands.Move = ToLocal(BestDirection(Vector3.Normalize(away)));
    }

    // Where it stood, every second, for the last eight: the way back when it gets stuck.
    readonly Vector3[] trail = new Vector3[8];
    int trailCount, trailNext;
    double trailAt;
    double backtrackUntil;
    Vector3 backtrackTo;

    /// <summary>Records the way walked; true (and a goal) while it is going back along it after shuffling on the spot.</summary>
    bool Backtracking(Vector3 at, out Vector3 goal)
    {
        var now = Time.Time;
        if (now >= trailAt)
        {
            trailAt = now + 1.0;
            trail[trailNext] = at;
            trailNext = (trailNext + 1) % trail.Length;
            trailCount = Math.Min(trailCount + 1, trail.Length);
            if (now >= backtrackUntil && trailCount == trail.Length && Shuffling(at)) StartBacktrack(at);
        }
        goal = backtrackTo;
        return now < backtrackUntil;
    }

    /// <summary>After standing on purpose (to fight, to watch) the trail so far says nothing about being stuck.</summary>
    void ForgetTrail() => trailCount = 0;

    bool Shuffling(Vector3 at)
    {
        var span = (int)Math.Min(shuffleTime, trail.Length - 1);
        var then = trail[(trailNext - 1 - span + trail.Length * 2) % trail.Length];
        return Flat(at - then).Length() < shuffleDistance;
    }

    void StartBacktrack(Vector3 at)
    {
        // Back along the trail to the furthest point it recorded, or, stuck since then, off to one side.
        var best = at;
        for (var i = 0; i < trailCount; i++)
            if (Flat(trail[i] - at).LengthSquared() > Flat(best - at).LengthSquared()) best = trail[i];
        if (Flat(best - at).Length() < 3f)
        {
            var facing = Flat(player!.viewCamera!.Node.Forward);
            best = at - (facing.LengthSquared() > 1e-4f ? Vector3.Normalize(facing) : Vector3.UnitZ) * 8f
                + Vector3.Cross(Axes.Up, facing) * sideBias * 4f;
        }
        backtrackTo = best;
        backtrackUntil = Time.Time + 3.0 + dice.NextDouble();
        sideBias = -sideBias;
        ForgetTrail();
    }
}
