/*
 * Plays scripts through a host and checks what the game sees: button calls, drag events, held
 * mouse buttons, wheel and look movement. Each test builds a runtime, hands the host an
 * InputScriptPlayer made from parsed text, runs for a set time and then inspects what a recorder
 * component or a BeforeFrame callback gathered. The player must be assigned before the run, as its
 * commands fire when the clock reaches their times.
 */
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Input;
using FourFronts.Engine.Tests.UI;

namespace FourFronts.Engine.Tests.Hosting;

/// <summary>
/// xUnit does not run test classes of one collection in parallel with each other, which matters for
/// tests that share static state.
/// </summary>
[Collection(UiFixture.Statics)]
public class InputScriptPlayerTests
{
    [Fact]
    public void ClickOpClicksTheButtonWhoseListCallsTheOperationWithThatArgument()
    {
        Recorder rec = null!;
        var f = new UiFixture(s =>
        {
            var canvas = UiFixture.Canvas(s);
            rec = canvas.AddComponent<Recorder>();
            UiFixture.Button(s, canvas, "Level1", 100, 100).OnClick.Add(rec, "SetLevel", 1);
            UiFixture.Button(s, canvas, "Level2", 300, 100).OnClick.Add(rec, "SetLevel", 2);
            var locked = UiFixture.Button(s, canvas, "Level3", 500, 100);
            locked.OnClick.Add(rec, "SetLevel", 3);
            // A button that cannot be used counts as not active, so the script's fourth line must
            // find no target although the list holds a matching call.
            locked.Interactable = false;
            // Two buttons call Open: the one under the dialog is found first but cannot be reached.
            UiFixture.Button(s, canvas, "Back", 700, 100).OnClick.Add(rec, "Open", "Menu");
            var dialog = UiFixture.Image(s, canvas, "Dialog", 650, 50, 400, 400);
            UiFixture.Button(s, dialog, "DialogBack", 200, 200).OnClick.Add(rec, "Open", "Levels");
        });
        f.Host.InputScript = new InputScriptPlayer(f.Runtime, InputScript.Parse("""
            # pick the second level
            at 0.5 click-op SetLevel 2
            at 1.0 click-op Missing
            at 1.0 click-op SetLevel 3
            at 1.2 click-op Open
            """));

        f.Host.RunSeconds(1.5f);

        // The last command gives no argument and so accepts a button whose call has one. Levels
        // rather than Menu shows that the search went past the covered button.
        Assert.Equal(["SetLevel 2", "Open Levels"], rec.Calls);
        Assert.Contains("input script line 3: no active button calls Missing", f.Log.Messages);
        // The message names the argument in brackets when the command gave one, unlike the line
        // for Missing.
        Assert.Contains("input script line 4: no active button calls SetLevel(3)", f.Log.Messages);
        Assert.Empty(f.Runtime.HookFailures);
    }

    [Fact]
    public void ScriptedDragDeliversTheDragSequenceAndRunsOnWhilePaused()
    {
        PointerLog log = null!;
        var f = new UiFixture(s => log = UiFixture.Image(s, UiFixture.Canvas(s), "Fire", 100, 100, 50, 50).AddComponent<PointerLog>());
        // Stops scaled time; the script must still advance, because it follows unscaled time.
        f.Runtime.Clock.TimeScale = 0f;
        var player = new InputScriptPlayer(f.Runtime, InputScript.Parse("""
            at 0.5 drag 120 120 220 120 0.05
            at 1 screenshot menu.png
            at 1.2 quit
            """));
        f.Host.InputScript = player;

        f.Host.Run(quitAfter: 5f);

        // The drag covers 100 units in 0.05 s, which is three frames of 1/60 s, so the pointer
        // moves 33.3 at a time: 153.3, 186.7, 220. The first step already leaves the image, yet
        // the image that took the press goes on receiving the drag and the release.
        Assert.Equal(
            ["Enter Fire", "Down Fire Left", "Exit Fire", "BeginDrag Fire Left", "Drag 153.3,120", "Drag 186.7,120", "Drag 220,120", "Up Fire Left", "EndDrag Fire Left"],
            log.Events);
        Assert.Contains("input script line 2: screenshot menu.png skipped (no window)", f.Log.Messages);
        Assert.True(f.Runtime.QuitRequested);
        // The run was allowed 5 s, so ending near 1.2 s shows that the scripted quit stopped it.
        Assert.InRange(f.Runtime.Clock.UnscaledTime, 1.19, 1.22);
        Assert.True(player.IsDone);
    }

    [Fact]
    public void MouseKeysHoldTheButtonsAndScrollTurnsTheWheel()
    {
        var t = new TestRuntime();
        var input = t.Runtime.Input;
        t.Host.InputScript = new InputScriptPlayer(t.Runtime, InputScript.Parse("""
            at 0.1 key down mouseleft
            at 0.5 key up mouseleft
            at 0.7 key press mouseright
            at 0.9 scroll -1
            """));
        var held = 0;
        bool rightDown = false, rightHeldAfter = false;
        float wheel = 0;
        t.Host.BeforeFrame = _ =>
        {
            if (input.GetPointerButton(PointerButton.Left)) held++;
            rightDown |= input.GetPointerButtonDown(PointerButton.Right);
            // The press at 0.7 s has to be over well before 0.8 s; a button still down after that
            // would mean the release never came.
            if (t.Runtime.Clock.UnscaledTime > 0.8) rightHeldAfter |= input.GetPointerButton(PointerButton.Right);
            wheel += input.ScrollDelta;
        };

        t.Host.RunSeconds(1.2f);

        // Held for 0.4 s of 1/60 s frames, as the weapon reads a held trigger.
        Assert.InRange(held, 23, 25);
        Assert.True(rightDown);
        Assert.False(rightHeldAfter);
        // Sums the wheel over the whole run: a scroll that lingered for a second frame would give
        // -2.
        Assert.Equal(-1f, wheel);
    }

    [Fact]
    public void A_huge_scripted_look_is_held_to_a_frames_worth_and_never_reaches_infinity()
    {
        var t = new TestRuntime();
        t.Host.InputScript = new InputScriptPlayer(t.Runtime, InputScript.Parse("""
            at 0.1 look 3.4e38 -3.4e38
            at 0.1 look 3.4e38 1
            at 0.3 look 2 -3
            """));
        var looks = new List<System.Numerics.Vector2>();
        // Keeps the frames that had any look movement, so the list also shows how many there were.
        t.Host.BeforeFrame = _ => { if (t.Runtime.Input.LookDelta != default) looks.Add(t.Runtime.Input.LookDelta); };
        // A window's mouse can deliver what no script may write.
        t.Runtime.Input.Feed.AddLook(float.NaN, 1);
        // Both calls must be dropped whole: had their Y of 1 been kept, it would show up in the
        // recorded looks.
        t.Runtime.Input.Feed.AddLook(float.PositiveInfinity, 1);

        t.Host.RunSeconds(0.5f);

        // The two looks at 0.1 s fall in one frame, and the limit applies at each addition. X
        // stays at the maximum where the plain sum would overflow to infinity; Y goes to minus the
        // maximum and then rises by 1. A limit applied only to the final sum would lose that 1.
        Assert.Equal([new(InputFeed.MaxLookPerFrame, -InputFeed.MaxLookPerFrame + 1), new(2, -3)], looks);
    }
}
