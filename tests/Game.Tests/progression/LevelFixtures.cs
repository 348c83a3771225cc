/*
 * Builds the small scenes that progression tests run in: a gameplay scene with its managers,
 * panels, texts and spawn points, and a level-complete screen. Runtime registers both, together
 * with empty scenes for the places the buttons lead to. In play, EnemyLeft makes enemies from the
 * FixtureEnemy templates, a test kills one through KillCurrentEnemy, and LevelReports carries the
 * death to the components in the scene. Tests look objects up by the names given here, so renaming
 * one means changing the tests too.
 */
using System.Numerics;
using Brightwell;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Tests.Progression;

/// <summary>Stands in for the kit's enemy: takes damage and, at 0 health, reports its death once and goes.</summary>
sealed class FixtureEnemy : Component
{
    public float health = 100;
    bool dead;

    public void TakeDamage(float amount)
    {
        if (dead) return;
        health -= amount;
        // Exactly 0 counts as dead: a hit of 100 on full health kills.
        if (health > 0) return;
        // Set before the report, so that a hit arriving during the report, or before the object is
        // gone, cannot report the death a second time.
        dead = true;
        LevelReports.EnemyDied();
        Runtime.Destroy(Owner);
    }
}

/// <summary>Small stand-ins for the scenes of a level: a gameplay scene and the level-complete screen.</summary>
static class LevelFixtures
{
    public sealed class Options
    {
        public int SpawnPoints = 3;
        /// <summary>
        /// The number the tally counts down from. SpawnPoints, not this, decides how many enemies
        /// come, and the different defaults 5 and 3 show which of the two a result follows.
        /// </summary>
        public int EnterTotal = 5;
        public int Seconds = 120;
        public int Levels = 30;
        public bool WithMediator = true;
        public Action<Ads>? Mediator;
        /// <summary>
        /// Held by the options so that a test can read the recorded calls after the scene was built
        /// with it.
        /// </summary>
        public AdJournal Journal = new();
    }

    /// <summary>
    /// Hidden unless asked otherwise, so a panel that a test finds visible was shown by the code
    /// under test.
    /// </summary>
    static SceneObject Panel(Scene scene, string name, bool shown = false)
    {
        var o = scene.CreateObject(name);
        o.SetActive(shown);
        return o;
    }

    static UiText Text(Scene scene, string name) => scene.CreateObject(name).AddComponent<UiText>();

    /// <summary>The text on the object of that name.</summary>
    public static string TextOf(this GameTestRuntime game, string name) =>
        game.Runtime.Find(name)?.GetComponent<UiText>()?.Text ?? throw new InvalidOperationException($"no text '{name}'");

    /// <summary>
    /// Used by both scenes, so the same "stats." names can be read in the level and in the
    /// level-complete screen.
    /// </summary>
    static void StatisticsTexts(Scene scene, Statistics s)
    {
        s.scores = Text(scene, "stats.scores");
        s.scores2 = Text(scene, "stats.scores2");
        s.KilledEnemies1 = Text(scene, "stats.kills1");
        s.DiamondScore = Text(scene, "stats.diamonds");
        s.BulletText = Text(scene, "stats.bullets");
        s.TimerText2 = Text(scene, "stats.time2");
        s.HealthText = Text(scene, "stats.health");
        s.grenadeText = Text(scene, "stats.thrown");
        s.TotalGrenade = Text(scene, "stats.grenades");
        s.LevelScore1 = Text(scene, "stats.levelScore1");
    }

