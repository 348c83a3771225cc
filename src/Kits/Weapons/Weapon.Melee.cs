using FourFronts.Engine;

namespace FourFronts.Kits.Weapons;

// A melee weapon swings instead of shooting: no clip and no reserve, and the blow lands on whatever is within its
// range in front of the view once the swing delay has passed.
public sealed partial class Weapon
{
    /// <summary>Seconds from the swing to the blow (melee weapons).</summary>
    public float swingDelay;

    double strikeAt = double.PositiveInfinity;

    /// <summary>Melee: true from the swing until the blow lands.</summary>
    public bool IsSwinging => !double.IsPositiveInfinity(strikeAt);
    /// <summary>Melee: 0 when the swing starts, 1 at the blow; 0 while not swinging.</summary>
    float SwingProgress => IsSwinging && swingDelay > 0 ? Math.Clamp(1f - (float)((strikeAt - Time.Time) / swingDelay), 0f, 1f) : 0f;

    /// <summary>False for melee weapons, which spend nothing.</summary>
    public bool UsesAmmo => kind != WeaponKind.Melee;

    void Swing()
    {
        Kick();
        PlayOneShot(fireSound);
        ShotFired?.Invoke(this);
        strikeAt = Time.Time + swingDelay;
        if (swingDelay <= 0f) UpdateStrike();
    }

    void UpdateStrike()
    {
        if (Time.Time + 1e-6 < strikeAt) return;
        strikeAt = double.PositiveInfinity;
        var eye = (view ?? Owner).Node;
        if (Runtime.Physics.Raycast(eye.Position, eye.Forward, out var hit, range, hitMask, carrier)) ApplyHit(hit);
    }

    /// <summary>A weapon put away mid-swing does not strike.</summary>
    void CancelSwing() => strikeAt = double.PositiveInfinity;
}
