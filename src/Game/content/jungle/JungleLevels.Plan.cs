using static FourFronts.Game.Content.PropKind;

namespace FourFronts.Game.Content.Jungle;

// What the generator builds the Jungle levels of: clearings with the river along one side; thatched huts and
// bunkers, fences, crates, sandbags and mud banks, trees and mossy rocks.
public static partial class JungleLevels
{
    /// <summary>The seed of the generated levels; changing it lays out every generated level afresh.</summary>
    const int TableSeed = 15;

    static FrontPlan Plan => new()
    {
        Front = 3,
        Terrains = [TerrainKind.Clearing],
        KillZones = [KillZoneKind.River],
        WaterRunsAlongSide = true,
        Buildings = [Hut, Hut, Barracks],
        LowCover = [Crate, CrateStack, Sandbags, Bank],
        Vehicles = [Truck],
        Scenery = [Tree, Tree, Rock],
        Wall = Fence,
        Places = ["Mango Bend", "Serpent River", "Temple Steps", "Stilt Village", "Orchid Falls", "the Tea Estate",
            "Monsoon Ford", "Bamboo Hollow", "the Old Mission", "Leech Creek", "Tiger Gap", "Mist Valley"],
        Redrawn = new Dictionary<int, int> { [11] = 2, [19] = 1, [23] = 2, [30] = 2 },
        HighGround = "the treeline",
    };

    /// <summary>Misty dawns on the river, dusks under the canopy, one night patrol.</summary>
    public static readonly IReadOnlyDictionary<int, TimeOfDay> TimesOfDay = new Dictionary<int, TimeOfDay>
    {
        [4] = TimeOfDay.Dawn, [8] = TimeOfDay.Dusk, [12] = TimeOfDay.Dawn, [16] = TimeOfDay.Dusk, [20] = TimeOfDay.Dawn, [24] = TimeOfDay.Night, [27] = TimeOfDay.Dusk,
    };
}
