using static FourFronts.Game.Content.PropKind;

namespace FourFronts.Game.Content.Frozen;

// What the generator builds the Frozen levels of: snow fields with holes in the lake ice, frozen lakes, and ridges
// that end in an ice cliff; huts and bunkers, crates, sandbags and snow banks, pines and rocks.
public static partial class FrozenLevels
{
    /// <summary>The seed of the generated levels; changing it lays out every generated level afresh.</summary>
    const int TableSeed = 15;

    static FrontPlan Plan => new()
    {
        Front = 1,
        Terrains = [TerrainKind.SnowField, TerrainKind.FrozenLake, TerrainKind.IceRidge],
        KillZones = [KillZoneKind.IcyWater, KillZoneKind.IcyWater, KillZoneKind.IceCliff],
        Buildings = [Hut, Barracks],
        LowCover = [Crate, CrateStack, Sandbags, SnowBank],
        Vehicles = [Truck],
        Scenery = [Tree, Rock, Tree],
        Wall = Fence,
        Places = ["Kettle Lake", "Hoarfrost Pass", "Birch Hollow", "Whiteout Ridge", "Varnak Station", "Glacier Foot",
            "Frostmark", "Pine Sound", "Drift Valley", "Coldwater Bay", "Isen Fjord", "Wolf Crossing"],
        Redrawn = new Dictionary<int, int> { [15] = 1, [20] = 1 },
        HighGround = "the snow banks",
    };

    /// <summary>Grey dawns and early dusks of the north, and one night raid by the moon.</summary>
    public static readonly IReadOnlyDictionary<int, TimeOfDay> TimesOfDay = new Dictionary<int, TimeOfDay>
    {
        [5] = TimeOfDay.Dawn, [9] = TimeOfDay.Dusk, [13] = TimeOfDay.Dawn, [18] = TimeOfDay.Dusk, [22] = TimeOfDay.Night, [26] = TimeOfDay.Dusk,
    };
}
