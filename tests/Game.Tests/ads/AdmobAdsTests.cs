/*
 * Plays the mobile network's adapter against the simulated advert service, from load request to
 * reward, with the other networks switched off. MobileOnly builds the game; Settle lets pending
 * loads finish and their events be handled, and WatchToEnd or CloseEarly ends the advert on
 * screen. Results are read from the adapter's availability flags, the simulated screens, the
 * settings and the log lines that the event handlers write. Most steps need a Settle first,
 * because a load is answered by events from another thread.
 */
using System.Numerics;
using Brightwell;
using FourFronts.Kits.Ads;

namespace FourFronts.Game.Tests;

public class AdmobAdsTests
{
    // Only the mobile network runs, so every rewarded video comes from it.
    static NetworkGame MobileOnly(Action<Ads>? more = null, AdSimulationSettings? settings = null) => new(a =>
    {
        // The other networks' ids are cleared before the test's own setup runs, so that setup has
        // the last word on the values.
        a.GP_Vistra_Id = null;
        a.GP_FB_Rewarded = null;
        a.GP_FB_Interstitial = null;
        more?.Invoke(a);
    }, settings);

    [Theory]
    [InlineData(Admob_Banner.Banner, 0.5f, 1f)]
    [InlineData(Admob_Banner.SmartBanner, 0.5f, 1f)]
    [InlineData(Admob_Banner.MediumRectangle, 1f, 0f)]
    public void Pausing_twice_makes_two_banner_views_and_only_the_second_is_shown(Admob_Banner size, float x, float y)
    {
        var g = MobileOnly(a => a.admob_Banner = size);
        g.Ads.Show_Admob_Native_Banner();
        g.Settle();
        // Kept so that the view made by the second request can be compared with it.
        var first = g.Admob.bannerView;
        g.Ads.Hide_Admob_Native_Banner();
        g.Ads.Show_Admob_Native_Banner();
        g.Settle();

        // Hiding does not lead to reuse: the next show makes a new view and leaves the first in
        // the list, hidden. Code that looks for the visible banner therefore has to check IsShown
        // and not take the first entry.
        Assert.NotSame(first, g.Admob.bannerView);
        Assert.Equal(2, g.Sim.Screens.Banners.Count);
        Assert.False(g.Sim.Screens.Banners[0].IsShown);
        Assert.True(g.Sim.Screens.Banners[1].IsShown);
        Assert.Equal(new Vector2(x, y), g.Sim.Screens.Banners[1].Anchor);
        Assert.True(g.Admob.isAdmobBannerAvailable);
        Assert.Equal(2, g.Log.Count("Loading Admob Banner"));
        Assert.Equal(2, g.Log.Count("HandleAdLoaded event received") - 1);   // one more is the interstitial's
    }

    [Fact]
    public void An_earned_video_dispatches_the_reward_once_however_many_requests_came_before()
    {
        var g = MobileOnly();
        // Two extra requests on top of the one made at start-up; none of them may add a reward of
        // its own.
        g.Admob.AdmobRewarded("house-mobile-rewarded");
        g.Admob.AdmobRewarded("house-mobile-rewarded");
        g.Settle();
        Assert.True(g.Admob.isAdmobRewardedAvailable);

        g.Ads.ShowRewardedVideo(5);
        g.Ads.ShowRewardedVideo(5);   // a second ask while the first plays shows nothing more
        g.WatchToEnd();

        // Reward code 5 pays 1000 into the score, so a second dispatch would show up as 2000.
        Assert.Equal(1000, g.Settings.GetInt("score"));
        Assert.Equal(1, g.Log.Count("HandleRewardBasedVideoRewarded event received for 10 coins"));
        // Load messages are filtered out because several requests were made; what is left is the
        // order of one showing: opened, started, rewarded, closed.
        Assert.Equal(["HandleRewardBasedVideoOpened event received", "HandleRewardBasedVideoStarted event received",
                "HandleRewardBasedVideoRewarded event received for 10 coins", "HandleRewardBasedVideoClosed event received"],
            g.Log.Messages.Where(m => m.StartsWith("HandleRewardBasedVideo") && !m.Contains("Loaded")));
        // The next video was asked for right after the show and has come in.
        Assert.True(g.Admob.isAdmobRewardedAvailable);
        // One load at start-up, two asked for above and one after the show make four.
        Assert.Equal(4, g.Log.Count("Loading Admob Rewarded Video"));
    }

