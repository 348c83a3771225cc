/*
 * Builds the scene the combat tests share and opens it in a headless runtime. The constructor
 * registers the scene and opens it at once, so the caller's build callback has run by the time it
 * returns, and objects captured there can be used straight away. Nothing moves until a test calls
 * RunFrames or RunSeconds. With level false, the game manager, timer and statistics are left out.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Engine.UI;
using FourFronts.Game.Combat;
using FourFronts.Game.Progression;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Tests.Combat;

/// <summary>A floor, the level's controller, timer and statistics, and whatever the test adds; run headless.</summary>
sealed class CombatArena
{
    public readonly GameTestRuntime Game = new();

    public CombatArena(Action<Scene> build, int seconds = 120, bool level = true)
    {
        Game.Add("Arena", scene =>
        {
            // Centred at −0.5 and 1 m thick, so the floor's top lies at y 0 and heights in the
            // tests count from there.
            Box(scene, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
            if (level)
            {
                scene.CreateObject("GameManager").AddComponent<GameManager>(g =>
                {
                    g.pnGamePlay = scene.CreateObject("pnGamePlay");
                    g.pnGameOver = scene.CreateObject("pnGameOver");
                    g.pnGameOver.Hide();
                });
                scene.CreateObject("Timers").AddComponent<Timers>(t => t.timess = seconds);
                scene.CreateObject("Statistics").AddComponent<Statistics>();
            }
            // Runs last, so the callback finds the floor and the level's objects already created.
            build(scene);
        });
        Game.Open("Arena");
    }

    public GameRuntime Runtime => Game.Runtime;

    public void RunFrames(int n) => Game.Host.RunFrames(n);
    public void RunSeconds(float s) => Game.RunSeconds(s);

    /// <summary>
    /// Takes the centre and the full edge lengths: a centre z of −8 with size 1 covers −8.5 to
    /// −7.5.
    /// </summary>
    public static SceneObject Box(Scene scene, string name, Vector3 center, Vector3 size, int layer = 0, string tag = "Untagged")
    {
        var o = scene.CreateObject(name);
        o.Layer = layer;
        o.Tag = tag;
        o.Node.Position = center;
        o.AddComponent<BoxCollider>(b => b.Size = size);
        return o;
    }

    public static UiText Text(Scene scene, string name) => scene.CreateObject(name).AddComponent<UiText>();

    /// <summary>A weapon on a bare object at the origin facing −Z: no spread, no draw time, firing pooled bullets.</summary>
    public static Weapon Gun(Scene scene, int bullets = 4, float livingTime = 1f, int ignoreLayer = -1)
    {
        var o = scene.CreateObject("Gun");
        return o.AddComponent<Weapon>(w =>
        {
            w.bulletTemplate = BulletTemplate.Create(livingTime);
            // With 0 the gun has no pooled bullets but still delivers hits, which the decal and
            // prop tests rely on.
            w.bulletPoolSize = bullets;
            w.baseSpread = w.spreadPerShot = w.movingSpread = 0f;
            w.drawTime = 0f;
            // One shot every 0.01 s, so the rate of fire hardly holds a test back.
            w.roundsPerMinute = 6000f;
            w.bulletsPerClip = w.bulletsLeft = 100;
        });
    }
}
