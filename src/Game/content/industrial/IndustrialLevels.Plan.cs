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
        Terrains = [TerrainKind.Yard],
        KillZones = [KillZoneKind.Water],
        // No warehouses: a soldier in the lee of a hall that long is out of reach of the scripted player, so the
        // generated yards keep to bunkers (the hand-made levels use the halls).
        Buildings = [Barracks],
        LowCover = [Crate, CrateStack, Sandbags],
        Vehicles = [Truck, Tank],
        Scenery = [Rock, Barrel, CrateStack],
        Wall = PropKind.Wall,
        Places = ["Foundry Six", "the Rail Depot", "Gasworks Lane", "the Coal Yard", "Boiler Row", "Pier Nine",
            "the Steel Mill", "Chimney Court", "the Tank Farm", "Slag Heap", "the Power House", "Goods Junction"],
        HighGround = "the loading docks",
    };
}
