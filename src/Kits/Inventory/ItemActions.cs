using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Kits.Inventory;

/// <summary>
/// The action panel of one item: opened over a slot, its remove button drops the item into the world and its use
/// button uses it (consumables only); either closes the panel.
/// </summary>
public sealed class ItemActions : Component
{
    public PlayerInventory? inventory;
    /// <summary>The item the panel acts on; none while closed.</summary>
    public IInventoryItem? item;

    /// <summary>Shows the panel for <paramref name="forItem"/> at a screen position (canvas pixels).</summary>
    public void Open(IInventoryItem forItem, Vector2 screenPosition)
    {
        item = forItem;
        Node.Position = new Vector3(screenPosition, 0f);
        Owner.Show();
    }

    public void Hide() => Owner.Hide();

    /// <summary>The remove button.</summary>
    public void Remove()
    {
        if (item != null) Inventory()?.RemoveItem(item, destroy: false);
        Hide();
    }

    /// <summary>The use button: only a consumable is used.</summary>
    public void Use()
    {
        if (item is { IsConsumable: true }) Inventory()?.UseItem(item, close: false);
        Hide();
    }

    PlayerInventory? Inventory() => inventory ??= Runtime.FindComponent<PlayerInventory>();
}
