/*
 * Hands out banner views and interstitials, plus a single rewarded video shared by all callers.
 * Loads are answered by the simulation on the update thread, and events are posted from there to
 * the services' thread. A banner appears by itself when its load is filled, while an interstitial
 * only becomes ready and waits for Show. Destroying either one is final: later loads are ignored
 * and a pending answer is dropped.
 */
using System.Numerics;

namespace FourFronts.Kits.Ads;

/// <summary>The simulated mobile advert service: its banners show house adverts, its videos are overlays of the game's own.</summary>
public sealed class SimulatedMobileAds : IMobileAdsService
{
    public const string NetworkName = "MOBILE ADS";

    readonly AdSimulation sim;
    SimulatedRewardedVideo? rewarded;

    internal SimulatedMobileAds(AdSimulation sim) => this.sim = sim;

    public string? AppId { get; private set; }

    /// <summary>
    /// Only records the id; loading does not depend on it.
    /// </summary>
    public void Initialize(string appId) => AppId = appId;

    public IMobileBannerView CreateBanner(string unitId, MobileBannerSize size, MobileBannerPosition position) =>
        new Banner(sim, size, position);

    public IMobileInterstitial CreateInterstitial(string unitId) => new Interstitial(sim);

    /// <summary>
    /// Created on first use and then kept, so every caller subscribes to the same object and shares
    /// its loaded state.
    /// </summary>
    public IMobileRewardedVideo RewardedVideo => rewarded ??= new SimulatedRewardedVideo(sim);

    /// <summary>Size in canvas pixels and the screen point a banner sits at.</summary>
    public static (Vector2 Size, Vector2 Anchor) Placement(MobileBannerSize size, MobileBannerPosition position)
    {
        var px = size switch
        {
            MobileBannerSize.MediumRectangle => new Vector2(300, 250),
            MobileBannerSize.Smart => new Vector2(1280, 90),
            _ => new Vector2(640, 90),
        };
        // Anchors run from 0 to 1 with y upward: BottomRight is (1, 0), and Top takes the default
        // (0.5, 1).
        var anchor = position switch
        {
            MobileBannerPosition.BottomRight => new Vector2(1, 0),
            MobileBannerPosition.Bottom => new Vector2(0.5f, 0),
            _ => new Vector2(0.5f, 1),
        };
        return (px, anchor);
    }

    sealed class Banner(AdSimulation sim, MobileBannerSize size, MobileBannerPosition position) : IMobileBannerView
    {
        AdBanner? view;
        /// <summary>
        /// hidden remembers the caller's last wish even while there is no view to apply it to.
        /// </summary>
        bool hidden, destroyed;

        public event Action? Loaded;
        public event Action<string>? FailedToLoad;

        public void Load()
        {
            if (destroyed) return;
            sim.Load(outcome =>
            {
                if (destroyed) return;
                // An unfilled reload returns before the view is touched, so a banner already on
                // screen stays there.
                if (!outcome.IsFilled)
                {
                    AdSimulation.Raise(FailedToLoad, outcome.Error);
                    return;
                }
                view?.Remove();
                var (px, anchor) = Placement(size, position);
                // No click handler is passed, as this banner interface has no click event.
                view = sim.Screens.ShowBanner(NetworkName, sim.NextCreative(), px, anchor, null);
                // Hide may have been called during the load, when view was still null; the new
                // view must then start hidden, though Loaded is raised all the same.
                if (hidden) view.Hide();
                AdSimulation.Raise(Loaded);
            });
        }

        public void Show()
        {
            hidden = false;
            view?.Show();
        }

        public void Hide()
        {
            hidden = true;
            view?.Hide();
        }

        public void Destroy()
        {
            destroyed = true;
            view?.Remove();
            // With the view gone, a later Show or Hide only changes the flag.
            view = null;
        }
    }

    sealed class Interstitial(AdSimulation sim) : IMobileInterstitial
    {
        bool loaded, destroyed;

        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opened;
        public event Action? Closed;

        public bool IsLoaded() => loaded;

        public void Load()
        {
            if (destroyed) return;
            sim.Load(outcome =>
            {
                if (destroyed) return;
                // The newest answer wins: a failed reload makes a ready interstitial unready.
                loaded = outcome.IsFilled;
                if (loaded) AdSimulation.Raise(Loaded);
                else AdSimulation.Raise(FailedToLoad, outcome.Error);
            });
        }

        // Shown once: a shown interstitial has to be loaded again.
        public void Show()
        {
            if (!loaded || destroyed) return;
            // When no overlay opens, loaded is kept and Opened is not raised, so Show can be tried
            // again without another load.
            if (sim.Screens.Open(AdOverlayKind.Interstitial, NetworkName, sim.NextCreative(), _ => AdSimulation.Raise(Closed)) == null) return;
            loaded = false;
            AdSimulation.Raise(Opened);
        }

        public void Destroy() => destroyed = true;
    }
}
