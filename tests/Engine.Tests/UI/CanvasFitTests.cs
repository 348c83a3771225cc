/*
 * Checks how a window of some size maps to a canvas built around 1280x720. The scale is the
 * smaller of w/1280 and h/720, so the canvas never shrinks below that size and grows along the
 * other axis.
 */
using System.Numerics;
using FourFronts.Engine.UI;

namespace FourFronts.Engine.Tests.UI;

[Collection(UiFixture.Statics)]
public class CanvasFitTests
{
    [Theory]
    [InlineData(1280, 720, 1280, 720)]     // 16:9
    [InlineData(800, 600, 1280, 960)]      // 4:3: taller, not letterboxed
    [InlineData(1680, 1050, 1280, 800)]    // 16:10
    [InlineData(2560, 1080, 1706.67, 720)] // 21:9: wider
    [InlineData(720, 1280, 1280, 2275.56)] // portrait
    public void A_corner_anchored_control_sits_in_the_window_corner_and_is_hit_there(int w, int h, float canvasW, float canvasH)
    {
        UiImage? corner = null;
        var f = new UiFixture(s =>
            corner = s.CreateImage("Pause", UiFixture.Canvas(s), UiBuilder.TopRight, new Vector2(-16, -16), new Vector2(64, 64)));
        var fit = f.Runtime.Ui.FitWindow(w, h);
        Assert.Equal(canvasW, fit.Size.X, 1);
        Assert.Equal(canvasH, fit.Size.Y, 1);

        var rect = corner!.Rect;
        // For 800x600 the scale is 0.625, so the probe is window pixel (770, 30), counted from the
        // top. That is canvas (1232, 912), counted from the bottom, the middle of the 64-pixel
        // control.
        Assert.Equal(fit.Size - new Vector2(16), rect.Max);
        // The window pixel 16 + 32 canvas pixels in from the top-right corner lands on the control.
        var inWindow = new Vector2(w - 48 * fit.Scale, 48 * fit.Scale);
        Assert.Equal(corner.Owner, f.Runtime.Ui.HitTest(fit.WindowToCanvas(inWindow)));
        Assert.Equal(inWindow.X, fit.CanvasToWindow(fit.WindowToCanvas(inWindow)).X, 3);
    }
}
