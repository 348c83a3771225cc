using Brightwell;
using FourFronts.Engine;
using FourFronts.Game.Content;
using FourFronts.Game.Menus;
using FourFronts.Kits.Ads;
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
        runtime.AddSystem(new OptionsApplier(runtime));
        // The player's own keys hold in every scene, also where no input configuration sets the table.
        Controls.KeyRebinding.ApplyStored(runtime.Settings, Kits.Input.PlayerActions.Of(runtime).Bindings);

        var catalog = runtime.Scenes.Catalog;
        catalog.Add(FirstScene, SplashSceneBuilder.Build);
        catalog.Add("MainMenu", MainMenuSceneBuilder.Build)
            .Add("LevelSelection", LevelSelectionSceneBuilder.Build)
            .Add("LoadingScene", LoadingSceneBuilder.Build);
        foreach (var front in Fronts.All) catalog.Add(front.SceneName, GamePlaySceneBuilder.For(front));
        catalog.Add("LevelComplete", LevelCompleteSceneBuilder.Build);
        SaveNotice.Install(runtime);
    }

    /// <summary>
    /// Plugs in the simulated advert networks, set up from the settings store; without them every network has
    /// nothing to show.
    /// </summary>
    public static AdSimulation InstallAdverts(GameRuntime runtime) =>
        AdSimulation.Install(runtime, AdSimulationSettings.From(runtime.Settings), HouseAdverts.All);
}
