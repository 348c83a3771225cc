using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Kits.Ads;

public enum AdOverlayKind
{
    /// <summary>A still advert; closable after the countdown.</summary>
    Interstitial,
    /// <summary>A video that can be skipped once the skip time has passed.</summary>
    Video,
    /// <summary>A video that earns its reward only when watched to the end; closing early earns nothing.</summary>
    RewardedVideo,
}

/// <summary>How a full-screen advert ended.</summary>
public enum AdOverlayEnd { Finished, ClosedEarly }

/// <summary>
/// What the player sees of the simulated networks: banners and one full-screen advert at a time, built as
/// user-interface objects in the lasting scene so that a scene load does not take them away.
/// </summary>
public sealed class AdScreens(GameRuntime runtime, AdSimulationSettings settings)
{
    /// <summary>Canvas order of banners and of full-screen adverts: over every screen of the game.</summary>
    public const int BannerSortOrder = 900, OverlaySortOrder = 1000;

    readonly List<AdBanner> banners = new();
    long closedOnFrame = -1;

    /// <summary>The full-screen advert on screen, if any.</summary>
    public AdOverlay? Current { get; private set; }
    public IReadOnlyList<AdBanner> Banners => banners;

    /// <summary>
    /// True while a full-screen advert is up, and for the rest of the frame in which it closed: the keys that step
    /// back in the game's screens leave the screens under it alone.
    /// </summary>
    public bool HoldsInput => Current is { IsOpen: true } || closedOnFrame == runtime.Clock.FrameCount;

    internal void Closed() => closedOnFrame = runtime.Clock.FrameCount;

    /// <summary>
    /// Puts a full-screen advert up over the paused game; null (and nothing shown) while another one is up.
    /// <paramref name="finished"/> runs when a video reaches its end, <paramref name="closed"/> when the advert goes.
    /// </summary>
    public AdOverlay? Open(AdOverlayKind kind, string network, AdCreative creative, Action<AdOverlayEnd> closed,
        Action? finished = null, Action? clicked = null)
    {
        if (Current is { IsOpen: true }) return null;
        var lasting = runtime.Scenes.Lasting;
        var canvas = lasting.CreateCanvas("Advert " + kind, OverlaySortOrder);
        var overlay = canvas.AddComponent<AdOverlay>();
        overlay.Build(this, kind, network, creative, settings, closed, finished, clicked);
        Current = overlay;
        return overlay;
    }

    /// <summary>A banner of that size (canvas pixels) at one corner or edge of the screen (an anchor, e.g. top centre).</summary>
    public AdBanner ShowBanner(string network, AdCreative creative, Vector2 size, Vector2 anchor, Action? clicked)
    {
        var canvas = runtime.Scenes.Lasting.CreateCanvas("Advert banner", BannerSortOrder);
        var banner = canvas.AddComponent<AdBanner>();
        banner.Build(this, network, creative, size, anchor, clicked);
        banners.Add(banner);
        return banner;
    }

    internal void Forget(AdBanner banner) => banners.Remove(banner);
}
