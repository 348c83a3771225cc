using FourFronts.Engine.Rendering;

namespace FourFronts.Game.Content.Art;

/// <summary>The skies and fog of the game's places.</summary>
public static class Skies
{
    public static readonly SkyLook Clear = SkyLook.Clear;
    public static readonly SkyLook Frozen = new(new(0.55f, 0.65f, 0.78f), new(0.86f, 0.9f, 0.94f), new(0.86f, 0.9f, 0.94f), 0.025f);
    public static readonly SkyLook Desert = new(new(0.33f, 0.55f, 0.86f), new(0.93f, 0.84f, 0.68f), new(0.9f, 0.82f, 0.66f), 0.012f);
    public static readonly SkyLook Jungle = new(new(0.38f, 0.55f, 0.5f), new(0.66f, 0.76f, 0.62f), new(0.56f, 0.66f, 0.52f), 0.03f);
    public static readonly SkyLook Industrial = new(new(0.3f, 0.3f, 0.34f), new(0.62f, 0.58f, 0.52f), new(0.5f, 0.48f, 0.45f), 0.02f);
    /// <summary>Behind the menu screens.</summary>
    public static readonly SkyLook Night = new(new(0.02f, 0.03f, 0.08f), new(0.1f, 0.12f, 0.2f), new(0.06f, 0.07f, 0.12f), 0.02f);
}
