/*
 * Plays adverts in the game's real scenes, from the button that starts one to the reward, the
 * pause state and the screen underneath. The constructor installs the simulated networks in the
 * menu game's runtime, and AdDriver steps frames so that their events have time to arrive. A
 * typical test opens a scene, calls Settle so that loads are ready, triggers an advert, and closes
 * it with WatchAndClose or CloseAtOnce. Most waits run on simulated frames, so timings are checked
 * against the runtime's clock and not real time.
 */
using FourFronts.Engine.Input;
using Brightwell;
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Game.Economy;
using FourFronts.Game.Menus;
using FourFronts.Game.Progression;
using FourFronts.Game.Tests.Menus;
using FourFronts.Kits.Ads;
using FourFronts.Game.Content;

namespace FourFronts.Game.Tests;

/// <summary>The game's advert paths through its real scenes, over the simulated networks, played with pointer clicks.</summary>
public class AdvertPathTests
{
    readonly MenuGame g = new();
    readonly AdSimulation sim;
    readonly AdDriver ads;

    public AdvertPathTests()
    {
        // Videos last two seconds and adverts can be closed after one, which keeps the simulated
        // waits short. The networks are installed before a test opens its first scene, so the
        // mediator finds them when it starts.
        sim = AdSimulation.Install(g.Runtime, AdSimulationSettings.Instant with { VideoSeconds = 2, CloseAfter = 1 }, HouseAdverts.All);
        ads = new AdDriver(g.T, sim);
    }

    AdOverlay? Overlay => ads.Overlay;
    void Until(Func<bool> condition, string what) => ads.Until(condition, what);
    void Settle() => ads.Settle();

    /// <summary>Waits for the close button and clicks it; the advert's events then arrive.</summary>
    void WatchAndClose()
    {
        ads.PlayToEnd();
        g.Click(nameof(AdOverlay.CloseAdvert));
        Settle();
    }

    /// <summary>
    /// Skips the wait for the end, so a rewarded video closed this way has not been earned.
    /// </summary>
    void CloseAtOnce()
    {
        // Fails here with a clear cause if no advert opened, before the click looks for its
        // button.
        Assert.NotNull(Overlay);
        g.Click(nameof(AdOverlay.CloseAdvert));
        Settle();
    }

    [Theory]
    [InlineData(nameof(LevelSelection.DiamondPan), nameof(DeductionMoney.WatchAddforDiamond), "diamond", 1)]
    [InlineData(nameof(LevelSelection.CoinPan), nameof(DeductionMoney.WatchAddforCoin), "score", 1000)]
    [InlineData(nameof(LevelSelection.HealthPan), nameof(DeductionMoney.WatchAddforHealth), "GiveHealth", 1)]
    [InlineData(nameof(LevelSelection.GrenadePan), nameof(DeductionMoney.WatchAddforGrendae), "grenade", 1)]
    public void A_shop_video_grants_once_when_watched_and_never_when_closed_early(string panel, string watch, string key, int grant)
    {
        g.Open("LevelSelection");
        // The rewarded video must have loaded before the button is clicked, or there would be
        // nothing to show.
        Settle();
        g.Click(panel);
        g.Click(watch);
        Assert.Equal(AdOverlayKind.RewardedVideo, Overlay!.Kind);
        WatchAndClose();
        Assert.Equal(grant, g.Settings.GetInt(key));

        Until(() => g.Button(watch) != null, "the shop is back");
        g.Click(watch);
        CloseAtOnce();
        // The amount is the same as after the first video, so the early close added nothing: 1000
        // coins stay 1000.
        Assert.Equal(grant, g.Settings.GetInt(key));
        g.RunFrame();
        Assert.Equal("Advert closed early: no reward", sim.Screens.Current!.Status);
        g.T.AssertNoHookFailures();
    }

    [Fact]
    public void A_level_starts_with_an_interstitial_and_its_rewarded_buttons_grant_codes_one_to_three()
    {
        g.Open("MainMenu");
        Settle();
        g.Settings.SetInt("score", 750);
        // The menu's networks have settled by now, so an interstitial is ready when the level
        // starts and opens on its first frame.
        g.Runtime.Scenes.LoadNow(Fronts.Find(2)!.SceneName);
        g.RunFrame();
        Assert.Equal(AdOverlayKind.Interstitial, Overlay!.Kind);
        // The game stands still while the advert is up; closing it must bring the time scale back
        // to 1.
        Assert.Equal(0f, g.Runtime.Clock.TimeScale);
        Assert.Null(g.Button(nameof(AdOverlay.CloseAdvert)));   // not before the countdown
        WatchAndClose();
        Assert.Equal(1f, g.Runtime.Clock.TimeScale);

        GameManager.instance!.GameOver();
        Until(() => g.Button(nameof(Statistics.WatchAddScore)) != null, "the game-over panel");
        g.Click(nameof(Statistics.WatchAddScore));
        WatchAndClose();
        // Code 1 adds 1000 to the starting 750.
        Assert.Equal(1750, g.Settings.GetInt("score"));

        Settle();
        g.Click(nameof(Statistics.WatchAddHealth));
        WatchAndClose();
        Assert.Equal(1, g.Settings.GetInt("GiveHealth"));

        Settle();
        // Called directly instead of through a click. Code 3 doubles the score, so it depends on
        // the earlier grant: 2 × 1750 = 3500.
        Statistics.instance!.WatchAddDoubleScore();
        WatchAndClose();
        Assert.Equal(3500, g.Settings.GetInt("score"));
        g.T.AssertNoHookFailures();
    }

