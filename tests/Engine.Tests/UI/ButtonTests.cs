/*
 * Drives buttons, toggles and pointer events with simulated input and checks which operations
 * their call lists invoke. Scenes are built inside the fixture, and a Recorder component notes
 * each call as text, such as "SetLevel 7", for comparison. Input is set on the feed and takes
 * effect when a frame runs. The classes share one xUnit collection, which keeps them from running
 * in parallel with each other.
 */
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;

namespace FourFronts.Engine.Tests.UI;

[Collection(UiFixture.Statics)]
public class ButtonTests
{
    /// <summary>A canvas with a recorder and one button at (100, 100), 100x40, whose list <paramref name="add"/> fills.</summary>
    static (UiFixture f, Recorder rec, UiButton button) OneButton(Action<CallList, Recorder> add)
    {
        // Filled in by the scene builder, which has to run before the fixture's constructor
        // returns; otherwise the tuple would carry nulls.
        Recorder rec = null!;
        UiButton button = null!;
        var f = new UiFixture(s =>
        {
            var canvas = UiFixture.Canvas(s);
            rec = canvas.AddComponent<Recorder>();
            button = UiFixture.Button(s, canvas, "B", 100, 100);
            add(button.OnClick, rec);
        });
        return (f, rec, button);
    }

    /// <summary>
    /// Covers no argument, int, float, string and bool, since each must reach the operation with
    /// its own type.
    /// </summary>
    public static TheoryData<Action<CallList, Recorder>, string> Entries => new()
    {
        { (l, r) => l.Add(r, "Plain"), "Plain" },
        { (l, r) => l.Add(r, "SetLevel", 7), "SetLevel 7" },
        { (l, r) => l.Add(r, "SetVolume", 0.25f), "SetVolume 0.25" },
        { (l, r) => l.Add(r, "Open", "MainMenu"), "Open MainMenu" },
        { (l, r) => l.Add(r, "Sound", false), "Sound False" },
    };

    [Theory, MemberData(nameof(Entries))]
    public void ClickCallsTheEntryByNameWithItsArgument(Action<CallList, Recorder> add, string expected)
    {
        var (f, rec, _) = OneButton(add);

        // The button spans 100 to 200 across and 100 to 140 down, so this point lies inside it.
        f.Click(150, 120);

        Assert.Equal([expected], rec.Calls);
    }

    [Fact]
    public void EntriesRunInOrderBeforeCodeListenersAndAFailingOneDoesNotStopTheRest()
    {
        var (f, rec, button) = OneButton((l, r) => l.Add(r, "Fail").Add(r, "Plain"));
        button.OnClick.AddListener(() => rec.Calls.Add("listener"));

        f.Click(150, 120);

        // Fail leaves no entry of its own; its exception is recorded as a hook failure and logged,
        // and the calls after it still run.
        Assert.Equal(["Plain", "listener"], rec.Calls);
        Assert.Single(f.Runtime.HookFailures);
        Assert.Contains(f.Log.Messages, m => m.StartsWith("event list: ") && m.Contains("Fail"));
    }

    [Fact]
    public void NonInteractableDisabledOrGroupedOutButtonsIgnoreClicks()
    {
        var (f, rec, button) = OneButton((l, r) => l.Add(r, "Plain"));

        // Three ways to block a click are tried in turn, each undone before the next, so that each
        // has to work by itself. The group sits on the canvas and blocks the button beneath it.
        button.Interactable = false;
        f.Click(150, 120);
        Assert.Equal(SelectState.Disabled, button.State);
        Assert.Equal(button.Look.Disabled, button.TargetGraphic!.Tint);

        button.Interactable = true;
        button.Enabled = false;
        f.Click(150, 120);

        button.Enabled = true;
        var group = f.Runtime.Find("Canvas")!.AddComponent<UiGroup>();
        group.Interactable = false;
        f.Click(150, 120);
        Assert.Empty(rec.Calls);

        group.Interactable = true;
        // The same click now works, which shows that the earlier ones were blocked and did not
        // simply miss.
        f.Click(150, 120);
        Assert.Equal(["Plain"], rec.Calls);
    }

    [Fact]
    public void TheLookFollowsHoverAndPress()
    {
        var (f, _, button) = OneButton((l, r) => l.Add(r, "Plain"));
        var pressedSprite = new Sprite("pressed");
        button.Look.PressedSprite = pressedSprite;
        var image = (UiImage)button.TargetGraphic!;
        var feed = f.Runtime.Input.Feed;

        // Look and state change only when a frame reads the feed, so every input step is followed
        // by one.
        feed.PointerPosition = new(150, 120);
        f.Host.RunFrame();
        Assert.Equal((SelectState.Highlighted, button.Look.Highlighted), (button.State, image.Tint));
        feed.ButtonDown(PointerButton.Left);
        f.Host.RunFrame();
        Assert.Equal((SelectState.Pressed, pressedSprite), (button.State, image.DrawSprite));
        feed.ButtonUp(PointerButton.Left);
        // The pointer leaves in the same frame as the release, so the button returns to Normal,
        // not Highlighted, and drops the pressed sprite.
        feed.PointerPosition = new(600, 600);
        f.Host.RunFrame();
        Assert.Equal((SelectState.Normal, Colour.White, (Sprite?)null), (button.State, image.Tint, image.DrawSprite));
    }

