/*
 * Gives each of these progression classes private display methods with empty bodies, so a call
 * from another part of the class compiles and changes nothing on screen. EnemyLeft's visible
 * counter is written in its OnUpdate instead.
 */
namespace FourFronts.Game.Progression;

// Placeholders for the text displays until the user-interface model lands.
public sealed partial class GameManager { void ShowBalances() { } }
public sealed partial class Statistics
{
    void ShowLevelScore(int value) { }
    void ShowDiamonds(int value) { }
    void ShowScore() { }
    void ShowGrenadeStock(int value) { }
    void ShowKills() { }
    void ShowBullets() { }
    void ShowGrenadesThrown() { }
    void ShowHealth() { }
    void ShowTime() { }
}
public sealed partial class Score { void ShowScore() { } }
public sealed partial class Timers { void ShowCount() { } }
public sealed partial class EnemyLeft
{
    void ShowEnemiesLeft() { }
    void ShowTimeLeft(int seconds) { }
}
