using System.Numerics;

namespace FourFronts.Engine.UI;

/// <summary>
/// How the canvas meets a window of any shape: scaled so that 1280x720 canvas pixels fit, then widened (or
/// heightened) to fill the whole window, so that what is anchored to an edge or a corner sits at the window's own
/// edge at 4:3, 21:9 or in portrait alike. Window coordinates are pixels from the window's top-left corner, y
/// downwards; canvas coordinates have their origin at the bottom-left.
/// </summary>
public readonly record struct CanvasViewport(float Scale, Vector2 Size)
{
    /// <summary>The canvas a layout is drawn for: the smallest size the canvas ever has.</summary>
    public static readonly Vector2 Reference = new(Canvas.Width, Canvas.Height);

    public static CanvasViewport Fit(float windowWidth, float windowHeight)
    {
        if (!(windowWidth > 0) || !(windowHeight > 0)) return new(1f, Reference);
        var scale = MathF.Min(windowWidth / Canvas.Width, windowHeight / Canvas.Height);
        return new(scale, new Vector2(windowWidth, windowHeight) / scale);
    }

    /// <summary>A window point (top-left origin) as canvas pixels (bottom-left origin).</summary>
    public Vector2 WindowToCanvas(Vector2 window) => new(window.X / Scale, Size.Y - window.Y / Scale);

    public Vector2 CanvasToWindow(Vector2 canvas) => new(canvas.X * Scale, (Size.Y - canvas.Y) * Scale);

    /// <summary>A movement in window pixels (y down) as canvas pixels (y up).</summary>
    public Vector2 WindowDeltaToCanvas(Vector2 delta) => new(delta.X / Scale, -delta.Y / Scale);
}
