using System.Runtime.InteropServices;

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
        // The window library crashes the process when DISPLAY names no server: ask the server first.
        return XServerAnswers() == false
            ? $"no display: nothing answers at DISPLAY '{x}' (start the X server, fix DISPLAY or run with --headless)"
            : null;
    }

    delegate IntPtr OpenDisplay(IntPtr name);
    delegate int CloseDisplay(IntPtr display);

    /// <summary>Whether the X server of DISPLAY accepts a connection; null when the X library is not here to ask.</summary>
    static bool? XServerAnswers()
    {
        // The library stays loaded: the window opens on it next, and unloading it under its own exit handlers crashes.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return null;
        var display = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(open)(IntPtr.Zero);
        if (display == IntPtr.Zero) return false;
        Marshal.GetDelegateForFunctionPointer<CloseDisplay>(close)(display);
        return true;
    }
}
