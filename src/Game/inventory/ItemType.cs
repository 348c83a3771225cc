namespace FourFronts.Game.Inventory;

/// <summary>What kind of thing an item is: only ammunition shows a count, only consumables can be used.</summary>
public enum ItemType
{
    none = 0,
    weapon = 1,
    ammo = 2,
    consumable = 3,
}
