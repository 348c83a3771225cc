/*
 * Checks the level countdown against game time. The count falls by one each second, passes zero to
 * -1, and one second after that the game is over, so a level of n seconds is lost after n + 2.
 * Readings are taken shortly before and after each step to pin down its moment.
 */
using FourFronts.Game.Progression;

namespace FourFronts.Game.Tests.Progression;

public class TimersTests
{
    readonly LevelFixtures.Options options = new();
    readonly GameTestRuntime game;

    public TimersTests() => game = LevelFixtures.Runtime(options);

    /// <summary>
    /// The seconds must be set before the scene opens, since the count starts from them; the
    /// runtime shares this options object.
    /// </summary>
    Timers Open(int seconds)
    {
        options.Seconds = seconds;
        game.Open("FrozenGamePlay");
        return Timers.instance!;
    }

    [Fact]
    public void The_default_count_runs_out_122_seconds_after_the_start_once()
    {
        var t = Open(120);
        game.RunSeconds(119.9f);
        Assert.Equal(1, t.timess);
        game.RunSeconds(0.2f);
        Assert.Equal(0, t.timess);
        game.RunSeconds(1);
        Assert.Equal(-1, t.timess);

        game.RunSeconds(0.8f);
        // About 121.9 seconds have passed here and 122.1 at the next check, which brackets the end
        // at 122.
        Assert.False(game.Find<GameManager>().isOver);
        game.RunSeconds(0.2f);
        Assert.True(game.Find<GameManager>().isOver);
        Assert.Equal(-1, Statistics.instance!.TimerCount);
        Assert.Equal(0, game.Runtime.Clock.TimeScale);

        // Losing stopped the clock. It is started again to show that the finished count neither
        // goes on nor reports a second loss.
        game.Runtime.Clock.TimeScale = 1;
        game.RunSeconds(5);
        Assert.Equal(-1, t.timess);
        Assert.Equal(1, game.Captured.Count("Game Over Brightwell"));
    }

    [Fact]
    public void A_count_of_zero_shows_zero_for_a_second_then_fails_a_second_later()
    {
        var t = Open(0);
        game.RunSeconds(0.9f);
        Assert.Equal("0", game.TextOf("timer.text"));
        game.RunSeconds(0.2f);
        Assert.Equal("-1", game.TextOf("timer.text"));
        game.RunSeconds(0.9f);
        Assert.False(game.Find<GameManager>().isOver);
        game.RunSeconds(0.2f);
        Assert.True(game.Find<GameManager>().isOver);
    }

    [Fact]
    public void Pausing_holds_the_count()
    {
        var t = Open(60);
        game.RunSeconds(10.5f);
        // After 10.5 seconds ten steps are done, so 60 has become 50. The half second keeps the
        // readings away from the moment of a step.
        Assert.Equal(50, t.timess);
        game.Find<GameManager>().btn_pause();
        game.RunSeconds(30);
        Assert.Equal(50, t.timess);
        game.Find<GameManager>().btn_resume();
        game.RunSeconds(1);
        Assert.Equal(49, t.timess);
    }
}
