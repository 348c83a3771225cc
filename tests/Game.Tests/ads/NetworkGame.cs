using Admob;
using Brightwell;
using Facebook;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Economy;
using FourFronts.Game.Scenes;
using FourFronts.Kits.Ads;
using VistraAds;

namespace FourFronts.Game.Tests;

/// <summary>
/// The real mediator object with its three real adapters over the simulated networks, which fill every load at once
/// unless told otherwise. Steps read: do, run until, check.
/// </summary>
sealed class NetworkGame
{
    public readonly GameTestRuntime T = new();
    public readonly AdSimulation Sim;
    public readonly AdDriver Driver;

    public NetworkGame(Action<Ads>? setup = null, AdSimulationSettings? settings = null, Action<Scene>? more = null)
    {
        CursorLock.Reset();
        Sim = AdSimulation.Install(T.Runtime, settings ?? AdSimulationSettings.Instant with { VideoSeconds = 2, CloseAfter = 1 }, HouseAdverts.All);
        Driver = new AdDriver(T, Sim);
        T.Add("Boot", scene =>
        {
            var ads = SceneBasics.Mediator(scene);
            setup?.Invoke(ads);
            // The grant target of the shop's codes 4 to 7.
            scene.CreateObject("Shop").AddComponent<DeductionMoney>();
            more?.Invoke(scene);
        });
        T.Open("Boot");
    }

    public Ads Ads => Ads.Instance!;
    public AdmobAds Admob => Ads.GetComponent<AdmobAds>()!;
    public FacebookAds Facebook => Ads.GetComponent<FacebookAds>()!;
    public VistraAdv Vistra => Ads.GetComponent<VistraAdv>()!;
    public SettingsStore Settings => T.Settings;
    public CaptureLogSink Log => T.Captured;
    public AdOverlay? Overlay => Driver.Overlay;

    public void Until(Func<bool> condition, string what, float maxSeconds = 60) => Driver.Until(condition, what, maxSeconds);
    public void Frame() => Driver.Frame();
    public void RunSeconds(float seconds) => Driver.RunSeconds(seconds);
    public void Settle() => Driver.Settle();

    /// <summary>Plays the advert on screen to its end, closes it, and lets its events arrive.</summary>
    public void WatchToEnd()
    {
        Driver.PlayToEnd().CloseAdvert();
        Settle();
    }

    /// <summary>Closes the advert on screen at once (a video before its end), and lets its events arrive.</summary>
    public void CloseEarly()
    {
        var overlay = Overlay ?? throw new InvalidOperationException("no advert on screen");
        RunSeconds(0.2f);
        overlay.CloseAdvert();
        Settle();
    }
}
