/*
 * Runs each requested level in a fresh GameRuntime without a window and turns the way it ended
 * into one line of text. Main walks through the triples and hands each to Play, which sets up the
 * game, lets the scripted player act and steps frames until the level is decided or the time limit
 * passes. The runs share process-wide state, so Play has to reset it and point the preferences at
 * its own settings before it installs the game and loads a scene. Setting LEVELRUNNER_TRACE to 1
 * adds a report to standard error, which keeps standard output to the result lines.
 */
using System.Globalization;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Game;
using FourFronts.Game.Controls;
using FourFronts.Game.Menus;
using FourFronts.Game.Progression;
using FourFronts.Kits.Player;

namespace FourFronts.LevelRunner;

/// <summary>
/// Plays levels headless with the scripted player, one after another in this process, and prints one line a run:
/// <c>RUN env level seed outcome seconds health hookFailures</c>. Arguments: triples ENV LEVEL SEED. Several of
/// these processes run side by side, since the game's registries are process-wide.
/// </summary>
public static class Program
{
    /// <summary>
    /// Returns 2 when the arguments do not form triples and 0 once the runs are through. A 0 does
    /// not mean that the levels were won; that is for the reader of the lines to judge.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length == 0 || args.Length % 3 != 0)
        {
            Console.Error.WriteLine("usage: LevelRunner ENV LEVEL SEED [ENV LEVEL SEED ...]");
            return 2;
        }
        for (var i = 0; i < args.Length; i += 3)
        {
            int env = int.Parse(args[i], CultureInfo.InvariantCulture), level = int.Parse(args[i + 1], CultureInfo.InvariantCulture),
                seed = int.Parse(args[i + 2], CultureInfo.InvariantCulture);
            string line;
            // An exception costs only its own run: it becomes an outcome of "error" with zeros for
            // the numbers, its line breaks are flattened to keep one line a run, and the next
            // triple follows.
            try { line = Play(env, level, seed); }
            catch (Exception e) { line = $"error 0 0 0 {e.GetType().Name}: {e.Message.ReplaceLineEndings(" ")}"; }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"RUN {env} {level} {seed} {line}"));
        }
        return 0;
    }

    static string Play(int env, int level, int seed)
    {
        var log = new Log();
        if (Environment.GetEnvironmentVariable("LEVELRUNNER_TRACE") == "1") log.AddSink(new FourFronts.Engine.Logging.StandardErrorLogSink());
        var runtime = new GameRuntime(log, new SettingsStore());
        Preferences.Settings = runtime.Settings;
        // Clears what the run before left behind; it has to come before Install, which would
        // otherwise build on the old entries.
        Registries.ResetAll();
        GameSetup.Install(runtime);
        var prefs = Preferences.Instance;
        // Level, progress and seed are all set before the scene is loaded, so that they are there
        // when its objects start.
        prefs.EnvIndex = env;
        prefs.SetUnlockedLevelOf(env, level);
        prefs.SetCurrentLevelOf(env, level);
        WinningRun.Request(seed);
        var host = new HeadlessHost(runtime);
        runtime.Scenes.LoadNow(GameplayScenes.For(env));
        host.RunFrame();
        // A mission level may have no soldiers at all, and so no tally; its mission decides the win.
        var tally = EnemyLeft.instance;
        var player = runtime.FindWithTag("Player")!.GetComponent<PlayerController>()!;
        // The level's own timer plus 10 seconds, so that the game can declare a timeout before the
        // runner gives up. A timer of 180 gives 190; a level without one gets 130.
        var limit = (Timers.instance?.timess ?? 120) + 10f;
        // Negative means that no win has been seen yet.
        double wonAt = -1;
        float health = 0;
        var trace = Environment.GetEnvironmentVariable("LEVELRUNNER_TRACE") == "1";
        var nextTrace = 0.0;
        var won = host.RunUntil(() =>
        {
            // The report comes every half second of game time. The player's scene is checked
            // because the player can be gone once another scene has loaded.
            if (trace && runtime.Clock.Time >= nextTrace && player.Owner.Scene != null)
            {
                nextTrace += 0.5;
                var w = player.weapons?.ActiveWeapon;
                var bot = player.GetComponent<ScriptedPlayer>();
                var line = string.Create(CultureInfo.InvariantCulture, $"{runtime.Clock.Time:0.0} hp={player.health:0} at={player.Node.Position:0.0} {w?.weaponName} {w?.bulletsLeft}/{w?.ammo} fired={w?.HitsDelivered} target={bot?.Target?.Owner.Name} crouch={player.IsCrouching} |");
                foreach (var s in FourFronts.Kits.Enemies.SoldierRoster.Of(runtime).Live)
                    line += string.Create(CultureInfo.InvariantCulture, $" {s.Owner.Name[..3]} {s.State} {s.Node.Position:0} hits={s.ShotsHit} hp={s.GetComponent<FourFronts.Kits.Enemies.SoldierHealth>()!.health:0} cover={s.InCover};");
                Console.Error.WriteLine(line);
            }
            // The win is timed at the last counted enemy, if that is what completes the level, and
            // not at the later change to the LevelComplete scene. The first sighting stays, so the
            // wait in between adds no seconds and cannot alter the health reported.
            if (wonAt < 0 && (runtime.Scenes.ActiveName == "LevelComplete" || (tally != null && tally.completesLevel && tally.currentEnemyCount >= tally.totalEnemiesCount)))
            {
                wonAt = runtime.Clock.Time;
                health = player.health;
            }
            return runtime.Scenes.ActiveName == "LevelComplete" || GameManager.instance is { isOver: true };
        }, limit);
        // LevelComplete is tested first and so outranks a game over. A game over with a living
        // player is "lost", and reaching the limit with neither is "stuck".
        var outcome = runtime.Scenes.ActiveName == "LevelComplete" ? "won" : GameManager.instance is { isOver: true } ? (player.IsDead ? "died" : "lost") : "stuck";
        // Replaces a time noted when the tally filled up but LevelComplete never followed, so a
        // run not won reports its end.
        if (outcome != "won") { wonAt = runtime.Clock.Time; health = player.health; }
        // The line ends with the enemies counted and their total, 0/0 where the level keeps no
        // tally.
        return string.Create(CultureInfo.InvariantCulture, $"{outcome} {wonAt:0.0} {health:0} {runtime.HookFailures.Count} {tally?.currentEnemyCount ?? 0}/{tally?.totalEnemiesCount ?? 0}");
    }
}
