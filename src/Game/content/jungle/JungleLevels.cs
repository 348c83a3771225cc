using FourFronts.Game.Content.Items;
using static FourFronts.Game.Content.PropKind;

namespace FourFronts.Game.Content.Jungle;

/// <summary>
/// The Jungle front's levels, in play order: entry i is level i + 1. The player starts on the +Z side looking
/// along −Z; the arena is the square of half-size <see cref="GroundShape.ArenaHalfSize"/>.
/// </summary>
public static partial class JungleLevels
{
    /// <summary>The whole table: the hand-made levels below and, for the other numbers, the generator's from the front's plan.</summary>
    public static readonly LevelData[] All = LevelGenerator.Fill(Plan, TableSeed,
    [
        // 1. A village in a clearing; the river runs down the east side.
        new()
        {
            Number = 1, Terrain = TerrainKind.Clearing,
            PlayerSpawn = new Spot(-2, 40),
            // Supplies on the crates by the village: rounds for the rifle and the sniper rifle by the start, a medkit, a grenade.
            Items = [new(ItemIds.RifleRounds, -6, 20.68f, OnTop: 1.2f), new(ItemIds.SniperRounds, -6, 21, OnTop: 1.2f), new(ItemIds.Medkit, -6, 21.32f, OnTop: 1.2f), new(ItemIds.Grenade, 5, 14.82f, OnTop: 1.2f), new(ItemIds.NineMillimetre, 5, 15.18f, OnTop: 1.2f)],
            Enemies =
            [
                new(2, 8, 180),
                // The later two wait deeper in the village: the player has to go in after them.
                new(-18, -20, 150, EnemyOrder.Patrol, 6),
                new(4, -44, 190, EnemyOrder.Hunt),
                new(-26, -40, 160),
            ],
            EnemyKinds = [0, 1, 0, 0],
            TimerSeconds = 150, Briefing = MissionBriefings.Of(1),
            Props =
            [
                new(Hut, -22, -12, 20), new(CrateStack, 10, -4.5f, 0), new(House, 16, -26, -15), new(Ruin, -32, -28), new(Hut, -6, -36, 0), new(Barracks, -30, 18, 80),
                new(Crate, -6, 21, 10), new(Crate, 5, 15), new(CrateStack, -10, 8, 30), new(Crate, 14, 1, 45),
                new(Barrel, 8, 6), new(Sandbags, 0, 4), new(Sandbags, -16, -3, 70), new(Fence, -8, -22, 0, 1),
                new(Truck, -34, -4, 80), new(Bank, 22, 12, 30, 1.2f),
                new(Rock, 24, -8, 0, 1.4f), new(Rock, -44, -44, 40, 1.8f), new(Rock, 22, 40, 0, 1.2f),
                new(Tree, -42, 32), new(Tree, -46, 10), new(Tree, -40, -10), new(Tree, -26, 46), new(Tree, 12, 48),
                new(Tree, -48, -42), new(Tree, 20, -46), new(Tree, -4, -52), new(Tree, 48, 30), new(Tree, 48, -20),
            ],
            Cover = [new(5, 13.6f), new(-10, 6.4f), new(0, 2.6f), new(14, -0.4f), new(-16, -4.6f), new(-6, 19.6f)],
            KillZone = new KillZoneSpot(KillZoneKind.River, 34, 0, 8, 120),
            Destructible = new PropSpot(Barrel, -12, 28),
            Hints =
            [
                new(-2, 40, "WALK OVER A GUN TO TAKE IT  -  {DropWeapon} DROPS THE GUN IN HAND", 6),
                new(-2, 40 - 9, "{ThrowGrenade} THROWS A GRENADE  -  {HealthPack} USES A HEALTH PACK", 5),
            ],
            Pickups = [new(5, -1.6f, 35)],
            // A scout of ours waits by the huts and comes over to the player.
            Companion = new Spot(8, 30, 200),
        },

        RuinedTemple,
    ]);
}
