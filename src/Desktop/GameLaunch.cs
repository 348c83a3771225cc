using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Logging;
using FourFronts.Game;

namespace FourFronts.Desktop;

/// <summary>
/// Everything a run of the game holds open: the data folder, the log sinks, the settings store with its lock, and
/// the runtime with the game installed. Disposing saves the settings and closes the files.
/// </summary>
public sealed class GameLaunch : IDisposable
{
    readonly LogSetup logSetup;

    GameLaunch(string dataDir, Log log, LogSetup logSetup, SettingsStore settings, GameRuntime runtime, string firstScene)
    {
        FirstScene = firstScene;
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
    /// <summary>The scene to open first; the host loads it once its backends are in place.</summary>
    public string FirstScene { get; }

    /// <summary>Opens the data folder and installs the game; <paramref name="addScenes"/> may add scenes to the build list.</summary>
    /// <exception cref="SettingsLockedException">another copy of the game uses the same data folder</exception>
    /// <exception cref="DataFolderException">the data folder cannot be created, locked or written</exception>
    /// <exception cref="UsageException">the options name a scene that is not in the build list</exception>
    public static GameLaunch Start(HostOptions options, Action<GameRuntime>? addScenes = null)
    {
        var dataDir = DataFolder.Prepare(options.DataDir);
        var log = new Log();
        // game.log is opened (and rolled over) only once the folder's lock is held: a copy that is refused must
        // leave the running copy's files alone.
        LogSetup? logSetup = null;
        SettingsStore settings;
        try { settings = SettingsStore.Open(dataDir, log, () => logSetup = LogSetup.ForProgram(log, dataDir)); }
        catch
        {
            logSetup?.Dispose();
            throw;
        }

        var runtime = new GameRuntime(log, settings);
        runtime.AddSystem(new SettingsSaveRetry(settings, runtime.Clock));
        GameSetup.Install(runtime);
        GameSetup.InstallAdverts(runtime);
        addScenes?.Invoke(runtime);
        var first = options.Scene ?? GameSetup.FirstScene;
        var launch = new GameLaunch(dataDir, log, logSetup!, settings, runtime, first);
        if (runtime.Scenes.Catalog.IndexOf(first) < 0)
        {
            launch.Dispose();
            throw new UsageException($"--scene: no scene named '{first}'");
        }
        return launch;
    }

    /// <summary>After <see cref="Dispose"/>: true when the last changes to the settings could not be saved (the program then exits with 1).</summary>
    public bool LostChanges => Settings.HasUnflushedChanges;

    public void Dispose()
    {
        Runtime.SaveUnflushedSettings();
        Runtime.Dispose();
        Settings.Dispose();
        logSetup.Dispose();
    }
}
