/*
 * Drives the simulated advert networks through a KitWorld whose clock the tests advance, so
 * latencies and countdowns need no real waiting. State such as IsLoaded is read on the test's
 * thread, while events arrive on the advert service's own thread. The tests therefore advance the
 * world first and then wait in real time, up to five seconds, for the event to come through.
 * Raised collects those events together with the thread that delivered them.
 */
using System.Collections.Concurrent;
using FourFronts.Engine;
using FourFronts.Kits.Ads;

namespace FourFronts.Kits.Tests.Ads;

public class AdSimulationTests
{
    /// <summary>What a service raised, with the thread it came from.</summary>
    sealed class Raised
    {
        /// <summary>
        /// A concurrent queue, because the service's thread adds to it while the test's thread
        /// counts and reads.
        /// </summary>
        public readonly ConcurrentQueue<(string What, int Thread)> Events = new();
        public void Add(string what) => Events.Enqueue((what, Environment.CurrentManagedThreadId));
        public string[] Names => Events.Select(e => e.What).ToArray();
    }

    static (KitWorld World, AdSimulation Sim) World(AdSimulationSettings settings)
    {
        var world = new KitWorld(_ => { }, floor: false);
        return (world, AdSimulation.Install(world.Runtime, settings, []));
    }

    /// <summary>
    /// Attaches the handlers before calling Load, so that no answer can come before somebody
    /// listens.
    /// </summary>
    static IMobileInterstitial Interstitial(AdSimulation sim, Raised raised)
    {
        var inter = sim.Mobile.CreateInterstitial("unit");
        inter.Loaded += () => raised.Add("loaded");
        inter.FailedToLoad += m => raised.Add("failed: " + m);
        inter.Load();
        return inter;
    }

    [Fact]
    public void A_load_answers_after_its_latency_on_the_services_thread()
    {
        // Equal minimum and maximum pin the latency to one second: nothing at 0.9 s, loaded at 1.1
        // s.
        var (world, sim) = World(AdSimulationSettings.Instant with { LatencyMin = 1, LatencyMax = 1 });
        var raised = new Raised();
        var inter = Interstitial(sim, raised);

        world.RunSeconds(0.9f);
        Assert.False(inter.IsLoaded());
        Assert.Empty(raised.Events);

        world.RunSeconds(0.2f);
        Assert.True(inter.IsLoaded());
        // IsLoaded is already true here, but the event crosses from another thread and may come a
        // moment later.
        Assert.True(SpinWait.SpinUntil(() => raised.Events.Count == 1, 5000));
        var (what, thread) = raised.Events.Single();
        Assert.Equal("loaded", what);
        Assert.Equal(AdServiceThread.ThreadId, thread);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
    }

    /// <summary>
    /// With a fill rate of 0 and no failures the answer is an empty one. With both rates at 1 the
    /// failure wins, so failure is decided ahead of fill.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "failed: No fill")]
    [InlineData(1f, 1f, "failed: Network error")]
    public void Empty_and_failed_loads_report_the_networks_error(float fill, float failure, string expected)
    {
        var (world, sim) = World(AdSimulationSettings.Instant with { FillRate = fill, FailureRate = failure });
        var raised = new Raised();
        var inter = Interstitial(sim, raised);
        world.RunFrames(2);
        Assert.True(SpinWait.SpinUntil(() => raised.Events.Count == 1, 5000));
        Assert.Equal([expected], raised.Names);
        Assert.False(inter.IsLoaded());
    }

    [Fact]
    public void The_fill_rate_holds_over_many_loads()
    {
        // Zero latency lets the whole batch answer within two frames, and no failures leave fill
        // as the one thing measured. The fixed seed keeps the count repeatable; the accepted band
        // is a rate of 0.74 to 0.86.
        var (world, sim) = World(AdSimulationSettings.Default with { LatencyMin = 0, LatencyMax = 0, FailureRate = 0, Seed = 7 });
        var ads = Enumerable.Range(0, 1000).Select(_ => Interstitial(sim, new Raised())).ToList();
        world.RunFrames(2);
        var filled = ads.Count(a => a.IsLoaded());
        Assert.InRange(filled, 740, 860);
    }

