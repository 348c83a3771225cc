using static FourFronts.Game.Content.PropKind;

namespace FourFronts.Game.Content.Industrial;

public static partial class IndustrialLevels
{
    /// <summary>
    /// 30. The rail depot: a train of wagons down the middle of the yard between two warehouses, marksmen on the
    /// workshops' roofs and on the warehouses' catwalks behind their high windows. Thirty soldiers, eight at a time.
    /// </summary>
    static LevelData RailDepot => new()
    {
        Number = 30, Terrain = TerrainKind.Yard,
        PlayerSpawn = new Spot(0, 48),
        Enemies =
        [
            new(0, -34, 180), new(-18, -22, 180), new(18, -30, 180), new(-18, -31, 170, EnemyOrder.Patrol, 3),
            new(18, -39, 190), new(-20, -46, 160, EnemyOrder.Hunt), new(20, -48, 200, EnemyOrder.Hunt), new(0, -52, 180, EnemyOrder.Hunt),
            // Then the rest, as the first fall: most hold their posts, every third comes hunting, and the marksmen take
            // the high ground as soon as the player looks away from it.
            new(22, -3.7f, 190, Kind: SoldierKind.Marksman), new(-22, -1.7f, 170, Kind: SoldierKind.Marksman), new(-14, -16.9f, 180, Kind: SoldierKind.Marksman), new(-30, -30, 150),
            new(30, -44, 210), new(-28, -8, 150, EnemyOrder.Hunt), new(28, -12, 210), new(24, -18, 190),
            new(-22, -20, 180), new(14, -28, 180), new(-10, -38, 170, EnemyOrder.Hunt), new(10, -42, 190),
            new(-4, -28, 180), new(4, -20, 180, EnemyOrder.Hunt), new(24, -3.8f, 190, Kind: SoldierKind.Marksman), new(-24, -1.8f, 170, Kind: SoldierKind.Marksman),
            new(-26, -48, 160, Kind: SoldierKind.Marksman, Raised: Art.Props.WatchtowerDeck), new(26, -52, 200), new(-14, -54, 170, EnemyOrder.Hunt), new(14, -54, 190),
            new(0, -56, 180), new(-8, -2, 180, EnemyOrder.Hunt),
        ],
        EnemyKinds = Finales.Kinds, EnemiesAtOnce = Finales.AtOnce, TimerSeconds = Finales.TimerSeconds,
        Briefing = new LevelBriefing("Mission 14: The Rail Depot", "Marksmen hold the roofs and the catwalks. Take the depot and its last train."),
        Props =
        [
            new(Compound, -18, -22), new(Watchtower, -26, -48, 30), new(Compound, 18, -30), new(House, 22, -6), new(House, -22, -4), new(Barracks, 0, -44),
            // The train: wagons nose to tail down the middle, with gaps to slip between.
            new(Truck, 0, -4), new(Truck, 0, -12.6f), new(Truck, 0, -21.2f), new(CrateStack, 3, -27), new(CrateStack, -3, -8, 90),
            new(Sandbags, -5, 32), new(Sandbags, 6, 28, 20), new(Wall, -12, 16), new(Wall, 6, 16), new(Sandbags, -10, 10, -30), new(Sandbags, 10, 8, 30),
            new(Crate, -4, 22, 15), new(Crate, 6, 20), new(Sandbags, -12, -6, 10), new(Sandbags, 12, -10, -10), new(CrateStack, -8, 2, 20), new(CrateStack, 9, -1, -15), new(Barrel, -14, 24), new(Barrel, -13, 25.2f), new(Tank, 34, 4, 90),
            new(Fence, -40, 30, 0, 1), new(Rock, -40, 40, 0, 1.4f), new(Rock, 40, 40, 30, 1.4f),
        ],
        Cover = [new(-12, 2), new(12, -4), new(-3, -30), new(3, -16), new(-14, -32), new(14, -20), new(-10, 8.4f), new(10, 6.4f)],
        Destructible = new PropSpot(Barrel, 10, 36),
        KillZone = new KillZoneSpot(KillZoneKind.FloodedSump, 30, 24, 9, 8),
        Pickups = Finales.Supplies(new Spot(0, 48), (-6, 36), (6, 32), (-8, 20), (8, 14), (0, 24), (-14, 6), (14, 8), (0, 4), (-14, -8), (14, -12)),
        Spinners = [new(-16, 30, 5f, 5f), new(14, 12, 4f, -4f, 90)],
    };
}
