using System.Numerics;
using FourFronts.Game.Combat;

namespace FourFronts.Game.Controls;

// Running short: the weapons and ammunition lying in the level are on the player's screen too, so when its guns
// are nearly dry it goes to the nearest of them before it goes on after the soldiers.
public sealed partial class ScriptedPlayer
{
    /// <summary>Rounds left in all its guns together below which it fetches more.</summary>
    public int shortOfRounds = 40;

    readonly List<WeaponPickups> pickups = new();
    double pickupsSeenAt = double.NegativeInfinity;

    int RoundsLeft()
    {
        if (weapons == null) return int.MaxValue;
        var rounds = 0;
        var slots = weapons.Slots;
        for (var i = 0; i < slots.Count; i++)
            if (slots[i].StoredWeapon is { } w && w.bulletsPerClip > 0) rounds += w.bulletsLeft + w.ammo;
        return rounds;
    }

    bool OutOfRounds => RoundsLeft() == 0;

    /// <summary>The nearest pickup still lying about, while its guns are short of rounds; null otherwise.</summary>
    Vector3? SuppliesWanted()
    {
        if (RoundsLeft() >= shortOfRounds) return null;
        if (Time.Time - pickupsSeenAt > 2.0)
        {
            // Looked up again now and then, not each frame: pickups only go away.
            pickupsSeenAt = Time.Time;
            pickups.Clear();
            pickups.AddRange(Runtime.FindComponents<WeaponPickups>());
        }
        Vector3? best = null;
        var bestDistance = float.MaxValue;
        var at = player!.Node.Position;
        foreach (var p in pickups)
        {
            if (p.Owner.Scene == null || !p.Owner.ActiveInHierarchy) continue;
            var d = Vector3.DistanceSquared(p.Node.Position, at);
            if (d < bestDistance) { best = p.Node.Position; bestDistance = d; }
        }
        return best;
    }
}
