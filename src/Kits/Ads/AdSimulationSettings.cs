using FourFronts.Engine;

namespace FourFronts.Kits.Ads;

/// <summary>
/// How the simulated advert networks behave. Each value has a settings key in settings.json (read once when the
/// networks are installed) and a default for a missing key; out-of-range values are pulled into range.
/// </summary>
public sealed record AdSimulationSettings
{
    /// <summary>"adverts.simulated" (int): 1 runs the simulated networks, 0 turns them off so nothing is ever available.</summary>
    public const string EnabledKey = "adverts.simulated";
    /// <summary>"adverts.latencyMin" / "adverts.latencyMax" (float seconds, 0..60): how long a load takes, uniformly between the two.</summary>
    public const string LatencyMinKey = "adverts.latencyMin", LatencyMaxKey = "adverts.latencyMax";
    /// <summary>"adverts.fillRate" (float 0..1): share of loads that come back with an advert.</summary>
    public const string FillRateKey = "adverts.fillRate";
    /// <summary>"adverts.failureRate" (float 0..1): share of loads that fail with a network error before the fill is decided.</summary>
    public const string FailureRateKey = "adverts.failureRate";
    /// <summary>"adverts.videoSeconds" (float 1..120): length of a video advert.</summary>
    public const string VideoSecondsKey = "adverts.videoSeconds";
    /// <summary>"adverts.skipAfter" (float 0..120): when a plain video can be skipped.</summary>
    public const string SkipAfterKey = "adverts.skipAfter";
    /// <summary>"adverts.closeAfter" (float 0..60): the countdown before an interstitial can be closed.</summary>
    public const string CloseAfterKey = "adverts.closeAfter";
    /// <summary>"adverts.retryAfter" (float 1..600): when a video placement with nothing loaded tries again.</summary>
    public const string RetryAfterKey = "adverts.retryAfter";

    public bool Enabled { get; init; } = true;
    public float LatencyMin { get; init; } = 0.5f;
    public float LatencyMax { get; init; } = 2f;
    public float FillRate { get; init; } = 0.8f;
    public float FailureRate { get; init; } = 0.05f;
    public float VideoSeconds { get; init; } = 15f;
    public float SkipAfter { get; init; } = 5f;
    public float CloseAfter { get; init; } = 3f;
    public float RetryAfter { get; init; } = 10f;
    /// <summary>Seed of the fill and latency draws; null draws a fresh one (tests fix it).</summary>
    public int? Seed { get; init; }

    public static readonly AdSimulationSettings Default = new();

    /// <summary>Every network fills every load at once: for tests that walk an advert path step by step.</summary>
    public static readonly AdSimulationSettings Instant = new() { LatencyMin = 0, LatencyMax = 0, FillRate = 1, FailureRate = 0, Seed = 1 };

    /// <summary>The defaults with whatever the store holds over them, pulled into range.</summary>
    public static AdSimulationSettings From(SettingsStore store)
    {
        var d = Default;
        float F(string key, float fallback, float min, float max)
        {
            var v = store.GetFloat(key, fallback);
            return float.IsFinite(v) ? Math.Clamp(v, min, max) : fallback;
        }
        var min = F(LatencyMinKey, d.LatencyMin, 0, 60);
        return new AdSimulationSettings
        {
            Enabled = store.GetInt(EnabledKey, 1) != 0,
            LatencyMin = min,
            LatencyMax = Math.Max(min, F(LatencyMaxKey, d.LatencyMax, 0, 60)),
            FillRate = F(FillRateKey, d.FillRate, 0, 1),
            FailureRate = F(FailureRateKey, d.FailureRate, 0, 1),
            VideoSeconds = F(VideoSecondsKey, d.VideoSeconds, 1, 120),
            SkipAfter = F(SkipAfterKey, d.SkipAfter, 0, 120),
            CloseAfter = F(CloseAfterKey, d.CloseAfter, 0, 60),
            RetryAfter = F(RetryAfterKey, d.RetryAfter, 1, 600),
        };
    }
}
