/*
 * Plays missions from the fronts' real tables from start to end, with input made by scripts and no
 * window. The bomb tests share Bomber, which lets a ScriptedPlayer play frozen level 7; one lets
 * it run clear and the other stops it beside the bomb. The tutorial test has a script of its own,
 * which reads the lesson on screen before each frame and feeds the matching action. Time limits
 * are in simulated seconds and sit a little above the mission's own delays.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Content;
using FourFronts.Game.Controls;
using FourFronts.Game.Missions;
using FourFronts.Game.Progression;
using FourFronts.Game.Tests.Scenario;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Tests.Missions;

/// <summary>Mission levels of the fronts' tables played through in the window-free host by scripted players.</summary>
public class MissionRunTests
{
    static (FrontPlay Play, ScriptedPlayer Bot) Bomber(int seed)
    {
        var play = new FrontPlay(7, rifle: false, seed: seed);
        // Guards the choice of level: if the table is reordered, the test stops here and not in a
        // confusing timeout.
        Assert.IsType<PlantBomb>(Fronts.Frozen.LevelFor(7).Objective);
        var bot = play.Player.Owner.AddComponent<ScriptedPlayer>(p => p.seed = seed);
        return (play, bot);
    }

    [Fact]
    public void The_bomber_plants_the_bomb_runs_clear_and_wins()
    {
        var (play, _) = Bomber(1);
        var mission = MissionAI.Live(play.Runtime)!;
        Assert.True(play.Game.RunUntil(() => mission.once, 60), "the bomb was planted");
        var point = play.Runtime.Find(MissionAI.PlacingPointName)!.Node.Position;
        // The fuse takes 15 s, so 16 is enough.
        Assert.True(play.Game.RunUntil(() => play.Runtime.Find("BombExplosion") != null, 16));
        // Checked as the bomb goes off, 4 s before the verdict, so the player must already be
        // clear by then.
        Assert.True(Vector3.Distance(play.Player.Node.Position, point) >= MissionAI.SafeDistance);
        Assert.True(play.Game.RunUntil(() => !play.InLevel, 5));
        Assert.Equal("LevelComplete", play.Runtime.Scenes.ActiveName);
        play.Game.AssertNoHookFailures();
    }

    [Fact]
    public void One_who_plants_the_bomb_and_stays_beside_it_loses_under_the_blood_overlay()
    {
        var (play, bot) = Bomber(2);
        var mission = MissionAI.Live(play.Runtime)!;
        Assert.True(play.Game.RunUntil(() => mission.once, 60));
        // Switched off as soon as the bomb is down, which leaves the player standing next to it.
        // The wait below covers the 15 s fuse and the 4 s to the verdict.
        bot.Enabled = false;
        Assert.True(play.Game.RunUntil(() => play.Game.Find<GameManager>().isOver, 20));
        Assert.True(play.Shown("pnBlood"));
        Assert.True(play.Shown("pnGameOver"));
        Assert.True(play.InLevel);
        play.Game.AssertNoHookFailures();
    }

    [Fact]
    public void A_newcomer_on_a_fresh_install_completes_the_tutorial_doing_what_each_lesson_asks()
    {
        var game = new GameTestRuntime();
        GameSetup.Install(game.Runtime);
        game.Open("FrozenGamePlay");
        Assert.Equal(1, Preferences.Instance.Level);
        // Fetched now because the count is read at the end, when the LevelComplete scene has
        // replaced this one.
        var tutorial = game.Find<Tutorial>();
        var orders = game.Runtime.Find("panelMission")!;
        var hands = new ScriptedActions();
        PlayerActions.Of(game.Runtime).AddSource(hands);
        var lessonShownAt = -1.0;
        var lastLesson = -1;
        game.Host.BeforeFrame = _ =>
        {
            // Clearing before each frame means that holds and moves last one frame unless the
            // lesson below asks for them again.
            hands.Clear();
            // The lesson is found by the name of its message object; -1 means none is showing, and
            // then no input is given.
            var lesson = Enumerable.Range(0, Tutorial.MessageCount).FirstOrDefault(i => game.Runtime.Find("Tutorial" + i) != null, -1);
            var now = game.Runtime.Clock.Time;
            // Restarts the reading time whenever the message changes, including when it
            // disappears.
            if (lesson != lastLesson) (lastLesson, lessonShownAt) = (lesson, now);
            // A moment to read each lesson, then do what it says.
            if (lesson < 0 || now - lessonShownAt < 0.4) return;
            var frame = game.Runtime.Clock.FrameCount;
            switch (lesson)
            {
                case 0: hands.Move = new Vector2(0, 1); break;
                case 1: hands.AddLook(new Vector2(1.5f, 0)); break;
                case 2: hands.Tap(PlayerAction.Use); break;
                case 3: hands.Hold(PlayerAction.Aim); break;
                // Fires on one frame in ten while aiming throughout, so that each shot is a
                // separate tap.
                case 4: hands.Hold(PlayerAction.Aim); if (frame % 10 == 0) hands.Tap(PlayerAction.Fire); break;
                case 5: hands.Tap(PlayerAction.HealthPack); break;
                // Open the orders (closing them first if they are still up from the start).
                case 6: if (frame % 15 == 0) hands.Tap(PlayerAction.Briefing); break;
                // Taps only while the orders are up; otherwise the same key would open them again.
                case 7: if (orders.ActiveSelf && frame % 15 == 0) hands.Tap(PlayerAction.Briefing); break;
                // Turns by the sign of the dot's side, so with no dot, or one straight ahead, the
                // look does not move.
                case 8: hands.AddLook(new Vector2(RadarDotSide(game) * 1.5f, 0)); break;
            }
        };
        Assert.True(game.RunUntil(() => game.SceneName == "LevelComplete", 60), $"lesson {tutorial.count} of {Tutorial.MessageCount}");
        Assert.Equal(Tutorial.MessageCount, tutorial.count);
        game.AssertNoHookFailures();
    }

    // Which way the nearest red dot lies on the radar: the newcomer turns toward it.
    static float RadarDotSide(GameTestRuntime game)
    {
        var map = game.Runtime.Find("Minimap")!;
        var best = 0f;
        var bestDistance = float.MaxValue;
        foreach (var dot in map.Children)
        {
            if (!dot.ActiveSelf || !dot.Name.StartsWith("Dot")) continue;
            var p = dot.GetComponent<RectBox>()!.AnchoredPosition;
            // Measures the turn needed, not how far away the dot is: a dot at (6, 8) is 0.64 rad
            // off and beats one at (-1, -5), 2.94 rad off, although the second lies closer. The
            // result is then 1, a turn to the right.
            var angle = MathF.Abs(MathF.Atan2(p.X, p.Y));
            if (angle < bestDistance) (best, bestDistance) = (MathF.Sign(p.X), angle);
        }
        return best;
    }
}
