namespace FourFronts.Engine.Rendering;

/// <summary>A sky gradient and its fog, to set on a <see cref="SceneLook"/> in one go.</summary>
public readonly record struct SkyLook(Colour Top, Colour Horizon, Colour Fog, float FogDensity)
{
    /// <summary>A clear blue day with light haze: what a scene without a look shows.</summary>
    public static readonly SkyLook Clear = new(new(0.36f, 0.55f, 0.85f), new(0.75f, 0.83f, 0.92f), new(0.75f, 0.83f, 0.92f), 0.008f);
}

/// <summary>
/// A scene's sky and fog. The sky is a vertical gradient from <see cref="SkyHorizon"/> to <see cref="SkyTop"/>;
/// fog fades distant surfaces to <see cref="FogColour"/> with exp² falloff (density 0: none). The latest look
/// enabled wins; a scene without one gets <see cref="SkyLook.Clear"/>.
/// </summary>
public sealed class SceneLook : Component
{
    public Colour SkyTop = new(0.36f, 0.55f, 0.85f);
    public Colour SkyHorizon = new(0.75f, 0.83f, 0.92f);
    public Colour FogColour = new(0.75f, 0.83f, 0.92f);
    public float FogDensity = 0.008f;

    /// <summary>Sets sky and fog to <paramref name="sky"/> (usable while building a scene).</summary>
    public SceneLook Use(SkyLook sky)
    {
        (SkyTop, SkyHorizon, FogColour, FogDensity) = (sky.Top, sky.Horizon, sky.Fog, sky.FogDensity);
        return this;
    }

    protected internal override void OnEnabled() => Runtime.Rendering.Looks.Add(this);
    protected internal override void OnDisabled() => Runtime.Rendering.Looks.Remove(this);
}
