using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Physics;
using FourFronts.Kits.Enemies;

namespace FourFronts.Kits.Tests.Enemies;

/// <summary>Eyes the test controls: what the soldier sees is whatever the test says.</summary>
sealed class ScriptedSight : Component, IEnemySight
{
    public bool visible;
    public Vector3 lastSeen;
    public bool PlayerVisible => visible;
    public Vector3 LastSeenPlayerPosition => lastSeen;
}

/// <summary>A target that counts the damage it takes.</summary>
sealed class Target : Component, IDamageable
{
    public float taken;
    public int hits;
    public void ApplyDamage(float amount, Vector3 sourcePosition) { taken += amount; hits++; }
}

/// <summary>Flat ground, a soldier at the origin looking along −Z, a player target, and optional cover.</summary>
sealed class SoldierField
{
    public readonly GameRuntime Runtime = new();
    public readonly HeadlessHost Host;
    public SoldierBrain Brain = null!;
    public ScriptedSight Sight = null!;
    public SceneObject Player = null!;

    public SoldierField(Vector3 playerAt, Action<Scene>? extra = null, Action<SoldierBrain>? setup = null)
    {
        Host = new HeadlessHost(Runtime);
        Runtime.Scenes.Catalog.Add("Field", s =>
        {
            var ground = s.CreateObject("Ground");
            // The slab is 1 m thick, so its top lies at height 0.
            ground.Node.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(200, 1, 200));
            Player = s.CreateObject("Player");
            Player.Tag = "Player";
            Player.Layer = Layers.Player;
            Player.Node.Position = playerAt;
            Player.AddComponent<BoxCollider>(b => { b.Size = new Vector3(0.6f, 1.8f, 0.6f); b.Center = new Vector3(0, 0.9f, 0); });
            Player.AddComponent<Target>();
            var soldier = s.CreateObject("Soldier");
            soldier.Layer = Layers.Enemy;
            // Half the mover's height of 1.6 m, which puts the feet on the ground.
            soldier.Node.Position = new Vector3(0, 0.8f, 0);
            soldier.AddComponent<CharacterMover>(m => { m.Radius = 0.35f; m.Height = 1.6f; });
            Sight = soldier.AddComponent<ScriptedSight>();
            soldier.AddComponent<SoldierHealth>();
            Brain = soldier.AddComponent<SoldierBrain>(b => { b.seed = 3; setup?.Invoke(b); });
            // Runs last, so a test's additions can find the player and the finished soldier.
            extra?.Invoke(s);
        });
        Runtime.Scenes.LoadNow("Field");
        Host.RunFrames(2);
    }

    public Target PlayerTarget => Player.GetComponent<Target>()!;
    public Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
    /// <summary>
    /// Angle in degrees on the ground plane between the soldier's gaze and the point: 0 is straight
    /// ahead, 180 right behind. The clamp keeps a dot product rounded slightly past 1 from turning
    /// Acos into NaN. The point must not lie straight above or below the soldier, as a zero vector
    /// has no direction.
    /// </summary>
    public float FacingError(Vector3 point)
    {
        var to = Flat(point - Brain.Node.Position);
        var f = Flat(Brain.Node.Forward);
        return MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(f)), -1, 1)) * Angles.Rad2Deg;
    }

    public void See(bool visible)
    {
        Sight.visible = visible;
        // Losing sight leaves the last position as it was, which is what a search goes by.
        if (visible) Sight.lastSeen = Player.Node.Position;
    }
}
