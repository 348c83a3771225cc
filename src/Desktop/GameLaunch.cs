using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Logging;
using FourFronts.Game;

namespace FourFronts.Desktop;

/// <summary>
/// Everything a run of the game holds open: the data folder, the log sinks, the settings store with its lock, and
/// the runtime with the game installed and its first scene loaded. Disposing saves the settings and closes the files.
/// </summary>
public sealed class GameLaunch : IDisposable
{
    readonly LogSetup logSetup;

    GameLaunch(string dataDir, Log log, LogSetup logSetup, SettingsStore settings, GameRuntime runtime)
    {
        DataDir = dataDir;
        Log = log;
        this.logSetup = logSetup;
        Settings = settings;
        Runtime = runtime;
    }

    public string DataDir { get; }
    public Log Log { get; }
    public SettingsStore Settings { get; }
    public GameRuntime Runtime { get; }

    /// <summary>Opens the data folder and starts the game in the scene the options name (the first scene by default).</summary>
    /// <exception cref="SettingsLockedException">another copy of the game uses the same data folder</exception>
    /// <exception cref="UsageException">the options name a scene that is not in the build list</exception>
    public static GameLaunch Start(HostOptions options)
    {
        var dataDir = DataFolder.Prepare(options.DataDir);
        var log = new Log();
        var logSetup = LogSetup.ForProgram(log, dataDir);
        SettingsStore settings;
        try { settings = SettingsStore.Open(dataDir, log); }
        catch
        {
            logSetup.Dispose();
            throw;
        }

        var runtime = new GameRuntime(log, settings);
        GameSetup.Install(runtime);
        var launch = new GameLaunch(dataDir, log, logSetup, settings, runtime);
        var first = options.Scene ?? GameSetup.FirstScene;
        if (runtime.Scenes.Catalog.IndexOf(first) < 0)
        {
            launch.Dispose();
            throw new UsageException($"--scene: no scene named '{first}'");
        }
        runtime.Scenes.LoadNow(first);
        return launch;
    }

    public void Dispose()
    {
        Runtime.SaveUnflushedSettings();
        Settings.Dispose();
        logSetup.Dispose();
    }
}
