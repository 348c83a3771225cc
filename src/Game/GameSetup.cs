using Brightwell;
using FourFronts.Engine;
using FourFronts.Kits.Ads;
using FourFronts.Game.Menus;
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
            .Add("LoadingScene", LoadingSceneBuilder.Build)
            .Add(FrozenGamePlay.SceneName, FrozenGamePlay.Build);
        AddPlaceholderFronts(catalog);
        catalog.Add("LevelComplete", LevelCompleteSceneBuilder.Build);
        SaveNotice.Install(runtime);
    }

    /// <summary>
    /// Plugs in the simulated advert networks, set up from the settings store; without them every network has
    /// nothing to show.
    /// </summary>
    public static AdSimulation InstallAdverts(GameRuntime runtime) =>
        AdSimulation.Install(runtime, AdSimulationSettings.From(runtime.Settings), HouseAdverts.All);

    // A front whose levels are built is added above by its own builder; the others walk through a bare battlefield.
    static void AddPlaceholderFronts(SceneCatalog catalog)
    {
        string[] fronts = [GameplayScenes.Frozen, GameplayScenes.Desert, GameplayScenes.Jungle, GameplayScenes.Industrial];
        for (var i = 0; i < fronts.Length; i++)
            if (catalog.IndexOf(fronts[i]) < 0) catalog.Add(fronts[i], PlaceholderGamePlaySceneBuilder.For(i + 1));
    }
}
