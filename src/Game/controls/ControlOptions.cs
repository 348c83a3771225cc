/*
 * Declares the look, crouch, aim and gamepad settings as shared static objects, each with its
 * storage key, default and explanation, and with limits where it is a number. All gathers them for
 * code that handles them as one list.
 */
using FourFronts.Engine;

namespace FourFronts.Game.Controls;

/// <summary>The settings menu's control choices, declared once (the key bindings are <see cref="KeyRebinding"/>'s).</summary>
public static class ControlOptions
{
    /// <summary>The same key the player controller reads on its own, so a value stored before the menu existed is kept.</summary>
    public static readonly FloatSetting LookSensitivity = new(Kits.Player.PlayerController.SensitivityKey, 2f, 0.2f, 8f, 0.2f,
        "Degrees of turn per unit of mouse or stick movement.");
    /// <summary>
    /// Works on top of LookSensitivity: at the defaults, 55 percent of 2 gives 1.1.
    /// </summary>
    public static readonly IntSetting AimSensitivity = new("AimSensitivity", 55, 20, 100, "Look speed while aiming, in percent of the look sensitivity.");
    public static readonly BoolSetting InvertY = new("InvertY", false, "Moving the mouse or stick up looks down.");
    public static readonly BoolSetting CrouchToggles = new("CrouchToggles", false, "The crouch key crouches and stands up in turn rather than while held.");
    public static readonly BoolSetting AimToggles = new("AimToggles", false, "The aim button raises and lowers the sights in turn rather than while held.");

    // The gamepad
    public static readonly FloatSetting PadLookSpeed = new("PadLookSpeed", 180f, 60f, 480f, 30f, "Look speed of the right stick at full tilt, in look-axis units a second.");
    public static readonly IntSetting PadDeadZone = new("PadDeadZone", 15, 0, 40, "Share of each stick's travel that does nothing, in percent.");
    /// <summary>
    /// Values start at 1 but the labels at index 0, so the default 2 is SOFT; range and labels must
    /// keep matching.
    /// </summary>
    public static readonly IntSetting PadCurve = new("PadCurve", 2, 1, 3, "Response of the sticks: linear, soft or strong (fine aim near the centre).",
        ["LINEAR", "SOFT", "STRONG"]);
    public static readonly BoolSetting PadInvertY = new("PadInvertY", false, "Pushing the right stick up looks down.");

    /// <summary>
    /// Has to stay below the settings: static fields initialise in textual order, so a list placed
    /// above them would hold nulls.
    /// </summary>
    public static readonly SettingKey[] All =
        [LookSensitivity, AimSensitivity, InvertY, CrouchToggles, AimToggles, PadLookSpeed, PadDeadZone, PadCurve, PadInvertY];
}
