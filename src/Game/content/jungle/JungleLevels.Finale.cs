using static FourFronts.Game.Content.PropKind;

namespace FourFronts.Game.Content.Jungle;

public static partial class JungleLevels
{
    /// <summary>
    /// 30. The ruined temple: the temple on its terrace in the clearing, a marksman on its tower and another on the
    /// terrace, huts on stilts round it and the river to the west. Thirty soldiers, eight at a time.
    /// </summary>
    static LevelData RuinedTemple => new()
    {
        Number = 30, Terrain = TerrainKind.Clearing,
        PlayerSpawn = new Spot(4, 48),
        Enemies =
        [
            new(0, -36, 180), new(-18, 0, 170), new(18, -4, 190), new(0, -20, 180),
            new(-2, -32, 170, EnemyOrder.Patrol, 3), new(-8, -34, 190), new(-20, -46, 160, EnemyOrder.Hunt), new(20, -46, 200, EnemyOrder.Hunt),
            // Then the rest, as the first fall: most hold their posts, every third comes hunting, and the marksmen take
            // the high ground as soon as the player looks away from it.
            new(-6, -14, 180, Kind: SoldierKind.Marksman), new(-5.4f, -13.4f, 180, Kind: SoldierKind.Marksman), new(0, -50, 180), new(-24, -20, 150),
            new(24, -20, 210, EnemyOrder.Hunt), new(20, -32, 190), new(-20, -36, 170), new(-12, -40, 170),
            new(12, -42, 190), new(1, -21, 180), new(-3, -22, 180, EnemyOrder.Hunt), new(3, -18, 180),
            new(-6.6f, -14.6f, 180, Kind: SoldierKind.Marksman), new(-5.4f, -14.6f, 180, Kind: SoldierKind.Marksman), new(-26, -50, 160, Kind: SoldierKind.Marksman, Raised: Art.Props.WatchtowerDeck), new(26, -50, 200, EnemyOrder.Hunt),
            new(-14, -54, 170), new(14, -54, 190), new(0, -56, 180, EnemyOrder.Hunt), new(-28, -8, 150),
            new(28, -10, 210), new(0, -40, 180, EnemyOrder.Hunt),
        ],
        EnemyKinds = Finales.Kinds, EnemiesAtOnce = Finales.AtOnce, TimerSeconds = Finales.TimerSeconds,
        Briefing = new LevelBriefing("Mission 14: The Ruined Temple", "Marksmen keep the temple tower. Clear the temple and every hut round it."),
        Props =
        [
            new(Ruin, 0, -20), new(Watchtower, -26, -50, 30), new(House, -18, 0), new(House, 18, -4, 180), new(House, 20, -32), new(House, -20, -36, 90),
            new(Sandbags, -5, 32), new(Sandbags, 6, 28, 20), new(Bank, 0, 20, 0, 1.3f), new(Sandbags, -10, 12, -30), new(Sandbags, 12, 10, 30),
            new(CrateStack, -4, 4), new(Crate, 8, 4, 20), new(Rock, 24, 14, 0, 1.6f), new(Rock, -24, 18, 30, 1.4f), new(Truck, 26, 34, -40),
            new(Tree, -26, 30), new(Tree, 26, 26), new(Tree, -14, 40), new(Tree, 16, 40), new(Tree, -28, -26), new(Tree, 30, -24),
            new(Tree, -26, -56), new(Tree, 28, -56), new(Tree, 40, 10), new(Tree, 44, -30), new(Tree, -10, -58), new(Tree, 10, -58),
        ],
        Cover = [new(-12, -2), new(12, -6), new(-10, -30), new(10, -32), new(-24, -16), new(24, -14), new(-10, 10.4f), new(12, 8.4f)],
        Destructible = new PropSpot(Barrel, -10, 36),
        KillZone = new KillZoneSpot(KillZoneKind.River, -36, 0, 8, 120),
        Pickups = Finales.Supplies(new Spot(4, 48), (-6, 36), (6, 32), (-8, 18), (8, 14), (0, 24), (-14, 8), (14, 6), (0, 0), (-18, -6), (18, -10)),
    };
}
