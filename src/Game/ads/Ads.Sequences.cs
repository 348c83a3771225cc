/*
 * Picks the advert for each interstitial or video turn from two sequences, each with its own
 * position that persists between calls. A turn stops early when AdsRemoved is true, leaving the
 * position alone; otherwise it calls one adapter, then steps on and wraps to the start.
 */
namespace Brightwell;

// Interstitials and video slots take the next entry of their scene-set sequence at every call, with no fallback:
// a network with nothing ready shows nothing for that call.
public sealed partial class Ads
{
    public void ShowInterstitial()
    {
        if (AdsRemoved()) return;
        if (show_Interstitial.Length == 0) throw new InvalidOperationException("the interstitial sequence is empty");

        switch (show_Interstitial[interCount])
        {
            case Show_Interstitial.Facebook:
                // The null test comes first because taking a method from a null adapter would
                // throw here, before Guarded's try could catch it.
                Guarded(fB == null ? null : fB.ShowFBInterstitial, "Facebook Interstitial", "Facebook Interstitial NOT Available");
                break;
            case Show_Interstitial.Admob:
                Guarded(admob == null ? null : admob.ShowAdmobInterstitial, "Admob Interstitial", "Admob Interstitial NOT Available");
                break;
            case Show_Interstitial.Empty:
                Log.Info("empty interstitial");
                break;
        }
        // Guarded swallows adapter errors, so a failed show still uses up its turn. With three
        // entries the positions run 0, 1, 2, 0.
        interCount++;
        if (interCount >= show_Interstitial.Length) interCount = 0;
    }

    public void ShowVideo()
    {
        if (AdsRemoved()) return;
        if (show_Video.Length == 0) throw new InvalidOperationException("the video sequence is empty");

        switch (show_Video[videoCount])
        {
            case Show_Video.Empty:
                Log.Info("empty video sequences");
                break;
            case Show_Video.AdmobRewarded:
                Log.Info("Admob Rewarded");
                // Returns without a sign when no video is loaded, so the log line above marks the
                // turn, not a shown video.
                admob?.ShowAdmobRewarded();
                break;
            case Show_Video.FacbookRewarded:
                Guarded(fB == null ? null : fB.ShowFBRewarded, "Facebook Rewarded", "Facebook Rewarded NOT Available");
                break;
            case Show_Video.Vistra:
                Log.Info("Vistra");
                vistraAdv?.ShowVistraInterstitial();
                break;
            case Show_Video.Vistra1:
                Log.Info("Vistra1");
                vistraAdv?.ShowVistraInterstitial_Failover();
                break;
            case Show_Video.VistraRewarded:
                Log.Info("Vistra Rewarded");
                vistraAdv?.ShowVistraRewarded();
                break;
        }
        // Reached only if the switch ends normally: an error from an unguarded adapter call leaves
        // the position on the same entry.
        videoCount++;
        if (videoCount >= show_Video.Length) videoCount = 0;
    }

    // A missing adapter has nothing to show, which is logged as the failed show it amounts to.
    void Guarded(Action? show, string shown, string notAvailable)
    {
        if (show == null) { Log.Info(notAvailable); return; }
        try
        {
            show();
            // Logged once the call returns without throwing.
            Log.Info(shown);
        }
        catch (Exception)
        {
            Log.Info(notAvailable);
        }
    }
}
