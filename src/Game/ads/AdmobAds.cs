using Brightwell;
using FourFronts.Engine;
using FourFronts.Kits.Ads;

namespace Admob;

/// <summary>
/// The mobile advert network's adapter: one banner view, one interstitial and the app's rewarded video. Its flags
/// change only when a load is reported; the mediator reads the rewarded one.
/// </summary>
public sealed partial class AdmobAds : Component, IAdmobAdapter
{
    public IMobileBannerView? bannerView;
    public IMobileInterstitial? interstitial;
    public IMobileRewardedVideo? rewardBasedVideo;
    public string? interId;
    public string? rewardedId;
    public bool isAdmobBannerAvailable;
    public bool isAdmobInterAvailable;
    public bool isAdmobRewardedAvailable { get; set; }

    /// <summary>Seconds after an interstitial closed before the next one is asked for.</summary>
    public float interstitialRefreshSeconds = 10f;

    IMobileAdsService? service;
    AdEventPump events = null!;

    /// <summary>The advert service; the runtime's simulated one unless another is handed in.</summary>
    public IMobileAdsService Service
    {
        get => service ??= AdSimulation.Of(Runtime).Mobile;
        set => service = value;
    }

    protected override void OnCreated() => events = AdEventPump.Of(Runtime);

    public void InitializeAds(string id) => Service.Initialize(id);

    public void AdmobBanner(string id, string size)
    {
        Log.Info("Loading Admob Banner");
        (MobileBannerSize, MobileBannerPosition)? placed = size switch
        {
            "Smart" => (MobileBannerSize.Smart, MobileBannerPosition.Top),
            "Medium" => (MobileBannerSize.MediumRectangle, MobileBannerPosition.BottomRight),
            "Normal" => (MobileBannerSize.Standard, MobileBannerPosition.Top),
            _ => null,
        };
        // The view it replaces is left as it was: a hidden one stays hidden.
        if (placed is var (kind, position)) bannerView = Service.CreateBanner(id, kind, position);
        if (bannerView == null) return;
        bannerView.Loaded += events.OnUpdateThread(HandleOnAdLoaded);
        bannerView.FailedToLoad += events.OnUpdateThread<string>(HandleOnBannerAdFailedToLoad);
        bannerView.Load();
    }

    public void HideBanner() => bannerView?.Hide();

    public void AdmobInterstitial(string id)
    {
        interId = id;
        RequestInterstitial();
    }

    public void AdmobRewarded(string id)
    {
        rewardedId = id;
        RequestRewardedVideo();
    }

    /// <summary>Shows the interstitial whether or not it loaded; without one the error reaches the mediator.</summary>
    public void ShowAdmobInterstitial()
    {
        if (interstitial == null) throw new InvalidOperationException("no Admob interstitial was requested");
        interstitial.Show();
    }

    public void ShowAdmobRewarded()
    {
        if (rewardBasedVideo == null || !rewardBasedVideo.IsLoaded()) return;
        rewardBasedVideo.Show();
        RequestRewardedVideo();
    }

    public void RequestInterstitial()
    {
        Log.Info("Loading Admob Interstitial");
        interstitial = Service.CreateInterstitial(interId ?? "");
        interstitial.Loaded += events.OnUpdateThread(HandleOnInterstitialAdLoaded);
        interstitial.FailedToLoad += events.OnUpdateThread<string>(HandleOnInterstitialAdFailedToLoad);
        interstitial.Closed += events.OnUpdateThread(HandleOnAdClosed);
        interstitial.Load();
    }

    void RequestRewardedVideo()
    {
        Log.Info("Loading Admob Rewarded Video");
        if (rewardBasedVideo == null)
        {
            // One object per app: its handlers are attached once, so each event reaches each handler once.
            rewardBasedVideo = Service.RewardedVideo;
            rewardBasedVideo.Loaded += events.OnUpdateThread(HandleRewardBasedVideoLoaded);
            rewardBasedVideo.FailedToLoad += events.OnUpdateThread<string>(HandleRewardBasedVideoFailedToLoad);
            rewardBasedVideo.Opened += events.OnUpdateThread(HandleRewardBasedVideoOpened);
            rewardBasedVideo.Started += events.OnUpdateThread(HandleRewardBasedVideoStarted);
            rewardBasedVideo.Closed += events.OnUpdateThread(HandleRewardBasedVideoClosed);
            rewardBasedVideo.Rewarded += events.OnUpdateThread<string, double>(HandleRewardBasedVideoRewarded);
            rewardBasedVideo.LeftApplication += events.OnUpdateThread(HandleRewardBasedVideoLeftApplication);
        }
        rewardBasedVideo.Load(rewardedId ?? "");
    }
}
