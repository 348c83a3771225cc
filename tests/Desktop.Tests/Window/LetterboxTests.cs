/*
 * Checks how the 1280×720 canvas is scaled and centred in a window, with bars filling what is
 * left, and that points map between window and canvas in both directions.
 */
using System.Numerics;
using FourFronts.Desktop.Window;

namespace FourFronts.Desktop.Tests.Window;

public class LetterboxTests
{
    /// <summary>
    /// A 1000×1000 window takes the smaller ratio, 1000/1280 = 0.78125; the canvas is then 562.5
    /// high, leaving 437.5, or 218.75 for each bar.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(1000, 1000, 0.78125f, 0f, 218.75f)]
    [InlineData(2560, 720, 1f, 640f, 0f)]
    public void The_canvas_fits_the_window_with_bars_and_the_pointer_maps_back(int w, int h, float scale, float ox, float oy)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(ox, oy), box.Offset);
        // The window's top-left corner of the canvas is the canvas's top-left: (0, 720) with the origin at the bottom.
        Assert.Equal(new Vector2(0, 720), box.ToCanvas(new Vector2(ox, oy)));
        Assert.Equal(new Vector2(1280, 0), box.ToCanvas(new Vector2(w - ox, h - oy)));
        var p = new Vector2(300, 200);
        Assert.Equal(p, box.ToCanvas(box.ToWindow(p)));
    }
}
