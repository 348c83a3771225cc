namespace FourFronts.Kits.Weapons;

public sealed partial class Weapon
{
    bool swinging;
    double strikeAt;

    /// <summary>Melee: true from the swing until the blade strikes.</summary>
    public bool IsSwinging => swinging;
    /// <summary>Melee: 0 when the swing starts, 1 at the strike; 0 while not swinging.</summary>
    float SwingProgress => swinging && swingDelay > 0 ? Math.Clamp(1f - (float)((strikeAt - Time.Time) / swingDelay), 0f, 1f) : 0f;

    /// <summary>A melee weapon's fire: a swing that strikes <see cref="swingDelay"/> later, no ammunition used.</summary>
    bool Swing(double now)
    {
        if (swinging || now + 1e-6 < nextShotTime) return false;
        swinging = true;
        strikeAt = now + swingDelay;
        nextShotTime = now + MathF.Max(SecondsBetweenShots, swingDelay);
        pullHasFired = true;
        ShotsFired++;
        LastShotTime = now;
        Kick();
        PlayOneShot(fireSound);
        ShotFired?.Invoke(this);
        if (swingDelay <= 0f) UpdateSwing();
        return true;
    }

    /// <summary>The blade strikes what lies within <see cref="range"/> straight ahead of the view, when the swing's time comes.</summary>
    void UpdateSwing()
    {
        if (!swinging || Time.Time + 1e-6 < strikeAt) return;
        swinging = false;
        var eye = (view ?? Owner).Node;
        if (Runtime.Physics.Raycast(eye.Position, eye.Forward, out var hit, range, hitMask, carrier)) ApplyHit(hit);
    }
}
