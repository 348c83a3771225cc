using FourFronts.Engine;

namespace FourFronts.Kits.Weapons;

public sealed partial class Weapon
{
    /// <summary>The record this weapon was made from; none for a weapon tuned by hand.</summary>
    public WeaponDefinition? definition;
    public WeaponKind kind = WeaponKind.Firearm;
    /// <summary>Bullets each shot sends out, each with its own spread.</summary>
    public int pellets = 1;
    /// <summary>Share of the holder's sway this weapon takes.</summary>
    public float swayShare = 1f;
    /// <summary>The player has this weapon (it is in a slot of the set); a weapon of the set's order that is not owned waits for a pickup.</summary>
    public bool owned = true;
    /// <summary>May be dropped to make room, and takes up one of the set's places (see <see cref="WeaponManager.maxWeapons"/>).</summary>
    public bool droppable = true, countsTowardTotal = true;
    /// <summary>Dropping this weapon would leave a second copy of it in the world (a pickup that stays).</summary>
    public bool dropWouldDuplicate;
    public DamageFalloff? falloff;
    /// <summary>Seconds after a shot in which the bolt is worked.</summary>
    public float boltTime;
    /// <summary>Scoped: how far the aim drifts with the breath while looking through the scope, degrees.</summary>
    public float breathSway;
    /// <summary>Thrown: how the throw flies and the blast pushes and shakes.</summary>
    public ThrowSettings? throwSettings;
    /// <summary>Thrown weapons: seconds from the throw to the blast, and the blast's reach in metres; the weapon's
    /// projectile reads them when it flies (as a bullet reads its speed).</summary>
    public float fuseTime, blastRadius;

    /// <summary>Takes the record's tuning, sounds and name; the clip starts full. Call before the weapon starts.</summary>
    public void Use(WeaponDefinition d)
    {
        definition = d;
        weaponName = d.Name;
        weaponNumber = d.Number;
        kind = d.Kind;
        damage = d.Damage;
        range = d.Range;
        impactForce = d.ImpactForce;
        roundsPerMinute = d.RoundsPerMinute;
        fireMode = d.FireMode;
        canSwitchFireMode = d.CanSwitchFireMode;
        bulletsPerClip = bulletsLeft = d.ClipSize;
        ammo = d.Reserve;
        maxAmmo = d.MaxReserve;
        reloadTime = d.ReloadTime;
        drawTime = d.DrawTime;
        (baseSpread, spreadPerShot, maxShotSpread, movingSpread, aimSpreadFactor, spreadRecovery) =
            (d.Spread.Base, d.Spread.PerShot, d.Spread.MaxShot, d.Spread.Moving, d.Spread.AimFactor, d.Spread.Recovery);
        recoil = d.Recoil;
        modelKickBack = d.ModelKickBack;
        swayShare = d.Sway;
        (hipPosition, aimPosition, aimFieldOfView, aimTime) = (d.Aim.HipPosition, d.Aim.AimPosition, d.Aim.FieldOfView, d.Aim.Time);
        pellets = Math.Max(1, d.Pellets);
        swingDelay = d.SwingDelay;
        fuseTime = d.FuseTime;
        blastRadius = d.BlastRadius;
        bulletPoolSize = d.BulletPoolSize;
        bulletInitialVelocity = d.BulletSpeed;
        airResistance = d.AirResistance;
        (fireSound, reloadSound, emptySound, cycleSound) = (d.Sounds.Fire, d.Sounds.Reload, d.Sounds.Empty, d.Sounds.Cycle);
        falloff = d.Falloff;
        (droppable, countsTowardTotal) = (d.Droppable, d.CountsTowardTotal);
        boltTime = d.BoltTime;
        breathSway = d.BreathSway;
        throwSettings = d.Throw;
    }
}
