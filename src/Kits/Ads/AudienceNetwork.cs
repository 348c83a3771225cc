namespace FourFronts.Kits.Ads;

public enum AudienceBannerSize { BannerHeight50, BannerHeight90, RectangleHeight250 }
public enum AudienceBannerPosition { Top, Bottom }

/// <summary>
/// An audience advert network: each advert is made with a placement id, registered with its owner, given its
/// callbacks, loaded, shown and disposed of. Operations are called on the update thread; callbacks may arrive on
/// any thread.
/// </summary>
public interface IAudienceService
{
    IAudienceBanner CreateBanner(string placementId, AudienceBannerSize size);
    IAudienceInterstitial CreateInterstitial(string placementId);
    IAudienceRewardedVideo CreateRewardedVideo(string placementId);
}

public interface IAudienceAd
{
    Action? AdDidLoad { get; set; }
    Action<string>? AdDidFailWithError { get; set; }
    Action? AdWillLogImpression { get; set; }
    Action? AdDidClick { get; set; }
    /// <summary>Ties the advert to the object that owns it.</summary>
    void Register(object owner);
    void LoadAd();
    /// <summary>True while the loaded advert can still be shown.</summary>
    bool IsValid();
    void Dispose();
}

public interface IAudienceBanner : IAudienceAd
{
    void Show(AudienceBannerPosition position);
}

public interface IAudienceInterstitial : IAudienceAd
{
    Action? AdDidClose { get; set; }
    /// <summary>The advert's screen went away without a close report.</summary>
    Action? AdActivityDestroyed { get; set; }
    bool Show();
}

public interface IAudienceRewardedVideo : IAudienceInterstitial
{
    Action? AdDidSucceed { get; set; }
    Action? AdDidFail { get; set; }
}
