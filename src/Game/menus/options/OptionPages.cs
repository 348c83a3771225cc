/*
 * Lays out the settings menu as data: each page pairs a title with its lines, and each line ties a
 * setting object from Options or ControlOptions to its label, unit and step. The settings
 * themselves hold ranges and defaults, so this table decides only order and presentation.
 * Resetting walks the All lists of those two classes instead, so a new key has to be listed there
 * too to be forgotten by a reset.
 */
using FourFronts.Engine;
using FourFronts.Game.Controls;

namespace FourFronts.Game.Menus;

/// <summary>A line of the settings menu: the setting, its label, the unit after a number and an arrow's step.</summary>
public sealed record OptionLine(SettingKey Key, string Label, string Unit = "", int Step = 1);

/// <summary>The settings menu's pages, in tab order, and what each one holds: adding a setting is adding a line here.</summary>
public static class OptionPages
{
    /// <summary>
    /// The step matters only for numbers: OptionRow moves switches and labelled choices by one and
    /// wraps them round, while a number moves by its step and stops at its limits. The slider snaps
    /// to the same step counted from the minimum: BRIGHTNESS runs from 50 to 150, so a click at
    /// share 0.33 gives 33 / 5, rounded to 7, and stores 50 + 35 = 85.
    /// </summary>
    public static readonly (string Title, OptionLine[] Lines)[] All =
    [
        ("AUDIO",
        [
            new(Options.MasterVolume, "MASTER VOLUME", "%", 5),
            new(Options.MusicVolume, "MUSIC VOLUME", "%", 5),
            new(Options.EffectsVolume, "EFFECTS VOLUME", "%", 5),
            new(Options.MuteWhenUnfocused, "MUTE IN THE BACKGROUND"),
        ]),
        ("VIDEO",
        [
            new(Options.FieldOfView, "FIELD OF VIEW", "°", 5),
            new(Options.Fullscreen, "FULL SCREEN"),
            new(Options.WindowSize, "WINDOW SIZE"),
            new(Options.VSync, "VERTICAL SYNC"),
            new(Options.FrameRateCap, "FRAME RATE CAP"),
            new(Options.Quality, "QUALITY"),
            new(Options.Brightness, "BRIGHTNESS", "%", 5),
            new(Options.HudScale, "HUD SCALE", "%", 5),
        ]),
        ("GAMEPLAY",
        [
            new(Options.TouchControls, "TOUCH CONTROLS"),
            new(Options.CrosshairStyle, "CROSSHAIR"),
            new(Options.CrosshairColour, "CROSSHAIR COLOUR"),
            new(Options.DamageNumbers, "DAMAGE NUMBERS"),
            new(Options.Blood, "BLOOD"),
            new(Options.AimAssist, "AIM ASSIST"),
            new(Options.Captions, "CAPTIONS"),
        ]),
        ("ACCESSIBILITY",
        [
            new(Options.ColourPalette, "COLOUR PALETTE"),
            new(Options.ReducedShake, "REDUCED CAMERA SHAKE"),
            new(Options.HoldToRepeat, "HOLD TO KEEP FIRING"),
        ]),
        ("CONTROLS",
        [
            new(ControlOptions.LookSensitivity, "LOOK SENSITIVITY"),
            new(ControlOptions.AimSensitivity, "AIM SENSITIVITY", "%", 5),
            new(ControlOptions.InvertY, "INVERT LOOK"),
            new(ControlOptions.CrouchToggles, "CROUCH KEY TOGGLES"),
            new(ControlOptions.AimToggles, "AIM BUTTON TOGGLES"),
        ]),
        ("GAMEPAD",
        [
            new(ControlOptions.PadLookSpeed, "STICK LOOK SPEED"),
            new(ControlOptions.PadDeadZone, "STICK DEAD ZONE", "%"),
            new(ControlOptions.PadCurve, "STICK RESPONSE"),
            new(ControlOptions.PadInvertY, "INVERT STICK LOOK"),
        ]),
    ];
}
