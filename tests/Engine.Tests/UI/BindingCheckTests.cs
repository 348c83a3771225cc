/*
 * Checks that a misspelt or mismatched operation name fails where it is bound, with a message
 * naming the object and operation, rather than when the player triggers it. The tests bind calls
 * to a Recorder component on a canvas, through call lists, delayed calls and a scene under
 * construction. In the last case the runtime must catch the failure, log it and keep the old
 * scene.
 */
using FourFronts.Engine.UI;

namespace FourFronts.Engine.Tests.UI;

[Collection(UiFixture.Statics)]
public class BindingCheckTests
{
    /// <summary>
    /// In order: wrong letter case, a missing argument, an argument of the wrong type, and a target
    /// that is a scene object rather than a component, whose message starts with the object's name
    /// alone.
    /// </summary>
    public static TheoryData<Action<CallList, Recorder>, string> BadBindings => new()
    {
        { (l, r) => l.Add(r, "plain"), "Recorder on 'Canvas' has no operation 'plain'" },
        { (l, r) => l.Add(r, "SetLevel"), "Recorder on 'Canvas' has no operation 'SetLevel' that takes no argument" },
        { (l, r) => l.Add(r, "SetLevel", "not a number"), "Recorder on 'Canvas' has no operation 'SetLevel' that takes a String" },
        { (l, r) => l.Add(r.Owner, "SetActiv", true), "'Canvas' has no operation 'SetActiv'" },
    };

    [Theory, MemberData(nameof(BadBindings))]
    public void A_call_bound_to_an_operation_the_target_lacks_fails_when_bound_naming_object_and_operation(Action<CallList, Recorder> bind, string message)
    {
        var f = new UiFixture(s => UiFixture.Canvas(s).AddComponent<Recorder>());
        var rec = f.Runtime.FindComponent<Recorder>()!;
        // No frame runs and nothing is invoked, so the exception can come only from adding the
        // entry.
        var e = Assert.Throws<ArgumentException>(() => bind(new CallList(), rec));
        // Only the start is compared, as ArgumentException can append the parameter name to its
        // message.
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void Good_bindings_pass_an_argument_an_operation_without_one_ignores_and_a_control_value()
    {
        var f = new UiFixture(s => UiFixture.Canvas(s).AddComponent<Recorder>());
        var rec = f.Runtime.FindComponent<Recorder>()!;
        // Plain accepts the spare 3 and ignores it. Sound gets its argument from the control at
        // call time, so none is given here.
        var list = new CallList().Add(rec, "Plain", 3).Add(rec, "SetLevel", 2.0f).AddPassingValue(rec, "Sound").Add(rec.Owner, "SetActive", true);
        Assert.Equal(4, list.Entries.Count);
    }

    [Fact]
    public void A_misspelt_delayed_call_fails_when_asked_for()
    {
        var f = new UiFixture(s => UiFixture.Canvas(s).AddComponent<Recorder>());
        var rec = f.Runtime.FindComponent<Recorder>()!;
        var e = Assert.Throws<MissingMethodException>(() => rec.CallLater("Plian", 1f));
        Assert.Equal("Recorder on 'Canvas' has no operation 'Plian'", e.Message);
    }

    [Fact]
    public void A_scene_that_cannot_be_built_is_not_loaded_and_the_frame_loop_goes_on()
    {
        var f = new UiFixture(s => UiFixture.Canvas(s).AddComponent<Recorder>());
        f.Runtime.Scenes.Catalog.Add("Broken", s =>
        {
            var rec = UiFixture.Canvas(s).AddComponent<Recorder>();
            UiFixture.Button(s, rec.Owner, "B", 0, 0).OnClick.Add(rec, "Plian");
        });
        f.Runtime.Scenes.Load("Broken");
        // Neither frame may throw: the builder's exception has to end up in the log, with the
        // earlier scene still active.
        f.Host.RunFrame();
        f.Host.RunFrame();
        Assert.Equal("Test", f.Runtime.Scenes.ActiveName);
        Assert.Contains(f.Log.Messages, m => m.StartsWith("loading scene 'Broken' failed: ArgumentException: Recorder on 'Canvas' has no operation 'Plian'"));
    }
}
