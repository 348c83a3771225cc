using static FourFronts.Game.Content.PropKind;

namespace FourFronts.Game.Content.Industrial;

// What the generator builds the Industrial levels of: the paved yard round a flooded sump; warehouses and bunkers,
// concrete walls, trucks and tanks, crates, sandbags, barrels and rubble.
public static partial class IndustrialLevels
{
    /// <summary>The seed of the generated levels; changing it lays out every generated level afresh.</summary>
    const int TableSeed = 15;

    static FrontPlan Plan => new()
    {
        Front = 4,
        Terrains = [TerrainKind.Yard, TerrainKind.Yard],
        // Casting pits of molten metal in the foundry yards, the loading docks' drop to the rail cutting in the others.
        KillZones = [KillZoneKind.MoltenMetal, KillZoneKind.DockDrop],
        // No warehouses: a soldier in the lee of a hall that long is out of reach of the scripted player, so the
        // generated yards keep to bunkers (the hand-made levels use the halls).
        Buildings = [Barracks],
        LowCover = [Crate, CrateStack, Sandbags],
        Vehicles = [Truck, Tank],
        Scenery = [Rock, Barrel, CrateStack],
        Wall = PropKind.Wall,
        Places = ["Foundry Six", "the Rail Depot", "Gasworks Lane", "the Coal Yard", "Boiler Row", "Pier Nine",
            "the Steel Mill", "Chimney Court", "the Tank Farm", "Slag Heap", "the Power House", "Goods Junction"],
        Redrawn = new Dictionary<int, int> { [27] = 1 },
        HighGround = "the loading docks",
    };

    /// <summary>The works never stop: six night shifts under the yard's lamps, and the changes of shift at dawn and dusk.</summary>
    public static readonly IReadOnlyDictionary<int, TimeOfDay> TimesOfDay = new Dictionary<int, TimeOfDay>
    {
        [4] = TimeOfDay.Dusk, [7] = TimeOfDay.Night, [9] = TimeOfDay.Dawn, [11] = TimeOfDay.Night, [13] = TimeOfDay.Dusk, [15] = TimeOfDay.Night,
        [19] = TimeOfDay.Night, [21] = TimeOfDay.Dawn, [23] = TimeOfDay.Night, [27] = TimeOfDay.Night,
    };
}
