/*
 * Copies the state of one gamepad into the input feed each time Poll is called. While the pad is
 * connected, every mapped button and axis is written, with the library's signs and ranges
 * converted to the feed's. When it disappears, Release resets everything once before the feed is
 * marked as disconnected.
 */
using FourFronts.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;
using PadButton = Raylib_cs.GamepadButton;
using PadAxis = Raylib_cs.GamepadAxis;

namespace FourFronts.Desktop.Input;

/// <summary>The window library's first gamepad into the input feed: buttons by position, sticks y upwards, triggers 0..1.</summary>
static class GamepadInput
{
    const int Pad = 0;

    /// <summary>
    /// Pairs are matched by place on the pad, not by printed letter: the lowest button of the
    /// right-hand group is South. Release walks the same table, so a button added here is also let
    /// go on disconnect.
    /// </summary>
    static readonly (Engine.Input.GamepadButton Ours, PadButton Theirs)[] buttons =
    [
        (Engine.Input.GamepadButton.South, PadButton.RightFaceDown), (Engine.Input.GamepadButton.East, PadButton.RightFaceRight),
        (Engine.Input.GamepadButton.West, PadButton.RightFaceLeft), (Engine.Input.GamepadButton.North, PadButton.RightFaceUp),
        (Engine.Input.GamepadButton.LeftShoulder, PadButton.LeftTrigger1), (Engine.Input.GamepadButton.RightShoulder, PadButton.RightTrigger1),
        (Engine.Input.GamepadButton.Back, PadButton.MiddleLeft), (Engine.Input.GamepadButton.Start, PadButton.MiddleRight),
        (Engine.Input.GamepadButton.LeftStick, PadButton.LeftThumb), (Engine.Input.GamepadButton.RightStick, PadButton.RightThumb),
        (Engine.Input.GamepadButton.DpadUp, PadButton.LeftFaceUp), (Engine.Input.GamepadButton.DpadDown, PadButton.LeftFaceDown),
        (Engine.Input.GamepadButton.DpadLeft, PadButton.LeftFaceLeft), (Engine.Input.GamepadButton.DpadRight, PadButton.LeftFaceRight),
    ];

    public static void Poll(InputFeed feed)
    {
        var connected = (bool)IsGamepadAvailable(Pad);
        if (!connected)
        {
            // Runs only on the change from connected to disconnected. The flag must still be true
            // here, so it is cleared afterwards; later polls without a pad leave the feed's
            // buttons and axes alone.
            if (feed.GamepadConnected) Release(feed);
            feed.GamepadConnected = false;
            return;
        }
        feed.GamepadConnected = true;
        foreach (var (ours, theirs) in buttons) feed.SetGamepadButton(ours, IsGamepadButtonDown(Pad, theirs));
        feed.SetGamepadAxis(Engine.Input.GamepadAxis.LeftX, GetGamepadAxisMovement(Pad, PadAxis.LeftX));
        // The library counts stick movement downwards as positive, so a stick pushed fully up
        // reads -1 and is stored as 1.
        feed.SetGamepadAxis(Engine.Input.GamepadAxis.LeftY, -GetGamepadAxisMovement(Pad, PadAxis.LeftY));
        feed.SetGamepadAxis(Engine.Input.GamepadAxis.RightX, GetGamepadAxisMovement(Pad, PadAxis.RightX));
        feed.SetGamepadAxis(Engine.Input.GamepadAxis.RightY, -GetGamepadAxisMovement(Pad, PadAxis.RightY));
        // Many pads report a trigger at rest as −1 and fully pulled as 1.
        feed.SetGamepadAxis(Engine.Input.GamepadAxis.LeftTrigger, (GetGamepadAxisMovement(Pad, PadAxis.LeftTrigger) + 1f) * 0.5f);
        // Adding 1 and halving maps the range: -1 gives 0, 0 gives 0.5 and 1 gives 1.
        feed.SetGamepadAxis(Engine.Input.GamepadAxis.RightTrigger, (GetGamepadAxisMovement(Pad, PadAxis.RightTrigger) + 1f) * 0.5f);
    }

    static void Release(InputFeed feed)
    {
        // Without this, a button or stick held when the pad was unplugged would stay held in the
        // feed.
        foreach (var (ours, _) in buttons) feed.SetGamepadButton(ours, false);
        foreach (var axis in Enum.GetValues<Engine.Input.GamepadAxis>()) feed.SetGamepadAxis(axis, 0f);
    }
}
