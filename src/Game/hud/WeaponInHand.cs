using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Hud;

/// <summary>
/// The weapon in the player's hands as a HUD piece sees it: taken from the weapon set when the piece starts and
/// then from the set's selection events, so a weapon picked up later shows like the first.
/// </summary>
sealed class WeaponInHand
{
    readonly Action<Weapon?> onSelected;
    WeaponManager? set;

    public WeaponInHand() => onSelected = w => Current = w;

    public Weapon? Current { get; private set; }

    public void Follow(WeaponManager? weapons)
    {
        Stop();
        set = weapons;
        Current = weapons?.ActiveWeapon;
        if (weapons != null) weapons.WeaponSelected += onSelected;
    }

    public void Stop()
    {
        if (set != null) set.WeaponSelected -= onSelected;
        set = null;
    }
}
