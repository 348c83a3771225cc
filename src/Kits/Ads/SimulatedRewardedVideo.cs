namespace FourFronts.Kits.Ads;

/// <summary>The simulated mobile service's rewarded video: the reward event comes when the video has played to its end.</summary>
sealed class SimulatedRewardedVideo(AdSimulation sim) : IMobileRewardedVideo
{
    /// <summary>What the service reports with each reward (the game grants by its own reward code).</summary>
    public const string RewardType = "coins";
    public const double RewardAmount = 10;

    bool loaded, loading;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    public event Action? Started;
    public event Action? Closed;
    public event Action<string, double>? Rewarded;
#pragma warning disable CS0067 // never raised: nothing in a house advert leads out of the game
    public event Action? LeftApplication;
#pragma warning restore CS0067

    public bool IsLoaded() => loaded;

    public void Load(string unitId)
    {
        // One video at a time: a load asked for while one is on its way joins it.
        if (loading) return;
        loading = true;
        sim.Load(outcome =>
        {
            loading = false;
            loaded = outcome.IsFilled;
            if (loaded) AdSimulation.Raise(Loaded);
            else AdSimulation.Raise(FailedToLoad, outcome.Error);
        });
    }

    public void Show()
    {
        if (!loaded) return;
        var overlay = sim.Screens.Open(AdOverlayKind.RewardedVideo, SimulatedMobileAds.NetworkName, sim.NextCreative(),
            _ => AdSimulation.Raise(Closed), finished: () => AdSimulation.Raise(Rewarded, RewardType, RewardAmount));
        if (overlay == null) return;
        loaded = false;
        AdSimulation.Raise(Opened);
        AdSimulation.Raise(Started);
    }
}