    [Fact]
    public void A_video_closed_before_its_end_earns_nothing()
    {
        var g = MobileOnly();
        g.Settle();
        g.Ads.ShowRewardedVideo(5);
        g.CloseEarly();
        Assert.Equal(0, g.Settings.GetInt("score"));
        Assert.True(g.Log.Contains("HandleRewardBasedVideoClosed event received"));
        Assert.Equal("Advert closed early: no reward", g.Sim.Screens.Current!.Status);
        // Closing early must also leave game time running at its normal rate, or the game would
        // stay frozen after the advert.
        Assert.Equal(1f, g.T.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void An_interstitial_that_failed_to_load_is_still_asked_to_show_and_shows_nothing()
    {
        // A fill rate of 0 makes the simulated service turn down its loads, which gives the "No
        // fill" message checked below.
        var g = MobileOnly(a => a.show_Interstitial = [Show_Interstitial.Admob],
            AdSimulationSettings.Instant with { FillRate = 0 });
        g.Settle();
        Assert.False(g.Admob.isAdmobInterAvailable);
        Assert.True(g.Log.Contains("HandleFailedToReceiveAd event received with message: No fill"));

        // The show request goes out although the flag is false; the log has the attempt, yet
        // nothing opens on screen.
        g.Ads.ShowInterstitial();
        Assert.Null(g.Overlay);
        Assert.True(g.Log.Contains("Admob Interstitial"));
    }

    [Fact]
    public void A_closed_interstitial_is_replaced_after_a_while_and_the_flag_only_follows_load_reports()
    {
        var g = MobileOnly(a => a.show_Interstitial = [Show_Interstitial.Admob]);
        g.Settle();
        g.Ads.ShowInterstitial();
        Assert.NotNull(g.Overlay);
        Assert.True(g.Admob.isAdmobInterAvailable);   // showing changes no flag
        g.WatchToEnd();
        Assert.True(g.Log.Contains("HandleAdClosed event received"));

        // Half a second beyond the refresh delay gives the replacement request time to go out, and
        // Settle then lets its answer arrive.
        g.RunSeconds(g.Admob.interstitialRefreshSeconds + 0.5f);
        g.Settle();
        // The start-up load plus the replacement. A count of one would mean the closed advert was
        // not followed by a new request.
        Assert.Equal(2, g.Log.Count("Loading Admob Interstitial"));
        g.Ads.ShowInterstitial();
        Assert.NotNull(g.Overlay);
    }

    [Fact]
    public void Service_events_arrive_from_another_thread_and_are_handled_on_the_update_thread()
    {
        var threads = new List<int>();
        var g = MobileOnly();
        // Added before Settle, so the sink sees the handler messages that the load answers
        // produce.
        g.T.Runtime.Log.AddSink(new ThreadSink(threads));
        g.Settle();
        Assert.True(g.Admob.isAdmobRewardedAvailable);
        Assert.NotEmpty(threads);
        // The test's own thread steps the frames and so is the update thread. The next check shows
        // that the service runs on a different one, so the events did cross over.
        Assert.All(threads, t => Assert.Equal(Environment.CurrentManagedThreadId, t));
        Assert.NotEqual(Environment.CurrentManagedThreadId, AdServiceThread.ThreadId);
    }

    sealed class ThreadSink(List<int> threads) : FourFronts.Engine.ILogSink
    {
        public void Write(FourFronts.Engine.LogLevel level, string message)
        {
            // Takes messages by the prefix the event handlers use. The lock keeps the list intact
            // should a handler ever log from the service thread, which is the very case this test
            // is meant to catch.
            if (message.StartsWith("Handle")) lock (threads) threads.Add(Environment.CurrentManagedThreadId);
        }
    }
}
