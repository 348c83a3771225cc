namespace FourFronts.Kits.Ads;

/// <summary>
/// The simulated video network: each placement loads one video after initialisation, shows it as an overlay and
/// loads the next; a placement that came back empty tries again later. Placements named "rewarded…" play rewarded
/// videos (closing early is a skip); the others play videos that can be skipped after a few seconds.
/// </summary>
public sealed class SimulatedVideoNetwork : IVideoNetworkService
{
    public const string NetworkName = "VISTRA VIDEO";

    readonly AdSimulation sim;
    readonly Dictionary<string, Placement> placements = new(StringComparer.Ordinal);

    internal SimulatedVideoNetwork(AdSimulation sim) => this.sim = sim;

    public bool IsInitialized { get; private set; }
    public string? GameId { get; private set; }
    public bool TestMode { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        if (IsInitialized) return;
        IsInitialized = true;
        GameId = gameId;
        TestMode = testMode;
        foreach (var p in placements.Values) Fetch(p);
    }

    /// <summary>The placement shown last, if any.</summary>
    public string? LastShown { get; private set; }

    /// <summary>Makes a placement ready or not at once, with no load on its way (for tests and tools).</summary>
    public void SetReady(string placementId, bool ready)
    {
        var p = PlacementOf(placementId);
        p.Ready = ready;
        p.Held = true;
    }

    public bool IsReady(string placementId) => placementId != null && PlacementOf(placementId).Ready;

    public void Show(string placementId, VideoShowOptions options)
    {
        var callback = options?.resultCallback;
        var p = PlacementOf(placementId);
        if (!p.Ready)
        {
            Report(callback, VideoShowResult.Failed);
            return;
        }
        var rewarded = placementId.StartsWith("rewarded", StringComparison.OrdinalIgnoreCase);
        var kind = rewarded ? AdOverlayKind.RewardedVideo : AdOverlayKind.Video;
        var overlay = sim.Screens.Open(kind, NetworkName, sim.NextCreative(),
            end => Report(callback, end == AdOverlayEnd.Finished ? VideoShowResult.Finished : VideoShowResult.Skipped));
        if (overlay == null)
        {
            Report(callback, VideoShowResult.Failed);
            return;
        }
        p.Ready = false;
        LastShown = placementId;
        Fetch(p);
    }

    static void Report(Action<VideoShowResult>? callback, VideoShowResult result) => AdSimulation.Raise(callback, result);

    Placement PlacementOf(string id)
    {
        if (placements.TryGetValue(id, out var p)) return p;
        p = new Placement();
        placements[id] = p;
        if (IsInitialized) Fetch(p);
        return p;
    }

    void Fetch(Placement p)
    {
        if (p.Fetching || p.Held) return;
        p.Fetching = true;
        sim.Load(outcome =>
        {
            p.Fetching = false;
            if (p.Held) return;
            if (outcome.IsFilled) p.Ready = true;
            else sim.After(sim.Settings.RetryAfter, () => Fetch(p));
        });
    }

    sealed class Placement
    {
        public bool Ready, Fetching;
        /// <summary>Set by hand: the placement no longer loads by itself.</summary>
        public bool Held;
    }
}
