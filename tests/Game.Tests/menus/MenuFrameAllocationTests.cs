/*
 * Opens a screen, lets its timed panels and first-use work finish, and then requires two seconds
 * of frames to allocate no managed memory.
 */
namespace FourFronts.Game.Tests.Menus;

public class MenuFrameAllocationTests
{
    [Theory]
    [InlineData("LevelSelection", "GrenadePan")]
    [InlineData("LevelComplete", null)]
    [InlineData("DesertGamePlay", null)]
    public void An_open_screen_allocates_nothing_from_frame_to_frame(string scene, string? panel)
    {
        var g = new MenuGame();
        g.Settings.SetInt("score", 1200);
        g.Open(scene);
        if (panel != null) g.Click(panel);
        g.RunSeconds(9);   // past the level-complete victory panel and its confetti

        // Counts only this thread's allocations, so the frames must run on the test's own thread
        // to be measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        g.RunSeconds(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
