using System.Numerics;

namespace FourFronts.Desktop.Window;

/// <summary>
/// Fits the user interface's virtual canvas into the window, keeping its shape (bars at the sides or at top and
/// bottom), and maps window pixels to canvas pixels.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public const int CanvasWidth = 1280;
    public const int CanvasHeight = 720;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / (float)CanvasWidth, windowHeight / (float)CanvasHeight);
        if (!(scale > 0)) scale = 1;
        return new(scale, new((windowWidth - CanvasWidth * scale) / 2, (windowHeight - CanvasHeight * scale) / 2));
    }

    /// <summary>Window pixels (origin top-left) to canvas pixels with the origin at the bottom-left.</summary>
    public Vector2 ToCanvas(Vector2 window)
    {
        var p = (window - Offset) / Scale;
        return new(p.X, CanvasHeight - p.Y);
    }

    /// <summary>Canvas pixels (origin bottom-left) to window pixels (origin top-left).</summary>
    public Vector2 ToWindow(Vector2 canvas) => new Vector2(canvas.X, CanvasHeight - canvas.Y) * Scale + Offset;
}
