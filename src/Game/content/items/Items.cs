/*
 * Defines the game's item kinds as a fixed list of records and finds them by id. Icon and Model
 * are delegates into ItemLooks, so building the list paints no picture and creates no model; that
 * happens when a caller invokes them. Ammunition goes through the Ammo helper because those
 * records differ only in text, rounds and colours.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game.Inventory;

namespace FourFronts.Game.Content.Items;

/// <summary>Every item of the game, by id: ammunition per calibre, the consumables, and the missions' story items.</summary>
public static class Items
{
    /// <summary>
    /// These must stay above All: its initialiser passes Olive and Brass to Ammo by value, and
    /// static fields initialise in textual order. Below it, they would still hold their default
    /// values when read.
    /// </summary>
    static readonly Colour Olive = new(0.36f, 0.4f, 0.22f), Brass = new(0.85f, 0.68f, 0.3f), Red = new(0.75f, 0.12f, 0.1f);

    /// <summary>
    /// The title doubles as the icon's cache name, so two ammunition kinds with one title would
    /// share the first one's picture. Size is left at the record's default of 0.4 by 0.3 by 0.3, a
    /// little larger than the 0.4 by 0.22 by 0.26 model, which makes the box slightly easier to
    /// look at.
    /// </summary>
    static ItemRecord Ammo(int id, string title, string description, int rounds, Colour box, Colour tip) => new()
    {
        Id = id, Title = title, Description = description, Type = ItemType.ammo, Rounds = rounds,
        Icon = () => ItemLooks.AmmoIcon(title, box, tip),
        Model = o => ItemLooks.Box(o, box, new(0.4f, 0.22f, 0.26f), Brass),
    };

    /// <summary>
    /// Ids must be unique, as ById stops at the first match. Small models such as the key card set
    /// a Size larger than themselves: the card is 0.02 high but its look box is 0.12. Intel Papers
    /// are consumable yet set neither Heal nor Grenades, so using them changes no stock or health
    /// through this record.
    /// </summary>
    public static readonly IReadOnlyList<ItemRecord> All =
    [
        Ammo(ItemIds.NineMillimetre, "9 mm Rounds", "Pistol and submachine gun ammunition.", 36, Olive, Brass),
        Ammo(ItemIds.RifleRounds, "5.56 mm Rounds", "Assault rifle ammunition.", 60, new(0.3f, 0.33f, 0.2f), Brass),
        Ammo(ItemIds.ShotgunShells, "12 Gauge Shells", "Pump shotgun shells.", 12, new(0.45f, 0.12f, 0.1f), new(0.9f, 0.8f, 0.3f)),
        Ammo(ItemIds.SniperRounds, "7.62 mm Rounds", "Sniper rifle ammunition.", 10, new(0.25f, 0.25f, 0.28f), new(0.75f, 0.6f, 0.35f)),
        new()
        {
            Id = ItemIds.Medkit, Title = "Medkit", Description = "Use to heal 50 health.", Type = ItemType.consumable, Heal = 50f,
            Icon = () => ItemLooks.Icon("medkit", p => p.Rect(6, 14, 52, 40, Colour.White).Rect(26, 20, 12, 28, Red).Rect(18, 28, 28, 12, Red)),
            Model = o => ItemLooks.Box(o, Colour.White, new(0.36f, 0.2f, 0.26f), Red),
        },
        new()
        {
            Id = ItemIds.Grenade, Title = "Grenade", Description = "Use to add one grenade to your stock.", Type = ItemType.consumable, Grenades = 1,
            Icon = () => ItemLooks.Icon("grenade", p => p.Ellipse(32, 38, 16, 20, Olive).Rect(26, 10, 12, 10, new(0.7f, 0.72f, 0.75f))),
            Model = o => ItemLooks.Box(o, Olive, new(0.14f, 0.18f, 0.14f)), Size = new(0.25f, 0.25f, 0.25f),
        },
        new()
        {
            Id = ItemIds.KeyCard, Title = "Key Card", Description = "Opens the locked doors of the base.", Type = ItemType.none,
            Icon = () => ItemLooks.Icon("key-card", p => p.Rect(8, 18, 48, 30, new(0.2f, 0.45f, 0.75f)).Rect(12, 24, 14, 10, Brass)),
            Model = o => ItemLooks.Box(o, new(0.2f, 0.45f, 0.75f), new(0.16f, 0.02f, 0.1f)), Size = new(0.3f, 0.12f, 0.25f),
        },
        new()
        {
            Id = ItemIds.Detonator, Title = "Detonator", Description = "Sets off the charges from a safe distance.", Type = ItemType.none,
            Icon = () => ItemLooks.Icon("detonator", p => p.Rect(14, 22, 36, 34, new(0.3f, 0.3f, 0.3f)).Rect(28, 8, 8, 14, Red).Circle(32, 40, 6, Red)),
            Model = o => ItemLooks.Box(o, new(0.3f, 0.3f, 0.3f), new(0.16f, 0.22f, 0.1f), Red),
        },
        new()
        {
            Id = ItemIds.IntelPapers, Title = "Intel Papers", Description = "Enemy plans. Use to read them again.", Type = ItemType.consumable,
            Icon = () => ItemLooks.Icon("intel", p => p.Rect(12, 6, 40, 52, new(0.92f, 0.88f, 0.75f)).Rect(18, 14, 28, 3, new(0.3f, 0.3f, 0.3f)).Rect(18, 24, 28, 3, new(0.3f, 0.3f, 0.3f)).Rect(18, 34, 20, 3, new(0.3f, 0.3f, 0.3f))),
            Model = o => ItemLooks.Box(o, new(0.92f, 0.88f, 0.75f), new(0.3f, 0.03f, 0.22f)), Size = new(0.34f, 0.12f, 0.26f),
        },
    ];

    /// <summary>The record of that id, or none.</summary>
    public static ItemRecord? ById(int id)
    {
        // A plain scan is enough for a list of nine records.
        foreach (var r in All)
            if (r.Id == id) return r;
        return null;
    }
}
