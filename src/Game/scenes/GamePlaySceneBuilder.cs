/*
 * Assembles a gameplay scene from a front's record. Build goes from the shared to the particular:
 * the world's look, the manager and panels, the player and the soldier templates come first,
 * because each level is wired to them as it is made. A LevelSite carries the scene, level object,
 * level data and front through the helpers that fill one level. The finished levels and their
 * spawn points go to LevelManager as two parallel arrays.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Engine.UI;
using FourFronts.Game.Combat;
using FourFronts.Game.Content;
using FourFronts.Game.Hud;
using FourFronts.Game.Progression;

using FourFronts.Game.World;

namespace FourFronts.Game.Scenes;

/// <summary>
/// The gameplay scene of any front, from its record: every level of the front's table side by side (one inactive
/// object each, the level setup activates the chosen one), the player, the HUD and panels, and the level's
/// controllers. Nothing in here knows one front from another.
/// </summary>
public static partial class GamePlaySceneBuilder
{
    /// <summary>The player's pivot is at its feet; spawn points sit this far above the ground.</summary>
    const float PlayerPivotHeight = 0.05f;

    /// <summary>The scene builder of <paramref name="front"/>, for the scene catalogue.</summary>
    public static SceneBuilder For(FrontData front) => scene => Build(scene, front);

    public static void Build(Scene scene, FrontData front)
    {
        // Cycle hands an empty table back as it is, so without this stop LevelManager would get no
        // level and no spawn point.
        if (front.Levels.Count == 0) throw new InvalidOperationException($"the {front} front has no levels");
        var world = scene.CreateObject("World");
        world.AddComponent<SceneLook>(l => l.Use(front.Sky));
        world.AddComponent<DirectionalLight>(l => (l.Direction, l.Colour, l.Ambient) = (front.Sun.Direction, front.Sun.Colour, front.Sun.Ambient));
        if (front.Weather is { } weather) Weather.AddTo(scene, weather);
        Footprints.AddTo(scene, front.Marks.Print, front.KickUp);
        Scorches.AddTo(scene, front.Marks.Scorch);

        var controller = scene.CreateObject("GameManager");
        var manager = controller.AddComponent<GameManager>();
        var stats = controller.AddComponent<Statistics>();
        // Comes before the HUD and Score, since it makes the panels they are put in and sets
        // manager.scores, which Score is given below.
        var ui = GameplayUi.Build(scene, manager, front.Music(), stats);
        SceneBasics.Mediator(scene);
        var times = TimeTexts(scene, ui.GameOver);
        var hud = HudBuilder.Build(scene, ui.GamePlay);
        var missionHud = MissionHud.Build(ui.GamePlay, ui.Canvas);
        var orders = OrdersByNumber(front);
        controller.AddComponent<Score>(s => { s.scoreobjects = KillMessages(scene, ui.GamePlay); s.textScore = manager.scores; });

        var player = BuildPlayer(scene, front);
        hud.Follow(player.Weapons);
        BuildInventoryScreen(scene, ui.GamePlay, player);
        var vitals = player.Vitals;
        vitals.healthpercent = hud.Health;
        vitals.healthBar = hud.HealthBar;
        (vitals.timer, vitals.timer1, vitals.timer2) = (times[0], times[1], times[2]);

        // The index is the soldier kind passed to SoldierTemplates.Build. One set of templates
        // serves all the levels.
        var templates = new SceneObject[SoldierTemplates.KindCount];
        for (var k = 0; k < templates.Length; k++) templates[k] = SoldierTemplates.Build(k, front.Soldiers);
        MarkSoldiers(templates);

        // One banner for the whole front: each level's LevelIntro holds the same texts with its
        // own briefing.
        var banner = Banner(scene, ui.GamePlay, front);
        var levelsRoot = scene.CreateObject("Levels");
        var spawnsRoot = scene.CreateObject("PlayerSpawns");
        var levelObjects = new SceneObject[front.Levels.Count];
        var spawns = new SceneObject[front.Levels.Count];
        // Both arrays are filled at the same index, which keeps a level with its own spawn point
        // once Cycle has stretched them.
        for (var i = 0; i < front.Levels.Count; i++)
        {
            var site = new LevelSite(scene, scene.CreateObject("Level" + front.Levels[i].Number, levelsRoot), front.Levels[i], front);
            levelObjects[i] = BuildLevel(site, templates, hud, times);
            BuildMission(site, missionHud, orders);
            levelObjects[i].AddComponent<LevelIntro>(l => (l.banner, l.title, l.orders, l.ordersMore, l.briefing) = (banner.Root, banner.Title, banner.Orders, banner.OrdersMore, site.Data.Briefing));
            spawns[i] = SpawnPoint(site, spawnsRoot);
        }

        controller.AddComponent<LevelManager>(m =>
        {
            m.Levels = Cycle(levelObjects, front.LevelCount);
            m.Player = player.Rig.Body;
            m.respawnPlayer = true;
            m.playerSpawns = Cycle(spawns, front.LevelCount);
            m.curLevel = 1;
        });
        AddCombatServices(scene, controller, front);
        controller.AddComponent<Controls.WinningRun>();
    }

    static SceneObject BuildLevel(LevelSite site, SceneObject[] templates, HudTexts hud, UiText[] times)
    {
        var (scene, level, data) = (site.Scene, site.Level, site.Data);
        // Hidden before it is filled, because all the levels lie in one scene and only the chosen
        // one should be active.
        level.Hide();
        BuildGround(site);

        var props = scene.CreateObject("Props", level);
        // Keeps the order of data.Props: BuildTimeOfDay pairs the two by index to choose each
        // prop's lamp.
        var built = new SceneObject[data.Props.Length];
        for (var i = 0; i < data.Props.Length; i++) built[i] = BuildProp(site, props, data.Props[i], i);
        if (data.Destructible is { } destructible) BuildDestructible(site, destructible);
        BuildItems(site);
        BuildWorld(site);
        BuildTimeOfDay(site, built);

        var cover = scene.CreateObject("Cover", level);
        for (var i = 0; i < data.Cover.Length; i++)
        {
            var c = data.Cover[i];
            var point = scene.CreateObject("Cover" + i, cover);
            // Raised by the pivot height, so that the point lies where a soldier's pivot would be
            // and not at his feet.
            point.Node.LocalPosition = new Vector3(c.X, site.Standing(c.X, c.Z) + SoldierTemplates.PivotHeight, c.Z);
            point.AddComponent<Kits.Enemies.CoverPoint>();
        }

        var enemies = scene.CreateObject("Enemies", level);
        var points = EnemyPosts(site, enemies);
        BuildObjective(site, enemies, Prefabs(data, templates), templates, points, hud, times);
        enemies.AddComponent<Timers>(t => { t.timess = data.TimerSeconds; t.Timess = hud.Timer; });
        return level;
    }

    /// <summary>
    /// The spawn hangs under PlayerSpawns and not under its level, so hiding the level does not
    /// hide it.
    /// </summary>
    static SceneObject SpawnPoint(LevelSite site, SceneObject parent)
    {
        var at = site.Data.PlayerSpawn;
        var spawn = site.Scene.CreateObject("PlayerSpawn" + site.Data.Number, parent);
        spawn.Node.LocalPosition = new Vector3(at.X, site.Height(at.X, at.Z) + PlayerPivotHeight, at.Z);
        spawn.Node.LocalRotation = Yaw(at.Yaw);
        return spawn;
    }

    /// <summary>
    /// One entry per level number up to the front's last: while the table is shorter than that, the later numbers
    /// replay its levels in turn, so an unlocked level is always playable.
    /// </summary>
    static SceneObject[] Cycle(SceneObject[] built, int levelCount)
    {
        // An empty table would make the remainder below divide by zero.
        if (built.Length == 0) return built;
        // The larger count wins, so a table longer than levelCount loses nothing. With 3 levels
        // and a count of 8 the entries are 1, 2, 3, 1, 2, 3, 1, 2, and the repeats are the same
        // objects, not copies.
        var all = new SceneObject[Math.Max(built.Length, levelCount)];
        for (var i = 0; i < all.Length; i++) all[i] = built[i % built.Length];
        return all;
    }

    /// <summary>
    /// A yaw of 90 takes +Z to +X, the same sense as the sine and cosine in TrackPath.
    /// </summary>
    static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Axes.Up, degrees * Angles.Deg2Rad);
}
