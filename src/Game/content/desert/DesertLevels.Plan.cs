using static FourFronts.Game.Content.PropKind;

namespace FourFronts.Game.Content.Desert;

// What the generator builds the Desert levels of: the pan between the dunes with a canyon drop on one side;
// mud-brick walls, huts and bunkers, trucks and tanks, crates, sandbags and banks of blown sand.
public static partial class DesertLevels
{
    /// <summary>The seed of the generated levels; changing it lays out every generated level afresh.</summary>
    const int TableSeed = 15;

    static FrontPlan Plan => new()
    {
        Front = 2,
        Terrains = [TerrainKind.Dunes],
        KillZones = [KillZoneKind.CanyonDrop],
        Buildings = [Hut, Barracks, Hut],
        LowCover = [Crate, CrateStack, Sandbags, Bank],
        Vehicles = [Truck, Tank],
        Scenery = [Rock, Rock, Tree],
        Wall = PropKind.Wall,
        Places = ["Qasr Wells", "Red Canyon", "the Salt Pan", "Oasis Gate", "Dune Sea", "Jebel Pass", "Sirocco Flats",
            "Amber Wadi", "the Old Fort", "Mirage Point", "Scorpion Ridge", "the Caravan Road"],
        Redrawn = new Dictionary<int, int> { [16] = 1, [19] = 1, [25] = 1 },
        HighGround = "the dunes",
    };

    /// <summary>Attacks in the cool of the dawn and the dusk, and one by night.</summary>
    public static readonly IReadOnlyDictionary<int, TimeOfDay> TimesOfDay = new Dictionary<int, TimeOfDay>
    {
        [6] = TimeOfDay.Dawn, [10] = TimeOfDay.Dusk, [14] = TimeOfDay.Dawn, [17] = TimeOfDay.Dusk, [21] = TimeOfDay.Dawn, [25] = TimeOfDay.Dusk, [28] = TimeOfDay.Night,
    };
}
