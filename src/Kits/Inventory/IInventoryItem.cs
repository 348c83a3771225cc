using FourFronts.Engine;

namespace FourFronts.Kits.Inventory;

/// <summary>
/// What the inventory needs of a carried thing: its kind, its object in the world (hidden while carried), whether
/// it can be used or holds rounds, and its two event lists. The game's item component fills it.
/// </summary>
public interface IInventoryItem
{
    int Id { get; }
    SceneObject WorldObject { get; }
    bool IsConsumable { get; }
    bool IsAmmo { get; }
    /// <summary>Rounds held by an ammunition item.</summary>
    int Rounds { get; set; }
    void RunPickupEvent(GameRuntime runtime);
    void RunUseEvent(GameRuntime runtime);
}

/// <summary>The slot grid on screen, as the inventory drives it: it shows what the inventory's list holds.</summary>
public interface IInventoryGrid
{
    /// <summary>True when some slot holds nothing (an item may be given).</summary>
    bool HasFreeSlot { get; }
    void Add(IInventoryItem item);
    void Remove(IInventoryItem item);
}
