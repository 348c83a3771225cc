/*
 * Drives the Vistra video placements through a simulated NetworkGame and checks which one is shown
 * and when a reward is stored. Most tests start from VideoOnly, which switches the other networks
 * off and marks four placements not ready. A test then makes a placement ready with SetReady and
 * runs a frame so that the availability flags follow. What a rewarded video grants is looked up by
 * the code stored under _rewardCode.
 */
using Brightwell;
using FourFronts.Engine;

namespace FourFronts.Game.Tests;

public class VistraAdvTests
{
    // Only the video network runs; its placements are made ready by hand.
    static NetworkGame VideoOnly(Action<Ads>? more = null)
    {
        var g = new NetworkGame(a =>
        {
            a.GP_Admob_App_Id = a.GP_Admob_Interstitial = a.GP_Admob_Rewarded = null;
            a.GP_FB_Rewarded = a.GP_FB_Interstitial = null;
            // Runs after the ids are cleared, so a test can give one network back, as the mediator
            // test does with GP_Admob_Rewarded.
            more?.Invoke(a);
        });
        foreach (var p in new[] { "video", "video1", "rewardedVideo", "rewardedVideo1" }) g.Sim.Video.SetReady(p, false);
        g.Frame();
        return g;
    }

    [Fact]
    public void With_only_the_second_plain_video_ready_both_video_slots_show_it()
    {
        var g = VideoOnly(a => a.show_Video = [Show_Video.Vistra, Show_Video.Vistra1]);
        g.Sim.Video.SetReady("video1", true);
        g.Frame();
        Assert.True(g.Vistra.isVistraInterstitialAvailable);

        g.Ads.ShowVideo();
        Assert.Equal("video1", g.Sim.Video.LastShown);
        g.Overlay!.SkipAdvert();
        g.Sim.Video.SetReady("video1", true);
        // The sequence has two entries, so two ShowVideo calls are needed to cover both; video1 is
        // made ready by hand again before the second.
        g.Ads.ShowVideo();
        Assert.Equal("video1", g.Sim.Video.LastShown);
        g.Overlay!.SkipAdvert();
        g.Frame();
        Assert.False(g.Log.Contains("Reward the player"));
        Assert.False(g.Log.Contains("Video was skipped - Do NOT reward the player"));   // plain videos report no result
    }

    [Fact]
    public void With_only_the_second_rewarded_placement_ready_the_mediator_shows_that_one_and_stops()
    {
        var g = VideoOnly(a => a.GP_Admob_Rewarded = "house-mobile-rewarded");
        g.Settle();
        Assert.True(g.Admob.isAdmobRewardedAvailable);
        g.Sim.Video.SetReady("rewardedVideo1", true);
        g.Frame();
        Assert.True(g.Vistra.isVistraRewardedAvailable);

        // Called directly, this opens nothing while only rewardedVideo1 is ready; it is the
        // mediator call below that reaches the second placement.
        g.Vistra.ShowVistraRewarded();
        Assert.Null(g.Overlay);
        g.Ads.ShowRewardedVideo(6);
        Assert.Equal("rewardedVideo1", g.Sim.Video.LastShown);
        // Admob has a rewarded video ready as well, so the missing event shows that the mediator
        // stopped at the first network that could play.
        Assert.False(g.Log.Contains("HandleRewardBasedVideoOpened event received"));
        g.WatchToEnd();
        Assert.Equal(1, g.Settings.GetInt("GiveHealth"));
    }

    [Theory]
    [InlineData(true, 1, "Reward the player", LogLevel.Info)]
    [InlineData(false, 0, "Video was skipped - Do NOT reward the player", LogLevel.Warning)]
    public void A_rewarded_video_grants_only_when_watched_to_the_end(bool watched, int diamonds, string line, LogLevel level)
    {
        var g = VideoOnly();
        g.Sim.Video.SetReady("rewardedVideo", true);
        g.Frame();
        g.Ads.ShowRewardedVideo(4);
        if (watched) g.WatchToEnd();
        else g.CloseEarly();
        Assert.Equal(diamonds, g.Settings.GetInt("diamond"));
        Assert.Contains((level, line), g.Log.Lines);
        // The code stays stored after either ending, so a later rewarded video that brings no code
        // of its own can still read it.
        Assert.Equal(4, g.Settings.GetInt("_rewardCode"));
    }

    [Fact]
    public void The_rewarded_slot_of_the_video_sequence_grants_the_last_stored_code()
    {
        var g = VideoOnly(a => a.show_Video = [Show_Video.VistraRewarded]);
        // ShowVideo takes no reward code, so the 7 must be in the settings before the video ends;
        // it grants one grenade.
        g.Settings.SetInt("_rewardCode", 7);
        g.Sim.Video.SetReady("rewardedVideo", true);
        g.Frame();
        g.Ads.ShowVideo();
        g.WatchToEnd();
        Assert.Equal(1, g.Settings.GetInt("grenade"));
    }

    [Fact]
    public void Before_initialisation_nothing_is_ready_and_after_it_the_placements_load()
    {
        var g = new NetworkGame(a => a.GP_Vistra_Id = null);
        g.Settle();
        // Without an id, settling the game loads nothing; the placements load only once
        // InitializeVistraAds gets one.
        Assert.False(g.Vistra.isVistraRewardedAvailable);
        g.Vistra.InitializeVistraAds("house-video-game");
        g.Until(() => g.Vistra.isVistraRewardedAvailable && g.Vistra.isVistraInterstitialAvailable, "the placements load");
    }
}
