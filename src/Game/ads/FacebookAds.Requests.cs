/*
 * Creates, wires and loads the next interstitial or rewarded video. Handing over a placement id
 * starts the first request, and each show method starts another straight after showing, so the
 * field then holds the loading advert while the shown one may still be open. Load results reach
 * the show methods through the availability flags. Callbacks go through the event pump, so
 * OnCreated must have set it before a request runs.
 */
namespace Facebook;

// The interstitial and rewarded-video requests. Each callback belongs to the advert it was set on, so the close of
// a shown advert disposes of that one, never of its successor that is loading.
public sealed partial class FacebookAds
{
    /// <summary>
    /// Replaces the field without disposing of the previous advert: when ShowFBInterstitial calls
    /// this, that one has just been shown, and its own close callback disposes of it.
    /// </summary>
    void RequestInterstitial()
    {
        Log.Info("Loading FB Interstitial");
        var ad = Service.CreateInterstitial(interstitialId ?? "");
        interstitialAd = ad;
        ad.Register(Owner);
        ad.AdDidLoad = events.OnUpdateThread(() =>
        {
            // ShowFBInterstitial does nothing until this is true, and clears it before requesting
            // the successor.
            isFbInterAvailable = true;
            Log.Info("FB Interstitial Ad loaded and is " + Validity(ad) + ".");
        });
        ad.AdDidFailWithError = events.OnUpdateThread<string>(e =>
        {
            isFbInterAvailable = false;
            Log.Info("FB Interstitial ad failed to load with error: " + e);
        });
        ad.AdWillLogImpression = events.OnUpdateThread(() => Log.Info("FB Interstitial ad logged impression."));
        ad.AdDidClick = events.OnUpdateThread(() => Log.Info("Interstitial ad clicked."));
        ad.AdDidClose = events.OnUpdateThread(() =>
        {
            Log.Info("Interstitial ad did close.");
            didClose = true;
            ad.Dispose();
        });
        ad.AdActivityDestroyed = events.OnUpdateThread(() =>
        {
            if (didClose) return;
            Log.Info("Interstitial activity destroyed without being closed first.");
            Log.Info("Game should resume.");
        });
        // Loading comes last, so no result can arrive before its callback is set.
        ad.LoadAd();
    }

    void RequestRewardedVideo()
    {
        Log.Info("Loading FB Rewarded Video");
        var ad = Service.CreateRewardedVideo(rewardedId ?? "");
        rewardedVideoAd = ad;
        ad.Register(Owner);
        ad.AdDidLoad = events.OnUpdateThread(() =>
        {
            Log.Info("RewardedVideo ad loaded.");
            isFbRewardedAvailable = true;
            Log.Info("RewardedVideo Ad loaded and is " + Validity(ad) + ".");
        });
        ad.AdDidFailWithError = events.OnUpdateThread<string>(e =>
        {
            isFbRewardedAvailable = false;
            Log.Info("RewardedVideo ad failed to load with error: " + e);
        });
        ad.AdWillLogImpression = events.OnUpdateThread(() => Log.Info("RewardedVideo ad logged impression."));
        ad.AdDidClick = events.OnUpdateThread(() => Log.Info("RewardedVideo ad clicked."));
        ad.AdDidSucceed = events.OnUpdateThread(() => Log.Info("Rewarded video ad validated by server"));
        ad.AdDidFail = events.OnUpdateThread(() => Log.Info("Rewarded video ad not validated, or no response from server"));
        ad.AdDidClose = events.OnUpdateThread(() =>
        {
            Log.Info("Rewarded video ad did close.");
            didClose = true;
            // The close grants the reward; the two validation callbacks above only log. With no
            // mediator registered nothing is granted, but the advert is still disposed of.
            Brightwell.Ads.Instance?.AddRewardofRewardedVideo();
            ad.Dispose();
        });
        ad.AdActivityDestroyed = events.OnUpdateThread(() =>
        {
            if (didClose) return;
            Log.Info("Rewarded video activity destroyed without being closed first.");
            Log.Info("Game should resume. User should not get a reward.");
        });
        ad.LoadAd();
    }
}
