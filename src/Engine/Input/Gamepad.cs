namespace FourFronts.Engine.Input;

/// <summary>A gamepad's buttons by where they sit (South is A on most pads, East is B).</summary>
public enum GamepadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder,
    Back, Start,
    LeftStick, RightStick,
    DpadUp, DpadDown, DpadLeft, DpadRight,
}

/// <summary>A gamepad's axes: the sticks from −1 to 1 (y upwards), the triggers from 0 at rest to 1.</summary>
public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }

/// <summary>The kind of device the player used last: the HUD's prompts and the menus follow it.</summary>
public enum InputDevice { KeyboardMouse, Gamepad, Touch }
