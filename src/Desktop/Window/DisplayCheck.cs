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
        // The window library crashes the process when DISPLAY names no server: knock on the server's door first.
        return XServerAnswers(x) == false
            ? $"no display: nothing answers at DISPLAY '{x}' (start the X server, fix DISPLAY or run with --headless)"
            : null;
    }

    /// <summary>
    /// Whether something listens where DISPLAY (<c>[host]:number[.screen]</c>) points: the local socket of that
    /// display, or TCP port 6000 + number on the host. Null for a form this check does not know (left to the window).
    /// </summary>
    static bool? XServerAnswers(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        var host = display[..colon];
        var numberText = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberText, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || host.StartsWith('/')) return null;
        if (host is "" or "unix")
        {
            var socket = $"/tmp/.X11-unix/X{number}";
            // Linux servers listen on an abstract socket of the same name as well as on the file.
            return Reaches(new UnixDomainSocketEndPoint(socket)) || (OperatingSystem.IsLinux() && Reaches(new UnixDomainSocketEndPoint("\0" + socket)));
        }
        try
        {
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(3)) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException) { return false; }
    }

    static bool Reaches(UnixDomainSocketEndPoint endPoint)
    {
        try
        {
            using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(endPoint);
            return true;
        }
        catch (SocketException) { return false; }
    }
}
