/*
 * Tests the Ads mediator, which chooses a network for each advert request, walks through
 * configured slot sequences and hands out rewards. Fake networks note the calls they receive in a
 * shared journal, so a test can compare the exact calls and their order. Open registers a MainMenu
 * scene with the mediator and its fakes, loads it and returns Ads.Instance; setup changes ids and
 * sequences before the scene starts. The slot counters, the stored _rewardCode and the captured
 * log show what the mediator kept or reported.
 */
using Brightwell;
using FourFronts.Engine;
using FourFronts.Engine.Web;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Tests;

public class AdsTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the runtime and the journal
    /// start fresh every time.
    /// </summary>
    readonly GameTestRuntime game = new();
    readonly AdJournal journal = new();

    Ads Open(Action<Ads>? setup = null, bool vistraFirstReady = false)
    {
        game.Add("MainMenu", scene => MediatorFixture.Create(scene, journal, setup, vistraFirstReady));
        game.Open("MainMenu");
        return Ads.Instance!;
    }

    /// <summary>
    /// The fakes sit on the mediator's own object, so this works only once Open has set
    /// Ads.Instance.
    /// </summary>
    T Adapter<T>() where T : Component => Ads.Instance!.GetComponent<T>()!;

    [Fact]
    public void Start_hands_the_present_ids_to_the_networks_in_order()
    {
        Open(a =>
        {
            a.GP_Admob_App_Id = "app";
            a.GP_Admob_Interstitial = "inter";
            a.GP_FB_Interstitial = "fbInter";
            a.GP_FB_Rewarded = "fbRewarded";
            a.GP_Vistra_Id = "game";
        });

        // The Facebook interstitial id causes no journal call at start; it is only stored on the
        // adapter, which the next check reads.
        Assert.Equal(["admob.init app", "admob.inter inter", "fb.rewarded fbRewarded", "vistra.init game"], journal.Calls);
        Assert.Equal("fbInter", Adapter<FakeFacebook>().interId);
    }

    [Fact]
    public void Interstitials_follow_the_sequence_cyclically()
    {
        var ads = Open(a => a.show_Interstitial = [Show_Interstitial.Admob, Show_Interstitial.Empty, Show_Interstitial.Facebook]);

        // Four asks over three slots visit 0, 1, 2 and 0 again, leaving the counter at 1. The
        // empty slot uses up a turn and a log line but calls no network.
        for (var i = 0; i < 4; i++) ads.ShowInterstitial();

        Assert.Equal(["admob.showInter", "fb.showInter", "admob.showInter"], journal.Calls);
        // The missing first letter lets the filter match both "Interstitial" and the lower-case
        // "empty interstitial".
        Assert.Equal(["Admob Interstitial", "empty interstitial", "Facebook Interstitial", "Admob Interstitial"],
            game.Captured.Messages.Where(m => m.Contains("nterstitial")));
        Assert.Equal(1, ads.interCount);
    }

    [Fact]
    public void A_failed_show_is_logged_and_still_moves_the_sequence_on()
    {
        var ads = Open(a => a.show_Interstitial = [Show_Interstitial.Admob]);
        Adapter<FakeAdmob>().HasInterstitial = false;

        // With a single slot the sequence wraps to 0 after each ask, so both asks reach the same
        // unavailable network and log the same line.
        ads.ShowInterstitial();
        ads.ShowInterstitial();

        Assert.Equal(2, game.Captured.Count("Admob Interstitial NOT Available"));
        Assert.Equal(0, ads.interCount);
    }

    [Fact]
    public void Video_slots_call_their_networks_and_an_empty_sequence_fails_the_caller()
    {
        var ads = Open(a => a.show_Video = [Show_Video.AdmobRewarded, Show_Video.FacbookRewarded, Show_Video.Vistra,
            Show_Video.Vistra1, Show_Video.VistraRewarded, Show_Video.Empty]);
        // Six asks go once round the six slots. Five reach a network, the empty one does not, and
        // the counter is back at 0.
        for (var i = 0; i < 6; i++) ads.ShowVideo();
        Assert.Equal(["admob.showRewarded", "fb.showRewarded", "vistra.video", "vistra.video1", "vistra.rewarded"], journal.Calls);
        Assert.Equal(0, ads.videoCount);

        // With no slots there is nothing to choose, so the exception goes to the caller and the
        // counter keeps its value.
        ads.show_Video = [];
        Assert.Throws<InvalidOperationException>(ads.ShowVideo);
        Assert.Equal(0, ads.videoCount);
    }

    [Fact]
    public void Removed_ads_show_nothing_and_freeze_the_counters_but_rewarded_videos_still_run()
    {
        var ads = Open(a =>
        {
            a.show_Interstitial = [Show_Interstitial.Admob, Show_Interstitial.Facebook];
            a.show_Video = [Show_Video.Vistra, Show_Video.Vistra1];
        });
        // One interstitial and one video move both counters to 1 before adverts are removed, so a
        // frozen counter can be told from one that was reset.
        ads.ShowInterstitial();
        ads.ShowVideo();
        // Drops the calls made so far, so the later comparison covers only what happens after this
        // point.
        journal.Calls.Clear();
        Adapter<FakeFacebook>().HasBanner = true;

        ads.RemoveAds();
        ads.ShowInterstitial();
        ads.ShowVideo();
        ads.Show_Admob_Native_Banner();
        ads.Show_FB_Banner();
        Adapter<FakeAdmob>().RewardedReady = true;
        ads.ShowRewardedVideo(5);

        Assert.True(ads.AdsRemoved());
        Assert.Equal((1, 1), (ads.interCount, ads.videoCount));
        // Neither the banner requests nor the sequence slots left a call. The rewarded video still
        // went out, since the player asks for it in return for something.
        Assert.Equal(["fb.hide", "admob.showRewarded"], journal.Calls);
        Assert.Equal(5, game.Settings.GetInt("_rewardCode"));
    }

    [Fact]
    public void Ads_removed_at_launch_start_no_network()
    {
        // Set before the scene opens, because the mediator decides at start whether to initialise
        // the networks.
        game.Settings.SetInt("removeAds", 1);
        Open(a => { a.GP_Admob_App_Id = "app"; a.GP_Vistra_Id = "game"; });
        Assert.Empty(journal.Calls);
    }

    [Theory]
    [InlineData(true, true, true, true, "vistra.rewarded")]
    [InlineData(false, true, true, true, "vistra.rewarded1")]  // only the second placement: no fall-through
    [InlineData(false, false, true, true, "admob.showRewarded")]
    [InlineData(false, false, false, true, "fb.showRewarded")]
    [InlineData(false, false, false, false, null)]
    public void Rewarded_videos_take_the_first_network_with_one_ready(bool vistra1, bool vistra2, bool google, bool facebook, string? shown)
    {
        var ads = Open();
        Adapter<FakeVistra>().FirstReady = vistra1;
        Adapter<FakeVistra>().SecondReady = vistra2;
        Adapter<FakeAdmob>().RewardedReady = google;
        Adapter<FakeFacebook>().RewardedReady = facebook;

        ads.ShowRewardedVideo(3);

        // When no network is ready the journal stays empty, yet the reward code is stored all the
        // same, so a stored code does not prove that a video was shown.
        Assert.Equal(shown == null ? [] : [shown], journal.Calls);
        Assert.Equal(3, game.Settings.GetInt("_rewardCode"));
    }

    /// <summary>
    /// Plays the shop's part in the reward dispatch: it pays 1000 for code 5 and ignores other
    /// codes, leaving those to Statistics.
    /// </summary>
    sealed class ShopGrant(SettingsStore settings) : IRewardGrant
    {
        public void Reward()
        {
            if (settings.GetInt("_rewardCode") == 5) settings.SetInt("score", settings.GetInt("score") + 1000);
        }
    }

    /// <summary>
    /// Fails on purpose, to show that the dispatch catches a broken target and does not pass the
    /// exception on.
    /// </summary>
    sealed class BrokenGrant : IRewardGrant
    {
        public void Reward() => throw new InvalidOperationException("broken");
    }

    /// <summary>
    /// Starting from 750, code 1 adds 1000, code 2 gives a health pack, code 3 doubles the score to
    /// 1500, code 5 adds 1000 through the shop and code 9 gives nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1750, 0)]
    [InlineData(2, 750, 1)]
    [InlineData(3, 1500, 0)]
    [InlineData(5, 1750, 0)]
    [InlineData(9, 750, 0)]
    public void The_reward_dispatch_grants_only_the_owners_code(int code, int score, int healthPacks)
    {
        game.Add("FrozenGamePlay", scene =>
        {
            MediatorFixture.Create(scene, journal);
            // The dispatch needs a Statistics component for its own codes; without one it would
            // log "no stats".
            scene.CreateObject("Stats").AddComponent<Statistics>();
        });
        game.Open("FrozenGamePlay");
        Ads.ShopGrant = new ShopGrant(game.Settings);
        game.Settings.SetInt("score", 750);
        game.Settings.SetInt("_rewardCode", code);

        // Called directly, without playing a video, so the stored code is the only input to the
        // grant.
        Ads.Instance!.AddRewardofRewardedVideo();

        Assert.Equal(score, game.Settings.GetInt("score"));
        Assert.Equal(healthPacks, game.Settings.GetInt("GiveHealth"));
        // The dispatch leaves the code in place, so calling it again would grant the reward again;
        // the caller has to see that it runs once per video.
        Assert.Equal(code, game.Settings.GetInt("_rewardCode"));
        Assert.DoesNotContain("no stats", game.Captured.Messages);
    }

    [Fact]
    public void A_missing_or_failing_target_is_logged_and_the_other_still_granted()
    {
        // This scene has no Statistics component, so every dispatch below logs "no stats" once,
        // three in total.
        var ads = Open();
        game.Settings.SetInt("_rewardCode", 5);
        Ads.ShopGrant = new ShopGrant(game.Settings);

        ads.AddRewardofRewardedVideo();
        Assert.Equal(1, game.Captured.Count("no stats"));
        Assert.Equal(1000, game.Settings.GetInt("score"));

        // A grant that throws and a missing grant are reported with the same message, which is why
        // it is expected twice at the end.
        Ads.ShopGrant = new BrokenGrant();
        ads.AddRewardofRewardedVideo();
        Ads.ShopGrant = null;
        ads.AddRewardofRewardedVideo();
        Assert.Equal(2, game.Captured.Count("no deduct money"));
        Assert.Equal(3, game.Captured.Count("no stats"));
    }

    [Fact]
    public void A_second_mediator_on_a_reloaded_scene_is_destroyed()
    {
        game.Add("MainMenu", scene =>
        {
            // The Empty first slot lets ShowVideo move the counter without adding a call, so the
            // journal holds nothing but the initialisation.
            MediatorFixture.Create(scene, journal, a => { a.show_Video = [Show_Video.Empty, Show_Video.Vistra]; a.GP_Vistra_Id = "game"; });
            scene.CreateObject("Menu");
        });
        game.Add("LevelSelection", scene => scene.CreateObject("Levels"));
        game.Open("MainMenu");
        var first = Ads.Instance!;
        first.ShowVideo();

        // Load takes effect as frames run, so a frame follows each request before the next scene
        // is asked for.
        game.Runtime.Scenes.Load("LevelSelection");
        game.Host.RunFrame();
        game.Runtime.Scenes.Load("MainMenu");
        game.Host.RunFrames(2);
        // Loads the menu once more, immediately this time, so that both ways of loading build a
        // second mediator.
        game.Open("MainMenu");
        game.Host.RunFrame();

        // The first mediator survives with its counter at 1. Each duplicate is removed together
        // with its adapters and before it initialises a network, while the rest of the scene, such
        // as Menu, is still built.
        Assert.Same(first, Ads.Instance);
        Assert.Equal(1, first.videoCount);
        Assert.Single(game.Runtime.FindComponents<Ads>(includeInactive: true));
        Assert.Single(game.Runtime.FindComponents<FakeAdmob>(includeInactive: true));
        Assert.NotNull(game.Runtime.Find("Menu"));
        Assert.Equal(["vistra.init game"], journal.Calls);
        game.AssertNoHookFailures();
    }

    [Fact]
    public void Events_posted_on_a_worker_thread_run_on_the_update_thread_at_the_next_frame()
    {
        var ads = Open();
        var updateThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();

        // The worker only posts. The list needs no lock because the posted actions run later, on
        // the update thread.
        var worker = new Thread(() =>
        {
            for (var i = 0; i < 100; i++) ads.Events.Post(() => ranOn.Add(Environment.CurrentManagedThreadId));
        });
        worker.Start();
        // After Join all 100 actions are queued, so an empty list proves that posting does not run
        // them at once.
        worker.Join();
        Assert.Empty(ranOn);

        game.Host.RunFrame();

        Assert.Equal(100, ranOn.Count);
        Assert.All(ranOn, id => Assert.Equal(updateThread, id));
        Assert.Equal(0, ads.Events.PendingCount);
    }

    [Fact]
    public void Store_links_escape_what_they_put_into_the_address()
    {
        var links = new RecordingLinkOpener();
        // Records the addresses instead of opening a browser, and has to be in place before the
        // first link is asked for.
        game.Runtime.Links = links;
        // The id contains characters with a meaning in a query: & would start a new parameter and
        // # would cut the address off. They must come out as %26, %3D, %20 and %23.
        var ads = Open(a => a.GP_Bundle_Id = "com.brightwell.fronts&x=1 #");

        ads.RateUs();
        ads.googlePlayAccount = GooglePlayAccount.BrightwellGames;
        ads.MoreGames();
        ads.googlePlayAccount = GooglePlayAccount.OrvantiGames;
        ads.MoreGames();
        // A value outside the enum opens nothing, so four calls leave three addresses.
        ads.googlePlayAccount = (GooglePlayAccount)7;
        ads.MoreGames();

        Assert.Equal([
            StoreLinks.WebAddress + "/store/apps/details?id=com.brightwell.fronts%26x%3D1%20%23",
            StoreLinks.WebAddress + "/store/apps/developer?id=Brightwell+Games",
            StoreLinks.WebAddress + "/store/apps/dev?id=" + StoreLinks.OrvantiGamesDeveloperId,
        ], links.Opened);
    }

    [Fact]
    public void Banners_ask_for_their_size_words_and_a_failing_request_is_logged()
    {
        var ads = Open(a => { a.GP_FB_Banner = "fbB"; a.GP_Admob_Banner = "gB"; a.fB_Banner = FB_Banner.RECTANGLE_HEIGHT_250; a.admob_Banner = Admob_Banner.SmartBanner; });
        ads.Show_FB_Banner();
        ads.Show_Admob_Native_Banner();
        ads.Hide_Admob_Native_Banner();
        // Each network has its own word for a size: the 250-high rectangle is passed as Large and
        // the smart banner as Smart.
        Assert.Equal(["fb.banner fbB Large", "admob.banner gB Smart", "admob.hide"], journal.Calls);

        Adapter<FakeFacebook>().HasBanner = false;
        // With an adapter present but no banner, hiding throws to the caller, so Show_FB_Banner
        // has to come first.
        Assert.Throws<NullReferenceException>(ads.Hide_FB_Banner);
    }

    [Fact]
    public void Without_adapters_nothing_is_ready_and_nothing_fails()
    {
        // A bare mediator without any network adapter on its object, so each lookup of one comes
        // back empty.
        game.Add("MainMenu", scene => scene.CreateObject("Ads").AddComponent<Ads>(a =>
        {
            a.show_Interstitial = [Show_Interstitial.Admob, Show_Interstitial.Facebook];
            a.show_Video = [Show_Video.AdmobRewarded, Show_Video.VistraRewarded];
            a.GP_Admob_App_Id = "app";
        }));
        game.Open("MainMenu");
        var ads = Ads.Instance!;

        // Two asks per sequence of two slots bring both counters back to 0, so unavailable
        // networks do not stop the sequence from moving.
        ads.ShowInterstitial();
        ads.ShowInterstitial();
        ads.ShowVideo();
        ads.ShowVideo();
        ads.ShowRewardedVideo(1);
        // Without an adapter this call does nothing, unlike the case where the adapter exists but
        // holds no banner.
        ads.Hide_FB_Banner();
        ads.Show_FB_Banner();

        Assert.True(game.Captured.Contains("Admob Interstitial NOT Available"));
        Assert.True(game.Captured.Contains("Facebook Interstitial NOT Available"));
        Assert.True(game.Captured.Contains("FB Banner NOT Available"));
        Assert.Equal((0, 0), (ads.interCount, ads.videoCount));
        game.AssertNoHookFailures();
    }

    [Fact]
    public void The_test_component_asks_for_one_video_slot_when_it_starts()
    {
        game.Add("MainMenu", scene =>
        {
            MediatorFixture.Create(scene, journal, a => a.show_Video = [Show_Video.Vistra1, Show_Video.Empty]);
            scene.CreateObject("Test").AddComponent<CallingTestAds>();
        });
        game.Open("MainMenu");
        // More frames run to show that the component asks just once: a second ask would take the
        // Empty slot and wrap the counter to 0 instead of leaving it at 1.
        game.Host.RunFrames(3);

        Assert.Equal(["vistra.video1"], journal.Calls);
        Assert.Equal(1, Ads.Instance!.videoCount);
    }

    [Fact]
    public void A_failing_video_show_reaches_the_caller_and_holds_the_counter()
    {
        var ads = Open(a => a.show_Video = [Show_Video.AdmobRewarded, Show_Video.FacbookRewarded]);
        // The counter moves on only after a show that does not throw. Had it moved here, it would
        // be 1, as there are two slots.
        Adapter<FakeAdmob>().FailShows = true;
        Assert.Throws<InvalidOperationException>(ads.ShowVideo);
        Assert.Equal(0, ads.videoCount);
    }
}
