namespace FourFronts.Kits.Ads;

public enum VideoShowResult { Failed, Skipped, Finished }

/// <summary>What a video show is given: the callback for its result, if the caller wants one.</summary>
public sealed class VideoShowOptions
{
    public Action<VideoShowResult>? resultCallback;
}

/// <summary>
/// A video advert network addressed by placement names. Readiness is asked every frame, so it is cheap; the result
/// of a show may arrive on any thread.
/// </summary>
public interface IVideoNetworkService
{
    void Initialize(string gameId, bool testMode);
    bool IsReady(string placementId);
    void Show(string placementId, VideoShowOptions options);
}
