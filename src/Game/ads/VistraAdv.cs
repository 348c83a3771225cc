using Brightwell;
using FourFronts.Engine;
using FourFronts.Kits.Ads;

namespace VistraAds;

/// <summary>
/// The video network's adapter: plain videos ("video", "video1") for the video slots, which earn nothing, and two
/// rewarded placements. It asks the network every frame which placements are ready.
/// </summary>
public sealed class VistraAdv : Component, IVistraAdapter
{
    public bool isVistraInterstitialAvailable;
    public bool isVistraRewardedAvailable { get; set; }
    public string placementId { get; set; } = "rewardedVideo";
    public string placementId1 = "rewardedVideo1";
    public bool testMode;

    const string Video = "video", Video1 = "video1";

    IVideoNetworkService? service;
    AdEventPump events = null!;
    Action<VideoShowResult> onResult = null!;

    /// <summary>The network; the runtime's simulated one unless another is handed in.</summary>
    public IVideoNetworkService Service
    {
        get => service ??= AdSimulation.Of(Runtime).Video;
        set => service = value;
    }

    protected override void OnCreated()
    {
        events = AdEventPump.Of(Runtime);
        onResult = events.OnUpdateThread<VideoShowResult>(HandleShowResult);
    }

    protected override void OnUpdate()
    {
        isVistraInterstitialAvailable = Service.IsReady(Video) || Service.IsReady(Video1);
        isVistraRewardedAvailable = Service.IsReady(placementId) || Service.IsReady(placementId1);
    }

    public bool IsReady(string placement) => Service.IsReady(placement);

    public void InitializeVistraAds(string id) => Service.Initialize(id, testMode);

    public void ShowVistraRewarded() => ShowRewarded(placementId);
    public void ShowVistraRewarded1() => ShowRewarded(placementId1);

    void ShowRewarded(string placement)
    {
        if (!Service.IsReady(placement)) return;
        Service.Show(placement, new VideoShowOptions { resultCallback = onResult });
    }

    // Plain videos are shown without a result callback, so they never earn a reward.
    public void ShowVistraInterstitial()
    {
        if (Service.IsReady(Video)) Service.Show(Video, new VideoShowOptions());
        else if (Service.IsReady(Video1)) Service.Show(Video1, new VideoShowOptions());
    }

    public void ShowVistraInterstitial_Failover()
    {
        if (Service.IsReady(Video1)) Service.Show(Video1, new VideoShowOptions());
    }

    void HandleShowResult(VideoShowResult result)
    {
        switch (result)
        {
            case VideoShowResult.Failed:
                Log.Error("Video failed to show");
                break;
            case VideoShowResult.Skipped:
                Log.Warning("Video was skipped - Do NOT reward the player");
                break;
            case VideoShowResult.Finished:
                Log.Info("Reward the player");
                Ads.Instance?.AddRewardofRewardedVideo();
                break;
        }
    }
}