    [Fact]
    public void Switched_off_networks_never_have_anything()
    {
        var (world, sim) = World(AdSimulationSettings.Instant with { Enabled = false });
        var raised = new Raised();
        var inter = Interstitial(sim, raised);
        sim.Video.Initialize("game", false);
        sim.Mobile.RewardedVideo.Load("unit");
        // Three seconds leave time for a late answer. No pending loads at the end shows that the
        // requests were dropped and not left waiting.
        world.RunSeconds(3);
        Assert.False(inter.IsLoaded());
        Assert.False(sim.Mobile.RewardedVideo.IsLoaded());
        Assert.False(sim.Video.IsReady("rewardedVideo"));
        Assert.Empty(raised.Events);
        Assert.Equal(0, sim.PendingLoads);
    }

    [Fact]
    public void Settings_come_from_the_store_with_defaults_and_ranges()
    {
        var store = new SettingsStore();
        Assert.Equal(AdSimulationSettings.Default, AdSimulationSettings.From(store));

        // Each bad value has its own repair: a maximum of 1 below the minimum of 3 is raised to 3,
        // a fill rate of 7 is cut to 1, and NaN falls back to the default.
        store.SetInt(AdSimulationSettings.EnabledKey, 0);
        store.SetFloat(AdSimulationSettings.LatencyMinKey, 3);
        store.SetFloat(AdSimulationSettings.LatencyMaxKey, 1);
        store.SetFloat(AdSimulationSettings.FillRateKey, 7);
        store.SetFloat(AdSimulationSettings.FailureRateKey, float.NaN);
        var s = AdSimulationSettings.From(store);
        Assert.False(s.Enabled);
        Assert.Equal((3f, 3f), (s.LatencyMin, s.LatencyMax));
        Assert.Equal(1f, s.FillRate);
        Assert.Equal(AdSimulationSettings.Default.FailureRate, s.FailureRate);
    }

    [Fact]
    public void An_interstitial_pauses_the_game_and_closes_only_after_its_countdown()
    {
        var (world, sim) = World(AdSimulationSettings.Instant with { CloseAfter = 2 });
        var inter = Interstitial(sim, new Raised());
        var closed = new Raised();
        inter.Closed += () => closed.Add("closed");
        world.RunFrames(2);
        inter.Show();
        var overlay = sim.Screens.Current!;
        Assert.Equal(0f, world.Runtime.Clock.TimeScale);
        // Showing uses the advert up, so it no longer counts as loaded.
        Assert.False(inter.IsLoaded());

        // The countdown moves on although the time scale is 0, so it does not run on game time.
        // After 1.2 of 2 seconds 0.8 is left, which the status rounds up to 1; after 2.1 seconds
        // the advert may be closed.
        world.RunSeconds(1.2f);
        Assert.False(overlay.CanClose);
        Assert.Equal("You can close this advert in 1", overlay.Status);
        world.RunSeconds(0.9f);
        Assert.True(overlay.CanClose);
        world.Runtime.Ui.FindButton(nameof(AdOverlay.CloseAdvert))!.Click();
        world.RunFrames(1);
        Assert.Equal(1f, world.Runtime.Clock.TimeScale);
        Assert.True(SpinWait.SpinUntil(() => closed.Events.Count == 1, 5000));
        Assert.True(overlay.Owner.IsDestroyed);
    }

    [Fact]
    public void One_full_screen_advert_at_a_time_and_a_plain_video_skips_after_its_wait()
    {
        var (world, sim) = World(AdSimulationSettings.Instant with { SkipAfter = 5, VideoSeconds = 12 });
        sim.Video.Initialize("game", false);
        Assert.False(sim.Video.IsReady("video"));   // the first question starts the placement's load
        world.RunFrames(2);
        Assert.True(sim.Video.IsReady("video"));
        sim.Video.Show("video", new VideoShowOptions());
        var first = sim.Screens.Current!;
        Assert.Equal(AdOverlayKind.Video, first.Kind);

        var results = new Raised();
        // Called for its side effect: asking starts this placement's load, and the answer is
        // ignored.
        sim.Video.IsReady("rewardedVideo");
        world.RunFrames(2);
        // The first video still holds the screen, so this one is refused: its callback gets Failed
        // and the current overlay stays the same object.
        sim.Video.Show("rewardedVideo", new VideoShowOptions { resultCallback = r => results.Add(r.ToString()) });
        Assert.Same(first, sim.Screens.Current);
        Assert.True(SpinWait.SpinUntil(() => results.Events.Count == 1, 5000));
        Assert.Equal(["Failed"], results.Names);

        world.RunSeconds(4.9f);
        Assert.False(first.CanClose);
        world.RunSeconds(0.2f);
        Assert.True(first.CanClose);
        // Skipping at about 5.1 of 12 seconds must not count as having watched the video to its
        // end.
        first.SkipAdvert();
        Assert.False(first.Finished);
    }
}
