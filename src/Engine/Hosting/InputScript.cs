using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using FourFronts.Engine.Files;
using FourFronts.Engine.Input;

namespace FourFronts.Engine.Hosting;

public enum InputScriptCommand { KeyDown, KeyUp, KeyPress, Pointer, Click, Drag, Look, Scroll, ClickOp, Screenshot, Quit, Seed }

/// <summary>
/// One line of an input script. <see cref="From"/> holds a pointer position or a look movement, <see cref="To"/> a
/// drag's end (a scroll's notches in its X); <see cref="Text"/> an operation name or a file name, <see cref="Argument"/> a click-op argument.
/// </summary>
public sealed record InputScriptLine(int LineNumber, double At, InputScriptCommand Command)
{
    public Key Key { get; init; }
    public PointerButton Button { get; init; }
    public Vector2 From { get; init; }
    public Vector2 To { get; init; }
    public float Seconds { get; init; }
    public string? Text { get; init; }
    public string? Argument { get; init; }
}

/// <summary>
/// Scripted input, one command a line: <c>at SECONDS COMMAND ...</c> in seconds of unscaled time since launch;
/// blank lines and lines starting with '#' are ignored. Commands: <c>key down|up|press NAME</c>, <c>pointer X Y</c>,
/// <c>click X Y [left|right|middle]</c>, <c>drag X1 Y1 X2 Y2 SECONDS</c>, <c>look DX DY</c>, <c>scroll NOTCHES</c>
/// (positive away from the player), <c>click-op OPERATION [ARGUMENT]</c>, <c>screenshot FILE</c>, <c>quit</c>, and
/// <c>seed N</c> (the run's dice start from N: a recorded run begins with the seed it had).
/// The keys mouseleft, mouseright and mousemiddle are the mouse buttons, held where the pointer is.
/// Positions are canvas pixels, origin bottom-left.
/// </summary>
public sealed class InputScript
{
    InputScript(List<InputScriptLine> lines) => Lines = lines;

    /// <summary>The commands, by time (lines of the same time in file order).</summary>
    public IReadOnlyList<InputScriptLine> Lines { get; }

    /// <summary>Reads the script file; throws <see cref="IOException"/> when it is not a regular file of at most 16 MB.</summary>
    public static InputScript Load(string path) => Parse(Encoding.UTF8.GetString(RegularFile.ReadAllBytes(path)).TrimStart('\uFEFF'));

    /// <summary>Reads a script; throws <see cref="UsageException"/> naming the line and the fault for anything it cannot read.</summary>
    public static InputScript Parse(string text)
    {
        var lines = new List<InputScriptLine>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            lines.Add(ParseLine(number, line));
        }
        // A stable sort: commands written for the same moment keep their order.
        return new InputScript(lines.OrderBy(l => l.At).ToList());
    }

    static InputScriptLine ParseLine(int n, string line)
    {
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        UsageException Fail(string what) => new($"input script line {n}: {what}");
        if (words[0] != "at") throw Fail($"expected 'at SECONDS COMMAND', not '{line}'");
        if (words.Length < 3) throw Fail("missing command after 'at SECONDS'");
        if (!double.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var at) || !double.IsFinite(at) || at < 0)
            throw Fail($"'{words[1]}' is not a number of seconds");

        float Number(int i, string what)
        {
            if (i >= words.Length) throw Fail($"{words[2]}: missing {what}");
            if (!float.TryParse(words[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
                throw Fail($"{words[2]}: {what} '{words[i]}' is not a number");
            return v;
        }
        void Count(int min, int max)
        {
            var args = words.Length - 3;
            if (args < min) throw Fail($"{words[2]}: too few arguments");
            if (args > max) throw Fail($"{words[2]}: unexpected '{words[3 + max]}'");
        }

        var cmd = words[2];
        switch (cmd)
        {
            case "key":
            {
                Count(2, 2);
                var kind = words[3] switch
                {
                    "down" => InputScriptCommand.KeyDown,
                    "up" => InputScriptCommand.KeyUp,
                    "press" => InputScriptCommand.KeyPress,
                    _ => throw Fail($"key: expected down, up or press, not '{words[3]}'"),
                };
                if (!KeyNames.TryParse(words[4], out var key)) throw Fail($"key: unknown key '{words[4]}'");
                return new(n, at, kind) { Key = key };
            }
            case "pointer":
                Count(2, 2);
                return new(n, at, InputScriptCommand.Pointer) { From = new(Number(3, "x"), Number(4, "y")) };
            case "click":
            {
                Count(2, 3);
                var button = words.Length < 6 ? PointerButton.Left : words[5] switch
                {
                    "left" => PointerButton.Left,
                    "right" => PointerButton.Right,
                    "middle" => PointerButton.Middle,
                    _ => throw Fail($"click: expected left, right or middle, not '{words[5]}'"),
                };
                return new(n, at, InputScriptCommand.Click) { From = new(Number(3, "x"), Number(4, "y")), Button = button };
            }
            case "drag":
            {
                Count(5, 5);
                var seconds = Number(7, "seconds");
                if (seconds < 0) throw Fail("drag: seconds must not be negative");
                return new(n, at, InputScriptCommand.Drag)
                {
                    From = new(Number(3, "x1"), Number(4, "y1")),
                    To = new(Number(5, "x2"), Number(6, "y2")),
                    Seconds = seconds,
                };
            }
            case "look":
                Count(2, 2);
                return new(n, at, InputScriptCommand.Look) { From = new(Number(3, "dx"), Number(4, "dy")) };
            case "scroll":
                Count(1, 1);
                return new(n, at, InputScriptCommand.Scroll) { From = new(Number(3, "notches"), 0f) };
            case "click-op":
            {
                if (words.Length < 4) throw Fail("click-op: missing operation name");
                // The argument is the rest of the line, so a string argument may hold spaces; quotes around it are dropped.
                var rest = Regex.Match(line, @"^at\s+\S+\s+click-op\s+\S+(.*)$").Groups[1].Value.Trim();
                string? argument = rest.Length == 0 ? null : rest;
                if (rest.Length >= 2 && rest[0] == '"' && rest[^1] == '"') argument = rest[1..^1];
                return new(n, at, InputScriptCommand.ClickOp) { Text = words[3], Argument = argument };
            }
            case "screenshot":
                Count(1, 1);
                return new(n, at, InputScriptCommand.Screenshot) { Text = words[3] };
            case "quit":
                Count(0, 0);
                return new(n, at, InputScriptCommand.Quit);
            case "seed":
            {
                Count(1, 1);
                if (!int.TryParse(words[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) throw Fail($"seed: '{words[3]}' is not a whole number");
                return new(n, at, InputScriptCommand.Seed) { Text = seed.ToString(CultureInfo.InvariantCulture) };
            }
            default:
                throw Fail($"unknown command '{cmd}'");
        }
    }
}
