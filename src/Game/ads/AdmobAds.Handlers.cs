using System.Collections;
using System.Globalization;
using Brightwell;
using FourFronts.Engine;

namespace Admob;

// The service's events, on the update thread: each sets a flag or passes the reward on, and writes its line.
public sealed partial class AdmobAds
{
    public void HandleOnAdLoaded()
    {
        isAdmobBannerAvailable = true;
        Log.Info("HandleAdLoaded event received");
    }

    public void HandleOnBannerAdFailedToLoad(string message)
    {
        isAdmobBannerAvailable = false;
        Log.Info("HandleFailedToReceiveAd event received with message: " + message);
    }

    public void HandleOnInterstitialAdLoaded()
    {
        isAdmobInterAvailable = true;
        Log.Info("HandleAdLoaded event received");
    }

    public void HandleOnInterstitialAdFailedToLoad(string message)
    {
        isAdmobInterAvailable = false;
        Log.Info("HandleFailedToReceiveAd event received with message: " + message);
    }

    /// <summary>A closed interstitial is done with; a fresh one is asked for a little later, so the next turn has one.</summary>
    public void HandleOnAdClosed()
    {
        Log.Info("HandleAdClosed event received");
        interstitial?.Destroy();
        StartRoutine(RequestInterstitialAfter(interstitialRefreshSeconds));
    }

    IEnumerator RequestInterstitialAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        RequestInterstitial();
    }

    public void HandleRewardBasedVideoLoaded()
    {
        isAdmobRewardedAvailable = true;
        Log.Info("HandleRewardBasedVideoLoaded event received");
    }

    public void HandleRewardBasedVideoFailedToLoad(string message)
    {
        isAdmobRewardedAvailable = false;
        Log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
    }

    public void HandleRewardBasedVideoOpened() => Log.Info("HandleRewardBasedVideoOpened event received");
    public void HandleRewardBasedVideoStarted() => Log.Info("HandleRewardBasedVideoStarted event received");
    public void HandleRewardBasedVideoClosed() => Log.Info("HandleRewardBasedVideoClosed event received");

    /// <summary>The reward itself comes from the stored reward code; the service's type and amount only go to the log.</summary>
    public void HandleRewardBasedVideoRewarded(string type, double amount)
    {
        Ads.Instance?.AddRewardofRewardedVideo();
        Log.Info("HandleRewardBasedVideoRewarded event received for " + amount.ToString(CultureInfo.InvariantCulture) + " " + type);
    }

    public void HandleRewardBasedVideoLeftApplication() => Log.Info("HandleRewardBasedVideoLeftApplication event received");
}
