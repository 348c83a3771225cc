using FourFronts.Engine;
using FourFronts.Game.Scenes;

namespace FourFronts.Game;

/// <summary>Puts the game into a runtime: the build list of scenes, in order, and the first scene.</summary>
public static class GameSetup
{
    /// <summary>The scene the game opens with.</summary>
    public const string FirstScene = "Splash";

    public static void Install(GameRuntime runtime)
    {
        Progression.Preferences.Settings = runtime.Settings;

        runtime.Scenes.Catalog
            .Add(FirstScene, SplashSceneBuilder.Build)
            .Add("MainMenu", MainMenuSceneBuilder.Build)
            .Add("LevelSelection", LevelSelectionSceneBuilder.Build)
            .Add("LoadingScene", LoadingSceneBuilder.Build)
            .Add("FrozenGamePlay", PlaceholderGamePlaySceneBuilder.For(1))
            .Add("DesertGamePlay", PlaceholderGamePlaySceneBuilder.For(2))
            .Add("JungleGamePlay", PlaceholderGamePlaySceneBuilder.For(3))
            .Add("IndustrialGamePlay", PlaceholderGamePlaySceneBuilder.For(4))
            .Add("LevelComplete", LevelCompleteSceneBuilder.Build);
    }
}
