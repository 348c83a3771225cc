/*
 * Declares the menu's settings as shared static objects that OptionPages shows, OptionRow steps
 * and OptionsApplier reads from the store each frame. Static fields initialise in textual order,
 * so the size and rate tables must stand above the settings that use their lengths, and the All
 * list below the settings it collects, or it would hold nulls. ResetAll clears the stored choices,
 * including those of the controls.
 */
using FourFronts.Engine;

namespace FourFronts.Game.Menus;

/// <summary>
/// Every choice of the settings menu, declared once: the store's key, the default, the range and what it is for.
/// They sit in the one settings store beside progress and balances, and <c>--reset-settings</c> forgets exactly these.
/// </summary>
public static class Options
{
    /// <summary>The window sizes offered, widest first by shape; the last is a portrait window.</summary>
    public static readonly (int Width, int Height)[] WindowSizes =
        [(1280, 720), (1600, 900), (1920, 1080), (1024, 768), (1280, 800), (2560, 1080), (720, 1280)];

    /// <summary>Frame-rate caps by <see cref="FrameRateCap"/>; 0 is none.</summary>
    public static readonly int[] FrameRates = [0, 30, 60, 120, 144];

    // Audio
    public static readonly IntSetting MasterVolume = new("MasterVolume", 100, 0, 100, "Loudness of every sound, in percent.");
    public static readonly IntSetting MusicVolume = new("MusicVolume", 70, 0, 100, "Loudness of the music, in percent of the master volume.");
    public static readonly IntSetting EffectsVolume = new("EffectsVolume", 100, 0, 100, "Loudness of weapons, steps and the interface, in percent of the master volume.");
    /// <summary>
    /// OptionsApplier sends 0 to the mixer while unfocused and leaves the stored master volume
    /// alone, so the sound returns at its old level with the focus.
    /// </summary>
    public static readonly BoolSetting MuteWhenUnfocused = new("MuteWhenUnfocused", true, "Silence the game while its window does not have the focus.");

    // Video
    public static readonly IntSetting FieldOfView = new("FieldOfView", 70, 60, 110, "Vertical field of view at the hip, in degrees (aiming narrows it).");
    public static readonly BoolSetting Fullscreen = new("Fullscreen", false, "Play in full screen rather than in a window.");
    /// <summary>
    /// The stored number is an index into WindowSizes, not a size: 2 means 1920 x 1080. Reordering
    /// that array changes what an already stored choice means.
    /// </summary>
    public static readonly IntSetting WindowSize = new("WindowSize", 0, 0, WindowSizes.Length - 1, "Size of the window when not in full screen.",
        Labels(WindowSizes));
    public static readonly BoolSetting VSync = new("VSync", true, "Wait for the display's refresh before showing a frame.");
    /// <summary>
    /// Also an index: 2 means 60 frames, not 2. These labels are written by hand and must keep the
    /// length and order of FrameRates; OptionRow.Describe clamps the index, so a missing label
    /// would show the last one instead of failing.
    /// </summary>
    public static readonly IntSetting FrameRateCap = new("FrameRateCap", 0, 0, FrameRates.Length - 1, "Most frames drawn per second (0: no cap).",
        ["OFF", "30", "60", "120", "144"]);
    /// <summary>
    /// OptionsApplier casts this number straight to RenderQuality, so the order here must agree
    /// with that enum's values.
    /// </summary>
    public static readonly IntSetting Quality = new("Quality", 2, 0, 2, "What is drawn: draw distance, particles, shadows (0 low, 1 medium, 2 high).",
        ["LOW", "MEDIUM", "HIGH"]);
    /// <summary>
    /// Divided by 100 when applied, so the range reaches the renderer as 0.5 to 1.5.
    /// </summary>
    public static readonly IntSetting Brightness = new("Brightness", 100, 50, 150, "Brightness of the 3D view, in percent.");
    public static readonly IntSetting HudScale = new("HudScale", 100, 75, 150, "Size of the in-mission display, in percent.");

    /// <summary>
    /// Builds the texts from the same array that sets the range, so labels and sizes stay in step
    /// when a size is added.
    /// </summary>
    static string[] Labels((int Width, int Height)[] sizes) => sizes.Select(s => $"{s.Width} x {s.Height}").ToArray();

    // Gameplay
    public static readonly BoolSetting TouchControls = new("TouchControls", false, "Play with the on-screen touch controls.");
    public static readonly IntSetting CrosshairStyle = new("CrosshairStyle", 0, 0, 3, "Shape of the crosshair.", ["CROSS", "DOT", "CROSS AND DOT", "WIDE CROSS"]);
    public static readonly IntSetting CrosshairColour = new("CrosshairColour", 0, 0, 4, "Colour of the crosshair.", ["WHITE", "GREEN", "YELLOW", "CYAN", "MAGENTA"]);
    public static readonly BoolSetting DamageNumbers = new("DamageNumbers", true, "Show the damage of each hit beside the crosshair.");
    public static readonly BoolSetting Blood = new("Blood", true, "Hits on soldiers show blood; off, they show sparks instead.");
    /// <summary>
    /// The raw number goes to Combat.AimAssist.ScaleFor each frame, and the result becomes the
    /// player's look scale.
    /// </summary>
    public static readonly IntSetting AimAssist = new("AimAssist", 1, 0, 2, "Slow the aim over an enemy: never, with touch and gamepad only, or always.",
        ["OFF", "TOUCH AND PAD", "ALWAYS"]);
    public static readonly BoolSetting Captions = new("Captions", false, "Caption the messages and the sounds that matter (gunfire out of sight, a grenade near).");

    // Accessibility
    public static readonly IntSetting ColourPalette = new("ColourPalette", 0, 0, 2, "Colours of the display, minimap and markers, for colour-blind players.",
        ["STANDARD", "RED-GREEN SAFE", "BLUE-YELLOW SAFE"]);
    /// <summary>
    /// When on, OptionsApplier sets the camera kick to 0.3 and the bob to 0.3 of the value the
    /// scene started with; scaling from that kept value stops the reduction from compounding frame
    /// after frame.
    /// </summary>
    public static readonly BoolSetting ReducedShake = new("ReducedShake", false, "Less camera kick and head bob.");
    public static readonly BoolSetting HoldToRepeat = new("HoldToRepeat", false, "Holding fire keeps firing a single-shot weapon, in place of rapid pressing.");

    /// <summary>Every key of the menu, for resetting them all.</summary>
    public static readonly SettingKey[] All =
    [
        MasterVolume, MusicVolume, EffectsVolume, MuteWhenUnfocused,
        FieldOfView, Fullscreen, WindowSize, VSync, FrameRateCap, Quality, Brightness, HudScale,
        TouchControls, CrosshairStyle, CrosshairColour, DamageNumbers, Blood, AimAssist, Captions,
        ColourPalette, ReducedShake, HoldToRepeat,
    ];

    /// <summary>Forgets every choice of the menu, the player's keys too (progress, balances and the control layout stay).</summary>
    public static void ResetAll(SettingsStore store)
    {
        // Only listed keys are reset, so a setting left out of All would keep its stored value.
        foreach (var key in All) key.Reset(store);
        foreach (var key in Controls.ControlOptions.All) key.Reset(store);
        // Key bindings are cleared by their own call, apart from the two lists. Nothing is applied
        // here: OptionsApplier and the visible rows pick up the defaults when they next read the
        // store.
        Controls.KeyRebinding.ResetStored(store);
    }
}