    [Fact]
    public void ClearRemovesEntriesAndListenersWhileRemoveAllListenersKeepsSceneEntries()
    {
        // No runtime is needed: the list is only edited and queried, and nothing is invoked.
        var rec = new SceneObject("R").AddComponent<Recorder>();
        var list = new CallList().Add(rec, "Plain").Add(rec, "SetLevel", 2);
        list.AddListener(() => { });

        list.RemoveAllListeners();
        Assert.Equal(0, list.ListenerCount);
        // Calls compares the argument as text, so the int 2 matches "2". Without an argument the
        // name alone decides.
        Assert.True(list.Calls("SetLevel", "2"));
        Assert.False(list.Calls("SetLevel", "3"));
        Assert.True(list.Calls("SetLevel"));

        list.Clear();
        Assert.Empty(list.Entries);
    }

    [Fact]
    public void SpawnedCopiesCallTheirOwnTargets()
    {
        var template = new SceneObject("Row");
        template.AddComponent<RectBox>();
        template.AddComponent<UiImage>();
        var rec = template.AddComponent<Recorder>();
        // Both entries point at the template itself. Spawning has to redirect them to the copy, or
        // a click on the copy would switch off the template.
        template.AddComponent<UiButton>().OnClick.Add(rec, "SetLevel", 4).Add(template, "SetActive", false);

        var f = new UiFixture(s => UiFixture.Canvas(s));
        var copy = f.Runtime.Spawn(template, f.Runtime.Find("Canvas"));
        copy.GetComponent<UiButton>()!.Click();

        Assert.Equal(["SetLevel 4"], copy.GetComponent<Recorder>()!.Calls);
        Assert.Empty(rec.Calls);
        Assert.False(copy.ActiveSelf);
        Assert.True(template.ActiveSelf);
    }

    [Fact]
    public void ToggleFlipsOnClickAndPassesItsState()
    {
        Recorder rec = null!;
        UiToggle toggle = null!;
        var f = new UiFixture(s =>
        {
            var canvas = UiFixture.Canvas(s);
            rec = canvas.AddComponent<Recorder>();
            var o = UiFixture.Image(s, canvas, "Music", 100, 100, 50, 50);
            var check = UiFixture.Image(s, o, "Check", 0, 0, 50, 50).GetComponent<UiImage>()!;
            // The check mark is assigned in the setup callback, so the toggle has its graphic by
            // the time AddComponent returns.
            toggle = o.AddComponent<UiToggle>(t => t.Graphic = check);
            toggle.OnValueChanged.AddPassingValue(rec, "Sound");
        });
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);

        // A new toggle starts on, so the first click passes False and the second True.
        Assert.True(toggle.IsOn);
        f.Click(110, 110);
        f.Click(110, 110);

        Assert.Equal(["Sound False", "Sound True"], rec.Calls);
        Assert.Equal([false, true], seen);
        // After two clicks the toggle is on again, and its check mark must be showing.
        Assert.True(toggle.Graphic!.Enabled);
    }
}

[Collection(UiFixture.Statics)]
public class PointerEventListTests
{
    [Fact]
    public void AHeldTouchButtonCallsItsPressAndReleaseLists()
    {
        Recorder rec = null!;
        var f = new UiFixture(s =>
        {
            var canvas = s.CreateCanvas("Touch");
            rec = canvas.AddComponent<Recorder>();
            var fire = s.CreateImage("Fire", canvas, UiBuilder.BottomRight, new(-40, 40), new(120, 120));
            s.CreateText("Label", fire.Owner, "FIRE", UiBuilder.Center, System.Numerics.Vector2.Zero);
            fire.Owner.AddComponent<UiPointerEvents>(p =>
            {
                p.OnPointerDown.Add(rec, "Sound", true);
                p.OnPointerUp.Add(rec, "Sound", false);
            });
        });
        var feed = f.Runtime.Input.Feed;

        feed.TouchDown(1, new(1200, 100));
        // Holding for five frames must call the press list once, not once a frame.
        f.Host.RunFrames(5);
        Assert.Equal(["Sound True"], rec.Calls);
        // The release list runs only in the frame after the finger lifts, and the press list is
        // not called again.
        feed.TouchUp(1, new(1200, 100));
        f.Host.RunFrame();

        Assert.Equal(["Sound True", "Sound False"], rec.Calls);
    }
}
