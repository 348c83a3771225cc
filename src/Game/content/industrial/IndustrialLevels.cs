using FourFronts.Game.Content.Items;
using static FourFronts.Game.Content.PropKind;

namespace FourFronts.Game.Content.Industrial;

/// <summary>
/// The Industrial front's levels, in play order: entry i is level i + 1. The player starts on the +Z side looking
/// along −Z; the arena is the square of half-size <see cref="GroundShape.ArenaHalfSize"/>.
/// </summary>
public static partial class IndustrialLevels
{
    /// <summary>The whole table: the hand-made levels below and, for the other numbers, the generator's from the front's plan.</summary>
    public static readonly LevelData[] All = LevelGenerator.Fill(Plan, TableSeed,
    [
        // 1. A factory yard between two warehouses; a flooded sump by the loading bay.
        new()
        {
            Number = 1, Terrain = TerrainKind.Yard,
            PlayerSpawn = new Spot(0, 40),
            // Supplies on the crates in the yard: shells for the shotgun, rifle and 9 mm rounds, a medkit, a grenade.
            Items = [new(ItemIds.ShotgunShells, 4, 19.68f, OnTop: 1.2f), new(ItemIds.RifleRounds, 4, 20, OnTop: 1.2f), new(ItemIds.Medkit, 4, 20.32f, OnTop: 1.2f), new(ItemIds.NineMillimetre, -6, 14.82f, OnTop: 1.2f), new(ItemIds.Grenade, -6, 15.18f, OnTop: 1.2f)],
            Enemies =
            [
                new(-3, 4, 180),
                // The later two wait at the far end of the yard: the player has to go in after them.
                new(14, -20, 210, EnemyOrder.Patrol, 6),
                new(0, -45, 180, EnemyOrder.Hunt),   // behind the bunker, out of sight from the start
                new(18, -44, 200),
            ],
            EnemyKinds = [0, 1, 0, 0],
            TimerSeconds = 150, Briefing = MissionBriefings.Of(1),
            Props =
            [
                new(Warehouse, -34, -20, 90), new(Compound, 30, -32, 0), new(House, -12, -22), new(Barracks, 0, -40),
                new(Crate, 4, 20, 10), new(Crate, -6, 15), new(CrateStack, 10, 7, 30), new(Crate, -14, 0, 45),
                new(Barrel, -9, 6), new(Barrel, -10, 7.2f), new(Barrel, 20, 14), new(Sandbags, 0, 4), new(Sandbags, 16, -4, 70),
                new(Truck, 30, 6, 80), new(Tank, -30, 20, 100), new(Wall, -20, 30, 0), new(Wall, 14, 30, 0),
                new(Fence, 6, -22, 0, 1), new(Rock, 36, 30, 0, 1.4f), new(Rock, -38, 40, 40, 1.6f),
            ],
            Cover = [new(-6, 13.6f), new(10, 5.4f), new(0, 2.6f), new(-14, -1.4f), new(16, -5.6f), new(4, 18.6f)],
            KillZone = new KillZoneSpot(KillZoneKind.FloodedSump, -30, 4, 10, 8),
            Destructible = new PropSpot(Barrel, 8, 26),
            Hints =
            [
                new(0, 40, "WALK OVER A GUN TO TAKE IT  -  {DropWeapon} DROPS THE GUN IN HAND", 6),
                new(0, 40 - 9, "{ThrowGrenade} THROWS A GRENADE  -  {HealthPack} USES A HEALTH PACK", 5),
            ],
            Pickups = [new(4, -3, 34), new(3, 10, 18)],
            // The yard's extractor fans.
            Spinners = [new(-14, 28, 5f, 5f), new(18, 10, 4f, -4f, 90)],
        },

        RailDepot,
    ]);
}
