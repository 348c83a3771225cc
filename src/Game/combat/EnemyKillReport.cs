using FourFronts.Engine;
using FourFronts.Game.Progression;
using FourFronts.Kits.Enemies;

namespace FourFronts.Game.Combat;

/// <summary>A soldier's report of its own death to the level (tally, score counter, statistics, enemies left), before its death plays.</summary>
public sealed class EnemyKillReport : Component, IEnemyDeathHook
{
    public void EnemyDied(SoldierHealth soldier) => LevelReports.EnemyDied();
}
