/*
 * Serves banners, interstitials and rewarded videos through one load, show and dispose cycle. A
 * load goes to the shared simulation, which answers later on the update thread; that answer sets
 * the advert's state, and the matching callback is then posted to the services' thread. Showing
 * draws the next creative and hands it to the simulation's screens, whose own callbacks come back
 * as clicks, successes and closes. An advert shows nothing until a load has been filled, and
 * nothing after it is disposed of.
 */
using System.Numerics;

namespace FourFronts.Kits.Ads;

/// <summary>
/// The simulated audience network. A rewarded video watched to the end is validated and reports its close; one
/// closed before its end has its screen taken away without a close report, which earns nothing.
/// </summary>
public sealed class SimulatedAudienceNetwork : IAudienceService
{
    public const string NetworkName = "AUDIENCE NETWORK";

    readonly AdSimulation sim;

    internal SimulatedAudienceNetwork(AdSimulation sim) => this.sim = sim;

    public IAudienceBanner CreateBanner(string placementId, AudienceBannerSize size) => new Banner(sim, size);
    public IAudienceInterstitial CreateInterstitial(string placementId) => new FullScreen(sim, AdOverlayKind.Interstitial);
    public IAudienceRewardedVideo CreateRewardedVideo(string placementId) => new FullScreen(sim, AdOverlayKind.RewardedVideo);

    public static Vector2 SizeOf(AudienceBannerSize size) => size switch
    {
        AudienceBannerSize.BannerHeight90 => new Vector2(728, 90),
        AudienceBannerSize.RectangleHeight250 => new Vector2(300, 250),
        _ => new Vector2(640, 60),
    };

    abstract class Advert(AdSimulation sim) : IAudienceAd
    {
        protected readonly AdSimulation Sim = sim;
        /// <summary>
        /// Disposed and Shown are never set back to false, whereas Loaded follows the latest load
        /// outcome.
        /// </summary>
        protected bool Loaded, Disposed, Shown;

        public Action? AdDidLoad { get; set; }
        public Action<string>? AdDidFailWithError { get; set; }
        public Action? AdWillLogImpression { get; set; }
        public Action? AdDidClick { get; set; }
        public object? Owner { get; private set; }

        public void Register(object owner) => Owner = owner;

        public void LoadAd()
        {
            if (Disposed) return;
            Sim.Load(outcome =>
            {
                // The advert may have been disposed of while the load was pending; the late answer
                // is then dropped without a callback.
                if (Disposed) return;
                // A failed reload also clears an earlier fill, so the advert has to be loaded
                // again before it can show.
                Loaded = outcome.IsFilled;
                if (Loaded) AdSimulation.Raise(AdDidLoad);
                else AdSimulation.Raise(AdDidFailWithError, outcome.Error);
            });
        }

        /// <summary>
        /// Only full-screen adverts set Shown, so each can be shown once and loading it again does
        /// not revive it; a banner may be shown repeatedly.
        /// </summary>
        public bool IsValid() => Loaded && !Disposed && !Shown;

        public virtual void Dispose() => Disposed = true;
    }

    sealed class Banner(AdSimulation sim, AudienceBannerSize size) : Advert(sim), IAudienceBanner
    {
        AdBanner? view;

        public void Show(AudienceBannerPosition position)
        {
            if (!Loaded || Disposed) return;
            // Showing again replaces the view, so one banner object never leaves two on screen.
            view?.Remove();
            // Anchor y is 0 at the bottom edge and 1 at the top; x 0.5 centres the banner.
            var anchor = position == AudienceBannerPosition.Bottom ? new Vector2(0.5f, 0) : new Vector2(0.5f, 1);
            view = Sim.Screens.ShowBanner(NetworkName, Sim.NextCreative(), SizeOf(size), anchor, () => AdSimulation.Raise(AdDidClick));
            AdSimulation.Raise(AdWillLogImpression);
        }

        public override void Dispose()
        {
            base.Dispose();
            view?.Remove();
            view = null;
        }
    }

    /// <summary>
    /// Serves both full-screen kinds; kind decides whether success is reported and how an early
    /// close is.
    /// </summary>
    sealed class FullScreen(AdSimulation sim, AdOverlayKind kind) : Advert(sim), IAudienceRewardedVideo
    {
        public Action? AdDidClose { get; set; }
        public Action? AdActivityDestroyed { get; set; }
        public Action? AdDidSucceed { get; set; }
        public Action? AdDidFail { get; set; }

        public bool Show()
        {
            if (!IsValid()) return false;
            var overlay = Sim.Screens.Open(kind, NetworkName, Sim.NextCreative(), Closed,
                finished: kind == AdOverlayKind.RewardedVideo ? () => AdSimulation.Raise(AdDidSucceed) : null,
                clicked: () => AdSimulation.Raise(AdDidClick));
            // No overlay opened, so Shown stays false and the same advert can be tried again.
            if (overlay == null) return false;
            Shown = true;
            AdSimulation.Raise(AdWillLogImpression);
            return true;
        }

        void Closed(AdOverlayEnd end)
        {
            // An interstitial reports a close however it ended; a rewarded video does so only for
            // Finished, and any other end raises AdActivityDestroyed.
            if (end == AdOverlayEnd.Finished || kind != AdOverlayKind.RewardedVideo) AdSimulation.Raise(AdDidClose);
            else AdSimulation.Raise(AdActivityDestroyed);
        }
    }
}
