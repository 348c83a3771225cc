using FourFronts.Game.Content;

namespace FourFronts.Game.Menus;

/// <summary>The gameplay scenes: their names, which the fronts' records take, and the one an environment index picks.</summary>
public static class GameplayScenes
{
    public const string Frozen = "FrozenGamePlay", Desert = "DesertGamePlay", Jungle = "JungleGamePlay", Industrial = "IndustrialGamePlay";

    /// <summary>The scene of the front with that index; any other index plays the Frozen one.</summary>
    public static string For(int envIndex) => Fronts.For(envIndex).SceneName;
}
