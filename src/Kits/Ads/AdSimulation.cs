using FourFronts.Engine;

namespace FourFronts.Kits.Ads;

/// <summary>
/// The simulated advert networks of one runtime: loads that take a while and may come back empty or fail, the
/// screens a player sees, and the three network services built on them. Service state changes on the update thread
/// (when a load is due, or when the player acts on an advert); the services' events are then raised on
/// <see cref="AdServiceThread"/>.
/// </summary>
public sealed partial class AdSimulation : IRuntimeSystem
{
    readonly GameRuntime runtime;
    readonly Random random;
    readonly List<(double Due, Action<LoadOutcome> Complete, LoadOutcome Outcome)> pending = new();
    readonly List<(Action<LoadOutcome> Complete, LoadOutcome Outcome)> due = new();
    readonly IReadOnlyList<AdCreative> creatives;
    int nextCreative;

    AdSimulation(GameRuntime runtime, AdSimulationSettings settings, IReadOnlyList<AdCreative> creatives)
    {
        this.runtime = runtime;
        Settings = settings;
        this.creatives = creatives.Count > 0 ? creatives : [AdCreative.Plain];
        random = settings.Seed is { } seed ? new Random(seed) : new Random();
        Screens = new AdScreens(runtime, settings);
        Mobile = new SimulatedMobileAds(this);
        Video = new SimulatedVideoNetwork(this);
        Audience = new SimulatedAudienceNetwork(this);
    }

    /// <summary>
    /// Installs the simulated networks into <paramref name="runtime"/>, with the adverts they serve. Install before the
    /// first scene loads: once an adapter has asked for its network, the runtime keeps the networks it was given.
    /// </summary>
    public static AdSimulation Install(GameRuntime runtime, AdSimulationSettings settings, IReadOnlyList<AdCreative> creatives)
    {
        if (runtime.GetSystem<AdSimulation>() is { } existing) return existing;
        return runtime.AddSystem(new AdSimulation(runtime, settings, creatives));
    }

    /// <summary>The runtime's networks; where none were installed, switched-off ones that never have anything to show.</summary>
    public static AdSimulation Of(GameRuntime runtime) =>
        runtime.GetSystem<AdSimulation>() ?? Install(runtime, AdSimulationSettings.Default with { Enabled = false }, []);

    public AdSimulationSettings Settings { get; }
    public AdScreens Screens { get; }
    public SimulatedMobileAds Mobile { get; }
    public SimulatedVideoNetwork Video { get; }
    public SimulatedAudienceNetwork Audience { get; }
    /// <summary>Loads asked for and not yet answered.</summary>
    public int PendingLoads => pending.Count;

    public int Order => -110;

    internal Log Log => runtime.Log;

    /// <summary>
    /// Starts a load: after the latency, <paramref name="complete"/> runs on the update thread with the outcome.
    /// A switched-off simulation never answers.
    /// </summary>
    internal void Load(Action<LoadOutcome> complete)
    {
        if (!Settings.Enabled) return;
        var s = Settings;
        var latency = s.LatencyMin + (s.LatencyMax - s.LatencyMin) * random.NextDouble();
        var outcome = random.NextDouble() < s.FailureRate ? LoadOutcome.Failure("Network error")
            : random.NextDouble() < s.FillRate ? LoadOutcome.Filled : LoadOutcome.Failure("No fill");
        pending.Add((runtime.Clock.UnscaledTime + latency, complete, outcome));
    }

    /// <summary>Runs <paramref name="action"/> on the update thread after that many seconds of unscaled time (even when switched off).</summary>
    internal void After(float seconds, Action action) =>
        pending.Add((runtime.Clock.UnscaledTime + seconds, _ => action(), LoadOutcome.Filled));

    /// <summary>Raises a service event on the services' thread.</summary>
    internal static void Raise(Action? handler)
    {
        if (handler != null) AdServiceThread.Post(handler);
    }

    // The handlers are read here, on the update thread where they are attached, and called there.
    internal static void Raise<T>(Action<T>? handler, T value)
    {
        if (handler != null) AdServiceThread.Post(() => handler(value));
    }

    internal static void Raise<T1, T2>(Action<T1, T2>? handler, T1 a, T2 b)
    {
        if (handler != null) AdServiceThread.Post(() => handler(a, b));
    }

    internal AdCreative NextCreative()
    {
        var c = creatives[nextCreative % creatives.Count];
        nextCreative++;
        return c;
    }

    public void FrameBegin()
    {
        if (pending.Count == 0) return;
        var now = runtime.Clock.UnscaledTime;
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].Due > now + 1e-9) continue;
            due.Add((pending[i].Complete, pending[i].Outcome));
            pending.RemoveAt(i);
        }
        // Oldest first, and a completion may start a new load.
        for (var i = due.Count - 1; i >= 0; i--) due[i].Complete(due[i].Outcome);
        due.Clear();
    }
}

/// <summary>How a load came back: with an advert, or with the network's error text.</summary>
public readonly record struct LoadOutcome(bool IsFilled, string Error)
{
    public static readonly LoadOutcome Filled = new(true, "");
    public static LoadOutcome Failure(string error) => new(false, error);
}
