using FourFronts.Engine;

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
        catalog.Add(FirstScene, Scenes.SplashSceneBuilder.Build);
        catalog.Add(Scenes.FrozenGamePlay.SceneName, Scenes.FrozenGamePlay.Build);
    }
}
