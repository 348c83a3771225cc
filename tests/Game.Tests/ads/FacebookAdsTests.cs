/*
 * Runs the real mediator and its Facebook adapter over simulated networks, with the other two
 * networks left without ids. Tests ask for adverts through the mediator, let the simulation
 * advance, and then compare adapter state, screen, captured log and the score setting. Loads and
 * closings arrive as events over time, so Settle, Frame or Until has to come between a request and
 * the check of its result.
 */
using Brightwell;
using FourFronts.Kits.Ads;

namespace FourFronts.Game.Tests;

public class FacebookAdsTests
{
    // Only the audience network runs.
    static NetworkGame AudienceOnly(Action<Ads>? more = null, AdSimulationSettings? settings = null) => new(a =>
    {
        // The ids are cleared before the test's own setup runs, so that setup has the last word.
        a.GP_Admob_App_Id = a.GP_Admob_Interstitial = a.GP_Admob_Rewarded = null;
        a.GP_Vistra_Id = null;
        more?.Invoke(a);
    }, settings);

    [Fact]
    public void A_second_banner_request_disposes_of_the_first_so_one_banner_is_up()
    {
        var g = AudienceOnly();
        g.Ads.Show_FB_Banner();
        g.Settle();
        // Kept so that the replaced view can be checked for disposal after the second request.
        var first = g.Facebook.adView;
        g.Ads.Show_FB_Banner();
        g.Settle();

        Assert.NotSame(first, g.Facebook.adView);
        Assert.False(first!.IsValid());
        Assert.Single(g.Sim.Screens.Banners, b => b.IsShown);
        Assert.Equal(2, g.Log.Count("Banner loaded and is valid."));
        Assert.Equal(2, g.Log.Count("Banner logged impression."));

        g.Ads.Hide_FB_Banner();
        g.Frame();
        Assert.Empty(g.Sim.Screens.Banners);
    }

    [Fact]
    public void Hiding_a_banner_that_was_never_made_fails_the_caller()
    {
        var g = AudienceOnly();
        Assert.Throws<InvalidOperationException>(g.Ads.Hide_FB_Banner);
    }

    [Fact]
    public void Right_after_a_rewarded_show_nothing_more_is_available_until_the_next_video_loads()
    {
        // A fixed load time of 5 seconds leaves a gap after the show in which the successor is
        // still on its way; with instant loads that gap could not be observed.
        var g = AudienceOnly(settings: AdSimulationSettings.Instant with { LatencyMin = 5, LatencyMax = 5, VideoSeconds = 2 });
        g.Until(() => g.Facebook.isFbRewardedAvailable, "the video loads");
        g.Ads.ShowRewardedVideo(5);
        var shown = g.Overlay;
        Assert.NotNull(shown);
        Assert.False(g.Facebook.isFbRewardedAvailable);

        g.Facebook.ShowFBRewarded();
        Assert.Same(shown, g.Sim.Screens.Current);
        // One load came at the start and one with the first show. The second show, with nothing
        // ready, must neither replace the overlay nor ask for a third.
        Assert.Equal(2, g.Log.Count("Loading FB Rewarded Video"));
        g.WatchToEnd();
        Assert.Equal(1000, g.Settings.GetInt("score"));
        Assert.True(g.Log.Contains("Rewarded video ad validated by server"));
        Assert.True(g.Facebook.isFbRewardedAvailable);   // the successor, asked for at the show, has come in since
    }

    [Fact]
    public void A_video_closed_early_earns_nothing_and_the_destroyed_lines_stop_after_the_first_close()
    {
        var g = AudienceOnly();
        g.Settle();
        g.Ads.ShowRewardedVideo(5);
        g.CloseEarly();
        Assert.Equal(0, g.Settings.GetInt("score"));
        Assert.Equal(1, g.Log.Count("Game should resume. User should not get a reward."));

        g.Settle();
        g.Ads.ShowRewardedVideo(5);
        g.WatchToEnd();
        // Only the video watched to its end pays the 1000; the one closed early before it added
        // nothing.
        Assert.Equal(1000, g.Settings.GetInt("score"));
        Assert.True(g.Facebook.didClose);

        g.Settle();
        g.Ads.ShowRewardedVideo(5);
        g.CloseEarly();
        Assert.Equal(1000, g.Settings.GetInt("score"));
        // The log spans all three shows, so a count of one proves that the second early close,
        // after didClose was set, did not repeat the line.
        Assert.Equal(1, g.Log.Count("Rewarded video activity destroyed without being closed first."));
    }

    [Fact]
    public void Handing_the_interstitial_id_over_loads_the_first_interstitial_and_a_show_asks_for_the_next()
    {
        var g = AudienceOnly(a => a.show_Interstitial = [Show_Interstitial.Facebook]);
        g.Settle();
        Assert.True(g.Facebook.isFbInterAvailable);
        Assert.True(g.Log.Contains("FB Interstitial Ad loaded and is valid."));

        g.Ads.ShowInterstitial();
        var shown = g.Facebook.interstitialAd;
        Assert.NotNull(g.Overlay);
        // The first load follows from the id being handed over, the second from the show.
        Assert.Equal(2, g.Log.Count("Loading FB Interstitial"));
        g.WatchToEnd();
        Assert.True(g.Log.Contains("Interstitial ad did close."));
        Assert.True(g.Facebook.isFbInterAvailable);
        Assert.True(g.Facebook.interstitialAd!.IsValid());   // the close disposed of the shown one, not its successor
        Assert.Equal(0, g.Settings.GetInt("score"));
    }
}
