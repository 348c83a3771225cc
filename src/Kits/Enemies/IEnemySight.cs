using System.Numerics;

namespace FourFronts.Kits.Enemies;

/// <summary>What an enemy knows from its eyes: read by its brain, written by whatever sight the enemy carries.</summary>
public interface IEnemySight
{
    bool PlayerVisible { get; }
    Vector3 LastSeenPlayerPosition { get; }
}

/// <summary>Told first, in component order, when an enemy dies; the game reports its kills through this.</summary>
public interface IEnemyDeathHook
{
    void EnemyDied(SoldierHealth soldier);
}
