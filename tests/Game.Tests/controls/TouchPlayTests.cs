/*
 * Plays a whole level with fingers only, to show that the touch controls are enough to win. The
 * scripted player decides what to do, TouchHands turns its wishes into touches after each frame,
 * and the run ends when the level is left, the game is over or time runs out.
 */
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;
using FourFronts.Game.Controls;
using FourFronts.Game.Progression;
using FourFronts.Game.Tests.Scenario;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Tests.Controls;

public class TouchPlayTests : IDisposable
{
    public void Dispose() => CursorLock.Reset();

    [Fact]
    public void The_scripted_player_wins_Frozen_level_1_on_the_touch_controls_alone()
    {
        var play = new FrontPlay(touch: true, rifle: false);
        var bot = play.Player.Owner.AddComponent<ScriptedPlayer>(p => p.seed = 1);
        play.Game.Host.RunFrame();
        var actions = PlayerActions.Of(play.Runtime);
        // With the bot's hands removed as a source, its wishes reach the game only through
        // TouchHands, which still reads them.
        actions.RemoveSource(bot.Hands);
        actions.KeyboardAndMouse.Enabled = false;   // not a key nor the mouse: the fingers only
        var hands = new TouchHands(play.Runtime, play.Game.Find<TouchRig>(), bot.Hands);
        var tally = play.Tally;
        var limit = (Timers.instance?.timess ?? 120) + 10f;
        play.Game.RunUntil(() =>
        {
            if (play.InLevel) hands.Step();
            return !play.InLevel || GameManager.instance is { isOver: true };
        }, limit);
        Assert.Equal("LevelComplete", play.Runtime.Scenes.ActiveName);
        Assert.Equal(tally.totalEnemiesCount, tally.currentEnemyCount);
        Assert.True(hands.Taps > 0);
        play.Game.AssertNoHookFailures();
    }
}
