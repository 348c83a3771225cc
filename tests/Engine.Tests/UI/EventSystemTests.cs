/*
 * Drives pointer events through a running scene and checks which handlers hear them, and in what
 * order. A test sets the pointer and buttons on the input feed, and nothing is delivered until the
 * host runs a frame. PointerLog turns the calls it receives into text lines, so a whole gesture is
 * compared as one ordered list. Most tests share the scene from Slot, while the drag-follow test
 * builds its own with FollowDrag.
 */
using System.Numerics;
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;

namespace FourFronts.Engine.Tests.UI;

/// <summary>Writes every pointer event it receives as "Event Object Button".</summary>
sealed class PointerLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public readonly List<string> Events = new();
    void Add(string what, PointerEvent e) => Events.Add($"{what} {Owner.Name} {e.Button}");
    public void OnPointerDown(PointerEvent e) => Add("Down", e);
    public void OnPointerUp(PointerEvent e) => Add("Up", e);
    public void OnPointerClick(PointerEvent e) => Add("Click", e);
    /// <summary>
    /// Enter and exit lines leave the button out, since hovering involves none.
    /// </summary>
    public void OnPointerEnter(PointerEvent e) => Events.Add($"Enter {Owner.Name}");
    public void OnPointerExit(PointerEvent e) => Events.Add($"Exit {Owner.Name}");
    public void OnBeginDrag(PointerEvent e) => Add("BeginDrag", e);
    /// <summary>
    /// Drag lines hold only the position, in invariant culture, so the expected text is the same
    /// under any locale.
    /// </summary>
    public void OnDrag(PointerEvent e) => Events.Add(FormattableString.Invariant($"Drag {e.Position.X:0.#},{e.Position.Y:0.#}"));
    public void OnEndDrag(PointerEvent e) => Add("EndDrag", e);
}

/// <summary>Follows the pointer while dragged, as the layout editor's controls do.</summary>
sealed class FollowDrag : Component, IDragHandler
{
    public void OnDrag(PointerEvent e) => Node.Position = new Vector3(e.Position, 0);
}

[Collection(UiFixture.Statics)]
public class EventSystemTests
{
    /// <summary>
    /// The log is assigned inside the build callback, which runs while the fixture's constructor
    /// loads the scene, so it is set before the return. Slot covers 100 to 200 on both axes; Icon
    /// is placed relative to it and covers 110 to 160. Icon has no handlers of its own.
    /// </summary>
    static (UiFixture f, PointerLog log) Slot()
    {
        PointerLog log = null!;
        var f = new UiFixture(s =>
        {
            var canvas = UiFixture.Canvas(s);
            var slot = UiFixture.Image(s, canvas, "Slot", 100, 100, 100, 100);
            log = slot.AddComponent<PointerLog>();
            UiFixture.Image(s, slot, "Icon", 10, 10, 50, 50);
        });
        return (f, log);
    }

    [Fact]
    public void ClickOnAChildBubblesToTheNearestHandlerWithItsButton()
    {
        var (f, log) = Slot();

        // The point (120, 120) is on Icon, yet the lines name Slot, because the event climbs to
        // the first ancestor that handles it.
        f.Click(120, 120, PointerButton.Right);

        Assert.Equal(["Enter Slot", "Down Slot Right", "Up Slot Right", "Click Slot Right"], log.Events);
        Assert.Empty(f.Runtime.HookFailures);
    }

    [Fact]
    public void ReleaseElsewhereEndsTheDragWithoutAClick()
    {
        var (f, log) = Slot();
        var feed = f.Runtime.Input.Feed;
        feed.PointerPosition = new Vector2(150, 150);
        feed.ButtonDown(PointerButton.Left);
        f.Host.RunFrame();
        // Move and release fall in one frame, and the drag still has to begin and report its
        // position before the release. The exit comes first because (600, 600) is outside Slot,
        // which is also why no click follows.
        feed.PointerPosition = new Vector2(600, 600);
        feed.ButtonUp(PointerButton.Left);
        f.Host.RunFrame();

        Assert.Equal(["Enter Slot", "Down Slot Left", "Exit Slot", "BeginDrag Slot Left", "Drag 600,600", "Up Slot Left", "EndDrag Slot Left"], log.Events);
    }

