/*
 * Turns each network's banner setting into the size word its adapter takes, and hands that over
 * with the banner id. Only showing checks AdsRemoved; hiding does not, so a banner already up can
 * still be taken down.
 */
namespace Brightwell;

public sealed partial class Ads
{
    public void Show_FB_Banner()
    {
        if (AdsRemoved()) return;
        var size = fB_Banner switch
        {
            FB_Banner.BANNER_HEIGHT_50 => "Small",
            FB_Banner.BANNER_HEIGHT_90 => "Medium",
            FB_Banner.RECTANGLE_HEIGHT_250 => "Large",
            _ => null,
        };
        if (size == null) return;
        try
        {
            // Thrown into the catch below, so a missing adapter and a failing load end in the same
            // log line.
            if (fB == null) throw new InvalidOperationException("no Facebook adapter");
            fB.LoadFBBanner(GP_FB_Banner!, size);
        }
        catch (Exception)
        {
            Log.Info("FB Banner NOT Available");
        }
    }

    /// <summary>Disposes of the Facebook banner; without one, the adapter's error reaches the caller.</summary>
    public void Hide_FB_Banner() => fB?.HideBanner();

    public void Show_Admob_Native_Banner()
    {
        if (AdsRemoved()) return;
        var size = admob_Banner switch
        {
            Admob_Banner.Banner => "Normal",
            Admob_Banner.MediumRectangle => "Medium",
            Admob_Banner.SmartBanner => "Smart",
            _ => null,
        };
        // Nothing is caught here: a missing adapter is skipped silently, while an adapter's error
        // reaches the caller.
        if (size != null) admob?.AdmobBanner(GP_Admob_Banner!, size);
    }

    public void Hide_Admob_Native_Banner() => admob?.HideBanner();
}
