using FourFronts.Game.Progression;

namespace FourFronts.Game.Tests.Progression;

public class FrameAllocationTests
{
    [Fact]
    public void A_level_in_play_allocates_nothing_from_frame_to_frame()
    {
        var game = LevelFixtures.Runtime();
        game.Open("FrozenGamePlay");
        var stats = Statistics.instance!;
        // Every path once, the health display's included: its texts are made on first showing, and run alone
        // this test would otherwise count that one-time table as a frame's allocation.
        stats.Healthh(80);
        game.RunSeconds(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            stats.Healthh(80);
            game.Host.RunFrame();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The countdown's display changes twice in these two seconds; a number's text is all it may allocate.
        Assert.InRange(allocated, 0, 2 * 64);
    }
}
