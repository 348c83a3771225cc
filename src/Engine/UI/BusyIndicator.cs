namespace FourFronts.Engine.UI;

public enum BusyStyle { Large, Small }

/// <summary>
/// The system's busy indicator (a spinner the window draws over everything). Process-wide, like the device's own;
/// the user interface stops it when a scene is unloaded, so it shows while one scene hands over to the next.
/// </summary>
public static class BusyIndicator
{
    public static bool IsRunning { get; private set; }
    public static BusyStyle Style { get; set; } = BusyStyle.Large;

    public static void Start(BusyStyle style)
    {
        Style = style;
        IsRunning = true;
    }

    public static void Start() => IsRunning = true;
    public static void Stop() => IsRunning = false;
}

/// <summary>
/// The cursor lock the window applies: locked keeps the pointer in the window and turns mouse movement into look
/// movement; a hidden cursor is not drawn. While locked the mouse does not reach the user interface. Process-wide.
/// </summary>
public static class CursorLock
{
    public static bool Locked { get; set; }
    public static bool Visible { get; set; } = true;

    /// <summary>Back to an unlocked, visible cursor (tests, quitting).</summary>
    public static void Reset()
    {
        Locked = false;
        Visible = true;
    }
}
