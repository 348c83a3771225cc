/*
 * Polls three stored choices on each update and pushes them onto the HUD pieces only when one
 * differs from the value last applied. OnStart must first record where the crosshair bars rest,
 * because ShapeCrosshair works out each placement from those homes. Crosshair and palette are
 * compared separately, so changing one leaves the other's pieces alone.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Menus;

namespace FourFronts.Game.Hud;

/// <summary>
/// Puts the gameplay and accessibility choices on the HUD as soon as they change: the crosshair's shape and colour,
/// and the palette of the health bar, the minimap's enemy dots, the enemies-left count and the damage mark.
/// </summary>
public sealed class HudOptions : Component
{
    public UiImage[] crossBars = [];
    public UiImage[] crossEdges = [];
    public SceneObject? dot;
    public HealthBarShade? health;
    public Minimap? minimap;
    public UiText? enemiesLeft;
    public UiImage[] damageMarks = [];

    /// <summary>
    /// No choice is numbered -1, so the first update sees a difference and applies the stored
    /// settings.
    /// </summary>
    int style = -1, colour = -1, palette = -1;
    Vector2[] barHomes = [];

    protected override void OnStart()
    {
        barHomes = new Vector2[crossBars.Length];
        for (var i = 0; i < crossBars.Length; i++) barHomes[i] = crossBars[i].GetComponent<RectBox>()!.AnchoredPosition;
    }

    protected override void OnUpdate()
    {
        var store = Runtime.Settings;
        var s = Options.CrosshairStyle.Read(store);
        var c = Options.CrosshairColour.Read(store);
        var p = Options.ColourPalette.Read(store);
        if (s != style || c != colour) ShapeCrosshair(s, c);
        if (p != palette) Paint(HudPalette.ByChoice[p]);
        (style, colour, palette) = (s, c, p);
    }

    // 0 cross, 1 dot, 2 cross and dot, 3 wide cross.
    void ShapeCrosshair(int shape, int colourIndex)
    {
        // An index past either end takes the nearest colour: with five colours, 7 becomes 4.
        var tint = HudPalette.CrosshairColours[Math.Clamp(colourIndex, 0, HudPalette.CrosshairColours.Length - 1)];
        var bars = shape != 1;
        var spread = shape == 3 ? 1.6f : 1f;
        for (var i = 0; i < crossBars.Length; i++)
        {
            // The bar keeps its own alpha; only its tint follows the choice.
            crossBars[i].Color = tint.WithAlpha(crossBars[i].Color.A);
            crossBars[i].Owner.SetActive(bars);
            // Scaling the recorded home, not the current position, keeps repeated changes from
            // adding up: 10 becomes 16 when wide, then 10 again.
            crossBars[i].GetComponent<RectBox>()!.AnchoredPosition = barHomes[i] * spread;
            // Edges pair with bars by index and may be fewer.
            if (i < crossEdges.Length)
            {
                crossEdges[i].Owner.SetActive(bars);
                crossEdges[i].GetComponent<RectBox>()!.AnchoredPosition = barHomes[i] * spread;
            }
        }
        if (dot != null)
        {
            dot.SetActive(shape is 1 or 2);
            if (dot.FindChild("Dot")?.GetComponent<UiImage>() is { } inner) inner.Color = tint;
        }
    }

    void Paint(HudPalette colours)
    {
        if (health != null) (health.healthy, health.hurt, health.critical) = (colours.Healthy, colours.Hurt, colours.Critical);
        if (minimap != null) minimap.enemyColour = colours.Enemy;
        // Moved 35% towards white, so the standard enemy green channel of 0.2 becomes 0.48.
        if (enemiesLeft != null) enemiesLeft.Color = Colour.Lerp(colours.Enemy, Colour.White, 0.35f);
        foreach (var m in damageMarks) m.Color = colours.Damage;
    }
}
