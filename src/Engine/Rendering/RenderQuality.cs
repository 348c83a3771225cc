namespace FourFronts.Engine.Rendering;

/// <summary>
/// How much the window draws, chosen by the player for a slower or faster machine. The window reads it each
/// frame: how far it draws, how many particles effects emit, whether it casts shadows and runs the weather.
/// </summary>
public enum RenderQuality { Low, Medium, High }

public static class RenderQualityLimits
{
    /// <summary>Nothing farther than this (metres) is drawn, whatever the camera's far plane.</summary>
    public static float DrawDistance(this RenderQuality q) => q switch
    {
        RenderQuality.Low => 90f,
        RenderQuality.Medium => 180f,
        _ => 1000f,
    };

    /// <summary>Share of each effect's particles that are emitted.</summary>
    public static float ParticleShare(this RenderQuality q) => q switch
    {
        RenderQuality.Low => 0.35f,
        RenderQuality.Medium => 0.7f,
        _ => 1f,
    };

    /// <summary>Whether the sun casts shadows (where the window draws them).</summary>
    public static bool Shadows(this RenderQuality q) => q != RenderQuality.Low;

    /// <summary>Whether the weather's particles (snow, sand, rain, mist, smoke) run; the slowest machines go without.</summary>
    public static bool Weather(this RenderQuality q) => q != RenderQuality.Low;
}
