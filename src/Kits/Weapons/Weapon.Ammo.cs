namespace FourFronts.Kits.Weapons;

public sealed partial class Weapon
{
    int ownAmmo = 90;

    /// <summary>Keeps the reserve somewhere else (see <see cref="IAmmoReserve"/>); none: the weapon keeps its own count.</summary>
    public IAmmoReserve? reserve;

    /// <summary>Rounds carried outside the clip (for a thrown weapon: how many are left to throw).</summary>
    public int ammo
    {
        get => reserve?.Count(this) ?? ownAmmo;
        set
        {
            if (reserve != null) reserve.SetCount(this, Math.Max(0, value));
            else ownAmmo = value;
        }
    }
}
