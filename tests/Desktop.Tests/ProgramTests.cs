/*
 * Starts the built FourFronts.Desktop.dll through the dotnet command and judges it by its exit
 * status, what it prints and the files in its data folder. Each of the two classes has a Run
 * helper that passes the arguments one by one, drains both output pipes, waits up to a minute and
 * returns the results; the second can also set environment variables. Tests that pass a data
 * folder make a new temporary one, so they don't meet each other's settings or lock. Two tests
 * step outside Run: one keeps a child alive to occupy a folder, the other calls
 * Program.ResetSettings inside the test process.
 */
using System.Diagnostics;

namespace FourFronts.Desktop.Tests;

/// <summary>The program as a player or a script starts it: a child process with a command line.</summary>
public class ProgramTests
{
    static (int Code, string Out, string Err) Run(params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FourFronts.Desktop.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Both reads start before the wait: a child that fills a pipe nobody reads blocks on its
        // write and would not exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // Kill(true) takes the child's own children down too, so a hung run leaves no process
        // behind for later tests.
        if (!p.WaitForExit(60_000)) { p.Kill(true); throw new TimeoutException("the program did not exit"); }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    static string FreshDataDir() => Directory.CreateTempSubdirectory("fourfronts-test-").FullName;

    [Fact]
    public void HeadlessRunQuitsOnTimeAndKeepsItsFilesInTheDataFolder()
    {
        var dir = FreshDataDir();
        // The run has to end by itself: if --quit-after did nothing, Run would kill it after a
        // minute and throw.
        var (code, _, err) = Run("--headless", "--quit-after", "2", "--data-dir", dir);
        Assert.True(code == 0, err);
        Assert.True(File.Exists(Path.Combine(dir, "game.log")));
    }

    /// <summary>
    /// An unknown option, a value that is not a number, and an option whose value is missing.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--quit-after", "soon")]
    [InlineData("--width")]
    public void ABadCommandLineExitsWithStatusTwoAndTheUsage(params string[] args)
    {
        var (code, _, err) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains("Usage:", err);
    }

    [Fact]
    public void AnUnreadableScriptLineIsReportedWithItsLineNumber()
    {
        var script = Path.Combine(FreshDataDir(), "bad.txt");
        File.WriteAllText(script, "# a comment\nat 0.5 key press W\nat 1 jump around\n");
        var (code, _, err) = Run("--headless", "--input-script", script, "--data-dir", FreshDataDir());
        Assert.Equal(2, code);
        Assert.Contains("line 3", err);
    }

    [Fact]
    public void ASecondCopyOnTheSameDataFolderIsToldAndLeavesTheFirstAlone()
    {
        var dir = FreshDataDir();
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FourFronts.Desktop.dll"));
        foreach (var a in new[] { "--headless", "--data-dir", dir }) psi.ArgumentList.Add(a); // runs until killed
        using var first = Process.Start(psi)!;
        try
        {
            var lockFile = Path.Combine(dir, "settings.lock");
            // Polls for up to 30 seconds for the sign that the first copy has reached the folder.
            // Starting the second copy earlier could let it win the folder instead.
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (!File.Exists(lockFile) && DateTime.UtcNow < deadline) Thread.Sleep(50);
            Thread.Sleep(500);
            // With --quit-after, a second copy that was let in would still end, and the test would
            // fail on its status rather than on the timeout.
            var (code, _, err) = Run("--headless", "--quit-after", "1", "--data-dir", dir);
            Assert.Equal(1, code);
            Assert.Contains("another copy", err, StringComparison.OrdinalIgnoreCase);
            Assert.False(first.HasExited);
        }
        finally { first.Kill(true); }
    }

    [Fact]
    public void Version_and_help_print_and_exit_and_help_names_every_option()
    {
        var (code, output, _) = Run("--version");
        Assert.Equal(0, code);
        // The pattern is anchored at both ends, so anything printed besides the name and a
        // three-part number fails; \s* allows for the line end.
        Assert.Matches(@"^Four Fronts \d+\.\d+\.\d+\s*$", output);
        (code, output, _) = Run("--help");
        Assert.Equal(0, code);
        foreach (var option in new[] { "--headless", "--record", "--input-script", "--reset-settings", "--version", "--fullscreen", "--touch", "--write-icon" })
            Assert.Contains(option, output);
    }

    [Fact]
    public void Reset_settings_forgets_the_menus_choices_and_keeps_progress_and_balances()
    {
        var dir = FreshDataDir();
        // The keys to be forgotten are spread over the ints, floats and strings maps, so a reset
        // that cleared only one map would fail. The two to be kept sit among the ints beside
        // forgotten ones.
        File.WriteAllText(Path.Combine(dir, "settings.json"),
            """{ "ints": { "score": 4200, "LevelUnlock": 7, "FieldOfView": 95, "Quality": 0 }, "floats": { "LookSensitivity": 5.5 }, "strings": { "KeyJump": "J" } }""");
        // No --quit-after here: the reset itself must end the program.
        var (code, output, err) = Run("--reset-settings", "--headless", "--data-dir", dir);
        Assert.True(code == 0, err);
        Assert.Contains("defaults", output);
        var kept = File.ReadAllText(Path.Combine(dir, "settings.json"));
        Assert.Contains("\"score\": 4200", kept);
        Assert.Contains("\"LevelUnlock\": 7", kept);
        foreach (var gone in new[] { "FieldOfView", "Quality", "LookSensitivity", "KeyJump" }) Assert.DoesNotContain(gone, kept);
    }

    [Fact]
    public void Reset_settings_on_a_folder_whose_saves_fail_says_so_and_exits_with_status_one()
    {
        var dir = FreshDataDir();
        File.WriteAllText(Path.Combine(dir, "settings.json"), """{ "ints": { "score": 4200, "FieldOfView": 95 } }""");
        // Started before the link exists, so the start does not meet the failing path; only saves
        // made after it do.
        using var launch = GameLaunch.Start(Engine.Hosting.HostOptions.Parse(["--headless", "--data-dir", dir]));
        // Each save is written beside the file first: writing to /dev/full fails as a full disk does.
        File.CreateSymbolicLink(Path.Combine(dir, "settings.json.tmp"), "/dev/full");
        var (output, errors) = (new StringWriter(), new StringWriter());
        var (wasOut, wasErr) = (Console.Out, Console.Error);
        // Console.Out and Console.Error belong to the whole test process, hence the finally that
        // puts the old writers back even when the reset throws.
        Console.SetOut(output);
        Console.SetError(errors);
        int code;
        try { code = Program.ResetSettings(launch, headless: true); }
        finally { Console.SetOut(wasOut); Console.SetError(wasErr); }
        Assert.Equal(1, code);
        Assert.DoesNotContain("back to their defaults", output.ToString());
        Assert.StartsWith("error: the settings could not be saved", errors.ToString());
        // The old value is still in the file, so the failed save did not damage what was there.
        Assert.Contains("95", File.ReadAllText(Path.Combine(dir, "settings.json")));
    }
}

/// <summary>The program on a broken machine: bad folders, files that are not files, a display that is not there.</summary>
public class ProgramFaultTests
{
    /// <summary>
    /// Entries in environment are laid over the inherited variables; null leaves those as they are.
    /// </summary>
    static (int Code, string Err) Run(IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FourFronts.Desktop.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (environment != null) foreach (var (k, v) in environment) psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000)) { p.Kill(true); throw new TimeoutException($"the program did not exit: {string.Join(' ', args)}"); }
        // The text is not needed, but the pipe still has to be drained for the child to finish.
        _ = stdout.Result;
        return (p.ExitCode, stderr.Result);
    }

    [Theory]
    [InlineData("a file")]
    [InlineData("under a file")]
    public void A_data_dir_that_cannot_be_a_folder_ends_the_program_with_one_line_and_status_one(string where)
    {
        var temp = Directory.CreateTempSubdirectory("fourfronts-test-").FullName;
        var dataDir = Path.Combine(temp, "file");
        File.WriteAllText(dataDir, "");
        // In this case the parent of the folder is a file, so the path cannot be created either.
        if (where == "under a file") dataDir = Path.Combine(dataDir, "saves");
        var (code, err) = Run(null, "--headless", "--quit-after", "0.1", "--data-dir", dataDir);
        Assert.Equal(1, code);
        // Assert.Single also rejects a stack trace, which would add further lines.
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("error: cannot create the data folder", line);
    }

    /// <summary>
    /// These devices supply bytes without end, so a program that read one to its end would run into
    /// Run's time limit.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    public void An_input_script_that_is_not_a_regular_file_is_refused(string script)
    {
        var (code, err) = Run(null, "--headless", "--quit-after", "0.1", "--input-script", script, "--data-dir", Directory.CreateTempSubdirectory("fourfronts-test-").FullName);
        Assert.Equal(2, code);
        Assert.Contains($"cannot read the input script {script}: it is not a regular file", err);
    }

    [Fact]
    public void A_display_that_names_no_server_ends_the_window_run_with_one_line_and_touches_no_data()
    {
        if (!OperatingSystem.IsLinux()) return;
        // The "data" subfolder is deliberately not created: its absence afterwards shows that the
        // program gave up on the display before making its folder.
        var dataDir = Path.Combine(Directory.CreateTempSubdirectory("fourfronts-test-").FullName, "data");
        var (code, err) = Run(new Dictionary<string, string> { ["DISPLAY"] = ":54321" }, "--quit-after", "0.1", "--data-dir", dataDir);
        Assert.Equal(1, code);
        Assert.StartsWith("no display: nothing answers at DISPLAY ':54321'", Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.False(Directory.Exists(dataDir));
    }
}
