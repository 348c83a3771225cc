/*
 * Assembles the scene in one pass, in an order set by what later steps need: light and weather,
 * the manager with its panels and HUD, the player, the soldier templates, then the levels and
 * their spawn points. Build hands the same HUD texts, time texts and templates to each BuildLevel
 * call, which is workable because levels start hidden and one is meant to be active at a time.
 * Finished levels and spawns go to LevelManager as two arrays that must stay in step. Heights come
 * from GroundHeight, so objects stand on the ground that BuildGround draws.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.UI;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Combat;
using FourFronts.Game.Content.Art;
using FourFronts.Game.Content;
using FourFronts.Game.Hud;
using FourFronts.Game.Progression;
using FourFronts.Game.World;

namespace FourFronts.Game.Scenes;

/// <summary>
/// The Frozen front's gameplay scene: every level of the table side by side (one inactive object each, the level
/// setup activates the chosen one), the player, the HUD and panels, and the level's controllers.
/// </summary>
public static partial class FrozenGamePlay
{
    public const string SceneName = "FrozenGamePlay";
    /// <summary>The player's pivot is at its feet; spawn points sit this far above the ground.</summary>
    const float PlayerPivotHeight = 0.05f;

    public static void Build(Scene scene) => Build(scene, FrozenLevels.All);

    /// <summary>
    /// The list needs at least one level, since the player is built from the first. Its order
    /// matters too: the arrays for LevelManager go by position in the list, while Number serves to
    /// name objects and vary their look.
    /// </summary>
    public static void Build(Scene scene, IReadOnlyList<LevelData> levels)
    {
        var world = scene.CreateObject("World");
        world.AddComponent<SceneLook>(l => { l.Use(Skies.Frozen); l.FogDensity = 0.014f; });
        world.AddComponent<DirectionalLight>(l =>
        {
            l.Direction = new Vector3(-0.4f, -0.8f, -0.45f);
            l.Colour = new Colour(1f, 0.96f, 0.92f);
            l.Ambient = new Colour(0.5f, 0.55f, 0.62f);
        });
        Weather.AddTo(scene, Weathers.Frozen);

        var controller = scene.CreateObject("GameManager");
        var manager = controller.AddComponent<GameManager>();
        var stats = controller.AddComponent<Statistics>();
        var ui = GameplayUi.Build(scene, manager, MusicLoops.Frozen, stats);
        SceneBasics.Mediator(scene);
        // One set of three texts serves the player's vitals and the enemy counter of each level,
        // so whichever ends the game writes to the same place on the panel.
        var times = TimeTexts(scene, ui.GameOver);
        var hud = HudBuilder.Build(scene, ui.GamePlay);
        controller.AddComponent<Score>(s => { s.scoreobjects = KillMessages(scene, ui.GamePlay); s.textScore = manager.scores; });

        var player = BuildPlayer(scene, levels[0]);
        // The HUD exists before the player does, so the weapons and health are tied to it here.
        hud.Follow(player.Weapons);
        var vitals = player.Vitals;
        vitals.healthpercent = hud.Health;
        vitals.healthBar = hud.HealthBar;
        (vitals.timer, vitals.timer1, vitals.timer2) = (times[0], times[1], times[2]);

        // Built once and shared by the levels. The index is the soldier kind that level data
        // refers to, so the order of kinds must not change without the data.
        var templates = new SceneObject[SoldierTemplates.KindCount];
        for (var k = 0; k < templates.Length; k++) templates[k] = SoldierTemplates.Build(k, WinterLook);

        var levelsRoot = scene.CreateObject("Levels");
        var spawnsRoot = scene.CreateObject("PlayerSpawns");
        var levelObjects = new SceneObject[levels.Count];
        var spawns = new SceneObject[levels.Count];
        for (var i = 0; i < levels.Count; i++)
        {
            var data = levels[i];
            levelObjects[i] = BuildLevel(scene, levelsRoot, data, templates, hud, times);
            var spawn = scene.CreateObject("PlayerSpawn" + data.Number, spawnsRoot);
            // The level's data holds no height for the spawn; it is read off the ground, so
            // reshaping the terrain keeps the player's feet on it.
            spawn.Node.LocalPosition = new Vector3(data.PlayerSpawn.X, GroundHeight(data, data.PlayerSpawn.X, data.PlayerSpawn.Z) + PlayerPivotHeight, data.PlayerSpawn.Z);
            spawn.Node.LocalRotation = Yaw(data.PlayerSpawn.Yaw);
            spawns[i] = spawn;
        }

        controller.AddComponent<LevelManager>(m =>
        {
            // Cycle is applied to both arrays, which have equal length, so entry i of one still
            // belongs to entry i of the other.
            m.Levels = Cycle(levelObjects);
            m.Player = player.Rig.Body;
            m.respawnPlayer = true;
            m.playerSpawns = Cycle(spawns);
            m.curLevel = 1;
        });
        AddCombatServices(scene, controller);
        controller.AddComponent<Controls.WinningRun>();
    }

    static SceneObject BuildLevel(Scene scene, SceneObject parent, LevelData data, SceneObject[] templates, HudTexts hud, UiText[] times)
    {
        var level = scene.CreateObject("Level" + data.Number, parent);
        // Hidden before its contents are added, so that a level stays inactive until it is chosen.
        level.Hide();
        BuildGround(scene, level, data);

        var props = scene.CreateObject("Props", level);
        for (var i = 0; i < data.Props.Length; i++) BuildProp(scene, props, data, data.Props[i], i);
        BuildDestructible(scene, level, data);

        var cover = scene.CreateObject("Cover", level);
        for (var i = 0; i < data.Cover.Length; i++)
        {
            var c = data.Cover[i];
            var point = scene.CreateObject("Cover" + i, cover);
            // The soldiers' own pivot height is added, as for the enemy spawns below, so that
            // cover points and soldiers are measured from the same level.
            point.Node.LocalPosition = new Vector3(c.X, GroundHeight(data, c.X, c.Z) + SoldierTemplates.PivotHeight, c.Z);
            point.AddComponent<Kits.Enemies.CoverPoint>();
        }

        var enemies = scene.CreateObject("Enemies", level);
        // Runs parallel to data.Enemies and to fixedKinds below: index i is the same enemy in all
        // three.
        var points = new PositionNode[data.Enemies.Length];
        for (var i = 0; i < data.Enemies.Length; i++)
        {
            var e = data.Enemies[i];
            var point = scene.CreateObject("EnemySpawn" + i, enemies);
            point.Node.LocalPosition = new Vector3(e.X, GroundHeight(data, e.X, e.Z) + SoldierTemplates.PivotHeight, e.Z);
            point.Node.LocalRotation = Yaw(e.Yaw);
            point.AddComponent<Kits.Enemies.SoldierPost>(p =>
            {
                // Orders other than patrol and hunt, including values added to the enum later,
                // become Hold.
                p.order = e.Order switch
                {
                    EnemyOrder.Patrol => Kits.Enemies.SoldierOrder.Patrol,
                    EnemyOrder.Hunt => Kits.Enemies.SoldierOrder.Hunt,
                    _ => Kits.Enemies.SoldierOrder.Hold,
                };
                p.patrolRadius = e.PatrolRadius;
            });
            points[i] = point.Node;
        }
        // There is at least one prefab: a level that lists no kinds gets template 0. Kinds out of
        // range are clamped, so with four templates the list 1, 9 yields templates 1 and 3.
        var prefabs = new SceneObject[Math.Max(1, data.EnemyKinds.Length)];
        for (var i = 0; i < prefabs.Length; i++)
            prefabs[i] = templates[data.EnemyKinds.Length == 0 ? 0 : Math.Clamp(data.EnemyKinds[i], 0, templates.Length - 1)];
        // A negative Kind leaves the entry null, meaning that the enemy at this point has no
        // soldier of its own set; others are clamped as above.
        var fixedKinds = new SceneObject?[data.Enemies.Length];
        for (var i = 0; i < fixedKinds.Length; i++)
            if (data.Enemies[i].Kind >= 0) fixedKinds[i] = templates[Math.Clamp(data.Enemies[i].Kind, 0, templates.Length - 1)];
        enemies.AddComponent<EnemyLeft>(t =>
        {
            t.enterTotalEnimes = data.EnemiesShown;
            t.enemyPrefab = prefabs;
            t.spawnPrefabs = fixedKinds;
            // Zero or less in the data is raised to one, so that enemies can still appear.
            t.enemiesAtOnce = Math.Max(1, data.EnemiesAtOnce);
            t.enemySpawningPoints = points;
            t.finalEnemyShowText = hud.EnemiesLeft;
            (t.timer, t.timer1, t.timer2) = (times[0], times[1], times[2]);
        });
        enemies.AddComponent<Timers>(t => { t.timess = data.TimerSeconds; t.Timess = hud.Timer; });
        return level;
    }

    /// <summary>Grey winter camouflage: pale enough for the front, dark enough to pick out against the snow.</summary>
    static readonly SoldierLook WinterLook = new(new Colour(0.44f, 0.48f, 0.53f), new Colour(0.2f, 0.22f, 0.24f), new Colour(0.62f, 0.66f, 0.7f), new Colour(0.85f, 0.68f, 0.55f));

    /// <summary>
    /// One entry per level number up to the last: while the table is shorter than that, the later numbers replay
    /// its levels in turn, so an unlocked level is always playable.
    /// </summary>
    static SceneObject[] Cycle(SceneObject[] built)
    {
        // Returned as it is, because the remainder by a length of zero below would throw.
        if (built.Length == 0) return built;
        var all = new SceneObject[Math.Max(built.Length, GameManager.LastLevel)];
        // The repeats are the same objects, not copies. With three levels built and a last level
        // of 5, the entries are levels 1, 2, 3, 1, 2. A table longer than the last level is kept
        // whole.
        for (var i = 0; i < all.Length; i++) all[i] = built[i % built.Length];
        return all;
    }

    /// <summary>
    /// Level data gives headings in degrees, whereas the quaternion takes radians.
    /// </summary>
    static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Axes.Up, degrees * Angles.Deg2Rad);
}
