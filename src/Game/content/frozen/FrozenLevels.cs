using FourFronts.Game.Content.Art;
using FourFronts.Game.Content.Items;
using static FourFronts.Game.Content.PropKind;

namespace FourFronts.Game.Content.Frozen;

/// <summary>
/// The Frozen front's levels, in play order: entry i is level i + 1. The player starts on the +Z side looking
/// along −Z; the arena is the square of half-size <see cref="GroundShape.ArenaHalfSize"/>.
/// </summary>
public static partial class FrozenLevels
{
    /// <summary>The whole table: the hand-made levels below and, for the other numbers, the generator's from the front's plan.</summary>
    public static readonly LevelData[] All = LevelGenerator.Fill(Plan, TableSeed,
    [
        // 1. A small outpost on open snow; a hole in the lake ice to the east.
        new()
        {
            Number = 1, Terrain = TerrainKind.SnowField,
            PlayerSpawn = new Spot(0, 40),
            // Supplies on a crate beside the start, behind the player's left shoulder.
            Items = [new(ItemIds.RifleRounds, -2.35f, 41.3f, OnTop: 1.2f), new(ItemIds.Medkit, -2.3f, 41.85f, OnTop: 1.2f), new(ItemIds.Grenade, -2.25f, 41.04f, OnTop: 1.2f)],
            Enemies = new EnemySpot[]
            {
                new(3, 19, 180),
                // The later two wait deeper in the camp: the player has to go in after them.
                new(-20, -22, 150, EnemyOrder.Patrol, 6),
                new(2, -52, 180, EnemyOrder.Hunt),
            },
            EnemyKinds = new[] { 0, 0, 1 },
            TimerSeconds = 120, Briefing = MissionBriefings.Of(1),
            Props = new PropSpot[]
            {
                new(Hut, -22, -14, 20), new(Hut, 20, -22, -15), new(Barracks, 0, -34),
                new(Crate, -2.6f, 41.5f), new(Crate, -4, 20, 10), new(Crate, 6, 15), new(CrateStack, -10, 7, 30), new(Crate, 14, 0, 45),
                new(Barrel, 9, 6), new(Barrel, 10, 7.2f), new(Sandbags, 0, 4), new(Sandbags, -16, -4, 70),
                new(Truck, -28, 10, 80), new(SnowBank, 22, 12, 30, 1.4f), new(Fence, -6, -22, 0, 1),
                new(Rock, 34, -10, 0, 1.6f), new(Rock, -36, -30, 40, 2f), new(Rock, 26, 38, 0, 1.2f),
                new(Tree, -40, 30), new(Tree, -44, 12), new(Tree, -38, -6), new(Tree, 44, 30), new(Tree, 48, -20),
                new(Tree, -20, 46), new(Tree, 18, 48), new(Tree, -48, -40), new(Tree, 40, -44), new(Tree, 0, -50),
            },
            Cover = new Spot[] { new(6, 13.6f), new(-10, 5.4f), new(0, 2.6f), new(14, -1.4f), new(-16, -5.6f), new(-4, 18.6f) },
            KillZone = new KillZoneSpot(KillZoneKind.IcyWater, 32, 20, 10, 8),
            Destructible = new PropSpot(Barrel, -6, 24),
            Tutorial = FrozenTutorial.Basics,
            Hints =
            [
                new(0, 40, "WALK OVER A GUN TO TAKE IT  -  {DropWeapon} DROPS THE GUN IN HAND", 6),
                new(0, 40 - 9, "{ThrowGrenade} THROWS A GRENADE  -  {HealthPack} USES A HEALTH PACK", 5),
            ],
            // A shotgun by the start and a box of rifle rounds on the way in.
            Pickups = [new(4, 0.4f, 35), new(2, -5, 22, Ammunition: true)],
        },

        // 2. A frozen lake crossed by an open lead of water; camps on the floes.
        new()
        {
            Number = 2, Terrain = TerrainKind.FrozenLake,
            PlayerSpawn = new Spot(0, 46),
            // Supplies on the crates by the way in.
            Items = [new(ItemIds.RifleRounds, -6, 25.68f, OnTop: 1.2f), new(ItemIds.NineMillimetre, -6, 26, OnTop: 1.2f), new(ItemIds.Medkit, -6, 26.32f, OnTop: 1.2f), new(ItemIds.Grenade, -12, 11.82f, OnTop: 1.2f), new(ItemIds.Medkit, -12, 12.18f, OnTop: 1.2f)],
            Enemies = new EnemySpot[]
            {
                new(4, 16, 180, EnemyOrder.Patrol, 6),
                new(-18, 4, 160),
                new(20, -4, 200, EnemyOrder.Hunt),
                new(0, -20, 180, EnemyOrder.Hunt),
            },
            EnemyKinds = new[] { 0, 0, 1, 2 },
            TimerSeconds = 150, Briefing = MissionBriefings.Of(2),
            Props = new PropSpot[]
            {
                new(CrateStack, 6, 24), new(Crate, -6, 26, 20), new(Barrel, 2, 30),
                new(House, -22, -4, 90), new(Sandbags, -16, 8, 10), new(Crate, -12, 12, 35),
                new(Truck, 22, 6, 10), new(Sandbags, 16, -8, -20), new(Barrel, 26, -10),
                new(Barracks, 0, -30), new(Crate, 6, -16), new(Crate, -6, -14, 60), new(SnowBank, 0, -8, 0, 1.6f),
                new(Rock, -40, 30, 0, 2), new(Rock, 38, 32, 30, 1.5f), new(Rock, 40, -30, 0, 2.2f),
                new(Tree, -46, -40), new(Tree, -50, 0), new(Tree, 50, 10), new(Tree, 46, -46), new(Tree, -30, 50),
            },
            Cover = new Spot[] { new(6, 22.4f), new(-16, 6.6f), new(-12, 10.4f), new(22, 4.2f), new(16, -9.6f), new(6, -17.4f), new(0, -9.8f) },
            KillZone = new KillZoneSpot(KillZoneKind.IcyWater, -32, 24, 14, 20),
            Destructible = new PropSpot(Barrel, 10, 34),
            SupplyDrop = new SupplyDropSpot(6, 40),
        },

        // 3. An ice shelf over a cliff on the east side; a dug-in camp at the far end.
        new()
        {
            Number = 3, Terrain = TerrainKind.IceRidge,
            PlayerSpawn = new Spot(-10, 48),
            // Supplies on the crates along the shelf.
            Items = [new(ItemIds.RifleRounds, -6, 23.82f, OnTop: 1.2f), new(ItemIds.Medkit, -6, 24.18f, OnTop: 1.2f), new(ItemIds.NineMillimetre, 14, 11.82f, OnTop: 1.2f), new(ItemIds.Grenade, 14, 12.18f, OnTop: 1.2f)],
            Enemies = new EnemySpot[]
            {
                new(-8, 20, 180),
                new(10, 10, 200, EnemyOrder.Patrol, 6),
                new(-22, -2, 150, EnemyOrder.Hunt),
                new(6, -14, 180, EnemyOrder.Patrol, 5),
                new(-4, -34, 180, EnemyOrder.Hunt),
            },
            EnemyKinds = new[] { 0, 1, 0, 2, 1 },
            TimerSeconds = 180, Briefing = MissionBriefings.Of(3),
            Props = new PropSpot[]
            {
                new(Rock, -14, 30, 0, 1.8f), new(Crate, -6, 24, 15), new(Sandbags, 8, 16, 10), new(Crate, 14, 12),
                new(CrateStack, -22, 2), new(House, -30, -16, 90), new(Truck, 12, -6, 60), new(Sandbags, 4, -10),
                new(Barracks, -6, -42), new(Sandbags, -4, -30), new(Crate, 8, -30, 20), new(Barrel, 10, -28),
                new(SnowBank, -16, 14, 60, 1.5f), new(Fence, 20, 30, 90), new(Fence, 20, -20, 90),
                new(Tree, -44, 40), new(Tree, -48, 10), new(Tree, -46, -30), new(Tree, -30, -50), new(Tree, 0, -54),
            },
            Cover = new Spot[] { new(-6, 22.6f), new(8, 14.6f), new(14, 10.6f), new(-22, 0.4f), new(4, -11.6f), new(-4, -31.6f), new(12, -8.2f), new(-14, 28.2f) },
            KillZone = new KillZoneSpot(KillZoneKind.IceCliff, 44, 0, 16, 120),
            Destructible = new PropSpot(Barrel, -18, 40),
        },

        // 4. The supply depot: a walled yard of barracks and trucks held in strength. Four at a time come at the
        // player, and reinforcements of every kind keep coming until all twenty-five are down.
        new()
        {
            Number = 4, Terrain = TerrainKind.SnowField,
            PlayerSpawn = new Spot(0, 50),
            // Plenty for a long fight: rounds for the rifle and the submachine gun, medkits and grenades.
            Items = [new(ItemIds.RifleRounds, -10, 25.68f, OnTop: 1.2f), new(ItemIds.NineMillimetre, -10, 26, OnTop: 1.2f), new(ItemIds.Medkit, -10, 26.32f, OnTop: 1.2f), new(ItemIds.RifleRounds, -14, 7.82f, OnTop: 1.2f), new(ItemIds.Grenade, -14, 8.18f, OnTop: 1.2f), new(ItemIds.Medkit, 6, -10, OnTop: 1.2f)],
            Enemies = new EnemySpot[]
            {
                // Two marksmen watch from towers from the start.
                new(-6, 24, 180), new(26, -10, 210, Kind: SoldierKind.Marksman, Raised: Props.WatchtowerDeck), new(8, 20, 190, EnemyOrder.Patrol, 4),
                new(34, -48, 200, Kind: SoldierKind.Marksman, Raised: Props.WatchtowerDeck), new(-18, 12, 160), new(18, 8, 200),
                new(0, 2, 180, Kind: SoldierKind.Heavy), new(-26, -6, 150, EnemyOrder.Patrol, 5),
                new(-8, -16, 180, Kind: SoldierKind.Grenadier),
                new(10, -22, 180, EnemyOrder.Hunt), new(-30, -30, 160, EnemyOrder.Hunt, Kind: SoldierKind.Rusher), new(30, -30, 200, EnemyOrder.Hunt),
                new(0, -40, 180, EnemyOrder.Hunt, Kind: SoldierKind.Heavy), new(-40, -10, 120, EnemyOrder.Hunt, Kind: SoldierKind.Grenadier),
                new(40, -6, 240, EnemyOrder.Hunt, Kind: SoldierKind.Rusher), new(-20, -44, 170, EnemyOrder.Hunt), new(20, -44, 190, EnemyOrder.Hunt, Kind: SoldierKind.Marksman),
                new(-44, 10, 110, EnemyOrder.Hunt), new(44, 14, 250, EnemyOrder.Hunt, Kind: SoldierKind.Grenadier),
                new(-12, -50, 180, EnemyOrder.Hunt, Kind: SoldierKind.Rusher), new(12, -50, 180, EnemyOrder.Hunt, Kind: SoldierKind.Heavy),
                new(-46, -36, 140, EnemyOrder.Hunt), new(46, -36, 220, EnemyOrder.Hunt, Kind: SoldierKind.Rusher),
                new(0, -52, 180, EnemyOrder.Hunt, Kind: SoldierKind.Grenadier), new(-34, -48, 160, EnemyOrder.Hunt, Kind: SoldierKind.Heavy),
            },
            EnemyKinds = new[] { SoldierKind.Rifleman, SoldierKind.Rifleman, SoldierKind.Heavy, SoldierKind.Grenadier },
            TimerSeconds = 420, Briefing = MissionBriefings.Of(4),
            Props = new PropSpot[]
            {
                new(Sandbags, -4, 30), new(Sandbags, 6, 28, 20), new(Crate, -10, 26, 15), new(CrateStack, 12, 24),
                new(Truck, -20, 16, 70), new(Truck, 22, 12, 100), new(Crate, -14, 8), new(Barrel, 14, 6), new(Barrel, 15, 7.2f),
                new(Hut, -30, -2, 90), new(Hut, 30, -4, -90), new(Sandbags, 0, 8), new(CrateStack, -4, -8, 30), new(Crate, 6, -10, 45),
                new(Barracks, -14, -26), new(Barracks, 14, -30), new(Barracks, 0, -46, 90), new(Truck, -34, -34, 20), new(Truck, 34, -36, -20),
                new(Fence, -24, 36, 0, 1), new(Fence, 24, 36, 0, 1), new(SnowBank, -40, 24, 30, 1.5f), new(SnowBank, 40, 26, -30, 1.5f),
                new(Rock, -48, -14, 0, 1.8f), new(Rock, 48, -18, 40, 2f), new(Crate, -24, -16, 10), new(Crate, 24, -18, 70),
                new(Tree, -50, 40), new(Tree, 50, 44), new(Tree, -54, -50), new(Tree, 54, -52), new(Tree, 0, 56),
                new(Watchtower, 26, -10, 180), new(Watchtower, 34, -48, 180),
            },
            Cover = new Spot[]
            {
                new(-4, 28.4f), new(6, 26.4f), new(-10, 24.6f), new(12, 22.4f), new(-14, 6.6f), new(0, 6.4f), new(-4, -9.6f), new(6, -11.6f),
                new(-24, -17.4f), new(24, -19.4f), new(-30, 0.6f), new(30, -2.4f),
            },
            KillZone = new KillZoneSpot(KillZoneKind.IcyWater, 36, 40, 10, 8),
            Destructible = new PropSpot(Barrel, -8, 36),
            EnemiesAtOnce = 4,
            // A submachine gun and a box of rifle rounds on the way in: twenty-five soldiers take more rounds than a rifle starts with.
            Pickups = [new(2, 0, 46, Ammunition: true), new(3, 0.6f, 43)],
        },

        // 5. The command camp: the enemy's plans lie on a crate behind the barracks. Take them; the guards need not die.
        new()
        {
            Number = 5, Terrain = TerrainKind.SnowField,
            PlayerSpawn = new Spot(0, 44),
            // The key card to the camp's doors lies with some supplies by the way in.
            Items = [new(ItemIds.KeyCard, -8, 15.68f, OnTop: 1.2f), new(ItemIds.RifleRounds, -8, 16, OnTop: 1.2f), new(ItemIds.Medkit, -8, 16.32f, OnTop: 1.2f)],
            Enemies = new EnemySpot[] { new(-14, 6, 160, EnemyOrder.Patrol, 5), new(16, -8, 200), new(-6, -40, 180, EnemyOrder.Patrol, 4) },
            EnemiesAtOnce = 3,
            TimerSeconds = 240,
            Briefing = new LevelBriefing("Mission 5: Intel", "The enemy's plans lie in their command camp. Get in, take the intel and the mission is done."),
            Objective = new TakeObjective(new Spot(8, -30), "intel", "Take the intel behind the barracks", Items.ItemIds.IntelPapers),
            Props = new PropSpot[]
            {
                new(Barracks, 0, -20), new(Hut, -20, -16, 20), new(Hut, 22, -30, -20), new(Sandbags, 0, 8), new(Crate, -8, 16, 20),
                new(CrateStack, 12, 10), new(Truck, -26, 18, 70), new(SnowBank, 20, 22, 30, 1.4f),
                new(Tree, -44, 30), new(Tree, 46, 20), new(Tree, -46, -36), new(Tree, 42, -44), new(Rock, 34, 2, 0, 1.6f),
            },
            Cover = new Spot[] { new(0, 5.4f), new(-8, 13.6f), new(12, 7.4f) },
        },

        // 6. The breakout: the column's last truck waits at the far end of the camp, and it leaves in thirty seconds.
        new()
        {
            Number = 6, Terrain = TerrainKind.SnowField,
            PlayerSpawn = new Spot(0, 44),
            // A medkit and a grenade on the crate by the road, for whoever stops for them.
            Items = [new(ItemIds.Medkit, 6, 21.82f, OnTop: 1.2f), new(ItemIds.Grenade, 6, 22.18f, OnTop: 1.2f)],
            Enemies = new EnemySpot[0],
            TimerSeconds = 90,
            Briefing = new LevelBriefing("Mission 6: Breakout", "Our last truck leaves in thirty seconds. Run for it and get in before it goes."),
            Objective = new ReachVehicle(new Spot(18, -42, 90), "Reach the truck before it leaves"),
            Props = new PropSpot[]
            {
                new(Hut, 18, 6, -20), new(Crate, 6, 22, 20), new(CrateStack, -14, 24), new(Sandbags, 10, -4, 30), new(SnowBank, -26, 6, 60, 1.5f),
                new(Tree, -40, 36), new(Tree, 44, 30), new(Tree, -46, -30), new(Tree, 40, -40), new(Rock, 30, -20, 0, 1.8f),
            },
        },

        // 7. The fuel dump: carry the bomb to the drums at the heart of the depot, plant it and run.
        new()
        {
            Number = 7, Terrain = TerrainKind.SnowField,
            PlayerSpawn = new Spot(0, 44),
            // The detonator and some supplies on the crate by the road.
            Items = [new(ItemIds.Detonator, 12, 17.68f, OnTop: 1.2f), new(ItemIds.RifleRounds, 12, 18, OnTop: 1.2f), new(ItemIds.Medkit, 12, 18.32f, OnTop: 1.2f)],
            Enemies = new EnemySpot[0],
            TimerSeconds = 150,
            Briefing = new LevelBriefing("Mission 7: Demolition", "Carry the bomb to the fuel dump, plant it and get well clear before it blows."),
            Objective = new PlantBomb(new Spot(0, -6), "Plant the bomb at the fuel dump, then run clear"),
            Props = new PropSpot[]
            {
                new(Barracks, -22, -20, 90), new(Hut, 22, -16, -90), new(Truck, -18, 12, 70), new(Crate, 12, 18, 10), new(SnowBank, 24, 28, 30, 1.4f),
                new(Fence, -8, -28, 0, 1), new(Fence, 8, -28, 0, 1),
                new(Tree, -44, 34), new(Tree, 46, 30), new(Tree, -46, -40), new(Tree, 44, -44), new(Rock, 36, 6, 0, 1.6f),
            },
        },

        Fortress,
    ]);
}
