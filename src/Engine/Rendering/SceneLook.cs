namespace FourFronts.Engine.Rendering;

/// <summary>Ready-made skies and fog for the game's places.</summary>
public enum SkyKind
{
    /// <summary>The colours as set on the look.</summary>
    Custom,
    Clear,
    Frozen,
    Desert,
    Jungle,
    Industrial,
    Night,
}

/// <summary>
/// A scene's sky and fog. The sky is a vertical gradient from <see cref="SkyHorizon"/> to <see cref="SkyTop"/>;
/// fog fades distant surfaces to <see cref="FogColour"/> with exp² falloff (density 0: none). The latest look
/// enabled wins; a scene without one gets <see cref="SkyKind.Clear"/>.
/// </summary>
public sealed class SceneLook : Component
{
    public Colour SkyTop = new(0.36f, 0.55f, 0.85f);
    public Colour SkyHorizon = new(0.75f, 0.83f, 0.92f);
    public Colour FogColour = new(0.75f, 0.83f, 0.92f);
    public float FogDensity = 0.008f;

    /// <summary>Sets sky and fog to a ready-made look (usable while building a scene).</summary>
    public SceneLook Use(SkyKind kind)
    {
        (SkyTop, SkyHorizon, FogColour, FogDensity) = Preset(kind, this);
        return this;
    }

    static (Colour, Colour, Colour, float) Preset(SkyKind kind, SceneLook current) => kind switch
    {
        SkyKind.Clear => (new(0.36f, 0.55f, 0.85f), new(0.75f, 0.83f, 0.92f), new(0.75f, 0.83f, 0.92f), 0.008f),
        SkyKind.Frozen => (new(0.55f, 0.65f, 0.78f), new(0.86f, 0.9f, 0.94f), new(0.86f, 0.9f, 0.94f), 0.025f),
        SkyKind.Desert => (new(0.33f, 0.55f, 0.86f), new(0.93f, 0.84f, 0.68f), new(0.9f, 0.82f, 0.66f), 0.012f),
        SkyKind.Jungle => (new(0.38f, 0.55f, 0.5f), new(0.66f, 0.76f, 0.62f), new(0.56f, 0.66f, 0.52f), 0.03f),
        SkyKind.Industrial => (new(0.3f, 0.3f, 0.34f), new(0.62f, 0.58f, 0.52f), new(0.5f, 0.48f, 0.45f), 0.02f),
        SkyKind.Night => (new(0.02f, 0.03f, 0.08f), new(0.1f, 0.12f, 0.2f), new(0.06f, 0.07f, 0.12f), 0.02f),
        _ => (current.SkyTop, current.SkyHorizon, current.FogColour, current.FogDensity),
    };

    protected internal override void OnEnabled() => Runtime.Rendering.Looks.Add(this);
    protected internal override void OnDisabled() => Runtime.Rendering.Looks.Remove(this);
}
