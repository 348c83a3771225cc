using System.Numerics;
using FourFronts.Engine.Input;

namespace FourFronts.Kits.Input;

/// <summary>
/// A gamepad as a source of the action layer: the left stick moves and the right stick looks (each with a dead zone
/// and a response curve), the right trigger fires and the left one aims, and the buttons ask for jump, crouch,
/// reload, the next weapon, the grenade, use and the pause. On while a pad is connected.
/// </summary>
public sealed class GamepadSource(InputState input, Func<float> frameSeconds) : IActionSource
{
    /// <summary>Share of a stick's travel that does nothing, 0..0.9 (worn sticks rest a little off centre).</summary>
    public float DeadZone = 0.15f;
    /// <summary>Exponent of the response past the dead zone: 1 is linear, higher gives finer aim near the centre.</summary>
    public float Curve = 1.8f;
    /// <summary>Look-axis units a second with the right stick held at full tilt (so the turn does not hang on the frame rate).</summary>
    public float LookSpeed = 180f;
    public bool InvertY;
    /// <summary>How far a trigger is pulled before it counts as held.</summary>
    public float TriggerPoint = 0.4f;

    /// <summary>Which button asks for which action.</summary>
    public static readonly (GamepadButton Button, PlayerAction Action)[] Buttons =
    [
        (GamepadButton.South, PlayerAction.Jump),
        (GamepadButton.East, PlayerAction.Crouch),
        (GamepadButton.West, PlayerAction.Reload),
        (GamepadButton.North, PlayerAction.NextWeapon),
        (GamepadButton.LeftShoulder, PlayerAction.ThrowGrenade),
        (GamepadButton.RightShoulder, PlayerAction.Use),
        (GamepadButton.Start, PlayerAction.Pause),
        (GamepadButton.LeftStick, PlayerAction.Run),
        (GamepadButton.RightStick, PlayerAction.Inspect),
        (GamepadButton.DpadLeft, PlayerAction.LeanLeft),
        (GamepadButton.DpadRight, PlayerAction.LeanRight),
        (GamepadButton.DpadUp, PlayerAction.HealthPack),
        (GamepadButton.DpadDown, PlayerAction.FireMode),
    ];

    public bool Enabled => input.GamepadConnected;

    public void Contribute(ActionFrame frame)
    {
        foreach (var (button, action) in Buttons)
            if (input.GetGamepadButton(button)) frame.Hold(action);
        if (input.GetGamepadAxis(GamepadAxis.RightTrigger) >= TriggerPoint) frame.Hold(PlayerAction.Fire);
        if (input.GetGamepadAxis(GamepadAxis.LeftTrigger) >= TriggerPoint) frame.Hold(PlayerAction.Aim);
        frame.AddMove(Shape(new Vector2(input.GetGamepadAxis(GamepadAxis.LeftX), input.GetGamepadAxis(GamepadAxis.LeftY))));
        var look = Shape(new Vector2(input.GetGamepadAxis(GamepadAxis.RightX), input.GetGamepadAxis(GamepadAxis.RightY))) * (LookSpeed * frameSeconds());
        if (InvertY) look.Y = -look.Y;
        frame.AddLook(look);
    }

    /// <summary>A stick's position after the dead zone (radial, so diagonals keep their direction) and the curve.</summary>
    public Vector2 Shape(Vector2 stick)
    {
        var length = stick.Length();
        var dead = Math.Clamp(DeadZone, 0f, 0.9f);
        if (length <= dead) return Vector2.Zero;
        var past = MathF.Min(1f, (length - dead) / (1f - dead));
        return stick / length * MathF.Pow(past, MathF.Max(1f, Curve));
    }
}