    [Fact]
    public void MovingBetweenChildAndParentKeepsTheSlotEnteredOnce()
    {
        var (f, log) = Slot();
        var feed = f.Runtime.Input.Feed;
        // The points are over Icon, over Slot alone, over Icon again, then outside both. Only the
        // last one may count as leaving.
        foreach (var p in new[] { new Vector2(120, 120), new Vector2(180, 180), new Vector2(115, 115), new Vector2(400, 400) })
        {
            feed.PointerPosition = p;
            f.Host.RunFrame();
        }

        Assert.Equal(["Enter Slot", "Exit Slot"], log.Events);
    }

    [Fact]
    public void DragSequenceBeginsPastTheThresholdAndEndsOnRelease()
    {
        var (f, log) = Slot();
        var feed = f.Runtime.Input.Feed;
        feed.PointerPosition = new Vector2(150, 150);
        feed.ButtonDown(PointerButton.Left);
        f.Host.RunFrame();
        // Moving 2 pixels from the press at 150 stays under the threshold and logs nothing. At 20
        // pixels the drag begins and reports at once; the repeated 170 adds no line because the
        // pointer did not move.
        foreach (var x in new[] { 152f, 170f, 170f, 190f })
        {
            feed.PointerPosition = new Vector2(x, 150);
            f.Host.RunFrame();
        }
        feed.ButtonUp(PointerButton.Left);
        f.Host.RunFrame();

        // The release at (190, 150) is still over Slot, so a click is delivered even after a drag,
        // between Up and EndDrag.
        Assert.Equal(["Enter Slot", "Down Slot Left", "BeginDrag Slot Left", "Drag 170,150", "Drag 190,150", "Up Slot Left", "Click Slot Left", "EndDrag Slot Left"], log.Events);
    }

    [Fact]
    public void ADraggedControlThatMovesItsNodeFollowsThePointer()
    {
        var f = new UiFixture(s => UiFixture.Image(s, UiFixture.Canvas(s), "Fire", 100, 100, 80, 80).AddComponent<FollowDrag>());
        var fire = f.Runtime.Find("Fire")!;
        var feed = f.Runtime.Input.Feed;
        feed.PointerPosition = new Vector2(140, 140);
        feed.ButtonDown(PointerButton.Left);
        f.Host.RunFrame();
        feed.PointerPosition = new Vector2(300, 200);
        f.Host.RunFrame();
        feed.ButtonUp(PointerButton.Left);
        // The second frame runs with no drag in progress, so a layout pass that pulled the box
        // back to its old place would show up below.
        f.Host.RunFrames(2);

        // The box keeps the node where the drag put it: its pivot (bottom-left here) is at the pointer.
        Assert.Equal(new UiRect(300, 200, 80, 80), fire.GetComponent<RectBox>()!.Rect);
        Assert.Equal(new Vector3(300, 200, 0), fire.Node.Position);
    }

    [Fact]
    public void TouchesAreDeliveredAsLeftButtonPointers()
    {
        var (f, log) = Slot();
        var feed = f.Runtime.Input.Feed;
        feed.TouchDown(3, new Vector2(130, 130));
        f.Host.RunFrame();
        feed.TouchUp(3, new Vector2(130, 130));
        f.Host.RunFrame();

        // Unlike a mouse release, lifting the finger also ends the hover, hence the closing Exit.
        Assert.Equal(["Enter Slot", "Down Slot Left", "Up Slot Left", "Click Slot Left", "Exit Slot"], log.Events);
    }

    [Fact]
    public void ALockedCursorDoesNotReachTheInterface()
    {
        var (f, log) = Slot();
        CursorLock.Locked = true;
        f.Click(150, 150);
        // The lock is process-wide, so it is released before the assertion; a failed check then
        // cannot leave it set.
        CursorLock.Reset();

        Assert.Empty(log.Events);
    }
}
