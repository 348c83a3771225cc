using FourFronts.Kits.Weapons;

namespace FourFronts.Kits.Inventory;

/// <summary>
/// A firearm's reserve as the ammunition items the player carries: the sum of the rounds of the items whose id is
/// the weapon's ammunition item id. A reload draws from them and an emptied item is used up; rounds added (a
/// pickup topping up) go into a carried item, or a new one.
/// </summary>
public sealed class InventoryAmmo(PlayerInventory inventory) : IAmmoReserve
{
    public static int ItemId(Weapon weapon) => weapon.definition?.AmmoItemId ?? 0;

    public int Count(Weapon weapon) => inventory.CountRounds(ItemId(weapon));

    public void SetCount(Weapon weapon, int rounds)
    {
        var have = Count(weapon);
        if (rounds < have) inventory.DrawRounds(ItemId(weapon), have - rounds);
        else if (rounds > have) inventory.AddRounds(ItemId(weapon), rounds - have);
    }
}
