/*
 * Checks how SettingsStore behaves when the folder around the file is at fault: locked by another
 * copy, unusable, or refusing writes. Saves go through settings.json.tmp, so the tests block that
 * name to make a save fail while settings.json keeps its last good content. A failed save shows in
 * SaveProblem and HasUnflushedChanges rather than as an exception, and a later flush can still
 * write the changes.
 */
namespace FourFronts.Engine.Tests.Settings;

/// <summary>The data folder under faults: a second copy of the game, a folder the game cannot write, a full disk.</summary>
public sealed class SettingsFolderFaultTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly Log log = new();
    readonly CaptureLogSink capture = new();

    public SettingsFolderFaultTests() => log.AddSink(capture);

    public void Dispose() => folder.Dispose();

    SettingsStore Open() => SettingsStore.Open(folder.Path, log);

    [Theory]
    [InlineData("deleted")]
    [InlineData("replaced")]
    public void A_lock_file_deleted_or_replaced_under_a_running_copy_still_keeps_a_second_copy_out(string what)
    {
        using var first = Open();
        var lockFile = folder["settings.lock"];
        // On Unix this removes only the name while the first copy keeps its file open. A second
        // copy that trusted the file at this path alone would find no lock on it.
        File.Delete(lockFile);
        if (what == "replaced") File.WriteAllText(lockFile, "");
        // Taken after the tampering, so the refused copy must neither leave a lock file of its own
        // nor remove anything.
        var entries = Directory.GetFileSystemEntries(folder.Path).Order().ToArray();

        Assert.Throws<SettingsLockedException>(Open);
        Assert.Equal(entries, Directory.GetFileSystemEntries(folder.Path).Order().ToArray());
        // The first copy can still save, although its lock file is gone from the folder.
        first.SetInt("score", 9);
        first.Flush();
        Assert.Null(first.SaveProblem);
    }

    [Fact]
    public void A_copy_refused_by_the_lock_runs_nothing_of_its_own_in_the_folder()
    {
        using var first = Open();
        var ran = false;
        // The callback must not run before the lock is held, since the folder belongs to the first
        // copy.
        Assert.Throws<SettingsLockedException>(() => SettingsStore.Open(folder.Path, log, () => ran = true));
        Assert.False(ran);
    }

    public static TheoryData<string> UnusableFolders => new() { "a file", "under a file", "lock is a folder", "temporary file is a folder", "read-only" };

    [Theory, MemberData(nameof(UnusableFolders))]
    public void A_folder_the_game_cannot_use_gives_one_line_that_names_it(string fault)
    {
        var dataDir = folder["data"];
        switch (fault)
        {
            case "a file": File.WriteAllText(dataDir, "x"); break;
            case "under a file":
                File.WriteAllText(dataDir, "x");
                // The path now runs through a plain file, so the folder cannot be created.
                dataDir = Path.Combine(dataDir, "saves");
                break;
            case "lock is a folder": Directory.CreateDirectory(Path.Combine(dataDir, "settings.lock")); break;
            // The inner "x" makes the folder non-empty, so a plain delete cannot clear it away.
            case "temporary file is a folder": Directory.CreateDirectory(Path.Combine(dataDir, "settings.json.tmp", "x")); break;
            case "read-only": dataDir = ReadOnlyFolder(dataDir); break;
        }
        var e = Assert.Throws<DataFolderException>(() => SettingsStore.Open(dataDir, log));
        Assert.Contains(dataDir, e.Message);
        Assert.DoesNotContain('\n', e.Message);
        Assert.Empty(capture.Lines);
        // Assert.Throws wants the exact type, so a lock left over from the first attempt would
        // fail here with SettingsLockedException.
        if (fault != "read-only") Assert.Throws<DataFolderException>(() => SettingsStore.Open(dataDir, log)); // and nothing was left locked or half-made
    }

    // Root writes into any folder whatever its mode; /proc takes no new files from anyone.
    static string ReadOnlyFolder(string dataDir)
    {
        if (Environment.UserName == "root" || Environment.GetEnvironmentVariable("USER") == "root") return "/proc/self/fdinfo";
        Directory.CreateDirectory(dataDir);
        // Read and execute without write: the folder can be entered and listed, but takes no new
        // files.
        File.SetUnixFileMode(dataDir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return dataDir;
    }

    [Fact]
    public void On_a_full_disk_the_changes_stay_in_memory_and_the_next_save_that_works_writes_them()
    {
        using var store = Open();
        store.SetInt("score", 100);
        store.Flush();
        // Writing to /dev/full fails as a full disk does; the store removes the failed temporary file, which frees the "disk".
        File.CreateSymbolicLink(folder["settings.json.tmp"], "/dev/full");
        store.SetInt("score", 50);
        store.SetInt("diamond", 2);
        store.Flush();
        Assert.Contains("No space", store.SaveProblem);
        Assert.True(store.HasUnflushedChanges);
        // The failed save never reached settings.json, which still has the 100 from the first
        // flush.
        Assert.Contains("\"score\": 100", File.ReadAllText(folder["settings.json"]));

        // Nothing was set since the failure; the flush has work to do only because the earlier
        // changes are still marked as unsaved.
        store.Flush();
        Assert.Null(store.SaveProblem);
        Assert.False(store.HasUnflushedChanges);
        Assert.Contains("\"diamond\": 2", File.ReadAllText(folder["settings.json"]));
        var lines = capture.Lines;
        // One line for the failure and one for the save that worked again.
        Assert.Equal(2, lines.Count);
        Assert.Equal(LogLevel.Error, lines[0].Level);
        Assert.Contains("again", lines[1].Message);
    }

    [Fact]
    public void A_save_that_keeps_failing_is_retried_logged_once_and_reported_as_lost_at_the_end()
    {
        // Not in a using, because the test disposes the store itself to check the last save.
        var store = Open();
        var runtime = new GameRuntime(log, store);
        runtime.AddSystem(new SettingsSaveRetry(store, runtime.Clock));
        // A folder with something in it takes the temporary file's place, so saves fail until it
        // is removed.
        Directory.CreateDirectory(Path.Combine(folder["settings.json.tmp"], "in the way"));
        store.SetInt("score", 1500);
        store.Flush();
        // 600 frames of 1/60 s are 10 seconds of game time, enough for several retries, yet only
        // the first failure may be logged.
        for (var i = 0; i < 600; i++) runtime.Frame(1f / 60f);
        Assert.NotNull(store.SaveProblem);
        Assert.Single(capture.Lines);

        Directory.Delete(folder["settings.json.tmp"], recursive: true);
        // Nobody calls Flush here: the retry system has to save by itself within 150 frames, or
        // 2.5 seconds.
        for (var i = 0; i < 150 && store.SaveProblem != null; i++) runtime.Frame(1f / 60f);
        Assert.Null(store.SaveProblem);
        Assert.Contains("\"score\": 1500", File.ReadAllText(folder["settings.json"]));

        Directory.CreateDirectory(folder["settings.json.tmp"]);
        store.SetInt("score", 0);
        // Dispose tries to save once more. With the folder in the way that fails, so the change
        // stays unsaved and the loss is logged.
        store.Dispose();
        Assert.True(store.HasUnflushedChanges);
        Assert.Contains(capture.Messages, m => m.StartsWith("progress not saved"));
    }

    [Fact]
    public void Settings_grown_past_what_a_start_reads_are_not_saved_over_the_last_good_file()
    {
        using var store = Open();
        store.SetInt("score", 7);
        store.Flush();
        // The text alone is as long as the limit, so the quotes and the other keys push the file
        // over it.
        store.SetString("huge", new string('x', Files.RegularFile.MaxBytes));
        store.Flush();
        Assert.Contains("16 MB", store.SaveProblem);
        Assert.Contains("\"score\": 7", File.ReadAllText(folder["settings.json"]));

        // Without the big value the content fits again, and the next flush clears the problem.
        store.DeleteKey("huge");
        store.Flush();
        Assert.Null(store.SaveProblem);
    }
}
