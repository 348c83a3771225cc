using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Kits.Enemies;

/// <summary>
/// An enemy's life. Hits on the head collider count <see cref="headMultiplier"/> times. At the first hit that takes
/// health to 0 or below, in that one frame: the death hooks are told, the minimap marker goes, and the brain dies.
/// </summary>
public sealed class SoldierHealth : Component, IDamageable, IHitPointTaker
{
    public float maxHealth = 100f;
    public float health = 100f;
    public float headMultiplier = 3f;

    SoldierBrain? brain;

    public bool IsDead { get; private set; }
    /// <summary>Where the last damaging hit came from (the shooter's side), for the brain's turn.</summary>
    public Vector3 LastHitFrom { get; private set; }
    /// <summary>Whether the last damaging hit was on the head.</summary>
    public bool LastHitOnHead { get; private set; }

    Vector3 struckAt;
    long struckFrame = -1;

    /// <summary>A shot's weapon tells where it struck just before the damage; a blast tells nothing.</summary>
    public void StruckAt(Vector3 point)
    {
        struckAt = point;
        struckFrame = Time.FrameCount;
    }

    /// <summary>Where the hit of this frame struck the body, when the weapon told (the animator's flinch).</summary>
    public bool TryGetHitPoint(out Vector3 point)
    {
        point = struckAt;
        return struckFrame == Time.FrameCount;
    }

    protected override void OnCreated()
    {
        brain = GetComponent<SoldierBrain>();
        health = MathF.Min(health, maxHealth);
    }

    /// <summary>A body hit: the weapon kit calls this on the soldier's own collider.</summary>
    public void ApplyDamage(float amount, Vector3 sourcePosition) => TakeDamage(amount, sourcePosition, headShot: false);

    /// <summary>
    /// Lowers health by <paramref name="amount"/> (times <see cref="headMultiplier"/> for a head shot).
    /// <paramref name="from"/> is a point on the shooter's side of the hit. Hits on a dead soldier do nothing.
    /// </summary>
    public void TakeDamage(float amount, Vector3 from, bool headShot)
    {
        if (IsDead || amount <= 0) return;
        health -= headShot ? amount * headMultiplier : amount;
        LastHitFrom = from;
        LastHitOnHead = headShot;
        if (health > 0)
        {
            brain?.WasHit(from);
            return;
        }
        IsDead = true;
        var hooks = Owner.GetComponents<IEnemyDeathHook>();
        for (var i = 0; i < hooks.Count; i++) hooks[i].EnemyDied(this);
        if (GetComponent<MinimapMarker>() is { } marker)
        {
            // Off the map at once, not only when the destruction lands at the end of the frame.
            marker.Enabled = false;
            Runtime.Destroy(marker);
        }
        brain?.Die(from);
    }
}
