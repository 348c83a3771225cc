using System.Numerics;

namespace FourFronts.Engine.Input;

/// <summary>
/// Where a backend (the window, an input script) writes what the player did since the last frame. The runtime's
/// <see cref="InputState"/> turns it into this frame's held / went-down / went-up states at the start of each frame,
/// so a key pressed and released between two frames still counts as went down and went up once.
/// Positions are in canvas pixels (1280x720, origin bottom-left). Update thread only.
/// </summary>
public sealed class InputFeed
{
    public const int MaxTouches = 10;

    internal readonly bool[] KeyHeld = new bool[KeyCount];
    internal readonly bool[] KeyPressed = new bool[KeyCount];
    internal readonly bool[] KeyReleased = new bool[KeyCount];
    internal readonly bool[] ButtonHeld = new bool[3];
    internal readonly bool[] ButtonPressed = new bool[3];
    internal readonly bool[] ButtonReleased = new bool[3];
    internal readonly FeedTouch[] Touches = new FeedTouch[MaxTouches];
    internal int TouchCount;
    internal Vector2 Look;
    internal float Scroll;

    internal static readonly int KeyCount = Enum.GetValues<Key>().Length;

    internal static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;
    internal static readonly int PadAxisCount = Enum.GetValues<GamepadAxis>().Length;
    internal readonly bool[] PadHeld = new bool[PadButtonCount];
    internal readonly bool[] PadPressed = new bool[PadButtonCount];
    internal readonly float[] PadAxes = new float[PadAxisCount];

    /// <summary>Whether a gamepad is connected (the window's first pad, or a test's fake one).</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>Level form: a pad button held or not; a change to held counts as went down once.</summary>
    public void SetGamepadButton(GamepadButton button, bool held)
    {
        var i = (int)button;
        if (held && !PadHeld[i]) PadPressed[i] = true;
        PadHeld[i] = held;
    }

    /// <summary>A stick (−1..1, y upwards) or trigger (0..1) position; out-of-range values are clamped.</summary>
    public void SetGamepadAxis(GamepadAxis axis, float value)
    {
        var min = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? 0f : -1f;
        PadAxes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, min, 1f) : 0f;
    }

    /// <summary>Whether the game's window has the keyboard focus (headless runs always have it).</summary>
    public bool Focused { get; set; } = true;

    /// <summary>The pointer's position in canvas pixels; stays where it was last put.</summary>
    public Vector2 PointerPosition { get; set; }

    public void KeyDown(Key key)
    {
        if (key == Key.None || KeyHeld[(int)key]) return;
        KeyHeld[(int)key] = true;
        KeyPressed[(int)key] = true;
    }

    public void KeyUp(Key key)
    {
        if (key == Key.None || !KeyHeld[(int)key]) return;
        KeyHeld[(int)key] = false;
        KeyReleased[(int)key] = true;
    }

    /// <summary>Level form for backends that poll states: records a change as a down or an up.</summary>
    public void SetKey(Key key, bool held)
    {
        if (held) KeyDown(key);
        else KeyUp(key);
    }

    public void ButtonDown(PointerButton button)
    {
        var i = (int)button;
        if (ButtonHeld[i]) return;
        ButtonHeld[i] = true;
        ButtonPressed[i] = true;
    }

    public void ButtonUp(PointerButton button)
    {
        var i = (int)button;
        if (!ButtonHeld[i]) return;
        ButtonHeld[i] = false;
        ButtonReleased[i] = true;
    }

    public void SetButton(PointerButton button, bool held)
    {
        if (held) ButtonDown(button);
        else ButtonUp(button);
    }

    /// <summary>Wheel movement, in notches (positive away from the player).</summary>
    public void AddScroll(float notches) => Scroll += notches;

    /// <summary>Axis units per pixel of mouse movement, for <see cref="AddMouseLook"/>.</summary>
    public float LookPerPixel { get; set; } = 0.1f;

    /// <summary>The most look movement one frame takes on each axis: far more than any hand, and small enough that no view angle overflows.</summary>
    public const float MaxLookPerFrame = 1000f;

    /// <summary>
    /// Movement of the look axes ("Mouse X" to the right, "Mouse Y" upwards) in axis units. A movement that is not a
    /// finite number is dropped, and a frame's sum is held within <see cref="MaxLookPerFrame"/>.
    /// </summary>
    public void AddLook(float dx, float dy)
    {
        if (!float.IsFinite(dx) || !float.IsFinite(dy)) return;
        Look = Vector2.Clamp(Look + new Vector2(dx, dy), new Vector2(-MaxLookPerFrame), new Vector2(MaxLookPerFrame));
    }

    /// <summary>Mouse movement in window pixels (y downwards) as look movement, at <see cref="LookPerPixel"/>.</summary>
    public void AddMouseLook(float dxPixels, float dyPixelsDown) => AddLook(dxPixels * LookPerPixel, -dyPixelsDown * LookPerPixel);

    /// <summary>A finger touched down; ignored when <see cref="MaxTouches"/> fingers are already down.</summary>
    public void TouchDown(int id, Vector2 position)
    {
        if (FindTouch(id) >= 0 || TouchCount == MaxTouches) return;
        Touches[TouchCount++] = new FeedTouch { Id = id, Position = position, Reported = position, Began = true };
    }

    public void TouchMove(int id, Vector2 position)
    {
        var i = FindTouch(id);
        if (i >= 0) Touches[i].Position = position;
    }

    public void TouchUp(int id, Vector2 position, bool canceled = false)
    {
        var i = FindTouch(id);
        if (i < 0) return;
        Touches[i].Position = position;
        Touches[i].Ended = true;
        Touches[i].Canceled = canceled;
    }

    int FindTouch(int id)
    {
        for (var i = 0; i < TouchCount; i++)
            if (Touches[i].Id == id && !Touches[i].Ended) return i;
        return -1;
    }

    internal void RemoveTouchAt(int i)
    {
        Touches[i] = Touches[--TouchCount];
    }

    /// <summary>Lets go of everything held (the window lost focus).</summary>
    public void ReleaseAll()
    {
        for (var k = 1; k < KeyCount; k++) KeyUp((Key)k);
        for (var b = 0; b < 3; b++) ButtonUp((PointerButton)b);
        Array.Clear(PadHeld);
        Array.Clear(PadAxes);
        for (var i = 0; i < TouchCount; i++) Touches[i].Ended = Touches[i].Canceled = true;
    }

    internal struct FeedTouch
    {
        public int Id;
        public Vector2 Position, Reported;
        public bool Began, Ended, Canceled;
    }
}
