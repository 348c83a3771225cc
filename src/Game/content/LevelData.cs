namespace FourFronts.Game.Content;

/// <summary>The ground a level is built on; the scene builder turns each kind into terrain, sky and fog.</summary>
public enum TerrainKind
{
    /// <summary>Rolling snow with a frozen lake holding a hole of open water.</summary>
    SnowField,
    /// <summary>Mostly ice: a wide lake with open leads of water between floes.</summary>
    FrozenLake,
    /// <summary>A snow shelf that ends in an ice cliff over a drop.</summary>
    IceRidge,
}

/// <summary>What a prop is; the builder chooses the model and the collider from it.</summary>
public enum PropKind { Crate, CrateStack, Barrel, Tree, Rock, Hut, Barracks, Truck, Sandbags, SnowBank, Fence }

/// <summary>How an enemy behaves until it notices the player; a hunting one (reinforcements) heads for the player at once.</summary>
public enum EnemyOrder { Hold, Patrol, Hunt }

/// <summary>Where a level can be lost without a shot: open water or the foot of a cliff.</summary>
public enum KillZoneKind { IcyWater, Cliff }

/// <summary>A point on the ground (y follows the terrain) and the direction it faces, in degrees about Y (0 looks along −Z).</summary>
public readonly record struct Spot(float X, float Z, float Yaw = 0);

/// <summary>One prop: what it is, where, turned by <paramref name="Yaw"/> degrees and scaled uniformly.</summary>
public readonly record struct PropSpot(PropKind Kind, float X, float Z, float Yaw = 0, float Scale = 1);

/// <summary>
/// One enemy spawn point, fed in order by the level's tally. A patrolling enemy walks a loop of
/// <paramref name="PatrolRadius"/> metres around the point; a holding one stands and turns to look.
/// <paramref name="Kind"/> picks the soldier kind for this point (see <see cref="SoldierKind"/>); left at −1 the
/// tally picks among the level's <see cref="LevelData.EnemyKinds"/>.
/// </summary>
public readonly record struct EnemySpot(float X, float Z, float Yaw, EnemyOrder Order = EnemyOrder.Hold, float PatrolRadius = 6, int Kind = -1);

/// <summary>The soldier kinds a level can ask for, from the plain to the dangerous.</summary>
public static class SoldierKind
{
    public const int Rifleman = 0, Heavy = 1, Marksman = 2, Grenadier = 3, Rusher = 4;
}

/// <summary>A rectangle of the ground, centred at (X, Z), that ends the level when the player enters it.</summary>
public readonly record struct KillZoneSpot(KillZoneKind Kind, float X, float Z, float SizeX, float SizeZ);

/// <summary>
/// Everything that makes one level: the scene builder needs no code per level. Enemy templates are indices into
/// the environment's soldier kinds (<see cref="SoldierKind"/>); the first entry is fed first. The difficulty knobs
/// have gentle defaults: <paramref name="EnemiesAtOnce"/> soldiers are in the field together (the tally feeds the
/// next one in at each death, so a level of 25 comes in waves), and the timer is <paramref name="TimerSeconds"/>.
/// </summary>
public sealed record LevelData(
    int Number,
    TerrainKind Terrain,
    Spot PlayerSpawn,
    EnemySpot[] Enemies,
    int[] EnemyKinds,
    int TimerSeconds,
    int BriefingIndex,
    PropSpot[] Props,
    Spot[] Cover,
    KillZoneSpot KillZone,
    PropSpot Destructible,
    int EnemiesAtOnce = 1)
{
    /// <summary>The total shown on the enemies-left counter; the number of spawn points.</summary>
    public int EnemiesShown => Enemies.Length;
}
