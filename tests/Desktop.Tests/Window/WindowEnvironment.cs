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
        for (var n = 90; n < 200; n++)
        {
            if (Taken(n)) continue;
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
                if (File.Exists($"/tmp/.X11-unix/X{n}") && LockHolder(n) == p.Id) break;
                p.WaitForExit(50);
            }
            if (p.HasExited) continue;
            xvfb = p;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
            return ($":{n}", null);
        }
        return (null, "no DISPLAY, and no free display number for Xvfb");
    }

    // A number is taken while a live X server holds its lock. Runs that were killed leave their lock and socket
    // behind; a new server clears those itself, so they must not use the numbers up.
    static bool Taken(int n)
    {
        if (LockHolder(n) is not { } pid) return File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock");
        try { return File.ReadAllText($"/proc/{pid}/comm").StartsWith('X'); }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return true; }
    }

    static int? LockHolder(int n)
    {
        try { return int.TryParse(File.ReadAllText($"/tmp/.X{n}-lock").Trim(), out var pid) ? pid : null; }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    static void Stop()
    {
        var p = xvfb;
        xvfb = null;
        if (p == null || p.HasExited) return;
        p.Kill();
        p.WaitForExit(2000);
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
