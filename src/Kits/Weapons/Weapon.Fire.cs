using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Kits.Weapons;

public sealed partial class Weapon
{
    long lastTriggerFrame = long.MinValue;
    bool pullHasFired, pullClicked;
    double nextShotTime = double.NegativeInfinity;
    Random random = new(1234);

    /// <summary>
    /// The trigger is held this frame: call it every frame while it is. Applies the fire rate, the fire mode (in
    /// single mode one shot per pull; a pull ends on the first frame without a call, or at <see cref="ReleaseTrigger"/>),
    /// the clip (an empty clip clicks once per pull and starts a reload when rounds are left). True when a shot left.
    /// </summary>
    public bool Fire()
    {
        var frame = Time.FrameCount;
        if (lastTriggerFrame != frame && lastTriggerFrame != frame - 1) pullHasFired = pullClicked = false;
        var continuing = lastTriggerFrame == frame - 1;
        lastTriggerFrame = frame;
        // The trigger ends a look at the weapon, and the shot goes at once.
        CancelInspect();

        // A frozen game (paused, level over) fires nothing, whoever pulls the trigger.
        if (!IsLive || IsReloading || IsSwitching || IsPuttingAway || Time.TimeScale <= 0f) return false;
        if (fireMode == FireMode.Single && pullHasFired) return false;
        var now = Time.Time;
        if (kind == WeaponKind.Thrown) return PullPin();
        if (now + 1e-6 < nextShotTime) return false;
        if (UsesAmmo && bulletsLeft <= 0)
        {
            if (!pullClicked) { pullClicked = true; PlayOneShot(emptySound); }
            if (ammo > 0) BeginReload();
            return false;
        }

        // Held automatic fire keeps an even cadence whatever the frame rate; a fresh pull starts from now.
        nextShotTime = continuing && fireMode == FireMode.Automatic && now - nextShotTime < SecondsBetweenShots
            ? nextShotTime + SecondsBetweenShots
            : now + SecondsBetweenShots;
        // A bolt-action rifle is ready again only once the bolt has been worked.
        if (boltTime > 0) nextShotTime = Math.Max(nextShotTime, now + boltTime);
        pullHasFired = true;
        Shoot();
        return true;
    }

    /// <summary>Ends the current trigger pull (the button went up), so the next <see cref="Fire"/> starts a new one.</summary>
    public void ReleaseTrigger()
    {
        lastTriggerFrame = long.MinValue;
        pullHasFired = pullClicked = false;
    }

    /// <summary>Switches between single and automatic fire, when the weapon allows it.</summary>
    public void ToggleFireMode()
    {
        if (!canSwitchFireMode) return;
        fireMode = fireMode == FireMode.Single ? FireMode.Automatic : FireMode.Single;
        ReleaseTrigger();
    }

    /// <summary>Picks single or automatic fire, when the weapon allows switching.</summary>
    public void SetFireMode(FireMode mode)
    {
        if (!canSwitchFireMode || fireMode == mode) return;
        fireMode = mode;
        ReleaseTrigger();
    }

    void Shoot()
    {
        if (UsesAmmo) bulletsLeft--;
        ShotsFired++;
        LastShotTime = Time.Time;
        if (kind == WeaponKind.Melee)
        {
            Swing();
            return;
        }

        var eye = (view ?? Owner).Node;
        var spread = CurrentSpread;
        shotBloom = MathF.Min(shotBloom + spreadPerShot, maxShotSpread);

        // A shotgun's pellets each take their own way through the cone (and their own bullet of the ring).
        for (var p = 0; p < pellets; p++) LaunchShot(eye.Position, SpreadDirection(eye.Rotation, spread));
        Kick();
        ShowMuzzleFlash();
        shellCasings?.Play(false);
        PlayOneShot(fireSound);
        PlayOneShot(cycleSound);
        ShotFired?.Invoke(this);
    }

    /// <summary>A direction inside a cone of <paramref name="halfAngleDegrees"/> around the view's forward, uniform over the disc.</summary>
    Vector3 SpreadDirection(Quaternion viewRotation, float halfAngleDegrees)
    {
        var r = MathF.Tan(halfAngleDegrees * Angles.Deg2Rad) * MathF.Sqrt((float)random.NextDouble());
        var theta = (float)random.NextDouble() * MathF.Tau;
        var local = Vector3.Normalize(new Vector3(r * MathF.Cos(theta), r * MathF.Sin(theta), -1f));
        return Vector3.Transform(local, viewRotation);
    }

    /// <summary>Raised after every shot (the HUD's crosshair, sounds, statistics).</summary>
    public event Action<Weapon>? ShotFired;
}
