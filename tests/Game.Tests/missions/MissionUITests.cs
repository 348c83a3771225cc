/*
 * Plays the second desert level and checks that the orders panel shows that level's own text,
 * whatever level number the Frozen front holds. One test opens the level through FrontPlay and
 * toggles the panel with the briefing action; the other uses MissionPlay with a differing frozen
 * level.
 */
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Content;
using FourFronts.Game.Missions;
using FourFronts.Game.Progression;
using FourFronts.Game.Tests.Scenario;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Tests.Missions;

public class MissionUITests
{
    static string Orders(FrontPlay play) => play.Runtime.Find("panelMission")!.FindChild("txtMission")!.GetComponent<UiText>()!.Text;

    [Fact]
    public void A_desert_level_shows_its_own_orders_and_the_key_closes_and_opens_them()
    {
        var desert = Fronts.Find(2)!;
        var play = new FrontPlay(2, front: desert, rifle: false);
        // Desert level 2 is played; the Frozen current level is still the first, and its orders are not these.
        Assert.Equal(1, Preferences.Instance.Level);
        // Guards the next check: if both levels had the same orders, a panel reading the wrong one
        // would still pass.
        Assert.NotEqual(desert.LevelFor(1).Briefing.Orders, desert.LevelFor(2).Briefing.Orders);
        Assert.Equal(desert.LevelFor(2).Briefing.Orders, Orders(play));
        Assert.True(play.Shown("panelMission"));

        var keys = new ScriptedActions();
        PlayerActions.Of(play.Runtime).AddSource(keys);
        // Each tap gets one frame before the panel is checked, so the toggle must take effect
        // within that frame.
        keys.Tap(PlayerAction.Briefing);
        play.Game.Host.RunFrame();
        Assert.False(play.Shown("panelMission"));
        keys.Tap(PlayerAction.Briefing);
        play.Game.Host.RunFrame();
        Assert.True(play.Shown("panelMission"));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(31)]
    public void The_frozen_level_never_picks_another_fronts_orders(int frozenLevel)
    {
        var desert = Fronts.Find(2)!;
        var play = new MissionPlay(desert.Levels.ToArray(), level: 2, env: 2, frozenLevel: frozenLevel);
        var ui = play.Game.Find<MissionUI>();
        // Neither frozen number equals the played level 2, so a lookup by it would show here or in
        // the text below.
        Assert.Equal(0, play.Game.Captured.Lines.Count(l => l.Level == LogLevel.Error));
        Assert.Equal(desert.LevelFor(2).Briefing.Orders, ui.txtMission!.Text);
        Assert.True(play.InLevel);
        play.Game.RunSeconds(1);
        play.Game.AssertNoHookFailures();
    }
}
