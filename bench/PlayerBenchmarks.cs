/*
 * Drives a player through the runtime's input feed, as a keyboard and mouse would, and measures
 * whole game frames. The order matters: the rifle is selected first, then walking and firing are
 * held down for the first two figures, and the trigger is released before the last one. Every
 * phase continues in the same running scene.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.Physics;
using FourFronts.Game.Combat;
using FourFronts.Game.Content.Weapons;

namespace FourFronts.Bench;

/// <summary>The player at work: walking, looking and firing the rifle at a wall, and what such a frame allocates.</summary>
public sealed class PlayerBenchmarks : Benchmark
{
    public override string Name => "player";

    public override void Run(BenchReport report)
    {
        var runtime = new GameRuntime();
        runtime.Scenes.Catalog.Add("Yard", scene =>
        {
            var floor = scene.CreateObject("Floor");
            floor.Node.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(2000f, 1f, 2000f));
            var wall = scene.CreateObject("Wall");
            wall.Node.Position = new Vector3(0f, 2f, -900f);
            wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(2000f, 20f, 1f));
            CombatRig.BuildHitEffects(scene, 16);
            var player = CombatRig.BuildPlayer(scene, Vector3.Zero);
            var rifle = player.Rig.Carried.First(w => w.weaponNumber == Arsenal.AssaultRifle.Number);
            // Enough rounds that the clip cannot run dry during the runs, so no reload interrupts
            // the fire. Half the maximum leaves room for adding the two counts without overflow.
            rifle.bulletsPerClip = rifle.bulletsLeft = int.MaxValue / 2;
        });
        runtime.Scenes.LoadNow("Yard");
        var feed = runtime.Input.Feed;
        // Held for 60 frames, one second of game time, before the trigger is pressed.
        feed.KeyDown(Key.Digit2);
        for (var i = 0; i < 60; i++) runtime.Frame(1f / 60f);
        feed.KeyUp(Key.Digit2);
        feed.KeyDown(Key.W);
        feed.ButtonDown(PointerButton.Left);

        var turn = 1f;
        void Frame()
        {
            // The sign flips each frame, so the look input is never idle yet cancels out over two
            // frames.
            turn = -turn;
            feed.AddLook(turn, 0.2f * turn);
            runtime.Frame(1f / 60f);
        }

        report.Figure("player_walk_look_fire_frame", BenchReport.MedianMs(Frame, runs: 121, warmup: 120), "ms");
        // A second of fire: the physics world keeps the bullets' bodies, so a shot allocates nothing.
        report.Figure("player_walk_look_fire_alloc_per_second", BenchReport.AllocatedBytes(() => { for (var i = 0; i < 60; i++) Frame(); }, warmup: 2), "bytes");
        feed.ButtonUp(PointerButton.Left);
        // A few unmeasured frames let the released trigger take effect.
        for (var i = 0; i < 5; i++) Frame();
        report.Figure("player_walk_look_alloc_per_frame", BenchReport.AllocatedBytes(Frame, warmup: 30), "bytes");
    }
}
