namespace FourFronts.Game.Content;

/// <summary>
/// The ground a level is built on. Each front's ground style reads the kinds it knows: relief, surface and dressing.
/// </summary>
public enum TerrainKind
{
    /// <summary>Frozen: rolling snow with a frozen lake holding a hole of open water.</summary>
    SnowField,
    /// <summary>Frozen: mostly ice, a wide lake with open leads of water between floes.</summary>
    FrozenLake,
    /// <summary>Frozen: a snow shelf that ends in an ice cliff over a drop.</summary>
    IceRidge,
    /// <summary>Desert: long dunes round a flat pan of hard sand.</summary>
    Dunes,
    /// <summary>Jungle: a clearing of grass and mud in the forest, cut by a river.</summary>
    Clearing,
    /// <summary>Industrial: a paved factory yard round a flooded sump.</summary>
    Yard,
}

/// <summary>
/// What a prop is; the front's prop palette gives its model and its colliders. A bank is a low heap of the front's
/// loose ground; on the Frozen front it is a snow bank, and levels there call it so. A house, a compound and a ruin
/// are buildings to walk into, each front's of its own kind (a log cabin or a mud-brick house, an ice fort or a
/// walled yard, a temple ruin, a warehouse with a catwalk).
/// </summary>
public enum PropKind { Crate, CrateStack, Barrel, Tree, Rock, Hut, Barracks, Truck, Sandbags, Bank, Fence, Wall, Warehouse, Tank, Watchtower, House, Compound, Ruin, SnowBank = Bank }

/// <summary>How an enemy behaves until it notices the player; a hunting one (reinforcements) heads for the player at once.</summary>
public enum EnemyOrder { Hold, Patrol, Hunt }

/// <summary>
/// Where a level can be lost without a shot, each of its front: a hole in the lake ice and the ice cliff (Frozen),
/// the canyon drop (Desert), the river (Jungle), a casting pit of molten metal, the drop off a loading dock and a
/// flooded sump (Industrial). A pit holds its water or metal in a hollow; a drop falls away to the floor below.
/// </summary>
public enum KillZoneKind { IcyWater, IceCliff, CanyonDrop, River, MoltenMetal, DockDrop, FloodedSump }

/// <summary>A point on the ground (y follows the terrain) and the direction it faces, in degrees about Y (0 looks along −Z).</summary>
public readonly record struct Spot(float X, float Z, float Yaw = 0);

/// <summary>One prop: what it is, where, turned by <paramref name="Yaw"/> degrees and scaled uniformly.</summary>
public readonly record struct PropSpot(PropKind Kind, float X, float Z, float Yaw = 0, float Scale = 1);

/// <summary>
/// One enemy spawn point. A patrolling enemy walks a loop of <paramref name="PatrolRadius"/> metres around the
/// point; a holding one stands and turns to look. <paramref name="Kind"/> picks the soldier kind for this point
/// (see <see cref="SoldierKind"/>); left at −1 the tally picks among the level's <see cref="LevelData.EnemyKinds"/>.
/// A soldier <paramref name="Raised"/> metres above the ground stands on something (a watchtower's deck) and
/// never leaves it: he turns and shoots from up there.
/// </summary>
public readonly record struct EnemySpot(float X, float Z, float Yaw, EnemyOrder Order = EnemyOrder.Hold, float PatrolRadius = 6, int Kind = -1, float Raised = 0);

/// <summary>The soldier kinds a level can ask for, from the plain to the dangerous.</summary>
public static class SoldierKind
{
    public const int Rifleman = 0, Heavy = 1, Marksman = 2, Grenadier = 3, Rusher = 4;
}

/// <summary>A rectangle of the ground, centred at (X, Z), that ends the level when the player enters it.</summary>
public readonly record struct KillZoneSpot(KillZoneKind Kind, float X, float Z, float SizeX, float SizeZ)
{
    /// <summary>Water or metal lies in a hollow at the water line; a drop falls away to the floor below.</summary>
    public bool IsWater => !IsDrop;

    public bool IsDrop => Kind is KillZoneKind.IceCliff or KillZoneKind.CanyonDrop or KillZoneKind.DockDrop;
}

/// <summary>
/// Everything that makes one level: the scene builder needs no code per level. Enemy templates are indices into
/// the front's soldier kinds (<see cref="SoldierKind"/>); the first entry is fed first. Members without a
/// default must be given; the others are optional, so later kinds of content can be added without touching the
/// levels that do without them.
/// </summary>
public sealed record LevelData
{
    /// <summary>The level's number on its front, from 1.</summary>
    public required int Number { get; init; }
    public TerrainKind Terrain { get; init; }
    public required Spot PlayerSpawn { get; init; }
    /// <summary>The enemy spawn points; the enemy tally feeds one enemy into each, in order.</summary>
    public required EnemySpot[] Enemies { get; init; }
    public int[] EnemyKinds { get; init; } = [0];
    /// <summary>How many soldiers are in the field together: the tally feeds the next one in at each death, so a long level comes in waves.</summary>
    public int EnemiesAtOnce { get; init; } = 1;
    /// <summary>
    /// Soldiers the level really fields together: a mission that counts its guards (hold the post, take them all
    /// down) has every one of them out from the start; otherwise the wave, or all of them when there are fewer.
    /// </summary>
    public int SoldiersAtOnce => Objective is HoldPost or KillSoldiers ? Enemies.Length : Math.Min(Math.Max(1, EnemiesAtOnce), Enemies.Length);
    /// <summary>The level timer's countdown; at 0 the level is lost.</summary>
    public required int TimerSeconds { get; init; }
    /// <summary>How the level is won; every enemy killed unless the level says otherwise.</summary>
    public Objective Objective { get; init; } = new EliminateAll();
    /// <summary>The orders the level shows when it starts.</summary>
    public required LevelBriefing Briefing { get; init; }
    public PropSpot[] Props { get; init; } = [];
    /// <summary>Points the enemies take cover at.</summary>
    public Spot[] Cover { get; init; } = [];
    public KillZoneSpot? KillZone { get; init; }
    /// <summary>A prop that can be shot to pieces (it leaves a burning wreck).</summary>
    public PropSpot? Destructible { get; init; }
    /// <summary>The step-by-step lessons shown while the level is played; finishing them completes the level.</summary>
    public TutorialScript? Tutorial { get; init; }
    /// <summary>Items lying about to be taken by looking at them (ammunition, medkits, the missions' story items).</summary>
    public Items.ItemSpot[] Items { get; init; } = [];
    /// <summary>Weapons and ammunition lying on the ground.</summary>
    public PickupSpot[] Pickups { get; init; } = [];
    /// <summary>Hint areas, for the first seconds of the level.</summary>
    public HintSpot[] Hints { get; init; } = [];
    public SupplyDropSpot? SupplyDrop { get; init; }
    /// <summary>Fans and wheels that turn.</summary>
    public SpinnerSpot[] Spinners { get; init; } = [];
    /// <summary>When the level is fought; unset, the front's table says (by day unless it names the level).</summary>
    public TimeOfDay? TimeOfDay { get; init; }
    /// <summary>Where a friendly soldier waits who walks over to the player once.</summary>
    public Spot? Companion { get; init; }
}
