using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game;
using FourFronts.Game.Combat;
using FourFronts.Game.Progression;
using FourFronts.Game.Scenes;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Player;
using FourFronts.Kits.Weapons;
using FourFronts.Game.Content;

namespace FourFronts.Bench;

/// <summary>
/// Frozen level 1 in a heavy moment: 30 soldiers round the player, fighting, and a gun that keeps 200 bullets in
/// the air, fired high over the arena so that they stay in flight. The player cannot die, so the fight goes on for as long as a benchmark measures.
/// </summary>
static class LevelBenchSetup
{
    public const string SceneName = "LevelBench";
    public const int Soldiers = 30, Bullets = 200;

    public static void Install(GameRuntime runtime)
    {
        GameSetup.Install(runtime);
        runtime.Scenes.Catalog.Add(SceneName, scene =>
        {
            GamePlaySceneBuilder.Build(scene, Fronts.Frozen);
            var gun = scene.CreateObject("BenchGun");
            gun.Node.Position = new Vector3(0, 3f, 40f);
            gun.Node.Rotation = Angles.FromEulerDegrees(20f, 0, 0);
            gun.AddComponent<Weapon>(w =>
            {
                w.bulletTemplate = BulletTemplate.Create(livingTime: 100f);
                w.bulletPoolSize = Bullets;
                w.roundsPerMinute = 60f * 60f;
                w.bulletsPerClip = w.bulletsLeft = int.MaxValue / 2;
                w.drawTime = 0f;
                w.baseSpread = w.maxShotSpread = 3f;
            });
        });
    }

    /// <summary>Loads the level, fills it with soldiers and bullets, and returns one frame of it.</summary>
    public static Action Start(GameRuntime runtime, Action frame)
    {
        var prefs = Preferences.Instance;
        prefs.EnvIndex = 1;
        prefs.Level = 1;
        runtime.Scenes.LoadNow(SceneName);
        frame();
        var player = runtime.FindComponent<PlayerController>()!;
        player.maxHealth = player.health = 1e9f;
        var tally = EnemyLeft.instance!;
        var template = tally.enemyPrefab[0];
        for (var i = 0; i < Soldiers; i++)
        {
            var a = (i / (float)Soldiers - 0.5f) * MathF.PI * 0.9f;
            var r = 16f + i % 4 * 4f;
            var at = new Vector3(MathF.Sin(a) * r, 1.5f, 40f - MathF.Cos(a) * r);
            var soldier = runtime.Spawn(template, at, Quaternion.CreateFromAxisAngle(Axes.Up, MathF.PI + a), tally.Owner);
            soldier.GetComponent<SoldierBrain>()!.order = i % 3 == 0 ? SoldierOrder.Patrol : SoldierOrder.Hold;
        }
        var gun = runtime.Find("BenchGun")!.GetComponent<Weapon>()!;
        // The soldiers hear only the player's weapons; this gun is heard too, so that they all join the fight.
        var roster = SoldierRoster.Of(runtime);
        gun.ShotFired += w => roster.Noise(w.Node.Position, 40f);
        var view = player.viewCamera!.Node;
        Action shotFrame = () =>
        {
            // Thirty soldiers' hits would kick the view up into the sky; hold it on the fight.
            player.SetLook(0f, -2f);
            view.LocalRotation = Quaternion.Identity;
            gun.Fire();
            frame();
        };
        // Fill the ring, then let the fight settle in.
        for (var i = 0; i < Bullets + 60; i++) shotFrame();
        return shotFrame;
    }
}
