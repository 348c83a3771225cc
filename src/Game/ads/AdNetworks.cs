namespace Brightwell;

/// <summary>What the mediator asks of the Google network's adapter.</summary>
public interface IAdmobAdapter
{
    bool isAdmobRewardedAvailable { get; }
    void InitializeAds(string id);
    void AdmobInterstitial(string id);
    void AdmobRewarded(string id);
    void AdmobBanner(string id, string size);
    void HideBanner();
    void ShowAdmobInterstitial();
    void ShowAdmobRewarded();
}

/// <summary>What the mediator asks of the Vistra network's adapter.</summary>
public interface IVistraAdapter
{
    bool isVistraRewardedAvailable { get; }
    /// <summary>The first rewarded placement's name.</summary>
    string placementId { get; }
    bool IsReady(string placement);
    void InitializeVistraAds(string id);
    void ShowVistraInterstitial();
    void ShowVistraInterstitial_Failover();
    void ShowVistraRewarded();
    void ShowVistraRewarded1();
}

/// <summary>What the mediator asks of the Facebook network's adapter.</summary>
public interface IFacebookAdapter
{
    bool isFbRewardedAvailable { get; }
    string? interId { get; set; }
    void LoadFBRewardedVideo(string id);
    void LoadFBBanner(string id, string size);
    void HideBanner();
    void ShowFBInterstitial();
    void ShowFBRewarded();
}

/// <summary>A grant target of the reward dispatch: grants the stored reward code if it is one of its own.</summary>
public interface IRewardGrant
{
    void Reward();
}
