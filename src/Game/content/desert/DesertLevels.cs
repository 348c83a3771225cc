using static FourFronts.Game.Content.PropKind;

namespace FourFronts.Game.Content.Desert;

/// <summary>
/// The Desert front's levels, in play order: entry i is level i + 1. The player starts on the +Z side looking
/// along −Z; the arena is the square of half-size <see cref="GroundShape.ArenaHalfSize"/>.
/// </summary>
public static class DesertLevels
{
    public static readonly LevelData[] All =
    [
        // 1. A walled outpost on the pan; dunes on the flanks and a canyon drop to the west.
        new()
        {
            Number = 1, Terrain = TerrainKind.Dunes,
            PlayerSpawn = new Spot(0, 40),
            Enemies =
            [
                new(4, 4, 180),
                // The later two wait deeper in the outpost: the player has to go in after them.
                new(-16, -24, 160, EnemyOrder.Patrol, 6),
                new(0, -39, 180, EnemyOrder.Hunt),   // behind the bunker, out of sight from the start
                new(20, -34, 200, EnemyOrder.Hunt),
            ],
            EnemyKinds = [0, 0, 1, 0],
            TimerSeconds = 150, Briefing = MissionBriefings.Of(1),
            Props =
            [
                new(Wall, -24, -14, 0), new(Wall, -24, -14, 90), new(Wall, 16, -20, 0), new(Barracks, 0, -34),
                new(Crate, -4, 21, 10), new(Crate, 7, 15), new(CrateStack, -10, 8, 30), new(Crate, 14, 1, 45),
                new(Barrel, 9, 6), new(Barrel, 10, 7.2f), new(Sandbags, 0, 4), new(Sandbags, -16, -3, 70),
                new(Tank, 28, 8, 100), new(Truck, 24, -30, 20), new(Bank, 22, 14, 30, 1.4f),
                new(Rock, 30, -12, 0, 1.6f), new(Rock, -22, 34, 40, 1.4f), new(Rock, 36, 36, 0, 1.2f),
                new(Tree, 40, 26), new(Tree, 44, 10), new(Tree, 46, -28), new(Tree, 18, 48), new(Tree, -14, 48), new(Tree, 6, -50),
            ],
            Cover = [new(7, 13.6f), new(-10, 6.4f), new(0, 2.6f), new(14, -0.4f), new(-16, -4.6f), new(-4, 19.6f)],
            KillZone = new KillZoneSpot(KillZoneKind.Cliff, -46, 0, 16, 120),
            Destructible = new PropSpot(Barrel, 6, 26),
            Hints =
            [
                new(0, 40, "WALK OVER A GUN TO TAKE IT  -  X DROPS THE GUN IN HAND", 6),
                new(0, 40 - 9, "G THROWS A GRENADE  -  H USES A HEALTH PACK", 5),
            ],
            Pickups = [new(3, 4, 34), new(2, -4, 24, Ammunition: true)],
            SupplyDrop = new SupplyDropSpot(-8, 36),
        },
    ];
}
