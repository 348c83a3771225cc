/*
 * Covers how MissionAI counts soldiers, runs its countdown and completes a level for several kinds
 * of objective. Each test builds a one-level MissionPlay around its objective and reports progress
 * by killing soldiers, calling MissionDone or using the target. Completion shows as a change to
 * the LevelComplete scene, so a frame is run before it is checked. Repeated log lines are counted
 * to tell one completion from several reports.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Game.Content;
using FourFronts.Game.Missions;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Tests.Missions;

public class MissionAITests
{
    // The touch rig's controls, which the missions that have no use for them hide.
    static SceneObject TouchControl(MissionPlay play, string name) =>
        play.Runtime.Scenes.Active!.FindByPath("GameplayCanvas/pnGamePlay/TouchControls/" + name)!;

    /// <summary>
    /// Places guards 20 apart in a row at -50: four of them stand at -30, -10, 10 and 30.
    /// </summary>
    static EnemySpot[] FarGuards(int n) => [.. Enumerable.Range(0, n).Select(i => new EnemySpot(-30 + i * 20, -50, 180))];

    [Fact]
    public void At_the_post_four_soldiers_are_counted_the_fourth_kill_completes_and_a_fifth_report_only_asks_again()
    {
        var play = new MissionPlay(MissionPlay.Base(new HoldPost("Hold"), FarGuards(4)));
        Assert.Equal(4, play.Mission.enemiesToKill);
        // A post has no use for walking, so the movement control is hidden while the fire button
        // stays.
        Assert.False(TouchControl(play, "Movement").ActiveSelf);
        Assert.True(TouchControl(play, "Fire").ActiveSelf);

        // The player cannot walk off the post.
        var at = play.Player.Node.Position;
        var feet = new ScriptedActions();
        PlayerActions.Of(play.Runtime).AddSource(feet);
        feet.Hold(PlayerAction.MoveForward);
        play.Game.RunSeconds(1);
        feet.Hold(PlayerAction.MoveForward, false);
        // Heights are flattened to 0, so that settling on the ground does not count as leaving the
        // post.
        Assert.InRange(Vector3.Distance(at with { Y = 0 }, play.Player.Node.Position with { Y = 0 }), 0f, 0.05f);

        for (var i = 0; i < 3; i++) play.KillSoldier();
        play.Game.Host.RunFrame();
        Assert.True(play.InLevel);
        // Each death lowers the count by one: 4 - 3 = 1, and nothing has been reported as done
        // yet.
        Assert.Equal(1, play.Mission.enemiesToKill);
        Assert.Equal(0, play.Lines("Mission DOne"));

        var mission = play.Mission;
        play.KillSoldier();
        mission.MissionDone();   // a fifth report in the same frame
        // The fourth kill and the direct call each log a report, yet the check below finds a
        // single level completion.
        Assert.Equal(2, play.Lines("Mission DOne"));
        play.Game.Host.RunFrame();
        Assert.True(play.Completed);
        play.Game.Host.RunFrame();
        Assert.Equal(1, play.Lines("Level Complete"));
        play.Game.AssertNoHookFailures();
    }

    [Fact]
    public void With_no_soldier_in_the_level_the_first_report_completes_it()
    {
        // No soldiers are placed, so the count starts at 0 and a single report is enough.
        var play = new MissionPlay(MissionPlay.Base(new KillSoldiers("All")));
        Assert.Equal(0, play.Mission.enemiesToKill);
        play.Mission.MissionDone();
        play.Game.Host.RunFrame();
        Assert.True(play.Completed);
    }

    [Theory]
    [InlineData(30, 31f)]
    [InlineData(120, 121f)]
    public void Without_a_report_the_countdown_loses_the_level_a_second_after_it_reads_zero(int seconds, float lostAt)
    {
        // The seconds pick the objective: reaching a vehicle gives 30, disarming a charge 120. The
        // spot is away from the player, so the mission is not finished by accident.
        var play = new MissionPlay(MissionPlay.Base(seconds == 30 ? new ReachVehicle(new Spot(0, -50), "Go") : new DisarmCharge(new Spot(0, -50), "Go")));
        var countdown = play.Mission.txtTimer!;
        Assert.True(countdown.Owner.Parent!.ActiveInHierarchy);
        Assert.Equal(seconds.ToString(), countdown.Text);
        play.Game.RunSeconds(2.05f);
        // The first drop comes at 2 s, not 1, so the text at second t reads 31 - t for the 30 s
        // case: 29 at 2 s.
        Assert.Equal((seconds - 1).ToString(), countdown.Text);
        // Brings the clock to 0.1 s before the loss, 30.9 s in the shorter case, where the text
        // still reads 1.
        play.Game.RunSeconds(lostAt - 2.05f - 0.1f);
        Assert.False(play.Flow.isOver);
        Assert.Equal("1", countdown.Text);
        play.Game.RunSeconds(0.15f);
        Assert.True(play.Flow.isOver);
        Assert.Equal("0", countdown.Text);
        // The tick goes on below zero; the level flow takes the later game overs as the one it has.
        play.Game.RunSeconds(2);
        // Two more ticks after 0. The game over is logged once all the same, and the clock keeps
        // its normal speed.
        Assert.Equal("-2", countdown.Text);
        Assert.Equal(1, play.Lines("Game Over Brightwell"));
        Assert.Equal(1f, play.Runtime.Clock.TimeScale);
        play.Game.AssertNoHookFailures();
    }

    [Fact]
    public void The_truck_reached_at_20_seconds_completes_the_level_and_the_special_is_assigned_at_half_a_second()
    {
        var play = new MissionPlay(MissionPlay.Base(new ReachVehicle(new Spot(0, -50), "Go")));
        // The reverse of holding a post: the player has to move, so the fire button is the one
        // hidden.
        Assert.False(TouchControl(play, "Fire").ActiveSelf);
        Assert.True(TouchControl(play, "Movement").ActiveSelf);
        play.Game.RunSeconds(0.45f);
        Assert.Equal(0, play.Lines("car special assigning"));
        play.Game.RunSeconds(0.1f);
        Assert.Equal(1, play.Lines("car special assigning"));
        // Brings the total to 20.05 s, well inside the 31 s after which this mission would be
        // lost.
        play.Game.RunSeconds(19.5f);
        play.Mission.MissionDone();
        Assert.Equal(1, play.Lines("Mission DOne"));
        play.Game.Host.RunFrame();
        Assert.True(play.Completed);
    }

    [Fact]
    public void Taking_the_marked_intel_with_use_completes_the_level()
    {
        var play = new MissionPlay(MissionPlay.Base(new TakeObjective(new Spot(0, 30), "intel", "Take it", FourFronts.Game.Content.Items.ItemIds.IntelPapers)));
        var target = play.Game.Find<MissionTarget>();
        var hands = new ScriptedActions();
        PlayerActions.Of(play.Runtime).AddSource(hands);
        hands.Tap(PlayerAction.Use);   // out of reach: nothing
        play.Game.RunSeconds(0.2f);
        Assert.False(target.IsDone);
        // Sets the player one unit beside the target, within reach, and the short run after it
        // gives the prompt time to appear.
        play.Player.Node.Position = target.Node.Position + new Vector3(1, 0.2f, 0);
        play.Game.RunSeconds(0.3f);
        Assert.True(play.Shown("ObjectivePrompt1"));
        var bag = play.Game.Find<Kits.Inventory.PlayerInventory>();
        var carried = new List<int>();
        // The bag's contents are noted as they change, because taking the papers completes the
        // level and its scene is replaced within the next two frames.
        bag.Changed += () => carried.AddRange(bag.Items.Select(i => i.Id));
        hands.Tap(PlayerAction.Use);
        play.Game.Host.RunFrame();
        play.Game.Host.RunFrame();
        Assert.True(target.IsDone);
        Assert.Contains(FourFronts.Game.Content.Items.ItemIds.IntelPapers, carried);
        Assert.True(play.Completed);
    }
}
