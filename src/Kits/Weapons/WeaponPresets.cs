/*
 * Writes the tuning of the two starting weapons straight into a Weapon the caller supplies. Both
 * methods set the same fields, overwriting whatever was there, so a field added to one probably
 * belongs in the other. WeaponManager finds weapons by the numbers set here.
 */
using System.Numerics;

namespace FourFronts.Kits.Weapons;

/// <summary>Tuning of the two weapons the player starts with.</summary>
public static class WeaponPresets
{
    public static void Pistol(Weapon w)
    {
        w.weaponName = "Pistol";
        // Must stay unique and non-zero: the manager's lookup returns the first match, and its
        // firstWeapon treats 0 as no choice.
        w.weaponNumber = 1;
        w.damage = 25f;
        w.range = 120f;
        w.impactForce = 2f;
        // 60 / 420 gives about 0.14 seconds between shots.
        w.roundsPerMinute = 420f;
        w.fireMode = FireMode.Single;
        w.canSwitchFireMode = false;
        // Sets clip size and loaded rounds together, so the weapon starts with a full clip.
        w.bulletsPerClip = w.bulletsLeft = 12;
        w.ammo = 60;
        w.maxAmmo = 120;
        w.reloadTime = 1.4f;
        w.baseSpread = 0.5f;
        w.spreadPerShot = 0.8f;
        w.maxShotSpread = 3f;
        w.movingSpread = 2f;
        w.aimFieldOfView = 55f;
        w.recoil = new Vector3(2.6f, 0.8f, 0f);
        w.modelKickBack = 0.06f;
        w.bulletPoolSize = 12;
        w.bulletInitialVelocity = 360f;
        w.hipPosition = new Vector3(0.15f, -0.19f, -0.36f);
        // X is 0 here against 0.15 at the hip, which brings the gun to the middle of the view.
        w.aimPosition = new Vector3(0f, -0.1f, -0.3f);
        w.fireSound = KitSounds.PistolShot;
        w.reloadSound = KitSounds.Reload;
        w.emptySound = KitSounds.EmptyClick;
    }

    public static void AssaultRifle(Weapon w)
    {
        w.weaponName = "Assault Rifle";
        w.weaponNumber = 2;
        w.damage = 20f;
        w.range = 250f;
        w.impactForce = 3f;
        // 60 / 660 gives about 0.09 seconds between shots.
        w.roundsPerMinute = 660f;
        w.fireMode = FireMode.Automatic;
        w.canSwitchFireMode = true;
        w.bulletsPerClip = w.bulletsLeft = 30;
        w.ammo = 120;
        w.maxAmmo = 300;
        w.reloadTime = 2.1f;
        w.baseSpread = 0.35f;
        w.spreadPerShot = 0.28f;
        w.maxShotSpread = 3.5f;
        w.movingSpread = 2.5f;
        w.aimFieldOfView = 42f;
        w.recoil = new Vector3(1.3f, 0.6f, 0f);
        w.modelKickBack = 0.035f;
        w.bulletPoolSize = 30;
        w.bulletInitialVelocity = 400f;
        w.hipPosition = new Vector3(0.19f, -0.235f, -0.4f);
        w.aimPosition = new Vector3(0f, -0.132f, -0.26f);
        w.fireSound = KitSounds.RifleShot;
        w.reloadSound = KitSounds.Reload;
        w.emptySound = KitSounds.EmptyClick;
    }
}
