using FourFronts.Game.Content.Items;

namespace FourFronts.Game.Content;

public static partial class LevelGenerator
{
    /// <summary>The weapon numbers the supplies are for.</summary>
    static class Arsenal { public const int Pistol = 1, Rifle = 2, Smg = 3; }

    /// <summary>
    /// Rounds for every gun in play: from level 2 a start cache (a crate with rifle and pistol rounds by it, and
    /// from level 5 a submachine gun), and out in the field boxes for the rifle and the 9 mm guns by turns, each
    /// on the player's side of a piece of cover, where a player fighting from it can reach them.
    /// </summary>
    static PickupSpot[] Supplies(Draft d, int number, Spot player)
    {
        var supplies = new List<PickupSpot> { new(Arsenal.Rifle, player.X, player.Z - 4, Ammunition: true) };
        if (number >= 2) supplies.Add(new PickupSpot(Arsenal.Pistol, player.X - 1.2f, player.Z - 4, Ammunition: true));
        if (number >= 5) supplies.Add(new PickupSpot(Arsenal.Smg, player.X + 0.6f, player.Z - 7));
        var boxes = number < 2 ? 0 : 1 + number / 6;
        for (var i = 0; i < boxes && BehindCover(d) is { } at; i++)
            supplies.Add(new PickupSpot(i % 2 == 0 ? Arsenal.Rifle : Arsenal.Smg, at.X, at.Z, Ammunition: true));
        return [.. supplies];
    }

    /// <summary>
    /// The items a player takes by looking at them, each on a crate lid where the use ray reaches it: from level 2 a
    /// medkit and a grenade on the start cache, and more of both on supply crates behind cover in the field as the
    /// fights grow (grenades from level 4).
    /// </summary>
    static ItemSpot[] Kit(Draft d, int number, Spot player)
    {
        if (number < 2) return [];
        var items = new List<ItemSpot>();
        SupplyCrate(d, player.X + 2.4f, player.Z - 5f, items, ItemIds.Medkit, ItemIds.Grenade);
        for (var i = 0; i < 1 + number / 8 && BehindCover(d, CrateRadius) is { } at; i++) SupplyCrate(d, at.X, at.Z, items, ItemIds.Medkit);
        for (var i = 0; number >= 4 && i < 1 + number / 10 && BehindCover(d, CrateRadius) is { } at; i++) SupplyCrate(d, at.X, at.Z, items, ItemIds.Grenade);
        return [.. items];
    }

    const float CrateRadius = 1.1f;

    /// <summary>A crate at (x, z) with <paramref name="ids"/> side by side on its lid.</summary>
    static void SupplyCrate(Draft d, float x, float z, List<ItemSpot> items, params int[] ids)
    {
        d.Props.Add(new PropSpot(PropKind.Crate, x, z));
        d.Keep(x, z, CrateRadius);
        for (var i = 0; i < ids.Length; i++)
            items.Add(new ItemSpot(ids[i], x + (i - (ids.Length - 1) / 2f) * 0.4f, z + 0.1f, OnTop: 1.2f));
    }

    /// <summary>
    /// A free spot for something <paramref name="radius"/> metres round just on the player's side (+Z) of a piece of
    /// cover not yet used for supplies, nearer the start first; null when the layout has none left.
    /// </summary>
    static Spot? BehindCover(Draft d, float radius = 0.5f)
    {
        foreach (var prop in d.Props.Take(d.LaidOut).Where(p => IsCover(p.Kind)).OrderByDescending(p => p.Z).ThenBy(_ => d.Dice.Next()))
        {
            var (x, z) = (prop.X + d.Range(-0.6f, 0.6f), prop.Z + Radius(prop.Kind) * prop.Scale + radius + 0.1f);
            if (z > 40f || !d.Free(x, z, radius)) continue;
            d.Keep(x, z, radius + 0.3f);
            return new Spot(x, z);
        }
        return null;
    }
}
