using System.Numerics;

namespace FourFronts.Engine.Input;

/// <summary>
/// This frame's input, as components read it (<c>Runtime.Input</c>): keys and pointer buttons held, gone down or
/// gone up this frame, the pointer in canvas pixels (origin bottom-left), the wheel, touches, and named axes.
/// Refreshed from <see cref="Feed"/> (and the <see cref="Backend"/>, when one is set) before any hook of the frame.
/// </summary>
public sealed class InputState : IRuntimeSystem
{
    public const string MouseX = "Mouse X", MouseY = "Mouse Y", Horizontal = "Horizontal", Vertical = "Vertical", ScrollWheel = "Mouse ScrollWheel";

    readonly bool[] held = new bool[InputFeed.KeyCount];
    readonly bool[] down = new bool[InputFeed.KeyCount];
    readonly bool[] up = new bool[InputFeed.KeyCount];
    readonly bool[] buttonHeld = new bool[3], buttonDown = new bool[3], buttonUp = new bool[3];
    readonly TouchPoint[] touches = new TouchPoint[InputFeed.MaxTouches];
    Vector2 lastPointer;
    bool anyKeyDown;

    /// <summary>Runs before the user interface's event system and everything else.</summary>
    public int Order => -1000;

    public InputFeed Feed { get; } = new();
    /// <summary>Polled at the start of every frame, before the feed is read.</summary>
    public IInputBackend? Backend { get; set; }

    public Vector2 PointerPosition { get; private set; }
    /// <summary>How far the pointer moved since the last frame, in canvas pixels.</summary>
    public Vector2 PointerDelta { get; private set; }
    /// <summary>Wheel notches of this frame.</summary>
    public float ScrollDelta { get; private set; }
    /// <summary>Look-axis movement of this frame ("Mouse X", "Mouse Y").</summary>
    public Vector2 LookDelta { get; private set; }
    public int TouchCount { get; private set; }
    /// <summary>Whether the window has the focus this frame.</summary>
    public bool Focused { get; private set; } = true;
    /// <summary>True on the frame the window lost the focus.</summary>
    public bool FocusLost { get; private set; }
    /// <summary>The kind of device that was used last (a key, the mouse, a pad's button or stick, a touch).</summary>
    public InputDevice LastDevice { get; private set; }
    public bool GamepadConnected { get; private set; }
    /// <summary>True when some pad button went down this frame.</summary>
    public bool AnyGamepadButtonDown { get; private set; }

    public bool GetGamepadButton(GamepadButton button) => padHeld[(int)button];
    public bool GetGamepadButtonDown(GamepadButton button) => padDown[(int)button];
    public float GetGamepadAxis(GamepadAxis axis) => padAxes[(int)axis];

    readonly bool[] padHeld = new bool[InputFeed.PadButtonCount];
    readonly bool[] padDown = new bool[InputFeed.PadButtonCount];
    readonly float[] padAxes = new float[InputFeed.PadAxisCount];

    /// <summary>True when some key went down this frame.</summary>
    public bool AnyKeyDown => anyKeyDown;

    public bool GetKey(Key key) => held[(int)key];
    public bool GetKeyDown(Key key) => down[(int)key];
    public bool GetKeyUp(Key key) => up[(int)key];

    public bool GetPointerButton(PointerButton button) => buttonHeld[(int)button];
    public bool GetPointerButtonDown(PointerButton button) => buttonDown[(int)button];
    public bool GetPointerButtonUp(PointerButton button) => buttonUp[(int)button];

    public TouchPoint GetTouch(int index) =>
        (uint)index < (uint)TouchCount ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>
    /// A named axis: "Mouse X" / "Mouse Y" (look movement of this frame), "Horizontal" (A/D, left/right arrows,
    /// −1..1), "Vertical" (S/W, down/up arrows), "Mouse ScrollWheel" (wheel notches of this frame).
    /// </summary>
    public float GetAxis(string name) => name switch
    {
        MouseX => LookDelta.X,
        MouseY => LookDelta.Y,
        Horizontal => Pair(Key.D, Key.Right) - Pair(Key.A, Key.Left),
        Vertical => Pair(Key.W, Key.Up) - Pair(Key.S, Key.Down),
        ScrollWheel => ScrollDelta,
        _ => throw new ArgumentException($"input axis '{name}' is not set up", nameof(name)),
    };

