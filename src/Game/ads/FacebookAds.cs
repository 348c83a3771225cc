using Brightwell;
using FourFronts.Engine;
using FourFronts.Kits.Ads;

namespace Facebook;

/// <summary>
/// The audience network's adapter: one banner, one interstitial and one rewarded video, each made, registered,
/// given its callbacks and loaded. Each show asks for the next advert of its kind at once; a rewarded video counts
/// as earned when it reports its close.
/// </summary>
public sealed partial class FacebookAds : Component, IFacebookAdapter
{
    public IAudienceBanner? adView;
    public AudienceBannerPosition currentAdViewPosition;
    public IAudienceInterstitial? interstitialAd;
    public IAudienceRewardedVideo? rewardedVideoAd;
    public bool didClose;
    public string? rewardedId;
    public bool isFbBannerAvailable;
    public bool isFbInterAvailable;
    public bool isFbRewardedAvailable { get; set; }

    string? interstitialId;
    IAudienceService? service;
    AdEventPump events = null!;

    /// <summary>
    /// The interstitial placement id, handed over by the mediator at launch. Nothing else would ever ask for the
    /// first interstitial, so handing the id over asks for it, as the rewarded video's id does.
    /// </summary>
    public string? interId
    {
        get => interstitialId;
        set
        {
            interstitialId = value;
            if (value != null && interstitialAd == null) RequestInterstitial();
        }
    }

    /// <summary>The network; the runtime's simulated one unless another is handed in.</summary>
    public IAudienceService Service
    {
        get => service ??= AdSimulation.Of(Runtime).Audience;
        set => service = value;
    }

    protected override void OnCreated()
    {
        currentAdViewPosition = AudienceBannerPosition.Top;
        events = AdEventPump.Of(Runtime);
    }

    public void LoadFBBanner(string id, string size)
    {
        Log.Info("Loading FB Banner");
        adView?.Dispose();
        AudienceBannerSize? kind = size switch
        {
            "Small" => AudienceBannerSize.BannerHeight50,
            "Medium" => AudienceBannerSize.BannerHeight90,
            "Large" => AudienceBannerSize.RectangleHeight250,
            _ => null,
        };
        if (kind is { } k) adView = Service.CreateBanner(id, k);
        if (adView is not { } banner) return;
        banner.Register(Owner);
        banner.AdDidLoad = events.OnUpdateThread(() =>
        {
            banner.Show(currentAdViewPosition);
            Log.Info("Banner loaded and is " + Validity(banner) + ".");
            isFbBannerAvailable = true;
        });
        banner.AdDidFailWithError = events.OnUpdateThread<string>(e =>
        {
            isFbBannerAvailable = false;
            Log.Info("Banner failed to load with error: " + e);
        });
        banner.AdWillLogImpression = events.OnUpdateThread(() => Log.Info("Banner logged impression."));
        banner.AdDidClick = events.OnUpdateThread(() => Log.Info("Banner clicked."));
        banner.LoadAd();
    }

    /// <summary>Disposes of the banner, which takes it off the screen; with none ever made, the error reaches the caller.</summary>
    public void HideBanner()
    {
        if (adView == null) throw new InvalidOperationException("no Facebook banner view");
        adView.Dispose();
    }

    /// <summary>Only keeps the id (the mediator hands it over directly).</summary>
    public void LoadFBInterstitial(string id) => interstitialId = id;

    public void ShowFBInterstitial()
    {
        if (!isFbInterAvailable) return;
        interstitialAd!.Show();
        isFbInterAvailable = false;
        RequestInterstitial();
    }

    public void LoadFBRewardedVideo(string id)
    {
        rewardedId = id;
        RequestRewardedVideo();
    }

    public void ShowFBRewarded()
    {
        if (!isFbRewardedAvailable) return;
        rewardedVideoAd!.Show();
        isFbRewardedAvailable = false;
        RequestRewardedVideo();
    }

    static string Validity(IAudienceAd ad) => ad.IsValid() ? "valid" : "invalid";
}
