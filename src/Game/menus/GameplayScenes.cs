using FourFronts.Game.Progression;

namespace FourFronts.Game.Menus;

/// <summary>The gameplay scene of each environment.</summary>
public static class GameplayScenes
{
    public const string Frozen = "FrozenGamePlay", Desert = "DesertGamePlay", Jungle = "JungleGamePlay", Industrial = "IndustrialGamePlay";

    /// <summary>The scene of environment 2, 3 or 4; any other index (1 included) plays the Frozen one.</summary>
    public static string For(int envIndex) => envIndex switch
    {
        Preferences.Desert => Desert,
        Preferences.Jungle => Jungle,
        Preferences.Industrial => Industrial,
        _ => Frozen,
    };
}
