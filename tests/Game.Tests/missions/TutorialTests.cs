/*
 * Drives the tutorial of Frozen level 1 by calling its step methods directly and letting game time
 * run between the calls. A step raises the count at once, while the next lesson or the mission
 * report follows about a second later, so the tests turn on how calls and waits overlap. The last
 * test only measures the layout of the lesson boxes.
 */
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Content;
using FourFronts.Game.Missions;
using FourFronts.Game.Progression;
using FourFronts.Game.Tests.Scenario;

namespace FourFronts.Game.Tests.Missions;

public class TutorialTests
{
    // Frozen level 1 as it is, and the same lessons under number 2.
    static MissionPlay Lessons(int level)
    {
        // One soldier far off who never comes into the lessons (at (0, -50) he stood in a prop, fell out of the world and
        // counted as down, which ended the level).
        var first = Fronts.Frozen.Levels[0] with { Enemies = [new EnemySpot(0, -30, 180)], KillZone = null };
        // The copy differs only in Number, so a difference in behaviour between the two levels
        // comes from the level number alone.
        return new MissionPlay([first, first with { Number = 2 }], level: level);
    }

    [Fact]
    public void The_first_step_dismisses_the_first_lesson_and_the_next_follows_a_second_later_only_in_level_one()
    {
        var play = Lessons(1);
        var tutorial = play.Game.Find<Tutorial>();
        Assert.True(play.Shown("Tutorial0"));
        tutorial.CharacterMove();
        Assert.False(play.Shown("Tutorial0"));
        // 0.9 s and then 1.1 s in total bracket the one-second wait from both sides.
        play.Game.RunSeconds(0.9f);
        Assert.False(play.Shown("Tutorial1"));
        play.Game.RunSeconds(0.2f);
        Assert.True(play.Shown("Tutorial1"));
        tutorial.CharacterMove();
        play.Game.RunSeconds(1.2f);
        Assert.Equal(1, tutorial.count);
        Assert.True(play.Shown("Tutorial1"));
        // The line is logged on every call, the ignored repeat included, hence two.
        Assert.Equal(2, play.Lines("First Click1"));

        var second = Lessons(2);
        var ignored = second.Game.Find<Tutorial>();
        Assert.True(second.Shown("Tutorial0"));
        ignored.CharacterMove();
        second.Game.RunSeconds(1.5f);
        Assert.True(second.Shown("Tutorial0"));
        Assert.Equal(0, ignored.count);
        Assert.Equal(1, second.Lines("First Click" + Preferences.Instance.Level));
    }

    [Fact]
    public void A_look_within_a_second_of_the_first_step_skips_the_second_lesson_and_both_waits_show_the_third()
    {
        var play = Lessons(1);
        var tutorial = play.Game.Find<Tutorial>();
        tutorial.CharacterMove();
        play.Game.RunSeconds(0.5f);
        tutorial.CharacterRotate();
        var secondShown = false;
        // Samples every frame, since a lesson that flashed up briefly would be missed by a check
        // at the end.
        play.Game.Host.BeforeFrame = _ => secondShown |= play.Shown("Tutorial1");
        // The steps came at 0 and 0.5 s, so their waits end near 1.0 and 1.5 s. At 1.2 s only the
        // first has ended, at 1.7 s both.
        play.Game.RunSeconds(0.7f);
        Assert.True(play.Shown("Tutorial2"));
        play.Game.RunSeconds(0.5f);
        Assert.True(play.Shown("Tutorial2"));
        Assert.False(secondShown);
        Assert.Equal(2, tutorial.count);
    }

    [Fact]
    public void The_last_two_steps_in_one_second_report_the_mission_twice_and_the_level_flow_completes_once()
    {
        var play = Lessons(1);
        var tutorial = play.Game.Find<Tutorial>();
        Action[] steps = [tutorial.CharacterMove, tutorial.CharacterRotate, tutorial.PickUpCar, tutorial.GunAimSet, tutorial.ShootFire,
            tutorial.PlayerHealth, tutorial.MissionHelp];
        foreach (var step in steps)
        {
            step();
            // Longer than the wait, so each step is finished before the next begins.
            play.Game.RunSeconds(1.1f);
        }
        Assert.Equal(7, tutorial.count);
        // Counted as soldiers, the two reports show: two to go, both gone.
        var mission = play.Mission;
        (mission.mission, mission.enemiesToKill) = (Mission.Mission3, 2);
        // No time runs between these two calls, so both waits end with the count already at 9 and
        // each reports the mission.
        tutorial.MissionKey();
        tutorial.Radar();
        Assert.Equal(9, tutorial.count);
        play.Game.RunSeconds(1.05f);
        Assert.Equal(0, mission.enemiesToKill);
        Assert.Equal(1, play.Lines("Mission DOne"));
        play.Game.Host.RunFrame();
        Assert.True(play.Completed);
        // Gives a second completion time to appear before the line is counted.
        play.Game.RunSeconds(1);
        Assert.Equal(1, play.Lines("Level Complete"));
        play.Game.AssertNoHookFailures();
    }

    [Fact]
    public void Every_lesson_stays_clear_of_the_weapon_box_the_slots_and_the_orders_panel()
    {
        var play = new FrontPlay(1, front: Fronts.Frozen);
        UiRect At(string path) => play.Runtime.Find(path)!.GetComponent<RectBox>()!.Rect;
        var others = new[] { "Weapon", "panelMission", "Slots" }.Select(n => (n, At("GameplayCanvas/pnGamePlay/" + n))).ToArray();
        for (var i = 0; i < Tutorial.MessageCount; i++)
        {
            var lesson = At("GameplayCanvas/pnGamePlay/Tutorial" + i);
            // Boxes overlap only if their ranges cross on both axes. The comparisons are strict,
            // so a lesson ending at X 100 may touch a box starting at 100.
            foreach (var (name, r) in others)
                Assert.False(lesson.X < r.X + r.Width && r.X < lesson.X + lesson.Width && lesson.Y < r.Y + r.Height && r.Y < lesson.Y + lesson.Height,
                    $"lesson {i} lies over {name}");
        }
    }
}
