using FourFronts.Engine;
using FourFronts.Game.Content;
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

        var catalog = runtime.Scenes.Catalog;
        catalog.Add(FirstScene, SplashSceneBuilder.Build);
        catalog.Add("MainMenu", MainMenuSceneBuilder.Build)
            .Add("LevelSelection", LevelSelectionSceneBuilder.Build)
            .Add("LoadingScene", LoadingSceneBuilder.Build);
        foreach (var front in Fronts.All) catalog.Add(front.SceneName, GamePlaySceneBuilder.For(front));
        catalog.Add("LevelComplete", LevelCompleteSceneBuilder.Build);
    }
}
