/*
 * Turns the mouse and touch state in the runtime's input into pointer events on scene objects. For
 * each pointer, a hit test picks the object under it, the shared event is filled, hover is
 * updated, and then presses, moves and releases run in that order. Each pointer has its own track,
 * which remembers the hovered chain and, per button, which objects took the press, the click and
 * the drag, so later steps reach the objects chosen at the press. Handlers are searched from the
 * hit object up through its parents, and each call goes through one delivery method that logs
 * exceptions.
 */
using System.Numerics;
using FourFronts.Engine.Input;

namespace FourFronts.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>How far (canvas pixels) a held pointer must move before a drag begins.</summary>
    public float DragThreshold { get; set; } = 8f;

    readonly PointerTrack mouse;
    readonly PointerTrack[] touchTracks = new PointerTrack[InputFeed.MaxTouches];

    /// <summary>The object the mouse is over (the topmost raycast target), or null: lets the game ignore clicks meant for the interface.</summary>
    public SceneObject? PointerHit => mouse.Hovered.Count > 0 ? mouse.Hovered[0] : null;
    /// <summary>
    /// Only the mouse's track is read, so a finger on the interface leaves this false. A locked
    /// cursor gives a null hit, which empties the list and makes this false too.
    /// </summary>
    public bool IsPointerOverUi => mouse.Hovered.Count > 0;

    /// <summary>
    /// Static delegates let the generic delivery code call each handler interface without creating
    /// a delegate per event.
    /// </summary>
    static readonly Action<IPointerDownHandler, PointerEvent> down = static (h, e) => h.OnPointerDown(e);
    static readonly Action<IPointerUpHandler, PointerEvent> up = static (h, e) => h.OnPointerUp(e);
    static readonly Action<IPointerClickHandler, PointerEvent> click = static (h, e) => h.OnPointerClick(e);
    static readonly Action<IPointerEnterHandler, PointerEvent> enter = static (h, e) => h.OnPointerEnter(e);
    static readonly Action<IPointerExitHandler, PointerEvent> exit = static (h, e) => h.OnPointerExit(e);
    static readonly Action<IBeginDragHandler, PointerEvent> beginDrag = static (h, e) => h.OnBeginDrag(e);
    static readonly Action<IDragHandler, PointerEvent> drag = static (h, e) => h.OnDrag(e);
    static readonly Action<IEndDragHandler, PointerEvent> endDrag = static (h, e) => h.OnEndDrag(e);

    void ProcessPointers()
    {
        var input = runtime.Input;
        ProcessMouse(input);
        ProcessTouches(input);
        ProcessPad(input);
    }

    void ProcessMouse(InputState input)
    {
        var pos = input.PointerPosition;
        // A locked cursor belongs to the view, not to the interface.
        var hit = CursorLock.Locked ? null : HitTest(pos);
        Prepare(mouse, pos, input.PointerDelta, hit);
        UpdateHover(mouse, hit);
        // Presses come before moves and releases, so a button that goes down and up within one
        // frame still gets its click.
        for (var b = 0; b < 3; b++)
            if (input.GetPointerButtonDown((PointerButton)b)) Press(mouse, (PointerButton)b, hit);
        for (var b = 0; b < 3; b++) Move(mouse, (PointerButton)b);
        for (var b = 0; b < 3; b++)
            if (input.GetPointerButtonUp((PointerButton)b)) Release(mouse, (PointerButton)b, hit, canceled: false);
    }

    void ProcessTouches(InputState input)
    {
        for (var i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            // Only the Began phase may claim a free track. A finger with no track, because its
            // start was not seen or all tracks were taken, is ignored until it lifts.
            var track = TrackFor(t.Id, t.Phase == TouchPhase.Began);
            if (track == null) continue;
            var hit = HitTest(t.Position);
            Prepare(track, t.Position, t.Delta, hit);
            UpdateHover(track, hit);
            if (t.Phase == TouchPhase.Began) Press(track, PointerButton.Left, hit);
            Move(track, PointerButton.Left);
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                // Runs before the hover is emptied, so up, click and end-drag arrive before the
                // exit events.
                Release(track, PointerButton.Left, hit, t.Phase == TouchPhase.Canceled);
                // A finger that lifts leaves whatever it was over.
                UpdateHover(track, null);
                track.InUse = false;
            }
        }
    }

    PointerTrack? TrackFor(int id, bool began)
    {
        foreach (var t in touchTracks)
            if (t.InUse && t.Id == id) return t;
        if (!began) return null;
        foreach (var t in touchTracks)
            if (!t.InUse)
            {
                t.Start(id);
                return t;
            }
        return null;
    }

    static void Prepare(PointerTrack track, Vector2 position, Vector2 delta, SceneObject? hit)
    {
        var e = track.Event;
        e.PointerId = track.Id;
        e.Position = position;
        e.Delta = delta;
        e.Hit = hit;
    }

    /// <summary>
    /// Hovered lists the hit object first, then its ancestors. Going from button A to button B
    /// inside panel P turns [A, P] into [B, P]: A gets exit, B gets enter and P gets nothing. Exits
    /// run from the innermost object outwards, enters from the outermost inwards. The two lists
    /// then swap roles, so no new list is needed.
    /// </summary>
    void UpdateHover(PointerTrack track, SceneObject? hit)
    {
        var next = track.NextHovered;
        next.Clear();
        for (var o = hit; o != null; o = o.Parent) next.Add(o);
        var e = track.Event;
        var old = track.Hovered;
        for (var i = 0; i < old.Count; i++)
            if (!next.Contains(old[i])) DeliverTo(old[i], e, exit);
        for (var i = next.Count - 1; i >= 0; i--)
            if (!old.Contains(next[i])) DeliverTo(next[i], e, enter);
        track.NextHovered = old;
        track.Hovered = next;
    }

    void Press(PointerTrack track, PointerButton button, SceneObject? hit)
    {
        // ButtonTrack is a struct: without the ref, the changes would go to a copy and be lost.
        ref var b = ref track.Buttons[(int)button];
        var e = track.Event;
        e.Button = button;
        e.PressPosition = e.Position;
        e.IsDragging = false;
        b = new ButtonTrack { Down = true, PressPosition = e.Position };
        // The three searches are independent: pressing a button inside a draggable list can give
        // the button the press and click, and the list the drag.
        b.Press = Bubble(hit, e, down);
        b.Click = FindHandler<IPointerClickHandler>(hit);
        b.Drag = FindHandler<IDragHandler>(hit);
    }

    void Move(PointerTrack track, PointerButton button)
    {
        ref var b = ref track.Buttons[(int)button];
        if (!b.Down || b.Drag == null) return;
        var e = track.Event;
        e.Button = button;
        e.PressPosition = b.PressPosition;
        if (!b.Dragging)
        {
            // With the default threshold of 8, a move of 7.9 pixels does nothing and one of
            // exactly 8 starts the drag. The distance is measured from the press position, so slow
            // movement adds up over frames.
            if (Vector2.Distance(e.Position, b.PressPosition) < DragThreshold) return;
            b.Dragging = true;
            e.IsDragging = true;
            // A drag of something else than the clicked object ends the click.
            if (b.Click != b.Drag) b.Click = null;
            DeliverTo(b.Drag, e, beginDrag);
            DeliverTo(b.Drag, e, drag);
        }
        else if (e.Delta != Vector2.Zero) DeliverTo(b.Drag, e, drag);
    }

    void Release(PointerTrack track, PointerButton button, SceneObject? hit, bool canceled)
    {
        ref var b = ref track.Buttons[(int)button];
        if (!b.Down) return;
        var e = track.Event;
        e.Button = button;
        e.PressPosition = b.PressPosition;
        if (b.Press != null) DeliverTo(b.Press, e, up);
        // Compares the handlers found, not the objects hit: pressing a button's label and
        // releasing on its face still clicks. A cancelled touch gets no click, but still gets up
        // and end-drag.
        if (!canceled && b.Click != null && FindHandler<IPointerClickHandler>(hit) == b.Click) DeliverTo(b.Click, e, click);
        if (b.Dragging && b.Drag != null)
        {
            DeliverTo(b.Drag, e, endDrag);
            e.IsDragging = false;
        }
        // Clears Down and drops the object references, so nothing more is sent for this button
        // until the next press.
        b = default;
    }

    /// <summary>The nearest object from <paramref name="start"/> upwards with a live handler of that kind.</summary>
    static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var o = start; o != null; o = o.Parent)
        {
            var cs = o.Components;
            for (var i = 0; i < cs.Count; i++)
                if (cs[i] is T && cs[i].IsLive) return o;
        }
        return null;
    }

    /// <summary>
    /// Returns the object that took the event, so the press can be paired with an up there even if
    /// the pointer has since moved away.
    /// </summary>
    SceneObject? Bubble<T>(SceneObject? start, PointerEvent e, Action<T, PointerEvent> call) where T : class
    {
        var target = FindHandler<T>(start);
        if (target != null) DeliverTo(target, e, call);
        return target;
    }

    /// <summary>Calls every live handler of that kind on the object; a failing handler is logged and the others still run.</summary>
    void DeliverTo<T>(SceneObject target, PointerEvent e, Action<T, PointerEvent> call) where T : class
    {
        if (target.IsDestroyed) return;
        e.Current = target;
        var cs = target.Components;
        // Count and liveness are checked again on each pass, so a component disabled by an earlier
        // handler is skipped.
        for (var i = 0; i < cs.Count; i++)
        {
            if (cs[i] is not T handler || !cs[i].IsLive) continue;
            try { call(handler, e); }
            catch (Exception ex)
            {
                runtime.Log.Error($"{cs[i]}: {ex.GetType().Name}: {ex.Message}");
                runtime.ReportHookFailure(ex);
            }
        }
    }

    sealed class PointerTrack(int id)
    {
        public int Id = id;
        public bool InUse;
        /// <summary>
        /// One instance is reused for all of this pointer's events, so a handler that keeps a
        /// reference will see its values change.
        /// </summary>
        public readonly PointerEvent Event = new();
        public List<SceneObject> Hovered = new(), NextHovered = new();
        /// <summary>
        /// Indexed by PointerButton, values 0 to 2; touches use only the Left entry.
        /// </summary>
        public readonly ButtonTrack[] Buttons = new ButtonTrack[3];

        public void Start(int touchId)
        {
            Id = touchId;
            InUse = true;
            Hovered.Clear();
            Array.Clear(Buttons);
        }
    }

    struct ButtonTrack
    {
        public bool Down, Dragging;
        public Vector2 PressPosition;
        public SceneObject? Press, Click, Drag;
    }
}
