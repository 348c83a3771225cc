namespace FourFronts.Engine.Rendering;

/// <summary>Full-screen effects over the 3D view (under the user interface), set by game code, drawn by the window.</summary>
public sealed class ScreenEffects
{
    /// <summary>Blurs the 3D view, e.g. behind the inventory screen.</summary>
    public bool Blur { get; set; }
    /// <summary>A colour laid over the 3D view with <see cref="TintAlpha"/> opacity (0: none), e.g. the blood overlay.</summary>
    public Colour Tint { get; set; } = new(0.6f, 0f, 0f);
    public float TintAlpha
    {
        get => tintAlpha;
        set => tintAlpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Red at the edges of the view after a hit, 0 to 1; the game fades it.</summary>
    public float DamageVignette
    {
        get => damageVignette;
        set => damageVignette = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    float tintAlpha, damageVignette;

    /// <summary>The player's brightness, 0.5 (darker) to 1.5 (brighter); 1 leaves the view as it is. Kept across scenes.</summary>
    public float Brightness
    {
        get => brightness;
        set => brightness = float.IsFinite(value) ? Math.Clamp(value, 0.5f, 1.5f) : 1f;
    }

    float brightness = 1f;

    /// <summary>Switches every effect off (the window does this when a scene is replaced).</summary>
    public void Reset()
    {
        Blur = false;
        TintAlpha = 0;
        DamageVignette = 0;
    }
}
