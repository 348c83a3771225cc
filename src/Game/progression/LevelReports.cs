using FourFronts.Engine;
using FourFronts.Engine.UI;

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
        // A scene that lacks one of them simply has nobody to tell: a registry never hands out a gone scene's.
        var tally = EnemyLeft.instance;
        tally?.MarrGyaEnemy();
        Score.instance?.NewRandomObject();
        Statistics.instance?.killingEnemies();
        if (tally != null) tally.myenemiesleft--;
    }

    /// <summary>The level timer's remaining seconds, for the result panels (0 in a scene without a timer).</summary>
    public static int TimeLeft => Timers.instance?.timess ?? 0;

    /// <summary>
    /// The player's health fell below 1: the remaining seconds go onto the controller's three time texts, the level
    /// is lost, and time stops. Call it once per death, on the frame of the death.
    /// </summary>
    public static void PlayerDied(GameClock clock, UiText? timer, UiText? timer1, UiText? timer2)
    {
        ShownNumber.Put(TimeLeft, timer, timer1, timer2);
        GameManager.instance?.GameOver();
        clock.TimeScale = 0;
    }
}