    /// <summary>The same as <see cref="GetAxis"/>: no axis here is smoothed.</summary>
    public float GetAxisRaw(string name) => GetAxis(name);

    float Pair(Key a, Key b) => held[(int)a] || held[(int)b] ? 1f : 0f;

    void IRuntimeSystem.FrameBegin() => Refresh();

    /// <summary>Moves the feed's content into this frame's state.</summary>
    internal void Refresh()
    {
        Backend?.Poll(Feed);
        FocusLost = Focused && !Feed.Focused;
        Focused = Feed.Focused;
        anyKeyDown = false;
        for (var k = 0; k < held.Length; k++)
        {
            down[k] = Feed.KeyPressed[k];
            up[k] = Feed.KeyReleased[k];
            // A key pressed and let go between two frames still went down, but is not held.
            held[k] = Feed.KeyHeld[k];
            anyKeyDown |= down[k];
            Feed.KeyPressed[k] = Feed.KeyReleased[k] = false;
        }
        for (var b = 0; b < 3; b++)
        {
            buttonDown[b] = Feed.ButtonPressed[b];
            buttonUp[b] = Feed.ButtonReleased[b];
            buttonHeld[b] = Feed.ButtonHeld[b];
            Feed.ButtonPressed[b] = Feed.ButtonReleased[b] = false;
            var k = (int)Key.MouseLeft + b;
            held[k] |= buttonHeld[b];
            down[k] |= buttonDown[b];
            up[k] |= buttonUp[b];
        }
        PointerPosition = Feed.PointerPosition;
        PointerDelta = PointerPosition - lastPointer;
        lastPointer = PointerPosition;
        LookDelta = Feed.Look;
        Feed.Look = Vector2.Zero;
        ScrollDelta = Feed.Scroll;
        Feed.Scroll = 0;
        RefreshTouches();
        RefreshGamepad();
        if (anyKeyDown || PointerDelta != Vector2.Zero || ScrollDelta != 0 || LookDelta != Vector2.Zero) LastDevice = InputDevice.KeyboardMouse;
        if (TouchCount > 0) LastDevice = InputDevice.Touch;
    }

    void RefreshGamepad()
    {
        GamepadConnected = Feed.GamepadConnected;
        AnyGamepadButtonDown = false;
        for (var b = 0; b < padHeld.Length; b++)
        {
            padDown[b] = GamepadConnected && Feed.PadPressed[b];
            padHeld[b] = GamepadConnected && Feed.PadHeld[b];
            Feed.PadPressed[b] = false;
            AnyGamepadButtonDown |= padDown[b];
        }
        var moved = false;
        for (var a = 0; a < padAxes.Length; a++)
        {
            padAxes[a] = GamepadConnected ? Feed.PadAxes[a] : 0f;
            moved |= MathF.Abs(padAxes[a]) > 0.5f;
        }
        if (AnyGamepadButtonDown || moved) LastDevice = InputDevice.Gamepad;
    }

    void RefreshTouches()
    {
        var n = 0;
        for (var i = 0; i < Feed.TouchCount; i++)
        {
            ref var t = ref Feed.Touches[i];
            TouchPhase phase;
            if (t.Began) { phase = TouchPhase.Began; t.Began = false; }
            else if (t.Ended) phase = t.Canceled ? TouchPhase.Canceled : TouchPhase.Ended;
            else phase = t.Position != t.Reported ? TouchPhase.Moved : TouchPhase.Stationary;
            touches[n++] = new TouchPoint(t.Id, t.Position, phase == TouchPhase.Began ? Vector2.Zero : t.Position - t.Reported, phase);
            t.Reported = t.Position;
        }
        TouchCount = n;
        // Feed entries and this frame's touches share indices; walking down keeps that true while removing.
        for (var i = n - 1; i >= 0; i--)
            if (touches[i].Phase is TouchPhase.Ended or TouchPhase.Canceled) Feed.RemoveTouchAt(i);
    }
}
