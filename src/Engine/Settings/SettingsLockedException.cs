namespace FourFronts.Engine;

/// <summary>Another running copy of the game holds the data folder; its message is meant for the player.</summary>
public sealed class SettingsLockedException(string dataDir, Exception? inner = null)
    : Exception(
        $"Another copy of the game is already running and using the data folder '{dataDir}'. " +
        "Close that copy first, or start this one with --data-dir set to a different folder.", inner)
{
    public string DataDir { get; } = dataDir;
}
