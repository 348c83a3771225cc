using static FourFronts.Game.Content.PropKind;

namespace FourFronts.Game.Content;

/// <summary>
/// The Frozen front's levels, in play order: entry i is level i + 1. The player starts on the +Z side looking
/// along −Z; the arena is the square of half-size <see cref="LevelTables.ArenaHalfSize"/>.
/// </summary>
public static class FrozenLevels
{
    public static readonly LevelData[] All =
    {
        // 1. A small outpost on open snow; a hole in the lake ice to the east.
        new(1, TerrainKind.SnowField,
            PlayerSpawn: new(0, 40),
            Enemies: new EnemySpot[]
            {
                new(3, 19, 180),
                // The later two wait deeper in the camp: the player has to go in after them.
                new(-20, -22, 150, EnemyOrder.Patrol, 6),
                new(2, -42, 180, EnemyOrder.Hunt),
            },
            EnemyKinds: new[] { 0, 0, 1 },
            TimerSeconds: 120, BriefingIndex: 0,
            Props: new PropSpot[]
            {
                new(Hut, -22, -14, 20), new(Hut, 20, -22, -15), new(Barracks, 0, -34),
                new(Crate, -4, 20, 10), new(Crate, 6, 15), new(CrateStack, -10, 7, 30), new(Crate, 14, 0, 45),
                new(Barrel, 9, 6), new(Barrel, 10, 7.2f), new(Sandbags, 0, 4), new(Sandbags, -16, -4, 70),
                new(Truck, -28, 10, 80), new(SnowBank, 22, 12, 30, 1.4f), new(Fence, -6, -22, 0, 1),
                new(Rock, 34, -10, 0, 1.6f), new(Rock, -36, -30, 40, 2f), new(Rock, 26, 38, 0, 1.2f),
                new(Tree, -40, 30), new(Tree, -44, 12), new(Tree, -38, -6), new(Tree, 44, 30), new(Tree, 48, -20),
                new(Tree, -20, 46), new(Tree, 18, 48), new(Tree, -48, -40), new(Tree, 40, -44), new(Tree, 0, -50),
            },
            Cover: new Spot[] { new(6, 13.6f), new(-10, 5.4f), new(0, 2.6f), new(14, -1.4f), new(-16, -5.6f), new(-4, 18.6f) },
            KillZone: new(KillZoneKind.IcyWater, 32, 20, 10, 8),
            Destructible: new(Barrel, -6, 24)),

        // 2. A frozen lake crossed by an open lead of water; camps on the floes.
        new(2, TerrainKind.FrozenLake,
            PlayerSpawn: new(0, 46),
            Enemies: new EnemySpot[]
            {
                new(4, 16, 180, EnemyOrder.Patrol, 6),
                new(-18, 4, 160),
                new(20, -4, 200, EnemyOrder.Hunt),
                new(0, -20, 180, EnemyOrder.Hunt),
            },
            EnemyKinds: new[] { 0, 0, 1, 2 },
            TimerSeconds: 150, BriefingIndex: 1,
            Props: new PropSpot[]
            {
                new(CrateStack, 6, 24), new(Crate, -6, 26, 20), new(Barrel, 2, 30),
                new(Hut, -22, -4, 90), new(Sandbags, -16, 8, 10), new(Crate, -12, 12, 35),
                new(Truck, 22, 6, 10), new(Sandbags, 16, -8, -20), new(Barrel, 26, -10),
                new(Barracks, 0, -30), new(Crate, 6, -16), new(Crate, -6, -14, 60), new(SnowBank, 0, -8, 0, 1.6f),
                new(Rock, -40, 30, 0, 2), new(Rock, 38, 32, 30, 1.5f), new(Rock, 40, -30, 0, 2.2f),
                new(Tree, -46, -40), new(Tree, -50, 0), new(Tree, 50, 10), new(Tree, 46, -46), new(Tree, -30, 50),
            },
            Cover: new Spot[] { new(6, 22.4f), new(-16, 6.6f), new(-12, 10.4f), new(22, 4.2f), new(16, -9.6f), new(6, -17.4f), new(0, -9.8f) },
            KillZone: new(KillZoneKind.IcyWater, -32, 24, 14, 20),
            Destructible: new(Barrel, 10, 34)),

        // 3. An ice shelf over a cliff on the east side; a dug-in camp at the far end.
        new(3, TerrainKind.IceRidge,
            PlayerSpawn: new(-10, 48),
            Enemies: new EnemySpot[]
            {
                new(-8, 20, 180),
                new(10, 10, 200, EnemyOrder.Patrol, 6),
                new(-22, -2, 150, EnemyOrder.Hunt),
                new(6, -14, 180, EnemyOrder.Patrol, 5),
                new(-4, -34, 180, EnemyOrder.Hunt),
            },
            EnemyKinds: new[] { 0, 1, 0, 2, 1 },
            TimerSeconds: 180, BriefingIndex: 2,
            Props: new PropSpot[]
            {
                new(Rock, -14, 30, 0, 1.8f), new(Crate, -6, 24, 15), new(Sandbags, 8, 16, 10), new(Crate, 14, 12),
                new(CrateStack, -22, 2), new(Hut, -30, -16, 90), new(Truck, 12, -6, 60), new(Sandbags, 4, -10),
                new(Barracks, -6, -42), new(Sandbags, -4, -30), new(Crate, 8, -30, 20), new(Barrel, 10, -28),
                new(SnowBank, -16, 14, 60, 1.5f), new(Fence, 20, 30, 90), new(Fence, 20, -20, 90),
                new(Tree, -44, 40), new(Tree, -48, 10), new(Tree, -46, -30), new(Tree, -30, -50), new(Tree, 0, -54),
            },
            Cover: new Spot[] { new(-6, 22.6f), new(8, 14.6f), new(14, 10.6f), new(-22, 0.4f), new(4, -11.6f), new(-4, -31.6f), new(12, -8.2f), new(-14, 28.2f) },
            KillZone: new(KillZoneKind.Cliff, 44, 0, 16, 120),
            Destructible: new(Barrel, -18, 40)),
    };
}
