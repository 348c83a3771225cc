using System.Numerics;
using FourFronts.Engine.Physics;

namespace FourFronts.Engine.Tests.Physics;

/// <summary>Walks its character body at a fixed horizontal velocity under gravity, as a player controller would.</summary>
sealed class Walker : Component
{
    public Vector3 Velocity;
    public float Gravity = 20f;
    public float fall;
    public readonly List<CollisionFlags> Flags = new();

    public CharacterMover Mover => GetComponent<CharacterMover>()!;

    protected internal override void OnPhysicsStep()
    {
        var dt = Time.DeltaTime;
        fall = Mover.IsGrounded ? -1f : fall - Gravity * dt;
        Flags.Add(Mover.Move((Velocity + new Vector3(0, fall, 0)) * dt));
    }

    /// <summary>A player-sized body with its pivot at the feet.</summary>
    public static SceneObject Create(Scene scene, string name, Vector3 feet, Vector3 velocity)
    {
        var o = scene.CreateObject(name);
        o.Node.Position = feet;
        o.AddComponent<CharacterMover>(m => { m.Radius = 0.4f; m.Height = 1.8f; m.Center = new Vector3(0, 0.9f, 0); });
        o.AddComponent<Walker>(w => w.Velocity = velocity);
        return o;
    }
}