    /// <summary>
    /// Nothing is built until the returned builder runs. It reads the given options at that moment,
    /// so changes made before the scene opens take effect; with none given, each run starts from
    /// fresh defaults.
    /// </summary>
    public static SceneBuilder Gameplay(Options? options = null) => scene =>
    {
        var o = options ?? new Options();
        // Created ahead of the GameManager, which asks it for an interstitial when the level
        // starts.
        if (o.WithMediator) MediatorFixture.Create(scene, o.Journal, o.Mediator);

        scene.CreateObject("GameManager").AddComponent<GameManager>(g =>
        {
            g.pnGamePlay = Panel(scene, "pnGamePlay", shown: true);
            g.pnGameOver = Panel(scene, "pnGameOver");
            g.pnPause = Panel(scene, "pnPause");
            g.ExitPanel = Panel(scene, "ExitPanel");
            g.Music = Panel(scene, "Music", shown: true);
            g.settingPanel = Panel(scene, "settingPanel");
            g.customizationPanel = Panel(scene, "customizationPanel");
            g.DiamondPanel = Panel(scene, "DiamondPanel");
            g.CoinsPanel = Panel(scene, "CoinsPanel");
            g.GrenadesPanel = Panel(scene, "GrenadesPanel");
            g.HealthPanel = Panel(scene, "HealthPanel");
            g.scores3 = Text(scene, "gm.scores3");
            g.diamondscore = Text(scene, "gm.diamonds");
        });

        // Level numbers start at 1, so index 0 holds Level1. The levels begin hidden, and showing
        // the current one is left to LevelManager.
        var levels = new SceneObject[o.Levels];
        for (var i = 0; i < o.Levels; i++) levels[i] = Panel(scene, "Level" + (i + 1));
        scene.CreateObject("LevelManager").AddComponent<LevelManager>(m => m.Levels = levels);

        scene.CreateObject("Statistics").AddComponent<Statistics>(s => StatisticsTexts(scene, s));
        var marks = new[] { Panel(scene, "Mark0"), Panel(scene, "Mark1") };
        scene.CreateObject("Score").AddComponent<Score>(s => { s.scoreobjects = marks; s.textScore = Text(scene, "score.text"); });
        scene.CreateObject("Timers").AddComponent<Timers>(t => { t.timess = o.Seconds; t.Timess = Text(scene, "timer.text"); });

        // Made outside the scene, so the templates are not found among the live enemies; a search
        // for FixtureEnemy returns just what EnemyLeft has brought in.
        var templates = new[] { new SceneObject("EnemyA"), new SceneObject("EnemyB") };
        foreach (var t in templates) t.AddComponent<FixtureEnemy>();
        var points = new PositionNode[o.SpawnPoints];
        for (var i = 0; i < o.SpawnPoints; i++)
        {
            var p = scene.CreateObject("SpawnPoint" + i);
            // The points lie 5 apart on x, so an enemy's position tells which one it came from:
            // the third is at (10, 0, 20).
            p.Node.Position = new Vector3(5 * i, 0, 20);
            points[i] = p.Node;
        }
        scene.CreateObject("EnemyLeft").AddComponent<EnemyLeft>(e =>
        {
            e.enterTotalEnimes = o.EnterTotal;
            e.enemyPrefab = templates;
            e.enemySpawningPoints = points;
            e.finalEnemyShowText = Text(scene, "tally.text");
            e.timer1 = Text(scene, "tally.timer1");
        });
    };

    /// <summary>
    /// Creates no mediator, so a test that expects adverts here must open a scene that has one
    /// beforehand.
    /// </summary>
    public static void LevelComplete(Scene scene)
    {
        scene.CreateObject("GameManager").AddComponent<GameManager>(g =>
        {
            g.pnLevelComplete = Panel(scene, "pnLevelComplete");
            g.gameCompeletAnim = Panel(scene, "gameCompeletAnim");
            g.victoryPn = Panel(scene, "victoryPn");
            g.celebrationPrtcl = Panel(scene, "celebrationPrtcl");
            g.lc_frozen = Panel(scene, "lc_frozen");
            g.lc_desert = Panel(scene, "lc_desert");
            g.lc_jungle = Panel(scene, "lc_jungle");
            g.lc_industrial = Panel(scene, "lc_industrial");
            g.pnGameOver = Panel(scene, "pnGameOver");
            g.pnGamePlay = Panel(scene, "pnGamePlay");
        });
        scene.CreateObject("Statistics").AddComponent<Statistics>(s => StatisticsTexts(scene, s));
    }

    /// <summary>A runtime whose build list holds the level's scenes and the places its buttons lead to.</summary>
    public static GameTestRuntime Runtime(Options? options = null) => new GameTestRuntime()
        .Add("FrozenGamePlay", Gameplay(options))
        .Add("LevelComplete", LevelComplete)
        .AddEmpty("LevelSelection", "LoadingScene", "MainMenu");

    /// <summary>
    /// Find passes over hidden objects, so null means hidden. A misspelt name also gives false,
    /// which matters when a test asserts that something is not shown.
    /// </summary>
    public static bool Shown(this GameTestRuntime game, string name) => game.Runtime.Find(name) != null;

    public static EnemyLeft Tally(this GameTestRuntime game) => game.Find<EnemyLeft>();

    /// <summary>Kills the enemy the tally has fed in (there is one at a time).</summary>
    public static void KillCurrentEnemy(this GameTestRuntime game)
    {
        // First throws when no enemy is alive, so after a kill a frame must run before the next
        // call. The 1000 damage exceeds the full health of 100, so one hit is enough.
        var enemy = game.Runtime.FindComponents<FixtureEnemy>().First();
        enemy.TakeDamage(1000);
    }
}
