using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Input;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Tests.Scenario;

/// <summary>A run recorded from the player's input replays to the same result: the same kills, health and time left.</summary>
public class RecordedRunTests
{
    const float Seconds = 30f;

    // A player at the mouse: turns toward the nearest soldier in view by moving the mouse, fires when on target,
    // walks forward meanwhile. Everything goes through the input feed, as the window's would.
    static void PlayByMouse(FrontPlay play)
    {
        var feed = play.Runtime.Input.Feed;
        feed.KeyDown(Key.W);
        var target = play.TargetInView();
        if (target == null)
        {
            feed.ButtonUp(PointerButton.Left);
            feed.AddLook(-1.5f, 0f);
            return;
        }
        var player = play.Player;
        var to = target.Node.Position + new Vector3(0, 0.35f, 0) - player.viewCamera!.Node.Position;
        var forward = player.viewCamera.Node.Forward;
        var yawError = Angles.DeltaDegrees(MathF.Atan2(-forward.X, -forward.Z) * Angles.Rad2Deg, MathF.Atan2(-to.X, -to.Z) * Angles.Rad2Deg);
        var pitchError = MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * Angles.Rad2Deg - MathF.Asin(forward.Y) * Angles.Rad2Deg;
        var turn = player.lookSensitivity;
        feed.AddLook(Math.Clamp(-yawError / turn, -6f, 6f), Math.Clamp(pitchError / turn, -6f, 6f));
        feed.SetButton(PointerButton.Left, MathF.Abs(yawError) < 2f && MathF.Abs(pitchError) < 2f);
    }

    // The mission's last report and the frame it was last seen in (the level may end before the time is up).
    static string Play(FrontPlay play)
    {
        var last = "";
        var frames = (int)(Seconds / HeadlessHost.FrameStep);
        for (var f = 0; f < frames; f++)
        {
            play.Game.Host.RunFrame();
            if (RunReport.Describe(play.Runtime) is { } report) last = $"{report} at frame {f}";
        }
        return last;
    }

    [Fact]
    public void A_recorded_run_of_the_first_Frozen_level_replays_to_the_same_kills_health_and_time()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("fourfronts-record-").FullName, "run.txt");
        string played;
        var first = new FrontPlay();
        first.Runtime.Reseed(4242);
        using (var recorder = first.Runtime.AddSystem(new InputRecorder(first.Runtime, file, "test run")))
        {
            first.Game.Host.BeforeFrame = _ => { if (first.Runtime.Scenes.ActiveName == "FrozenGamePlay") PlayByMouse(first); };
            played = Play(first);
        }
        Assert.StartsWith("kills", played);
        Assert.DoesNotContain("kills 0,", played);

        var second = new FrontPlay();
        second.Game.Host.InputScript = new InputScriptPlayer(second.Runtime, InputScript.Load(file));
        var replayed = Play(second);
        Assert.Equal(4242, second.Runtime.Seed);
        Assert.Equal(played, replayed);
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }
}
