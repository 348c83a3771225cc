using FourFronts.Engine;

namespace FourFronts.Game.Progression;

/// <summary>The shop's four sections (diamonds, coins, grenades, health packs), of which at most one is open.</summary>
public static class ShopSections
{
    /// <summary>Shows <paramref name="open"/> and hides the other sections; null hides all four.</summary>
    public static void Open(SceneObject? open, SceneObject? diamonds, SceneObject? coins, SceneObject? grenades, SceneObject? health)
    {
        foreach (var section in (ReadOnlySpan<SceneObject?>)[diamonds, coins, grenades, health])
            section!.SetActive(section == open);
    }
}
