/*
 * Checks the text form of input scripts without playing them. One test feeds bad lines to
 * InputScript.Parse and compares the error; the other parses a valid script and reads back the
 * command, time, line number and operands of its entries.
 */
using System.Numerics;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Input;

namespace FourFronts.Engine.Tests.Hosting;

public class InputScriptParseTests
{
    [Theory]
    [InlineData("at 1 jump", "line 1: unknown command 'jump'")]
    [InlineData("# ok\n\nclick 1 2", "line 3: expected 'at SECONDS COMMAND'")]
    [InlineData("at soon quit", "line 1: 'soon' is not a number of seconds")]
    [InlineData("at -1 quit", "line 1: '-1' is not a number of seconds")]
    [InlineData("at 1", "line 1: missing command")]
    [InlineData("at 1 key tap w", "line 1: key: expected down, up or press, not 'tap'")]
    [InlineData("at 1 key down hyper", "line 1: key: unknown key 'hyper'")]
    [InlineData("at 1 pointer 10", "line 1: pointer: too few arguments")]
    [InlineData("at 1 click 10 x", "line 1: click: y 'x' is not a number")]
    [InlineData("at 1 click 10 10 side", "line 1: click: expected left, right or middle, not 'side'")]
    [InlineData("at 1 drag 0 0 10 10 -2", "line 1: drag: seconds must not be negative")]
    [InlineData("at 1 quit now", "line 1: quit: unexpected 'now'")]
    [InlineData("at 1 click-op", "line 1: click-op: missing operation name")]
    [InlineData("at 1 screenshot", "line 1: screenshot: too few arguments")]
    public void UnreadableLinesFailWithTheirLineNumber(string text, string message)
    {
        var e = Assert.Throws<UsageException>(() => InputScript.Parse(text));
        // Compares the start of the message, so the parser may add further help after it.
        Assert.StartsWith("input script " + message, e.Message);
    }

    [Fact]
    public void ReadsEveryCommandInTimeOrder()
    {
        // The quit at 2 s is written first on purpose, so that a parser which kept the written
        // order would fail.
        var script = InputScript.Parse("""
            at 2 quit
            at 0.5 key down LeftShift
            at 0.5 key up w
            at 0.5 key press 1
            at 1 pointer 10 20
            at 1 click 3 4 right
            at 1 drag 1 2 3 4 0.5
            at 1 look -2 1.5
            at 1.5 click-op SetLevel 3
            at 1.5 click-op Open "Main Menu"
            at 1.5 click-op Plain
            at 1.5 screenshot shot.png
            """);

        // Commands with the same time must keep the order they were written in, as the three key
        // commands at 0.5 show; the sort by time has to be stable.
        Assert.Equal(
            [
                InputScriptCommand.KeyDown, InputScriptCommand.KeyUp, InputScriptCommand.KeyPress, InputScriptCommand.Pointer,
                InputScriptCommand.Click, InputScriptCommand.Drag, InputScriptCommand.Look, InputScriptCommand.ClickOp,
                InputScriptCommand.ClickOp, InputScriptCommand.ClickOp, InputScriptCommand.Screenshot, InputScriptCommand.Quit,
            ],
            script.Lines.Select(l => l.Command));
        var l = script.Lines;
        // Key names are matched without regard to case (w gives Key.W), and a bare digit names the
        // key on the digit row.
        Assert.Equal((Key.LeftShift, Key.W, Key.Digit1), (l[0].Key, l[1].Key, l[2].Key));
        Assert.Equal((new Vector2(3, 4), PointerButton.Right), (l[4].From, l[4].Button));
        Assert.Equal((new Vector2(1, 2), new Vector2(3, 4), 0.5f), (l[5].From, l[5].To, l[5].Seconds));
        Assert.Equal(("SetLevel", "3"), (l[7].Text, l[7].Argument));
        // Quotes hold an argument with a space together and are not part of the value.
        Assert.Equal("Main Menu", l[8].Argument);
        // No argument is null rather than an empty string, which lets the player tell the two
        // forms of click-op apart.
        Assert.Null(l[9].Argument);
        Assert.Equal((12, 1.5), (l[^2].LineNumber, l[^2].At));
        Assert.Equal((1, 2.0), (l[^1].LineNumber, l[^1].At));
    }
}
