using FourFronts.Engine;

namespace FourFronts.Game.Hud;

/// <summary>
/// The colours that carry meaning on the HUD, minimap and markers, in the standard set and in two sets that
/// colour-blind players tell apart: enemies and harm against health, never red against green alone.
/// </summary>
public sealed record HudPalette(Colour Enemy, Colour Healthy, Colour Hurt, Colour Critical, Colour Damage)
{
    public static readonly HudPalette Standard = new(new(0.95f, 0.2f, 0.15f), new(0.3f, 0.85f, 0.4f), new(0.95f, 0.65f, 0.15f),
        new(0.9f, 0.15f, 0.1f), new(0.9f, 0.1f, 0.08f, 0.85f));

    /// <summary>Blue for health, orange for enemies and harm: safe for red-green (the commonest) colour blindness.</summary>
    public static readonly HudPalette RedGreenSafe = new(new(1f, 0.55f, 0.05f), new(0.25f, 0.6f, 1f), new(0.95f, 0.85f, 0.3f),
        new(1f, 0.45f, 0.05f), new(1f, 0.5f, 0.05f, 0.85f));

    /// <summary>Teal for health, magenta for enemies and harm: safe for blue-yellow colour blindness.</summary>
    public static readonly HudPalette BlueYellowSafe = new(new(0.95f, 0.2f, 0.6f), new(0.2f, 0.8f, 0.75f), new(0.95f, 0.95f, 0.95f),
        new(0.95f, 0.15f, 0.55f), new(0.95f, 0.2f, 0.6f, 0.85f));

    public static readonly HudPalette[] ByChoice = [Standard, RedGreenSafe, BlueYellowSafe];

    /// <summary>The crosshair colours of the gameplay page, in its order.</summary>
    public static readonly Colour[] CrosshairColours =
        [Colour.White, new(0.3f, 1f, 0.35f), new(1f, 0.9f, 0.2f), new(0.3f, 0.95f, 1f), new(1f, 0.35f, 0.95f)];
}
