using System.Numerics;
using FourFronts.Engine;
using FourFronts.Kits.Inventory;

namespace FourFronts.Game.Inventory;

/// <summary>
/// The slot grid: <see cref="numberOfSlots"/> copies of the slot template under the slot panel. A slot is found by
/// the item object it holds; an item carried by the pointer (moved out of its slot) still counts as shown, so the
/// grid never shows an item the inventory no longer holds and keeps room for the one the pointer carries.
/// </summary>
public sealed class UIInventory : Component, IInventoryGrid
{
    public List<UIItem> UIItems = new();
    public SceneObject? slotPrefab;
    public SceneObject? slotPanel;
    public int numberOfSlots = 16;
    /// <summary>The slot that shows what the pointer carries; the one named "SelectedItem" when none.</summary>
    public UIItem? selectedItem;

    protected override void OnCreated()
    {
        if (slotPrefab == null) return;
        for (var i = 0; i < numberOfSlots; i++)
        {
            var copy = slotPrefab.Spawn(Runtime, Vector3.Zero, Quaternion.Identity, slotPanel);
            copy.Name = "Slot" + i;
            copy.Show();
            if ((copy.GetComponent<UIItem>() ?? copy.GetComponentInChildren<UIItem>(includeInactive: true)) is { } slot) UIItems.Add(slot);
        }
    }

    public void UpdateSlot(int slot, Item? item) => UIItems[slot].UpdateItem(item);

    public void AddNewItem(Item item)
    {
        var slot = UIItems.FindIndex(s => s.item == null);
        if (slot >= 0) UpdateSlot(slot, item);
    }

    public void RemoveItem(Item item)
    {
        var slot = UIItems.FindIndex(s => s.item == item);
        if (slot >= 0) UpdateSlot(slot, null);
        // The pointer carried it out of its slot: it leaves the pointer instead.
        else if (Pointer() is { } pointer && pointer.item == item) pointer.UpdateItem(null);
    }

    UIItem? Pointer() => selectedItem ??= Runtime.Find("SelectedItem")?.GetComponent<UIItem>();

    bool IInventoryGrid.HasFreeSlot
    {
        get
        {
            var free = 0;
            foreach (var s in UIItems)
                if (s.item == null) free++;
            return free > (Pointer()?.item != null ? 1 : 0);
        }
    }

    void IInventoryGrid.Add(IInventoryItem item) => AddNewItem((Item)item);
    void IInventoryGrid.Remove(IInventoryItem item) => RemoveItem((Item)item);
}
