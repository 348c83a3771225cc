/*
 * Checks that the busy indicator, whose state is static and so outlives any one runtime, keeps
 * running across frames but stops once another scene replaces the one it was started in.
 */
using FourFronts.Engine.UI;

namespace FourFronts.Engine.Tests.UI;

[Collection(UiFixture.Statics)]
public class BusyIndicatorTests
{
    [Fact]
    public void RunsUntilTheSceneItWasStartedInIsReplaced()
    {
        var f = new UiFixture(s => UiFixture.Canvas(s));
        f.Runtime.Scenes.Catalog.Add("Next", s => s.CreateObject("Nothing"));

        BusyIndicator.Start(BusyStyle.Small);
        f.Host.RunFrames(3);
        Assert.True(BusyIndicator.IsRunning);
        Assert.Equal(BusyStyle.Small, BusyIndicator.Style);

        f.Runtime.Scenes.Load("Next");
        f.Host.RunFrame();
        Assert.False(BusyIndicator.IsRunning);
    }
}
