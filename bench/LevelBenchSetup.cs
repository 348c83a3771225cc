using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game;
using FourFronts.Game.Combat;
using FourFronts.Game.Content;
using FourFronts.Game.Progression;
using FourFronts.Game.Scenes;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Player;
using FourFronts.Kits.Weapons;

namespace FourFronts.Bench;

/// <summary>
/// Frozen level 1 in a heavy moment: 30 soldiers round the player, fighting, and a gun that keeps 200 bullets in
/// the air, fired high over the arena so that they stay in flight. The player cannot die, so the fight goes on for as long as a benchmark measures.
/// </summary>
static class LevelBenchSetup
{
    public const string SceneName = "LevelBench";
    public const int Soldiers = 30, Bullets = 200;

    public static void Install(GameRuntime runtime) => Install(runtime, Fronts.Frozen, Fronts.Frozen.Levels[0]);

    /// <summary>The front's scene with the bench gun three metres over <paramref name="played"/>'s player spawn.</summary>
    public static void Install(GameRuntime runtime, FrontData front, LevelData played)
    {
        GameSetup.Install(runtime);
        runtime.Scenes.Catalog.Add(SceneName, scene =>
        {
            GamePlaySceneBuilder.Build(scene, front);
            var gun = scene.CreateObject("BenchGun");
            gun.Node.Position = new Vector3(played.PlayerSpawn.X, 3f, played.PlayerSpawn.Z);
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
    public static Action Start(GameRuntime runtime, Action frame) => Start(runtime, frame, 1, 1, Soldiers);

    /// <summary>
    /// Loads level <paramref name="level"/> of environment <paramref name="env"/>, adds <paramref name="extraSoldiers"/>
    /// round the player to the level's own, fills the air with bullets, and returns one frame of it.
    /// </summary>
    public static Action Start(GameRuntime runtime, Action frame, int env, int level, int extraSoldiers)
    {
        var prefs = Preferences.Instance;
        prefs.EnvIndex = env;
        prefs.SetCurrentLevelOf(env, level);
        runtime.Scenes.LoadNow(SceneName);
        frame();
        var player = runtime.FindComponent<PlayerController>()!;
        player.maxHealth = player.health = 1e9f;
        var tally = EnemyLeft.instance!;
        var template = tally.enemyPrefab[0];
        var centre = player.Node.Position;
        for (var i = 0; i < extraSoldiers; i++)
        {
            var a = (i / (float)Soldiers - 0.5f) * MathF.PI * 0.9f;
            var r = 16f + i % 4 * 4f;
            var at = new Vector3(centre.X + MathF.Sin(a) * r, 1.5f, centre.Z - MathF.Cos(a) * r);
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
        // Fill the air until the whole ring is in flight (the gun fires at a rate, not once a frame, so a fast
        // window frame needs more frames than there are bullets), then let the fight settle in.
        for (var i = 0; i < 60 * 30 && BulletsInFlight(runtime) < Bullets; i++) shotFrame();
        for (var i = 0; i < 60; i++) shotFrame();
        return shotFrame;
    }

    /// <summary>The bench gun's bullets in the air now.</summary>
    public static int BulletsInFlight(GameRuntime runtime)
    {
        var ring = runtime.Find("BenchGun")!.GetComponent<Weapon>()!.Bullets;
        var n = 0;
        for (var i = 0; i < ring.Count; i++) if (ring[i].ActiveSelf) n++;
        return n;
    }
}
