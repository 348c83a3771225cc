using System.Globalization;
using System.Net.Sockets;

namespace FourFronts.Desktop.Window;

static class DisplayCheck
{
    /// <summary>Null when a window can be tried here, else the one line to tell the user.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x)) return string.IsNullOrEmpty(wayland) ? "no display: set DISPLAY or run with --headless" : null;
        // The window library crashes the process when DISPLAY names no server: look for the server first.
        return XServerAnswers(x) == false
            ? $"no display: nothing answers at DISPLAY '{x}' (start the X server, fix DISPLAY or run with --headless)"
            : null;
    }

    /// <summary>
    /// Whether a server listens where DISPLAY (<c>[host]:number[.screen]</c>) points: the local socket of that display,
    /// or TCP port 6000 + number on the host. Null for a form this check does not know (left to the window).
    /// </summary>
    static bool? XServerAnswers(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        var host = display[..colon];
        var numberText = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberText, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || host.StartsWith('/')) return null;
        if (host is "" or "unix") return ListensLocally($"/tmp/.X11-unix/X{number}");
        try
        {
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(3)) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException) { return false; }
    }

    // Looked up, not connected to: a connection opened and dropped just before the window's own made the graphics
    // context fail now and then on a busy machine. Linux lists listening sockets, abstract ones ("@...") too.
    static bool? ListensLocally(string socket)
    {
        if (!OperatingSystem.IsLinux()) return File.Exists(socket) ? null : false;
        const int Listening = 0x10000;
        try
        {
            foreach (var line in File.ReadLines("/proc/net/unix").Skip(1))
            {
                var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length < 8 || (fields[7] != socket && fields[7] != "@" + socket)) continue;
                if (int.TryParse(fields[3], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var flags) && (flags & Listening) != 0) return true;
            }
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
