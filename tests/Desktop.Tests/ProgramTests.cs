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
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000)) { p.Kill(true); throw new TimeoutException("the program did not exit"); }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    static string FreshDataDir() => Directory.CreateTempSubdirectory("fourfronts-test-").FullName;

    [Fact]
    public void HeadlessRunQuitsOnTimeAndKeepsItsFilesInTheDataFolder()
    {
        var dir = FreshDataDir();
        var (code, _, err) = Run("--headless", "--quit-after", "2", "--data-dir", dir);
        Assert.True(code == 0, err);
        Assert.True(File.Exists(Path.Combine(dir, "game.log")));
    }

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
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (!File.Exists(lockFile) && DateTime.UtcNow < deadline) Thread.Sleep(50);
            Thread.Sleep(500);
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
        File.WriteAllText(Path.Combine(dir, "settings.json"),
            """{ "ints": { "score": 4200, "LevelUnlock": 7, "FieldOfView": 95, "Quality": 0 }, "floats": { "LookSensitivity": 5.5 }, "strings": { "KeyJump": "J" } }""");
        var (code, output, err) = Run("--reset-settings", "--headless", "--data-dir", dir);
        Assert.True(code == 0, err);
        Assert.Contains("defaults", output);
        var kept = File.ReadAllText(Path.Combine(dir, "settings.json"));
        Assert.Contains("\"score\": 4200", kept);
        Assert.Contains("\"LevelUnlock\": 7", kept);
        foreach (var gone in new[] { "FieldOfView", "Quality", "LookSensitivity", "KeyJump" }) Assert.DoesNotContain(gone, kept);
    }
}
