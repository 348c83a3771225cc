using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Game.Menus;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Window;

/// <summary>
/// The video choices of the settings menu that belong to the window: full screen, the window's size, vertical sync
/// and the frame-rate cap. The command line decides the first window; from then on a choice changed in the menu is
/// applied in the frame it changes, and only then, so that nothing fights a window the player resized by hand.
/// </summary>
sealed class WindowOptions(SettingsStore store)
{
    bool fullscreen, vsync;
    int size = -1, cap = -1;

    /// <summary>The first window: the command line's size and full screen where it gives them, else the stored choices.</summary>
    public static (int Width, int Height, bool Fullscreen, bool VSync) Initial(SettingsStore store, HostOptions options)
    {
        var (w, h) = Options.WindowSizes[Options.WindowSize.Read(store)];
        if (options.SizeGiven) (w, h) = (options.Width, options.Height);
        return (w, h, options.Fullscreen || Options.Fullscreen.Read(store), !options.NoVsync && Options.VSync.Read(store));
    }

    /// <summary>Takes what the window opened with as applied.</summary>
    public void Opened()
    {
        fullscreen = Options.Fullscreen.Read(store);
        vsync = Options.VSync.Read(store);
        size = Options.WindowSize.Read(store);
        cap = Options.FrameRateCap.Read(store);
        SetTargetFPS(Options.FrameRates[cap]);
    }

    /// <summary>Once a frame: applies whatever the menu changed since.</summary>
    public void Apply()
    {
        var wantFullscreen = Options.Fullscreen.Read(store);
        if (wantFullscreen != fullscreen)
        {
            fullscreen = wantFullscreen;
            SetFullscreen(wantFullscreen);
        }
        var wantSize = Options.WindowSize.Read(store);
        if (wantSize != size)
        {
            size = wantSize;
            if (!IsWindowFullscreen())
            {
                var (w, h) = Options.WindowSizes[wantSize];
                SetWindowSize(w, h);
            }
        }
        var wantVsync = Options.VSync.Read(store);
        if (wantVsync != vsync)
        {
            vsync = wantVsync;
            if (vsync) SetWindowState(ConfigFlags.VSyncHint);
            else ClearWindowState(ConfigFlags.VSyncHint);
        }
        var wantCap = Options.FrameRateCap.Read(store);
        if (wantCap != cap)
        {
            cap = wantCap;
            SetTargetFPS(Options.FrameRates[cap]);
        }
    }

    /// <summary>Full screen at the monitor's own size; back to the chosen window size when leaving it.</summary>
    public static void SetFullscreen(bool on)
    {
        if (on == IsWindowFullscreen()) return;
        if (on)
        {
            // Full screen keeps the window's size as the video mode, so take the monitor's own first.
            var monitor = GetCurrentMonitor();
            SetWindowSize(GetMonitorWidth(monitor), GetMonitorHeight(monitor));
            ToggleFullscreen();
        }
        else ToggleFullscreen();
    }
}
