using FourFronts.Game.Content.Items;
using static FourFronts.Game.Content.PropKind;

namespace FourFronts.Game.Content.Desert;

/// <summary>
/// The Desert front's levels, in play order: entry i is level i + 1. The player starts on the +Z side looking
/// along −Z; the arena is the square of half-size <see cref="GroundShape.ArenaHalfSize"/>.
/// </summary>
public static partial class DesertLevels
{
    /// <summary>The whole table: the hand-made levels below and, for the other numbers, the generator's from the front's plan.</summary>
    public static readonly LevelData[] All = LevelGenerator.Fill(Plan, TableSeed,
    [
        // 1. A walled outpost on the pan; dunes on the flanks and a canyon drop to the west.
        new()
        {
            Number = 1, Terrain = TerrainKind.Dunes,
            PlayerSpawn = new Spot(0, 40),
            // Supplies on the crates by the way in: rounds for the rifle and the submachine gun, a medkit, a grenade.
            Items = [new(ItemIds.RifleRounds, -4, 20.68f, OnTop: 1.2f), new(ItemIds.NineMillimetre, -4, 21, OnTop: 1.2f), new(ItemIds.Medkit, -4, 21.32f, OnTop: 1.2f), new(ItemIds.Grenade, 7, 14.82f, OnTop: 1.2f), new(ItemIds.RifleRounds, 7, 15.18f, OnTop: 1.2f)],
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
                new(Tank, 28, 8, 100), new(Compound, 14, -38), new(House, -3, -20), new(Truck, 34, -20, 20), new(Bank, 22, 14, 30, 1.4f),
                new(Rock, 30, -12, 0, 1.6f), new(Rock, -22, 34, 40, 1.4f), new(Rock, 36, 36, 0, 1.2f),
                new(Tree, 40, 26), new(Tree, 44, 10), new(Tree, 46, -28), new(Tree, 18, 48), new(Tree, -14, 48), new(Tree, 6, -50),
            ],
            Cover = [new(7, 13.6f), new(-10, 6.4f), new(0, 2.6f), new(14, -0.4f), new(-16, -4.6f), new(-4, 19.6f)],
            KillZone = new KillZoneSpot(KillZoneKind.CanyonDrop, -46, 0, 16, 120),
            Destructible = new PropSpot(Barrel, 6, 26),
            Hints =
            [
                new(0, 40, "WALK OVER A GUN TO TAKE IT  -  {DropWeapon} DROPS THE GUN IN HAND", 6),
                new(0, 40 - 9, "{ThrowGrenade} THROWS A GRENADE  -  {HealthPack} USES A HEALTH PACK", 5),
            ],
            Pickups = [new(3, 0.4f, 35), new(2, -4, 24, Ammunition: true)],
            SupplyDrop = new SupplyDropSpot(-8, 36),
        },

        // 2. The sniper post: dug in on the ridge, the player cannot leave it. Four soldiers come across the pan.
        new()
        {
            Number = 2, Terrain = TerrainKind.Dunes,
            PlayerSpawn = new Spot(0, 50),
            // Supplies on the crate beside the post, within reach while the player holds it.
            Items = [new(ItemIds.RifleRounds, 0.85f, 49.78f, OnTop: 1.2f), new(ItemIds.Medkit, 0.85f, 50.1f, OnTop: 1.2f), new(ItemIds.Grenade, 0.85f, 50.42f, OnTop: 1.2f)],
            Enemies =
            [
                new(-30, -50, 160, EnemyOrder.Hunt, Kind: SoldierKind.Heavy), new(26, -52, 190, EnemyOrder.Hunt, Kind: SoldierKind.Heavy), new(46, -24, 210, EnemyOrder.Hunt, Kind: SoldierKind.Heavy),
                new(-46, -14, 150, EnemyOrder.Hunt, Kind: SoldierKind.Marksman),
            ],
            TimerSeconds = 240,
            Briefing = new LevelBriefing("Mission 2: Sniper Post", "Hold the post on the ridge. Take down every soldier who crosses the pan."),
            Objective = new HoldPost("Hold the post: take down every soldier"),
            Props =
            [
                new(Sandbags, -2.5f, 47, 60), new(Sandbags, 2.5f, 47, -60), new(Crate, 6, 52), new(Rock, -20, 20, 0, 1.4f), new(Rock, 22, 18, 0, 1.2f),
                // Each soldier sets out from behind cover of his own, so they come into the sights one by one.
                new(Barracks, -30, -42), new(Barracks, 26, -44), new(Hut, 40, -18, 60), new(Hut, -40, -8, -60),
                new(Barrel, 14, 8), new(Crate, -10, 0, 30), new(Tree, 40, 26), new(Tree, -40, 30), new(Tree, 44, -40),
                new(Crate, 1.1f, 50.1f),   // the supplies' crate, at the player's right hand in the post
            ],
        },

        // 3. The charge: the enemy has wired the water plant to blow. Two minutes to reach it and cut the wires.
        new()
        {
            Number = 3, Terrain = TerrainKind.Dunes,
            PlayerSpawn = new Spot(0, 42),
            // The detonator and some supplies on the crate by the way in.
            Items = [new(ItemIds.Detonator, -6, 13.68f, OnTop: 1.2f), new(ItemIds.RifleRounds, -6, 14, OnTop: 1.2f), new(ItemIds.Medkit, -6, 14.32f, OnTop: 1.2f)],
            Enemies = [new(-12, 0, 170, EnemyOrder.Patrol, 5), new(14, -18, 200)],
            EnemiesAtOnce = 2,
            TimerSeconds = 180,
            Briefing = new LevelBriefing("Mission 3: The Charge", "They wired the water plant to blow. Reach the charge and disarm it within two minutes."),
            Objective = new DisarmCharge(new Spot(4, -24), "Disarm the charge at the water plant"),
            Props =
            [
                new(Wall, -16, -30, 0), new(Wall, 20, -30, 0), new(Barracks, -14, -40), new(Tank, 26, 10, 100), new(Crate, -6, 14, 20),
                new(Sandbags, 6, 6), new(Barrel, 12, -6), new(Rock, -30, 20, 0, 1.6f), new(Tree, 40, 30), new(Tree, -42, -20), new(Tree, 44, -40),
            ],
            Cover = [new(6, 3.6f), new(-6, 11.6f)],
        },

        // 4. The patrol base: every soldier in it is out in the open from the start. None may be left standing.
        new()
        {
            Number = 4, Terrain = TerrainKind.Dunes,
            PlayerSpawn = new Spot(0, 42),
            // Intel papers and supplies on the crate before the base.
            Items = [new(ItemIds.IntelPapers, 0, 19.68f, OnTop: 1.2f), new(ItemIds.RifleRounds, 0, 20, OnTop: 1.2f), new(ItemIds.Medkit, 0, 20.32f, OnTop: 1.2f)],
            Enemies = [new(-10, -6, 170), new(14, -14, 190, EnemyOrder.Patrol, 5), new(-4, -32, 180), new(20, -44, 200, EnemyOrder.Patrol, 4)],
            TimerSeconds = 240,
            Briefing = new LevelBriefing("Mission 4: Patrol Base", "Every soldier of the patrol base is in the open. Take them all down."),
            Objective = new KillSoldiers("Take down every soldier of the base"),
            Props =
            [
                new(Barracks, 0, -40), new(Barracks, 0, 14, 90), new(Wall, -20, -24, 90), new(Sandbags, -10, 14, 20), new(Sandbags, 12, 6), new(Crate, 0, 20), new(CrateStack, -16, -4),
                new(Truck, 24, -12, 30), new(Barrel, 6, -10), new(Rock, 30, 24, 0, 1.4f), new(Tree, -40, 30), new(Tree, 42, 40), new(Tree, -44, -40),
            ],
            Cover = [new(-10, 11.6f), new(12, 3.6f), new(0, 17.6f), new(-16, -6.4f)],
        },

        WalledTown,
    ]);
}
