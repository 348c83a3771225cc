using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Physics;

namespace FourFronts.Kits.Weapons;

/// <summary>
/// A thrown grenade from its weapon's ring: it flies on its arc under gravity, bounces off what it meets, and goes
/// off when its fuse burns down. The blast hurts every damageable thing within the radius that is not behind cover
/// (full damage at the centre, none at the edge), pushes loose rigid bodies away, shows its flash and smoke, sounds,
/// and shakes the view of a player near it. Each hurt thing is hurt once, however many colliders it has.
/// </summary>
public sealed partial class ThrownGrenade : Component, IWeaponProjectile
{
    public float gravity = 9.81f;
    /// <summary>The grenade's size for bounces.</summary>
    public float radius = 0.06f;
    /// <summary>The model that flies (hidden from the blast on).</summary>
    public SceneObject? model;
    /// <summary>Shown at the blast (its particle effects play when shown): the flash, the fireball, the smoke.</summary>
    public SceneObject? blast;
    public AudioClip? explosionSound;
    public AudioClip? bounceSound;
    /// <summary>Seconds the blast's effects stay before the grenade goes back to its ring.</summary>
    public float effectTime = 4f;
    /// <summary>Largest view kick at the blast's centre, degrees.</summary>
    public float shakeDegrees = 6f;
    /// <summary>What the flight bounces off and what gives cover: the world, never the soldiers or the player.</summary>
    public int solidMask = Layers.DefaultRaycastMask & ~(1 << Layers.Player) & ~(1 << Layers.Effects)
        & ~(1 << Layers.Enemy) & ~(1 << Layers.Enemy1) & ~(1 << Layers.Enemy2) & ~(1 << Layers.Enemy3) & ~(1 << Layers.Enemy4);

    Weapon? weapon;
    ThrowSettings settings = new();
    float fuse = 2.5f, reach = 7f;
    Vector3 velocity;
    double explodeAt, hideAt;
    bool flying, resting;

    /// <summary>True from the throw until the blast.</summary>
    public bool IsFlying => flying;
    public bool HasExploded { get; private set; }
    public Vector3 BlastPoint { get; private set; }
    public Vector3 Velocity => velocity;
    /// <summary>Damageable things the last blast reached, and rigid bodies it pushed.</summary>
    public int LastBlastHurt { get; private set; }
    public int LastBlastPushed { get; private set; }

    /// <summary>Raised at the blast.</summary>
    public event Action<ThrownGrenade>? Exploded;

    /// <summary>The weapon that throws it: its damage, fuse, reach and throw settings, and whose view a blast shakes.</summary>
    public void BindTo(Weapon thrower)
    {
        weapon = thrower;
        settings = thrower.throwSettings ?? new ThrowSettings();
        fuse = thrower.fuseTime;
        reach = thrower.blastRadius;
    }

    /// <summary>Sends the grenade off from <paramref name="from"/> with <paramref name="startVelocity"/>; the fuse starts now.</summary>
    public void Launch(Vector3 from, Vector3 startVelocity)
    {
        Node.Position = from;
        velocity = startVelocity;
        flying = true;
        resting = false;
        HasExploded = false;
        explodeAt = Runtime.Clock.Time + fuse;
        model?.Show();
        blast?.Hide();
        Owner.Show();
    }

    protected override void OnUpdate()
    {
        var now = Time.Time;
        if (flying)
        {
            Fly(Time.DeltaTime);
            if (now + 1e-6 >= explodeAt) Explode();
        }
        else if (HasExploded && now >= hideAt) Owner.Hide();
    }

    void Fly(float dt)
    {
        if (dt <= 0f || resting) return;
        velocity.Y -= gravity * dt;
        var at = Node.Position;
        var step = velocity * dt;
        var length = step.Length();
        if (length < 1e-6f) return;
        var direction = step / length;
        if (Runtime.Physics.Raycast(at, direction, out var hit, length + radius, solidMask, weapon?.carrier))
        {
            // Off the surface along its normal, losing speed; slow and on the ground, it lies still.
            var n = hit.Normal.LengthSquared() > 1e-6f ? Vector3.Normalize(hit.Normal) : -direction;
            Node.Position = hit.Point + n * radius;
            velocity = Vector3.Reflect(velocity, n) * settings.Bounce;
            if (velocity.Length() > 1.5f && bounceSound != null) Runtime.Audio.PlayClipAtPoint(bounceSound, hit.Point, 0.6f);
            if (n.Y > 0.7f && velocity.Length() < 0.8f) { velocity = Vector3.Zero; resting = true; }
            return;
        }
        Node.Position = at + step;
        if (model != null) model.Node.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, -12f * dt);
    }

    /// <summary>Goes off where it is now (the fuse's end; a test may call it to blast at once).</summary>
    public void Explode()
    {
        flying = false;
        HasExploded = true;
        hideAt = Time.Time + effectTime;
        BlastPoint = Node.Position;
        model?.Hide();
        if (blast != null)
        {
            blast.Node.Rotation = Quaternion.Identity;
            blast.Hide();
            blast.Show();
        }
        if (explosionSound != null) Runtime.Audio.PlayClipAtPoint(explosionSound, BlastPoint);
        Blast(BlastPoint);
        Shake(BlastPoint);
        Exploded?.Invoke(this);
    }

    void Shake(Vector3 at)
    {
        var eye = Runtime.Rendering.MainCamera?.Node.Position;
        if (eye is not { } e || weapon == null) return;
        var near = 1f - Vector3.Distance(e, at) / MathF.Max(settings.ShakeRadius, 0.01f);
        if (near <= 0f) return;
        var kick = shakeDegrees * near;
        weapon.ShakeView(new Vector3(kick, kick * 0.6f * (Node.Position.X > e.X ? 1f : -1f), kick * 0.4f));
    }
}
