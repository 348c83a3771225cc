/*
 * Checks how LevelManager picks the level to show and where it puts the player when a scene opens.
 * Open stores the environment and progress, builds a scene of five levels, lets the test adjust
 * the component, and then opens the scene. The level comes from the environment's stored number,
 * from testLevelNum in test mode, or from the scene's own curLevel when the environment is
 * unknown. A number outside 1 to 5 shows no level and logs one error.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Tests.Progression;

public class LevelManagerTests
{
    readonly GameTestRuntime game = new();

    // Five levels, hidden; spawn point i at x = 10 * (i + 1), turned by i * 10 degrees.
    LevelManager Open(int env, Action<Preferences> progress, Action<LevelManager>? setup = null)
    {
        // Stored before the scene opens, because that is when LevelManager chooses its level.
        Preferences.Instance.EnvIndex = env;
        progress(Preferences.Instance);
        game.Add("FrozenGamePlay", scene =>
        {
            var player = scene.CreateObject("Player");
            var levels = new SceneObject[5];
            var spawns = new SceneObject[5];
            for (var i = 0; i < 5; i++)
            {
                levels[i] = scene.CreateObject("Level" + (i + 1));
                levels[i].Hide();
                spawns[i] = scene.CreateObject("Spawn" + (i + 1));
                spawns[i].Node.Position = new Vector3(10 * (i + 1), 0, 0);
                spawns[i].Node.Rotation = Angles.FromEulerDegrees(new Vector3(0, i * 10, 0));
            }
            scene.CreateObject("Levels").AddComponent<LevelManager>(m =>
            {
                m.Levels = levels;
                m.playerSpawns = spawns;
                m.Player = player;
                m.respawnPlayer = true;
                // Runs last, so a test can override the values set above.
                setup?.Invoke(m);
            });
        });
        game.Open("FrozenGamePlay");
        return game.Find<LevelManager>();
    }

    Vector3 PlayerPosition => game.Runtime.Find("Player")!.Node.Position;
    /// <summary>
    /// Find does not return hidden objects, so a level it finds has been shown.
    /// </summary>
    bool IsShown(int level) => game.Scene.Find("Level" + level) != null;

    [Fact]
    public void Plays_the_chosen_environments_current_level_at_its_spawn_point()
    {
        var m = Open(Preferences.Jungle, p => p.LevelJungle = 4);

        Assert.Equal(4, m.curLevel);
        Assert.True(IsShown(4));
        Assert.False(IsShown(1));
        // Level 4 uses index 3 of the spawn points: x = 10 * 4 = 40, turned by 3 * 10 = 30
        // degrees.
        Assert.Equal(new Vector3(40, 0, 0), PlayerPosition);
        Assert.Equal(30, game.Runtime.Find("Player")!.Node.EulerAngles.Y, 3);
        // The logged number matches the Frozen level, still 1, and not the level 4 that is played.
        Assert.True(game.Captured.Contains("level 1"));
        game.AssertNoHookFailures();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_respawn_or_player_the_player_stays_and_the_level_still_shows(bool respawn, bool withPlayer)
    {
        Open(Preferences.Desert, p => p.LevelDesert = 2, m =>
        {
            m.respawnPlayer = respawn;
            // Only the manager's reference is cleared; the object stays in the scene, so its
            // position can still be read below.
            if (!withPlayer) m.Player = null;
        });

        Assert.True(IsShown(2));
        Assert.Equal(Vector3.Zero, PlayerPosition);
    }

    [Fact]
    public void Test_mode_plays_its_level_and_stores_it_as_the_first_environments_level()
    {
        Open(Preferences.Desert, p => p.LevelDesert = 2, m => { m.testLevel = true; m.testLevelNum = 5; });

        Assert.True(IsShown(5));
        Assert.Equal(5, Preferences.Instance.Level);
        // Desert's own number stays at 2: test mode neither plays it nor overwrites it.
        Assert.Equal(2, Preferences.Instance.LevelDesert);
        Assert.True(game.Captured.Contains("level 5"));
    }

    /// <summary>
    /// 6 is one past the five levels and 0 is below the first. Under environment 9 the stored 1 is
    /// not used, so the scene's curLevel of 0 decides.
    /// </summary>
    [Theory]
    [InlineData(Preferences.Frozen, 6, 0)]  // past the scene's levels
    [InlineData(9, 1, 0)]                   // unknown environment, and the scene gives no level
    [InlineData(Preferences.Frozen, 0, 0)]
    public void A_level_the_scene_lacks_is_refused_with_one_error_line(int env, int stored, int sceneLevel)
    {
        Open(env, p => p.Level = stored, m => m.curLevel = sceneLevel);

        var errors = game.Captured.Lines.Where(l => l.Level == LogLevel.Error).ToList();
        Assert.Single(errors);
        Assert.StartsWith("level ", errors[0].Message);
        // A refused level leaves the scene as it was built: the player is not moved and the five
        // levels stay hidden.
        Assert.Equal(Vector3.Zero, PlayerPosition);
        Assert.All(Enumerable.Range(1, 5), l => Assert.False(IsShown(l)));
        game.AssertNoHookFailures();
    }

    [Fact]
    public void An_unknown_environment_keeps_the_scenes_level()
    {
        // No progress is stored because environment 9 has no level number of its own; the 3 set in
        // the scene decides.
        var m = Open(9, _ => { }, m => m.curLevel = 3);
        Assert.Equal(3, m.curLevel);
        Assert.True(IsShown(3));
    }
}
