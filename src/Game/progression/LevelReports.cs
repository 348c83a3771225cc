using FourFronts.Engine;

namespace FourFronts.Game.Progression;

/// <summary>
/// What the first-person kits report to the level: an enemy's death (from the enemy AI) and the player's death
/// (from the player controller). Each is reported once per death, on the update thread.
/// </summary>
public static partial class LevelReports
{
    /// <summary>
    /// An enemy's health reached 0 or less: the tally, the score counter and the statistics hear of it in that
    /// order, then the counter of enemies left goes down. Call it once, before the enemy's own death runs.
    /// </summary>
    public static void EnemyDied()
    {
        // The registries keep the last scene's components; a scene that lacks one simply has nobody to tell.
        var tally = InScene(EnemyLeft.instance);
        tally?.MarrGyaEnemy();
        InScene(Score.instance)?.NewRandomObject();
        InScene(Statistics.instance)?.killingEnemies();
        if (tally != null) tally.myenemiesleft--;
    }

    static T? InScene<T>(T? c) where T : Component =>
        c != null && c.Stage != ComponentStage.Destroyed ? c : null;
}
