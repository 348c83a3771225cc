using System.Diagnostics;

namespace FourFronts.Desktop.Tests.Window;

/// <summary>
/// Where window tests can open their windows: the session's display, or a private Xvfb server started once for
/// the test run (on a free display number, stopped when the run ends). Without either the tests are skipped,
/// except under CI, where a missing display fails them.
/// </summary>
static class WindowEnvironment
{
    static readonly Lazy<(string? Display, string? Problem)> display = new(Find);
    static Process? xvfb;

    public static bool OnCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>The display to use; fails the test with the reason when there is none.</summary>
    public static string Display => display.Value.Display ?? throw new InvalidOperationException(display.Value.Problem);

    public static string? Problem => display.Value.Problem;

    static (string?, string?) Find()
    {
        var own = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(own)) return (own, null);
        if (!OperatingSystem.IsLinux()) return (null, "no DISPLAY and no Xvfb on this system");
        // Killed runs leave lock files behind, so the range is wide; each run starts its search at a number of its own,
        // so that runs side by side seldom look at (or clear) each other's numbers.
        const int first = 90, count = 910;
        var offset = Environment.ProcessId % count;
        for (var k = 0; k < count; k++)
        {
            var n = first + (offset + k) % count;
            if (!ClearIfStale(n) && (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}"))) continue;
            Process p;
            try
            {
                p = Process.Start(new ProcessStartInfo("Xvfb", [$":{n}", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
                {
                    UseShellExecute = false,
                    RedirectStandardError = true,
                    RedirectStandardOutput = true,
                })!;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return (null, "no DISPLAY, and Xvfb is not installed (apt-get install xvfb)");
            }
            // Ready once the server's socket exists; a server that exits lost the race for the number.
            for (var i = 0; i < 200 && !p.HasExited; i++)
            {
                if (File.Exists($"/tmp/.X11-unix/X{n}")) break;
                p.WaitForExit(50);
            }
            if (p.HasExited) continue;
            xvfb = p;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
            return ($":{n}", null);
        }
        return (null, "no DISPLAY, and no free display number for Xvfb");
    }

    /// <summary>
    /// A lock left by a server that is gone (a test run killed midway) would hold its number for ever: when the
    /// process it names no longer runs, the lock and the socket go, and the number is free again.
    /// </summary>
    static bool ClearIfStale(int n)
    {
        var lockFile = $"/tmp/.X{n}-lock";
        try
        {
            if (!File.Exists(lockFile) || !int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid)) return false;
            try { using var _ = Process.GetProcessById(pid); return false; }
            catch (ArgumentException) { }
            File.Delete(lockFile);
            File.Delete($"/tmp/.X11-unix/X{n}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    static void Stop()
    {
        var p = xvfb;
        xvfb = null;
        if (p == null || p.HasExited) return;
        // Asked to stop, the server removes its lock and socket; killed outright it would leave them behind.
        try { using var term = Process.Start("kill", ["-TERM", p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]); term?.WaitForExit(1000); }
        catch (System.ComponentModel.Win32Exception) { }
        if (!p.WaitForExit(2000)) p.Kill();
        p.Dispose();
    }
}

/// <summary>A test that opens a window: skipped, with the reason, where no display can be had (but not under CI).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!WindowEnvironment.OnCi && WindowEnvironment.Problem is { } reason) Skip = reason;
    }
}
