using FourFronts.Engine;
using FourFronts.Kits.Weapons;

namespace FourFronts.Kits.Inventory;

/// <summary>
/// A weapon lying in the world that the player takes by looking at it: the name shown in the use cursor, and a
/// pickup that equips the weapon through the player's weapon set (into a free slot, which keeps the weapon's own
/// pickup for a later drop) and takes the object away.
/// </summary>
public sealed class WeaponPickupRecord : Component
{
    public WeaponDefinition? weapon;
    /// <summary>The player's weapon set; the first one in the scene when none.</summary>
    public WeaponManager? weaponManager;

    public string weaponName => weapon?.Name ?? "";

    public void Pickup()
    {
        if (weapon == null) return;
        var set = weaponManager ??= Runtime.FindComponent<WeaponManager>();
        if (set == null) return;
        var given = set.Give(weapon);
        var slot = IndexOf(set, given);
        set.Select(slot);
        Owner.Hide();
    }

    static int IndexOf(WeaponManager set, Weapon w)
    {
        for (var i = 0; i < set.Slots.Count; i++)
            if (set.Slots[i].StoredWeapon == w) return i;
        return -1;
    }
}