    [Fact]
    public void The_final_level_complete_panel_and_the_game_over_panel_bring_their_video_slots_on_time()
    {
        g.Open("LevelComplete");
        Settle();
        Until(() => Overlay != null, "the level-complete video");
        // The video is due about 16 seconds in. Unscaled time is used because adverts set the time
        // scale to 0, which would stop the scaled clock.
        Assert.InRange(g.Runtime.Clock.UnscaledTime, 15.9, 16.2);
        CloseAtOnce();

        g.Runtime.Scenes.LoadNow(GameplayScenes.Desert);
        g.RunFrame();
        WatchAndClose();   // the level's interstitial
        // Taken after the interstitial has closed, so the two-second delay below is measured from
        // the game-over call alone.
        var over = g.Runtime.Clock.UnscaledTime;
        GameManager.instance!.GameOver();
        // The second video slot is empty; the third, at the next pause, is a plain video that can be skipped.
        Until(() => g.T.Captured.Contains("empty video sequences"), "the game-over video slot");
        Assert.InRange(g.Runtime.Clock.UnscaledTime - over, 1.9, 2.2);
        Assert.Null(Overlay);
        // Pausing takes the next slot in the video sequence, so the kind seen here depends on the
        // two slots used up before it.
        GameManager.instance.btn_pause();
        Assert.Equal(AdOverlayKind.Video, Overlay!.Kind);
    }

    [Fact]
    public void Esc_closes_an_advert_once_it_can_be_closed_and_leaves_the_screen_under_it_alone()
    {
        g.Open("MainMenu");
        Settle();
        g.Runtime.Scenes.LoadNow(GameplayScenes.Desert);
        g.RunFrame();
        var interstitial = Overlay!;
        // The same key closes an advert and pauses a level, so an open advert has to take the
        // press even while it cannot be closed yet.
        g.PressKey(Key.Escape);
        Assert.True(interstitial.IsOpen);   // not before the countdown
        Assert.False(g.Object("GameplayCanvas/pnPause").ActiveSelf);   // nor does the game under it pause
        Until(() => interstitial.CanClose, "the countdown ends");
        // One press closes the advert and must not also reach the level, which would open the
        // pause panel and stop time again.
        g.PressKey(Key.Escape);
        Assert.False(interstitial.IsOpen);
        Assert.False(g.Object("GameplayCanvas/pnPause").ActiveSelf);
        Assert.Equal(1f, g.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void Banners_and_a_playing_video_allocate_nothing_from_frame_to_frame()
    {
        g.Open("MainMenu");
        Settle();
        Ads.Instance!.ShowRewardedVideo(5);
        Assert.NotNull(Overlay);
        // Half a second of play first, so that allocations made while the video opens are not
        // counted.
        g.RunSeconds(0.5f);
        // Counts allocations on this thread, the one that steps the frames. The measured second
        // ends 1.5 seconds into a two-second video, so the video is still playing throughout.
        var before = GC.GetAllocatedBytesForCurrentThread();
        g.RunSeconds(1);   // the video plays on, under the menu's banner
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Pausing_shows_a_video_slot_and_the_mobile_banner_and_resuming_hides_the_banner()
    {
        g.Open(Fronts.Find(2)!.SceneName);
        Settle();
        g.PressKey(Key.Escape);   // the mouse looks around in a level: Esc pauses (btn_pause)
        Assert.Equal(AdOverlayKind.RewardedVideo, Overlay!.Kind);   // the first video slot is the mobile network's rewarded video
        WatchAndClose();
        Assert.Equal(0f, g.Runtime.Clock.TimeScale);                 // still paused under the pause panel
        // The banner has to load before it can appear, so the test waits for it instead of
        // checking straight away.
        Until(() => sim.Screens.Banners.Any(b => b.IsShown), "the banner is up");
        g.Click(nameof(GameManager.btn_resume));
        Assert.DoesNotContain(sim.Screens.Banners, b => b.IsShown);
    }

    [Fact]
    public void Removing_adverts_stops_banners_interstitials_and_video_slots_but_keeps_rewarded_videos()
    {
        g.Open("MainMenu");
        Settle();
        Assert.Single(sim.Screens.Banners, b => b.IsShown);
        Ads.Instance!.RemoveAds();
        g.RunFrame();
        // Removal takes the banners out of the list altogether, where hiding would leave them
        // there with IsShown false.
        Assert.Empty(sim.Screens.Banners);
        Assert.Equal(1, g.Settings.GetInt("removeAds"));

        g.Runtime.Scenes.LoadNow(Fronts.Find(2)!.SceneName);
        g.RunFrame();
        // The same level opens with an interstitial when adverts are on, so its absence here comes
        // from the removal.
        Assert.Null(Overlay);
        g.PressKey(Key.Escape);   // the mouse looks around in a level: Esc pauses (btn_pause)
        Settle();
        Assert.Null(Overlay);
        Assert.Empty(sim.Screens.Banners);
        // Neither the level start nor the pause moved a counter, so removed adverts use up no
        // slots.
        Assert.Equal((0, 0), (Ads.Instance.interCount, Ads.Instance.videoCount));

        g.Click(nameof(GameManager.btn_resume));
        GameManager.instance!.GameOver();
        Until(() => g.Button(nameof(Statistics.WatchAddScore)) != null, "the game-over panel");
        // The game-over video slot comes about two seconds after the game ends; 2.5 seconds goes
        // past that moment, so nothing is still on its way.
        g.RunSeconds(2.5f);
        Assert.Null(Overlay);
        g.Click(nameof(Statistics.WatchAddScore));
        WatchAndClose();
        // The score started at 0, so the 1000 comes from the rewarded video, which the player can
        // still choose to watch.
        Assert.Equal(1000, g.Settings.GetInt("score"));
    }
}
