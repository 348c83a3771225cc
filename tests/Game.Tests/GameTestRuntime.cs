/*
 * Builds the headless game that scene tests run in, with its log captured and its shared static
 * state put back to known values. A test registers scene builders with Add or AddEmpty, loads one
 * with Open, steps frames, and then inspects components, settings and the captured log. Open must
 * come before Scene is used, since there is no active scene until one is loaded.
 */
using Brightwell;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Tests;

/// <summary>A headless runtime with a capture log and fresh game registries, for the game's scene tests.</summary>
sealed class GameTestRuntime
{
    public readonly CaptureLogSink Captured = new();
    public readonly GameRuntime Runtime;
    public readonly HeadlessHost Host;

    /// <summary>
    /// Passing a store lets a test start from settings it prepared; without one the game begins
    /// with a new store.
    /// </summary>
    public GameTestRuntime(SettingsStore? store = null)
    {
        var log = new Log();
        log.AddSink(Captured);
        Runtime = new GameRuntime(log, store ?? new SettingsStore());
        Host = new HeadlessHost(Runtime);
        // Runs last because the static preferences must point at the settings of the runtime just
        // built.
        ResetStatics(Runtime.Settings);
    }

    public static void ResetStatics(SettingsStore settings)
    {
        Preferences.Settings = settings;
        Registries.ResetAll();
        // These statics outlive a runtime within the test process, so a value left by one test
        // would otherwise carry over into the next.
        Ads.ScreenAwake = null;
        Game.Controls.InputManager.useMobileInput = false;
        FourFronts.Kits.Inventory.PlayerInventory.showInventory = false;
        Game.Controls.InputManager.joystickInputVector = Game.Controls.InputManager.touchPanelLook = default;
        FourFronts.Game.Menus.LevelSelection.briefCurrentLevelOnArrival = false;
        FourFronts.Game.Controls.WinningRun.requested = false;
        EnemyLeft.diceSeed = null;
    }

    public SettingsStore Settings => Runtime.Settings;
    public Scene Scene => Runtime.Scenes.Active!;
    public string SceneName => Runtime.Scenes.ActiveName;

    public GameTestRuntime Add(string name, SceneBuilder build)
    {
        Runtime.Scenes.Catalog.Add(name, build);
        return this;
    }

    /// <summary>Adds scenes that hold nothing, for loads whose target the test only names.</summary>
    public GameTestRuntime AddEmpty(params string[] names)
    {
        foreach (var n in names) Add(n, _ => { });
        return this;
    }

    /// <summary>Loads the scene now and runs its first frame (starts run there).</summary>
    public Scene Open(string name)
    {
        Runtime.Scenes.LoadNow(name);
        Host.RunFrame();
        return Scene;
    }

    public void RunSeconds(float s) => Host.RunSeconds(s);
    public bool RunUntil(Func<bool> condition, float maxSeconds = 60) => Host.RunUntil(condition, maxSeconds);

    /// <summary>
    /// Searches inactive objects too, and throws with the type's name so that a missing component
    /// fails here and not later as a null reference.
    /// </summary>
    public T Find<T>() where T : class => Runtime.FindComponent<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");

    public void AssertNoHookFailures() => Assert.Empty(Runtime.HookFailures);
}
