namespace FourFronts.Kits.Weapons;

public sealed partial class Weapon
{
    /// <summary>Start a reload by itself once the clip is empty and the trigger let go.</summary>
    public bool autoReload = true;

    double reloadEndsAt;

    public bool IsReloading { get; private set; }
    /// <summary>0 when a reload begins, 1 when it is done; 0 while not reloading.</summary>
    public float ReloadProgress => IsReloading && reloadTime > 0
        ? Math.Clamp(1f - (float)((reloadEndsAt - Time.Time) / reloadTime), 0f, 1f)
        : 0f;

    /// <summary>Starts a reload: not while one runs, with a full clip, or with nothing left to load. True when it began.</summary>
    public bool BeginReload()
    {
        if (IsReloading || !IsLive || IsPuttingAway || kind is WeaponKind.Melee or WeaponKind.Thrown || bulletsLeft >= bulletsPerClip || ammo <= 0) return false;
        IsReloading = true;
        CancelInspect();
        reloadEndsAt = Time.Time + reloadTime;
        ReleaseTrigger();
        PlayOneShot(reloadSound);
        return true;
    }

    void UpdateReload()
    {
        if (autoReload && !IsReloading && bulletsPerClip > 0 && bulletsLeft <= 0 && ammo > 0 && lastTriggerFrame < Time.FrameCount - 1) BeginReload();
        if (!IsReloading || Time.Time + 1e-6 < reloadEndsAt) return;
        IsReloading = false;
        var loaded = Math.Min(bulletsPerClip - bulletsLeft, ammo);
        bulletsLeft += loaded;
        ammo -= loaded;
    }

    /// <summary>A reload cut short (weapon put away) loads nothing; the rounds stay in the reserve.</summary>
    void CancelReload() => IsReloading = false;

    /// <summary>
    /// Adds rounds to the reserve, up to <see cref="maxAmmo"/>; returns how many it took, read back from the reserve:
    /// one kept elsewhere (carried boxes) may have no room for them at all.
    /// </summary>
    public int AddAmmo(int rounds)
    {
        var before = ammo;
        var wanted = Math.Clamp(maxAmmo - before, 0, Math.Max(rounds, 0));
        if (wanted > 0) ammo = before + wanted;
        return Math.Max(0, ammo - before);
    }
}
