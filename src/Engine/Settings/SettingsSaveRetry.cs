namespace FourFronts.Engine;

/// <summary>
/// While saving the settings fails (a full disk, a folder made read-only), tries again every
/// <see cref="RetrySeconds"/> of real time, so that progress reaches the disk as soon as it has room again.
/// </summary>
public sealed class SettingsSaveRetry(SettingsStore settings, GameClock clock) : IRuntimeSystem
{
    public const double RetrySeconds = 2.0;

    double nextTry;

    public int Order => 1000;

    public void FrameEnd()
    {
        if (settings.SaveProblem is null || clock.UnscaledTime < nextTry) return;
        nextTry = clock.UnscaledTime + RetrySeconds;
        settings.FlushIfChanged();
    }
}
