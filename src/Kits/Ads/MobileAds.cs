namespace FourFronts.Kits.Ads;

public enum MobileBannerSize { Standard, MediumRectangle, Smart }
public enum MobileBannerPosition { Top, Bottom, BottomRight }

/// <summary>
/// A mobile advert service with banner views, interstitials and one rewarded-video object per app. Operations are
/// called on the update thread; events may arrive on any thread.
/// </summary>
public interface IMobileAdsService
{
    void Initialize(string appId);
    IMobileBannerView CreateBanner(string unitId, MobileBannerSize size, MobileBannerPosition position);
    IMobileInterstitial CreateInterstitial(string unitId);
    /// <summary>The app's one rewarded-video object.</summary>
    IMobileRewardedVideo RewardedVideo { get; }
}

/// <summary>A banner view: displayed by the service once loaded, until hidden or destroyed.</summary>
public interface IMobileBannerView
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    void Load();
    void Show();
    void Hide();
    void Destroy();
}

public interface IMobileInterstitial
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opened;
    event Action? Closed;
    bool IsLoaded();
    void Load();
    void Show();
    void Destroy();
}

public interface IMobileRewardedVideo
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opened;
    event Action? Started;
    event Action? Closed;
    /// <summary>The reward was earned: its type and amount as the service reports them.</summary>
    event Action<string, double>? Rewarded;
    event Action? LeftApplication;
    bool IsLoaded();
    void Load(string unitId);
    void Show();
}
