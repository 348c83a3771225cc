using static FourFronts.Game.Content.PropKind;

namespace FourFronts.Game.Content.Desert;

public static partial class DesertLevels
{
    /// <summary>
    /// 30. The walled town: a walled compound in the middle of the pan among flat-roofed mud-brick houses, marksmen
    /// on the roofs and on the compound's platforms. Thirty soldiers, eight at a time.
    /// </summary>
    static LevelData WalledTown => new()
    {
        Number = 30, Terrain = TerrainKind.Dunes,
        PlayerSpawn = new Spot(0, 48),
        Enemies =
        [
            new(-3, -15, 180), new(16, -7, 190), new(-4, -20, 180, EnemyOrder.Patrol, 3), new(4, -18, 180),
            new(-4, -28, 180, EnemyOrder.Patrol, 4), new(-26, -30, 160, EnemyOrder.Hunt), new(22, -32, 200, EnemyOrder.Hunt), new(-4, -46, 180),
            // Then the rest, as the first fall: most hold their posts, every third comes hunting, and the marksmen take
            // the high ground as soon as the player looks away from it.
            new(7.2f, -9.8f, 180, Kind: SoldierKind.Marksman), new(-7.2f, -9.8f, 180, Kind: SoldierKind.Marksman), new(-16, 4.3f, 170, Kind: SoldierKind.Marksman), new(16, 0.3f, 190, Kind: SoldierKind.Marksman),
            new(-12, -24, 170), new(12, -28, 190), new(-8, -35.7f, 180, Kind: SoldierKind.Marksman), new(8, -44, 180, EnemyOrder.Hunt),
            new(-20, -44, 160), new(20, -46, 200), new(1, -11, 180), new(-5, -12, 180, EnemyOrder.Hunt),
            new(5, -14, 180), new(-24, -14, 150), new(24, -16, 210, EnemyOrder.Hunt), new(7.8f, -10.6f, 180, Kind: SoldierKind.Marksman),
            new(-7.8f, -10.6f, 180, Kind: SoldierKind.Marksman), new(-14, -50, 170), new(14, -50, 190), new(0, -52, 180, EnemyOrder.Hunt),
            new(-24, -40, 150, Kind: SoldierKind.Marksman, Raised: Art.Props.WatchtowerDeck), new(24, -40, 210),
        ],
        EnemyKinds = Finales.Kinds, EnemiesAtOnce = Finales.AtOnce, TimerSeconds = Finales.TimerSeconds,
        Briefing = new LevelBriefing("Mission 14: The Walled Town", "Marksmen watch from the roofs and the walls. Take the town house by house."),
        Props =
        [
            new(Compound, 0, -16), new(Watchtower, -24, -40, 30), new(House, -16, 2), new(House, 16, -2), new(House, -18, -22, 90), new(House, 18, -26, -90),
            new(House, -8, -38), new(House, 8, -40, 180),
            new(Sandbags, -5, 30), new(Sandbags, 5, 26, 20), new(Bank, 0, 18, 0, 1.3f), new(Sandbags, -10, 12, -30), new(Sandbags, 10, 10, 30),
            new(Crate, -4, 4, 15), new(CrateStack, 6, 6), new(Tank, -22, 22, 40), new(Truck, 20, 18, -30), new(Barrel, -2, -4), new(Barrel, -1, -4.8f),
            new(Rock, 30, 34, 0, 1.5f), new(Rock, -34, 30, 30, 1.7f), new(Tree, -40, 40), new(Tree, 36, 44), new(Tree, -44, -30), new(Tree, 34, -50),
        ],
        Cover = [new(-12, -4), new(12, -6), new(-3, -26), new(3, -26), new(-14, -30), new(14, -34), new(-10, 10.4f), new(10, 8.4f)],
        Destructible = new PropSpot(Barrel, 10, 36),
        KillZone = new KillZoneSpot(KillZoneKind.CanyonDrop, 46, 0, 16, 120),
        Pickups = Finales.Supplies(new Spot(0, 48), (-6, 36), (6, 32), (-8, 18), (8, 14), (0, 24), (-14, 8), (14, 6), (0, 0), (-18, -6), (18, -10)),
    };
}
