/*
 * Plays an input script against a canvas whose two buttons call the same operation with different
 * arguments, and checks that click-op presses the one that matches both name and argument. A name
 * that no button calls must end up in the log, not as a hook failure.
 */
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Tests.UI;

namespace FourFronts.Engine.Tests.Hosting;

[Collection(UiFixture.Statics)]
public class InputScriptClickOpTests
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
        });
        f.Host.InputScript = new InputScriptPlayer(f.Runtime, InputScript.Parse("""
            # pick the second level
            at 0.5 click-op SetLevel 2
            at 1.0 click-op Missing
            """));

        f.Host.RunSeconds(1.5f);

        Assert.Equal(["SetLevel 2"], rec.Calls);
        Assert.Contains("input script line 3: no active button calls Missing", f.Log.Messages);
        Assert.Empty(f.Runtime.HookFailures);
    }
}
