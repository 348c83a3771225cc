using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Game.Content.Items;
using FourFronts.Game.Economy;
using FourFronts.Kits.Player;

namespace FourFronts.Game.Inventory;

/// <summary>Turns an item record into its object in the world: the model, a box tagged "Item" for the look ray, and the item with its use.</summary>
public static class ItemBuilder
{
    public const string ItemTag = "Item";

    /// <summary>A new item of <paramref name="record"/> (holding <paramref name="rounds"/> when above 0) under <paramref name="parent"/>.</summary>
    public static Item Build(Scene scene, ItemRecord record, SceneObject? parent = null, int rounds = 0)
    {
        var o = scene.CreateObject(record.Title, parent);
        o.Tag = ItemTag;
        record.Model(o);
        o.AddComponent<BoxCollider>(b => { b.Size = record.Size; b.Center = new Vector3(0, record.Size.Y / 2, 0); });
        var item = o.AddComponent<Item>(i =>
        {
            (i.id, i.title, i.description, i.type, i.icon) = (record.Id, record.Title, record.Description, record.Type, record.Icon());
            i.ammo = rounds > 0 ? rounds : record.Rounds;
        });
        if (record.Heal > 0) item.onUseEvent.AddListener(() => scene.Runtime.FindComponent<PlayerController>()?.Heal(record.Heal));
        if (record.Grenades > 0)
            item.onUseEvent.AddListener(() => scene.Runtime.Settings.Grant(Currency.Grenades, record.Grenades));
        return item;
    }

    /// <summary>For the inventory: a new carried item of an id holding some rounds (none for an unknown id).</summary>
    public static Kits.Inventory.IInventoryItem? Make(GameRuntime runtime, int id, int rounds) =>
        Items.ById(id) is { } record && runtime.Scenes.Active is { } scene ? Build(scene, record, rounds: rounds) : null;
}
