using FourFronts.Engine.Rendering;

namespace FourFronts.Game.Content.Art;

/// <summary>The skies of the menus; each front names its own in its folder.</summary>
public static class Skies
{
    public static readonly SkyLook Clear = SkyLook.Clear;
    /// <summary>Behind the menu screens.</summary>
    public static readonly SkyLook Night = new(new(0.02f, 0.03f, 0.08f), new(0.1f, 0.12f, 0.2f), new(0.06f, 0.07f, 0.12f), 0.02f);
}
