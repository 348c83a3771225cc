using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Kits.Inventory;

/// <summary>
/// The items the player carries: giving hides an item's world object and puts it into the grid, removing puts it
/// back into the world in front of the view (or destroys it), using runs its use event and uses it up. The list here
/// is the truth; the grid only shows it.
/// </summary>
public sealed class PlayerInventory : Component
{
    /// <summary>Id of the one kind of item that is kept after use (papers that can be read again).</summary>
    public const int KeptOnUseId = 105;
    /// <summary>How far in front of the view a removed item is put back, metres.</summary>
    public const float DropDistance = 0.5f;

    /// <summary>The inventory should be shown: the player controller does not turn the view and the weapons do not fire while set.</summary>
    public static bool showInventory;

    /// <summary>The grid on screen; none: the inventory holds no more than <see cref="capacity"/> items.</summary>
    public IInventoryGrid? grid;
    public int capacity = 16;
    /// <summary>Where dropped items go; the main camera when none.</summary>
    public PositionNode? view;
    /// <summary>Makes a new item of an id holding some rounds (rounds added to a reserve that has no item to take them).</summary>
    public Func<GameRuntime, int, int, IInventoryItem?>? makeItem;

    readonly List<IInventoryItem> items = new(16);

    public IReadOnlyList<IInventoryItem> Items => items;

    /// <summary>Raised after an item was given, removed or used.</summary>
    public event Action? Changed;
    /// <summary>Raised when the player took an item (<see cref="GiveItem"/>); not for the boxes made to hold rounds added to a reserve.</summary>
    public event Action? Taken;

    public bool HasRoom => grid?.HasFreeSlot ?? items.Count < capacity;

    /// <summary>Takes the item: only into a free slot and only once. False when it could not be taken.</summary>
    public bool GiveItem(IInventoryItem item) => Give(item, taken: true);

    bool Give(IInventoryItem item, bool taken)
    {
        if (items.Contains(item) || !HasRoom) return false;
        items.Add(item);
        grid?.Add(item);
        item.WorldObject.Hide();
        item.RunPickupEvent(Runtime);
        Changed?.Invoke();
        if (taken) Taken?.Invoke();
        return true;
    }

    /// <summary>Takes the item out: destroyed, or put back into the world in front of the view. False when it is not carried.</summary>
    public bool RemoveItem(IInventoryItem item, bool destroy)
    {
        if (!items.Contains(item)) return false;
        if (destroy) Runtime.Destroy(item.WorldObject);
        else if (DropNode() is { } eye)
        {
            item.WorldObject.Node.Position = eye.Position + eye.Forward * DropDistance;
            item.WorldObject.Show();
        }
        else item.WorldObject.Show();
        items.Remove(item);
        grid?.Remove(item);
        Changed?.Invoke();
        return true;
    }

    /// <summary>Runs the item's use event and uses it up (unless it is kept on use); <paramref name="close"/> closes the screen.</summary>
    public void UseItem(IInventoryItem item, bool close)
    {
        item.RunUseEvent(Runtime);
        if (item.Id != KeptOnUseId) RemoveItem(item, destroy: true);
        if (close) showInventory = false;
    }

    /// <summary>Rounds of ammunition items of that id carried.</summary>
    public int CountRounds(int id)
    {
        var sum = 0;
        for (var i = 0; i < items.Count; i++)
            if (items[i].IsAmmo && items[i].Id == id) sum += Math.Max(0, items[i].Rounds);
        return sum;
    }

    /// <summary>Takes up to <paramref name="rounds"/> from the ammunition items of that id, first carried first; an emptied item is used up.</summary>
    public int DrawRounds(int id, int rounds)
    {
        var taken = 0;
        for (var i = 0; i < items.Count && taken < rounds; )
        {
            var item = items[i];
            if (!item.IsAmmo || item.Id != id) { i++; continue; }
            var take = Math.Min(Math.Max(0, item.Rounds), rounds - taken);
            item.Rounds -= take;
            taken += take;
            if (item.Rounds <= 0) RemoveItem(item, destroy: true);
            else i++;
        }
        if (taken > 0) Changed?.Invoke();
        return taken;
    }

    /// <summary>Puts rounds into the first carried item of that id, or into a new one; false when there was no room for them.</summary>
    public bool AddRounds(int id, int rounds)
    {
        if (rounds <= 0) return true;
        for (var i = 0; i < items.Count; i++)
            if (items[i].IsAmmo && items[i].Id == id) { items[i].Rounds += rounds; Changed?.Invoke(); return true; }
        return HasRoom && makeItem?.Invoke(Runtime, id, rounds) is { } made && Give(made, taken: false);
    }

    PositionNode? DropNode() => view ?? Runtime.Rendering.MainCamera?.Node;

    /// <summary>A point in the world in front of the view (for tests and tools).</summary>
    public Vector3? DropPoint => DropNode() is { } eye ? eye.Position + eye.Forward * DropDistance : null;
}
