using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Kits.Inventory;

namespace FourFronts.Game.Inventory;

/// <summary>
/// An item on its object in the world: hidden while the player carries it, shown again when dropped. The title is
/// what the use cursor and the tooltip show, the description the info line.
/// </summary>
public sealed class Item : Component, IInventoryItem
{
    public int id;
    public string title = "";
    public string description = "";
    public ItemType type;
    public Sprite? icon;
    /// <summary>Rounds of an ammunition item; reloading draws from it.</summary>
    public int ammo;
    public CallList onUseEvent = new();
    public CallList onPickupEvent = new();

    public Item() { }

    public Item(int id, string title, string description, ItemType type)
    {
        this.id = id;
        this.title = title;
        this.description = description;
        this.type = type;
    }

    /// <summary>A copy of what the item is (id, title, description, icon, type); not its rounds nor its events.</summary>
    public Item(Item other) : this(other.id, other.title, other.description, other.type) => icon = other.icon;

    int IInventoryItem.Id => id;
    SceneObject IInventoryItem.WorldObject => Owner;
    bool IInventoryItem.IsConsumable => type == ItemType.consumable;
    bool IInventoryItem.IsAmmo => type == ItemType.ammo;
    int IInventoryItem.Rounds { get => ammo; set => ammo = value; }
    void IInventoryItem.RunPickupEvent(GameRuntime runtime) => onPickupEvent.Invoke(runtime);
    void IInventoryItem.RunUseEvent(GameRuntime runtime) => onUseEvent.Invoke(runtime);
}
