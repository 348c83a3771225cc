using FourFronts.Game.Content;

namespace FourFronts.Game.Menus;

/// <summary>The gameplay scene of each environment, from the fronts list.</summary>
public static class GameplayScenes
{
    /// <summary>The scene of the front with that index; any other index plays the Frozen one.</summary>
    public static string For(int envIndex) => Fronts.For(envIndex).SceneName;
}
