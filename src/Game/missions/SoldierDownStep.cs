using FourFronts.Engine;
using FourFronts.Kits.Enemies;

namespace FourFronts.Game.Missions;

/// <summary>
/// A soldier's death as a step of the level's mission, where the mission counts soldiers; other missions leave the
/// kills to the tally. Sits on every soldier beside the kill report.
/// </summary>
public sealed class SoldierDownStep : Component, IEnemyDeathHook
{
    public void EnemyDied(SoldierHealth soldier)
    {
        if (MissionAI.Live(Runtime) is { CountsSoldiers: true } mission) mission.MissionDone();
    }
}
