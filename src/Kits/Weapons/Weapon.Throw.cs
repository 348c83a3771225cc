using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Kits.Weapons;

public sealed partial class Weapon
{
    /// <summary>The animation trigger that starts a throw.</summary>
    public const string ThrowTrigger = "Throw";

    /// <summary>Thrown weapons: a throw is under way (set with the "Throw" trigger by whoever pulls; cleared when it leaves the hand or is refused).</summary>
    public bool isThrowing;
    /// <summary>Holds the weapon's named triggers; found on its object at start.</summary>
    public WeaponAnimator? animator;

    bool throwStarted;
    double releaseAt;
    bool prepared;
    /// <summary>Throws that left the hand.</summary>
    public int Throws { get; private set; }

    /// <summary>Raised when a throw leaves the hand (the statistics count it).</summary>
    public event Action<Weapon>? Thrown;

    /// <summary>A thrown weapon's fire: the "Throw" trigger and the throwing flag, as the touch rig sets them.</summary>
    bool PullPin()
    {
        if (isThrowing || throwStarted) return false;
        animator?.SetTrigger(ThrowTrigger);
        isThrowing = true;
        pullHasFired = true;
        return true;
    }

    void UpdateThrow()
    {
        if (kind != WeaponKind.Thrown) return;
        var now = Time.Time;
        var pulled = (animator?.Take(ThrowTrigger) ?? false) || isThrowing;
        if (!throwStarted && pulled)
        {
            // Only a grenade the player has can be thrown: an empty stock refuses the pull.
            if (ammo <= 0 || now + 1e-6 < nextShotTime || Time.TimeScale <= 0f)
            {
                if (ammo <= 0 && !pullClicked) { pullClicked = true; PlayOneShot(emptySound); }
                isThrowing = false;
            }
            else
            {
                throwStarted = true;
                releaseAt = now + (throwSettings?.ReleaseDelay ?? 0f);
            }
        }
        if (throwStarted && now + 1e-6 >= releaseAt)
        {
            throwStarted = false;
            isThrowing = false;
            Launch();
        }
        if (model != null && model.ActiveSelf != HandHoldsOne) model.SetActive(HandHoldsOne);
    }

    // The hand is empty from the release until the next grenade comes up, and while none is left.
    bool HandHoldsOne => ammo > 0 && (throwStarted || Time.Time + 1e-6 >= nextShotTime);

    /// <summary>
    /// Throws one at once from the view, without taking the weapon in hand (the quick-throw key). True when one
    /// left: there must be one to throw, and the last throw must be over.
    /// </summary>
    public bool ThrowNow()
    {
        if (kind != WeaponKind.Thrown || ammo <= 0 || throwStarted || Time.TimeScale <= 0f || Time.Time + 1e-6 < nextShotTime) return false;
        Launch();
        return true;
    }

    void Launch()
    {
        Prepare();
        if (ammo <= 0 || ring.Length == 0) return;
        ammo -= 1;
        Throws++;
        var now = Time.Time;
        LastShotTime = now;
        nextShotTime = now + SecondsBetweenShots;
        var s = throwSettings ?? new ThrowSettings();
        var eye = (view ?? Owner).Node;
        var forward = eye.Forward;
        var side = Vector3.Cross(forward, Axes.Up);
        var aim = side.LengthSquared() > 1e-6f
            ? Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(Vector3.Normalize(side), s.LiftDegrees * Angles.Deg2Rad))
            : forward;
        var from = eye.Position + forward * 0.45f - Axes.Up * 0.12f;
        var carried = shooter?.Velocity ?? Vector3.Zero;

        var thrown = ring[ringIndex];
        ringIndex = ringIndex + 1 == ring.Length ? 0 : ringIndex + 1;
        if (thrown.ActiveSelf) thrown.Hide();
        thrown.Node.SetPositionAndRotation(from, eye.Rotation);
        thrown.GetComponent<ThrownGrenade>()?.Launch(from, aim * bulletInitialVelocity + carried * 0.5f);
        PlayOneShot(fireSound);
        viewRecoil?.AddRecoil(new Vector3(-1.5f, 0.5f, 0f));
        Thrown?.Invoke(this);
    }

    /// <summary>The helpers and the ring (of grenades, for a thrown weapon), once, whether the weapon started in hand or is used from the belt.</summary>
    void Prepare()
    {
        if (prepared) return;
        prepared = true;
        FindHelpers();
        BuildBulletRing();
        animator ??= GetComponent<WeaponAnimator>();
        shooter = carrier?.GetComponent<Player.PlayerController>();
    }
}
