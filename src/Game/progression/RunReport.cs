using System.Globalization;
using FourFronts.Engine;
using FourFronts.Kits.Player;

namespace FourFronts.Game.Progression;

/// <summary>One line that sums up where a mission stands (kills, health, time left): what a replayed run is checked by.</summary>
public static class RunReport
{
    /// <summary>"kills K, health H, time left T" in a mission; null elsewhere.</summary>
    public static string? Describe(GameRuntime runtime)
    {
        if (Statistics.instance is not { } stats || Timers.instance is not { } timers) return null;
        var health = runtime.FindComponent<PlayerController>()?.health ?? 0f;
        return string.Create(CultureInfo.InvariantCulture, $"kills {stats.KillEnemyCount}, health {health:0.###}, time left {timers.timess}");
    }
}
