using Brightwell;
using FourFronts.Kits.Ads;

namespace FourFronts.Game.Tests;

/// <summary>
/// Steps a test runtime with the simulated networks in it. Before each frame the services' thread is given time
/// to raise what it holds, as a real service's events come in between frames.
/// </summary>
sealed class AdDriver(GameTestRuntime t, AdSimulation sim)
{
    public AdOverlay? Overlay => sim.Screens.Current is { IsOpen: true } o ? o : null;

    public void Frame()
    {
        SpinWait.SpinUntil(() => AdServiceThread.IsIdle, 5000);
        t.Host.RunFrame();
    }

    public void RunSeconds(float seconds)
    {
        for (var i = (int)MathF.Round(seconds * 60); i > 0; i--) Frame();
    }

    public void Until(Func<bool> condition, string what, float maxSeconds = 60)
    {
        for (var frames = (int)(maxSeconds * 60); frames > 0 && !condition(); frames--) Frame();
        Assert.True(condition(), "timed out waiting until " + what);
    }

    /// <summary>Runs until every network has answered its loads and their events were handled.</summary>
    public void Settle() =>
        Until(() => sim.PendingLoads == 0 && AdServiceThread.IsIdle && AdEventPump.Of(t.Runtime).PendingCount == 0, "the networks settle");

    /// <summary>Plays the advert on screen until it can be closed after its end; returns it.</summary>
    public AdOverlay PlayToEnd()
    {
        var overlay = Overlay ?? throw new InvalidOperationException("no advert on screen");
        Until(() => overlay.Finished && overlay.CanClose, "the advert can be closed");
        return overlay;
    }
}
