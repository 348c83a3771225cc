namespace FourFronts.Desktop.Window;

static class DisplayCheck
{
    /// <summary>Null when a window can be tried here, else the one line to tell the user.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        return string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland) ? "no display: set DISPLAY or run with --headless" : null;
    }
}
