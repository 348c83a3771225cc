using System.Numerics;
using FourFronts.Engine.Input;

namespace FourFronts.Engine.Hosting;

/// <summary>
/// Plays an <see cref="InputScript"/> into the runtime's input feed, the same feed the window writes. The host calls
/// <see cref="Advance"/> before every frame with the frame's unscaled time; a command runs in the first frame at or
/// after its time. Presses and clicks let go in the next frame; a drag holds the left button from its start, moves
/// the pointer every frame and lets go in the frame after it reached its end.
/// </summary>
public sealed class InputScriptPlayer
{
    readonly GameRuntime runtime;
    readonly InputScript script;
    readonly List<Key> keysToRelease = new();
    readonly List<PointerButton> buttonsToRelease = new();
    readonly List<ActiveDrag> drags = new();
    int next;

    public InputScriptPlayer(GameRuntime runtime, InputScript script)
    {
        this.runtime = runtime;
        this.script = script;
    }

    /// <summary>Saves a screenshot to the file (the window sets it); without one, screenshot lines are logged as skipped.</summary>
    public Action<string>? Screenshot { get; set; }
    /// <summary>Every line has run and nothing is held by the script any more.</summary>
    public bool IsDone => next >= script.Lines.Count && drags.Count == 0 && keysToRelease.Count == 0 && buttonsToRelease.Count == 0;

    InputFeed Feed => runtime.Input.Feed;

    public void Advance(double unscaledTime)
    {
        foreach (var k in keysToRelease) Feed.KeyUp(k);
        keysToRelease.Clear();
        foreach (var b in buttonsToRelease) Feed.ButtonUp(b);
        buttonsToRelease.Clear();
        AdvanceDrags(unscaledTime);

        var lines = script.Lines;
        while (next < lines.Count && lines[next].At <= unscaledTime + 1e-6)
        {
            var line = lines[next++];
            Run(line, unscaledTime);
            if (runtime.QuitRequested) break;
        }
    }

    void Run(InputScriptLine line, double now)
    {
        switch (line.Command)
        {
            case InputScriptCommand.KeyDown: Hold(line.Key, true); break;
            case InputScriptCommand.KeyUp: Hold(line.Key, false); break;
            case InputScriptCommand.KeyPress:
                Hold(line.Key, true);
                if (AsButton(line.Key) is { } pressed) buttonsToRelease.Add(pressed);
                else keysToRelease.Add(line.Key);
                break;
            case InputScriptCommand.Pointer: Feed.PointerPosition = line.From; break;
            case InputScriptCommand.Click: Click(line.From, line.Button); break;
            case InputScriptCommand.Drag:
                Feed.PointerPosition = line.From;
                Feed.ButtonDown(PointerButton.Left);
                drags.Add(new ActiveDrag(line, now));
                break;
            case InputScriptCommand.Look: Feed.AddLook(line.From.X, line.From.Y); break;
            case InputScriptCommand.Scroll: Feed.AddScroll(line.From.X); break;
            case InputScriptCommand.ClickOp: ClickOperation(line); break;
            case InputScriptCommand.Screenshot:
                if (Screenshot is { } take) take(line.Text!);
                else runtime.Log.Info($"input script line {line.LineNumber}: screenshot {line.Text} skipped (no window)");
                break;
            case InputScriptCommand.Quit: runtime.Quit(); break;
            case InputScriptCommand.Seed: runtime.Reseed(int.Parse(line.Text!, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }

    // The mouse keys go in as buttons, as the window writes them: the game reads held buttons, not keys, to fire and aim.
    void Hold(Key key, bool held)
    {
        if (AsButton(key) is { } button) Feed.SetButton(button, held);
        else Feed.SetKey(key, held);
    }

    static PointerButton? AsButton(Key key) => key switch
    {
        Key.MouseLeft => PointerButton.Left,
        Key.MouseRight => PointerButton.Right,
        Key.MouseMiddle => PointerButton.Middle,
        _ => null,
    };

    void Click(Vector2 at, PointerButton button)
    {
        Feed.PointerPosition = at;
        Feed.ButtonDown(button);
        buttonsToRelease.Add(button);
    }

    void ClickOperation(InputScriptLine line)
    {
        var button = runtime.Ui.FindButton(line.Text!, line.Argument);
        if (button == null)
        {
            var call = line.Argument == null ? line.Text : $"{line.Text}({line.Argument})";
            runtime.Log.Error($"input script line {line.LineNumber}: no active button calls {call}");
            return;
        }
        Click(UI.UiLayout.RectOf(button.Owner).Center, PointerButton.Left);
    }

    void AdvanceDrags(double now)
    {
        for (var i = drags.Count - 1; i >= 0; i--)
        {
            var d = drags[i];
            if (d.Arrived)
            {
                Feed.ButtonUp(PointerButton.Left);
                drags.RemoveAt(i);
                continue;
            }
            var t = d.Line.Seconds <= 0 ? 1.0 : Math.Clamp((now - d.Start) / d.Line.Seconds, 0, 1);
            Feed.PointerPosition = Vector2.Lerp(d.Line.From, d.Line.To, (float)t);
            if (t >= 1 - 1e-6) d.Arrived = true;
        }
    }

    sealed class ActiveDrag(InputScriptLine line, double start)
    {
        public InputScriptLine Line { get; } = line;
        public double Start { get; } = start;
        public bool Arrived { get; set; }
    }
}
