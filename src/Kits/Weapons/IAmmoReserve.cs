namespace FourFronts.Kits.Weapons;

/// <summary>
/// Where a weapon's reserve (the rounds outside the clip) is kept when it is not the weapon's own count: the
/// grenade stock in the settings, or the ammunition items the player carries. The weapon reads and changes its
/// reserve only through <see cref="Weapon.ammo"/>, which goes here when a reserve is set.
/// </summary>
public interface IAmmoReserve
{
    /// <summary>Rounds available now; never below 0.</summary>
    int Count(Weapon weapon);

    /// <summary>Makes the reserve hold <paramref name="rounds"/> (at least 0), adding or taking the difference.</summary>
    void SetCount(Weapon weapon, int rounds);
}
