using FourFronts.Engine;
using FourFronts.Game.Content;
using FourFronts.Game.Missions;
using FourFronts.Game.Progression;
using FourFronts.Game.Scenes;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Player;

namespace FourFronts.Game.Tests.Missions;

/// <summary>
/// A front's gameplay scene built by the game's own builder from a table of levels of the test's making, with the
/// game's real level-complete screen behind it.
/// </summary>
sealed class MissionPlay
{
    public const string SceneName = "MissionTest";
    public readonly GameTestRuntime Game;

    /// <summary>Frozen level 1 as a base: its ground and props, without its tutorial, kill zone or soldiers.</summary>
    public static LevelData Base(Objective objective, params EnemySpot[] enemies) =>
        Fronts.Frozen.Levels[0] with { Objective = objective, Enemies = enemies, Tutorial = null, KillZone = null, Destructible = null, TimerSeconds = 600 };

    public MissionPlay(LevelData[] levels, int level = 1, int env = 1, int? frozenLevel = null)
    {
        Game = new GameTestRuntime();
        GameSetup.Install(Game.Runtime);
        var front = Fronts.Find(env)! with { Levels = levels };
        Game.Add(SceneName, s => GamePlaySceneBuilder.Build(s, front));
        var prefs = Preferences.Instance;
        prefs.EnvIndex = env;
        prefs.SetCurrentLevelOf(env, level);
        prefs.SetUnlockedLevelOf(env, level);
        if (frozenLevel is { } f) prefs.Level = f;
        Game.Open(SceneName);
    }

    public MissionPlay(LevelData level, int? frozenLevel = null) : this([level], frozenLevel: frozenLevel) { }

    public GameRuntime Runtime => Game.Runtime;
    public MissionAI Mission => MissionAI.Live(Runtime)!;
    public GameManager Flow => Game.Find<GameManager>();
    public PlayerController Player => Game.Find<PlayerController>();
    public bool InLevel => Runtime.Scenes.ActiveName == SceneName;
    public bool Completed => Runtime.Scenes.ActiveName == "LevelComplete";
    public bool Shown(string name) => Runtime.Find(name) is { ActiveInHierarchy: true };
    public int Lines(string message) => Game.Captured.Count(message);

    public void KillSoldier()
    {
        var s = SoldierRoster.Of(Runtime).Live.First(s => s.IsLive && s.State != SoldierState.Dead);
        s.GetComponent<SoldierHealth>()!.TakeDamage(1e6f, s.Node.Position, false);
    }
}
