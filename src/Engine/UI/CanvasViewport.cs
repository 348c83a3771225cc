using System.Numerics;

namespace FourFronts.Engine.UI;

/// <summary>
/// Where the 1280x720 canvas sits in a window of another size: scaled uniformly to fit and centred, with bars on the
/// two sides that are left over. Window coordinates are pixels from the window's top-left corner, y downwards.
/// </summary>
public readonly record struct CanvasViewport(float Scale, float OffsetX, float OffsetY)
{
    public static CanvasViewport Fit(float windowWidth, float windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new(1f, 0f, 0f);
        var scale = MathF.Min(windowWidth / Canvas.Width, windowHeight / Canvas.Height);
        return new(scale, (windowWidth - Canvas.Width * scale) / 2f, (windowHeight - Canvas.Height * scale) / 2f);
    }

    /// <summary>A window point (top-left origin) as canvas pixels (bottom-left origin); outside 0..1280 x 0..720 over the bars.</summary>
    public Vector2 WindowToCanvas(Vector2 window) =>
        new((window.X - OffsetX) / Scale, Canvas.Height - (window.Y - OffsetY) / Scale);

    public Vector2 CanvasToWindow(Vector2 canvas) =>
        new(OffsetX + canvas.X * Scale, OffsetY + (Canvas.Height - canvas.Y) * Scale);

    /// <summary>A canvas rectangle as a window rectangle: (x, y) its top-left corner in window pixels, then width and height.</summary>
    public (float X, float Y, float Width, float Height) CanvasToWindow(UiRect r)
    {
        var topLeft = CanvasToWindow(new Vector2(r.X, r.Y + r.Height));
        return (topLeft.X, topLeft.Y, r.Width * Scale, r.Height * Scale);
    }

    /// <summary>A movement in window pixels (y down) as canvas pixels (y up).</summary>
    public Vector2 WindowDeltaToCanvas(Vector2 delta) => new(delta.X / Scale, -delta.Y / Scale);
}
