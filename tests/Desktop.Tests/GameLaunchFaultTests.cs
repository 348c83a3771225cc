/*
 * Starts the game in-process through GameLaunch on a temporary data folder and checks what
 * survives when that folder cannot be used normally. One test holds the folder with a first launch
 * and starts a second; the other blocks saving and plays purchases through an input script.
 * Launches must be disposed before the folder is deleted, as they keep files in it open.
 */
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Logging;

namespace FourFronts.Desktop.Tests;

/// <summary>A launch of the game on a data folder in trouble: another copy holds it, or the disk fills up in play.</summary>
public sealed class GameLaunchFaultTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the tests never share a folder or its lock.
    /// </summary>
    readonly string dataDir = Directory.CreateTempSubdirectory("fourfronts-test-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    GameLaunch Start(string scene) => GameLaunch.Start(HostOptions.Parse(["--headless", "--data-dir", dataDir, "--scene", scene]));

    [Fact]
    public void A_copy_refused_by_the_lock_leaves_the_running_copys_log_where_it_is()
    {
        using var first = Start("MainMenu");
        var log = Path.Combine(dataDir, LogSetup.FileName);
        // A log big enough to be rolled over by the next start.
        using (var grow = new FileStream(log, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) grow.SetLength(FileLogSink.KeepBytes + 1);
        // Sorted because the file system promises no order; a rolled-over log would show up as an
        // extra or renamed entry.
        var entries = Directory.GetFileSystemEntries(dataDir).Order().ToArray();

        Assert.Throws<SettingsLockedException>(() => Start("MainMenu"));
        Assert.Equal(entries, Directory.GetFileSystemEntries(dataDir).Order().ToArray());
        Assert.Equal(FileLogSink.KeepBytes + 1, new FileInfo(log).Length);
    }

    [Fact]
    public void Purchases_on_a_disk_that_stops_taking_writes_are_kept_in_play_shown_on_screen_and_reported_lost_at_exit()
    {
        File.WriteAllText(Path.Combine(dataDir, "settings.json"), """{ "ints": { "score": 10000 } }""");
        var launch = Start("LevelSelection");
        var runtime = launch.Runtime;
        var host = new HeadlessHost(runtime)
        {
            InputScript = new InputScriptPlayer(runtime, InputScript.Parse("""
                at 0.5 click-op DiamondPan
                at 1.0 click-op DeductCoin 500
                at 1.5 click-op DeductCoin 500
                """)),
        };
        runtime.Scenes.LoadNow(launch.FirstScene);
        // From now on every save fails, as on a full disk.
        Directory.CreateDirectory(Path.Combine(dataDir, "settings.json.tmp", "in the way"));
        // Runs a second past the last scripted click at 1.5 s, leaving time for the failed save to
        // be noticed and the notice to appear.
        host.RunSeconds(2.5f);

        // Two purchases of 500 from 10000 leave 9000 in memory, even though no save succeeded.
        Assert.Equal(9000, launch.Settings.GetInt("score"));
        Assert.Equal(4, launch.Settings.GetInt("diamond"));
        Assert.NotNull(launch.Settings.SaveProblem);
        Assert.True(runtime.Find("SaveNotice")?.ActiveInHierarchy, "the player is not told that progress cannot be saved");
        Assert.Empty(runtime.HookFailures);

        // Disposed by hand, not with a using, because LostChanges is read after the launch has
        // closed. The file must still hold the starting 10000, showing that the failed saves did
        // not damage it.
        launch.Dispose();
        Assert.True(launch.LostChanges);
        Assert.Contains("10000", File.ReadAllText(Path.Combine(dataDir, "settings.json")));
    }
}
