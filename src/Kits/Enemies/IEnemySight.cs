using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Kits.Enemies;

/// <summary>What an enemy knows from its eyes: read by its brain, written by whatever sight the enemy carries.</summary>
public interface IEnemySight
{
    bool PlayerVisible { get; }
    Vector3 LastSeenPlayerPosition { get; }
}

/// <summary>
/// Told when a dead enemy's gun falls to the ground. A hook that returns true takes the gun over (the game makes
/// it a pickup that removes itself); otherwise the gun is removed after the soldier's gun-stay time.
/// </summary>
public interface IGunDropHook
{
    bool GunDropped(SceneObject gun, float stayTime);
}

/// <summary>Told first, in component order, when an enemy dies; the game reports its kills through this.</summary>
public interface IEnemyDeathHook
{
    void EnemyDied(SoldierHealth soldier);
}
