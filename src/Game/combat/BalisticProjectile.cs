using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Combat;

/// <summary>
/// A pooled bullet: pushed once along its forward when shown, then flown by its rigid body. Each frame it line-casts
/// the stretch it flew since the last frame, so it cannot pass through a thin wall between two frames; the first
/// thing on that stretch goes to its weapon, and the bullet retires to the origin until its weapon takes it again.
/// </summary>
public sealed class BalisticProjectile : Component, IWeaponProjectile
{
    public float initialVelocity = 360f;
    public float airResistance = 0.1f;
    public float time;
    public float livingTime = 1f;
    public Vector3 lastPosition;
    public Weapon? weapon;

    public void BindTo(Weapon owner)
    {
        weapon = owner;
        initialVelocity = owner.bulletInitialVelocity;
        airResistance = owner.airResistance;
    }

    protected override void OnEnabled()
    {
        Body.AddForce(Node.Forward * initialVelocity);
        lastPosition = Node.Position;
    }

    protected override void OnUpdate()
    {
        time += Time.DeltaTime;
        var w = weapon ?? throw new InvalidOperationException($"bullet '{Name}' has no weapon");
        if (Runtime.Physics.Linecast(lastPosition, Node.Position, out var hit, Layers.DefaultRaycastMask, w.carrier))
        {
            w.ApplyHit(hit);
            Owner.Hide();
        }
        lastPosition = Node.Position;
        if (time > livingTime) Owner.Hide();
    }

    protected override void OnDisabled()
    {
        time = 0f;
        // When the scene goes with bullets in flight, the body may be gone before the bullet hears of it.
        if (GetComponent<RigidBody>() is { } body) body.Velocity = Vector3.Zero;
        Node.Position = Vector3.Zero;
    }

    RigidBody Body => GetComponent<RigidBody>() ?? throw new InvalidOperationException($"bullet '{Name}' has no rigid body");
}
