using static FourFronts.Game.Content.PropKind;

namespace FourFronts.Game.Content.Frozen;

public static partial class FrozenLevels
{
    /// <summary>
    /// 30. The ice fortress: a fort of ice blocks in the middle of the snow field, marksmen on its platforms over
    /// the near wall, log cabins on either flank and a barracks behind. Thirty soldiers, eight at a time.
    /// </summary>
    static LevelData Fortress => new()
    {
        Number = 30, Terrain = TerrainKind.SnowField,
        PlayerSpawn = new Spot(0, 48),
        Enemies =
        [
            new(-3, -18, 180), new(-24, -10, 160), new(24, -14, 200), new(-4, -19, 180, EnemyOrder.Patrol, 3),
            new(4, -19, 180), new(0, -45, 180, EnemyOrder.Patrol, 4), new(-6, -20, 170, EnemyOrder.Hunt), new(16, -32, 190, EnemyOrder.Hunt),
            // Then the rest, as the first fall: most hold their posts, every third comes hunting, and the marksmen take
            // the high ground as soon as the player looks away from it.
            new(7.1f, -7.9f, 180, Kind: SoldierKind.Marksman), new(-7.1f, -7.9f, 180, Kind: SoldierKind.Marksman), new(0, -44, 180), new(-30, -24, 160),
            new(30, -26, 200, EnemyOrder.Hunt), new(-24, -6, 160), new(24, -10, 200), new(-10, -36, 180),
            new(10, -38, 180), new(-36, -40, 150, Kind: SoldierKind.Marksman, Raised: Art.Props.WatchtowerDeck), new(36, -40, 210), new(0, -12, 180),
            new(-5, -12, 180), new(5, -14, 180, EnemyOrder.Hunt), new(-20, -20, 170), new(20, -22, 190),
            new(7.7f, -8.6f, 180, Kind: SoldierKind.Marksman), new(-7.7f, -8.6f, 180, Kind: SoldierKind.Marksman), new(-40, -10, 120, EnemyOrder.Hunt), new(40, -8, 240),
            new(-14, -44, 170), new(14, -44, 190, EnemyOrder.Hunt),
        ],
        EnemyKinds = Finales.Kinds, EnemiesAtOnce = Finales.AtOnce, TimerSeconds = Finales.TimerSeconds,
        Briefing = new LevelBriefing("Mission 14: The Ice Fortress", "Marksmen hold the fort's platforms, the garrison the cabins. Take the fortress."),
        Props =
        [
            new(Compound, 0, -14), new(Watchtower, -36, -40, 40), new(House, -24, -8, 90), new(House, 24, -12, -90), new(Barracks, 0, -40),
            new(Sandbags, -6, 32), new(Sandbags, 6, 28, 20), new(SnowBank, 0, 20, 0, 1.4f), new(Sandbags, -14, 14, -30),
            new(Sandbags, 14, 10, 30), new(CrateStack, -4, 6), new(Crate, 8, 4, 20), new(SnowBank, -18, -24, 60, 1.3f),
            new(SnowBank, 18, -28, -60, 1.3f), new(Crate, -12, -34), new(Crate, 12, -36, 30), new(Truck, -30, 24, 70),
            new(Rock, 34, 30, 0, 1.6f), new(Rock, -40, 36, 20, 1.8f), new(Rock, 44, -24, 0, 2f),
            new(Tree, -46, 44), new(Tree, 46, 44), new(Tree, -50, -20), new(Tree, 50, 10), new(Tree, -30, -52), new(Tree, 30, -52), new(Tree, 0, -54),
        ],
        Cover = [new(-12, -4), new(12, -4), new(-3, -21), new(3, -21), new(-18, -26), new(18, -30), new(-12, -32), new(12, -34), new(-14, 12), new(14, 8)],
        Destructible = new PropSpot(Barrel, 10, 36),
        KillZone = new KillZoneSpot(KillZoneKind.IcyWater, -36, 8, 9, 8),
        Pickups = Finales.Supplies(new Spot(0, 48), (-6, 36), (6, 32), (-8, 18), (8, 14), (0, 24), (-14, 10), (14, 6), (0, 2), (-16, -2), (16, -4)),
    };
}
