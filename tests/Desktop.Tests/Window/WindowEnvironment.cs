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
            if (InUse(n)) continue;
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
            // Ready once the server takes connections (a socket file may be left from a server that died); a server
            // that exits lost the race for the number.
            for (var i = 0; i < 200 && !p.HasExited; i++)
            {
                if (Answers(n)) break;
                p.WaitForExit(50);
            }
            if (p.HasExited) continue;
            xvfb = p;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
            return ($":{n}", null);
        }
        return (null, "no DISPLAY, and no free display number for Xvfb");
    }

    // A number is taken while the server named in its lock file lives. A server killed outright leaves its lock
    // file behind; a new server on that number clears it.
    static bool InUse(int n)
    {
        string text;
        try { text = File.ReadAllText($"/tmp/.X{n}-lock").Trim(); }
        catch (FileNotFoundException) { return false; }
        catch (IOException) { return true; }
        catch (UnauthorizedAccessException) { return true; }
        if (!int.TryParse(text, out var pid)) return true;
        try
        {
            using var owner = Process.GetProcessById(pid);
            return !owner.HasExited;
        }
        catch (ArgumentException) { return false; }
    }

    static bool Answers(int n)
    {
        try
        {
            using var s = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
            s.Connect(new System.Net.Sockets.UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{n}"));
            return true;
        }
        catch (System.Net.Sockets.SocketException) { return false; }
    }

    // Asked to end (SIGTERM), the server removes its lock file and socket; killed, it would leave them behind.
    static void Stop()
    {
        var p = xvfb;
        xvfb = null;
        if (p == null || p.HasExited) return;
        try
        {
            using var term = Process.Start(new ProcessStartInfo("kill", ["-TERM", p.Id.ToString()]) { UseShellExecute = false });
            term?.WaitForExit(2000);
        }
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
