using System.Numerics;
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Input;

/// <summary>
/// Feeds the window's keyboard, mouse and touches into the input model. Only changes are written, so an input
/// script playing into the same feed is not overridden by keys nobody touched. Also applies the cursor lock:
/// while locked the cursor is captured and mouse movement becomes look movement.
/// </summary>
sealed class WindowInput : IInputBackend
{
    /// <summary>Look-axis units per pixel of mouse movement.</summary>
    public const float LookPerPixel = 0.1f;

    readonly bool[] keyDown = new bool[KeyMap.All.Length];
    readonly bool[] buttonDown = new bool[3];
    readonly int[] touchIds = new int[InputFeed.MaxTouches];
    int touchCount;
    Vector2 lastMouse = new(float.NaN);
    bool locked;
    bool skipDelta;
    bool hidden;

    /// <summary>How window pixels map to the canvas this frame.</summary>
    public CanvasViewport Viewport { get; set; } = CanvasViewport.Fit(Canvas.Width, Canvas.Height);

    public void Poll(InputFeed feed)
    {
        ApplyCursor();
        feed.Focused = IsWindowFocused();
        if (!feed.Focused)
        {
            if (Array.IndexOf(keyDown, true) >= 0 || Array.IndexOf(buttonDown, true) >= 0) feed.ReleaseAll();
            Array.Clear(keyDown);
            Array.Clear(buttonDown);
            return;
        }
        for (var i = 0; i < KeyMap.All.Length; i++)
        {
            var (key, code) = KeyMap.All[i];
            var down = (bool)IsKeyDown(code);
            // A tap shorter than a frame still went down.
            if (!down && !keyDown[i] && IsKeyPressed(code))
            {
                feed.KeyDown(key);
                feed.KeyUp(key);
                continue;
            }
            if (down == keyDown[i]) continue;
            keyDown[i] = down;
            feed.SetKey(key, down);
        }
        Button(feed, PointerButton.Left, MouseButton.Left);
        Button(feed, PointerButton.Right, MouseButton.Right);
        Button(feed, PointerButton.Middle, MouseButton.Middle);
        var wheel = GetMouseWheelMove();
        if (wheel != 0) feed.AddScroll(wheel);

        if (locked)
        {
            var delta = GetMouseDelta();
            // The first frame after capture reports the jump to the window's centre as movement.
            if (skipDelta) skipDelta = false;
            else if (delta != Vector2.Zero) feed.AddLook(delta.X * LookPerPixel, -delta.Y * LookPerPixel);
        }
        else
        {
            var mouse = GetMousePosition();
            if (mouse != lastMouse)
            {
                lastMouse = mouse;
                feed.PointerPosition = Viewport.WindowToCanvas(mouse);
            }
        }
        Touches(feed);
        GamepadInput.Poll(feed);
    }

    void Button(InputFeed feed, PointerButton button, MouseButton code)
    {
        var down = (bool)IsMouseButtonDown(code);
        if (down == buttonDown[(int)button]) return;
        buttonDown[(int)button] = down;
        feed.SetButton(button, down);
    }

    void Touches(InputFeed feed)
    {
        var n = Math.Min(GetTouchPointCount(), InputFeed.MaxTouches);
        // A mouse reports itself as touch 0 on desktops; only several points are real fingers.
        if (n <= 1 && touchCount == 0) return;
        Span<int> now = stackalloc int[InputFeed.MaxTouches];
        for (var i = 0; i < n; i++)
        {
            var id = GetTouchPointId(i);
            now[i] = id;
            var pos = Viewport.WindowToCanvas(GetTouchPosition(i));
            if (Array.IndexOf(touchIds, id, 0, touchCount) >= 0) feed.TouchMove(id, pos);
            else feed.TouchDown(id, pos);
        }
        for (var i = 0; i < touchCount; i++)
            if (now[..n].IndexOf(touchIds[i]) < 0) feed.TouchUp(touchIds[i], feed.PointerPosition);
        for (var i = 0; i < n; i++) touchIds[i] = now[i];
        touchCount = n;
    }

    void ApplyCursor()
    {
        if (CursorLock.Locked != locked)
        {
            locked = CursorLock.Locked;
            if (locked)
            {
                DisableCursor();
                skipDelta = true;
            }
            else
            {
                EnableCursor();
                lastMouse = new(float.NaN);
            }
            hidden = locked;
        }
        if (locked) return;
        var wantHidden = !CursorLock.Visible;
        if (wantHidden == hidden) return;
        hidden = wantHidden;
        if (hidden) HideCursor();
        else ShowCursor();
    }
}
