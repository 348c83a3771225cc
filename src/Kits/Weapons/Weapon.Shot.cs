using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Physics;

namespace FourFronts.Kits.Weapons;

public sealed partial class Weapon
{
    /// <summary>What shots strike.</summary>
    public int hitMask = Layers.DefaultRaycastMask;
    /// <summary>The body that carries the weapon: its own colliders are never struck. Found at start when not set.</summary>
    public SceneObject? carrier;

    public AudioClip? fireSound, reloadSound, emptySound, cycleSound;
    /// <summary>Plays this weapon's own sounds; found on the weapon's object at start when not set.</summary>
    public AudioSource? audioSource;

    SceneObject[] ring = [];
    int ringIndex;
    IHitEffects? hitEffects;
    readonly DecalCursor decals = new();
    Random ricochetRandom = new(99);

    /// <summary>The weapon's bullets, in ring order (empty for a hit-scan weapon).</summary>
    public IReadOnlyList<SceneObject> Bullets => ring;
    /// <summary>Game time of the last hit on something that takes damage (the HUD's hit marker).</summary>
    public double LastDamageHitTime { get; private set; } = double.NegativeInfinity;
    public int HitsDelivered { get; private set; }

    /// <summary>Raised each time a shot's hit has been processed.</summary>
    public event Action<Weapon, RayHit>? HitProcessed;

    void BuildBulletRing()
    {
        hitEffects = Runtime.FindComponent<IHitEffects>();
        audioSource ??= GetComponent<AudioSource>();
        if (bulletTemplate == null || bulletPoolSize <= 0 || kind == WeaponKind.Melee) return;
        // Copies of an active template would push themselves off at spawn.
        bulletTemplate.Hide();
        ring = new SceneObject[bulletPoolSize];
        Runtime.Physics.ReserveBodies(ring.Length);
        for (var i = 0; i < ring.Length; i++)
        {
            var b = Runtime.Spawn(bulletTemplate, Vector3.Zero, Quaternion.Identity);
            b.Name = $"{weaponName} bullet {i}";
            foreach (var p in b.GetComponents<IWeaponProjectile>()) p.BindTo(this);
            ring[i] = b;
        }
    }

    void LaunchShot(Vector3 origin, Vector3 direction)
    {
        if (ring.Length == 0)
        {
            if (Runtime.Physics.Raycast(origin, direction, out var hit, range, hitMask, carrier)) ApplyHit(hit);
            return;
        }
        var bullet = ring[ringIndex];
        ringIndex = ringIndex + 1 == ring.Length ? 0 : ringIndex + 1;
        // A bullet still in flight when its turn comes is retired first, so the new shot starts clean from the
        // muzzle instead of inheriting the old flight and tracing a segment it never flew.
        if (bullet.ActiveSelf) bullet.Hide();
        bullet.Node.SetPositionAndRotation(origin, Angles.LookRotation(direction, Axes.Up));
        bullet.Show();
    }

    /// <summary>
    /// Everything a hit means: damage to what can take it, the hit counters, the surface's impact effect and (on
    /// things without a rigid body that take no damage) a bullet hole, a ricochet sound, and a push on a struck body.
    /// </summary>
    public void ApplyHit(in RayHit hit)
    {
        var shooter = (view ?? Owner).Node.Position;
        var struck = hit.Collider.Owner;
        var damageable = struck.GetComponentInParent<IDamageable>();
        if (damageable != null)
        {
            struck.GetComponentInParent<IHitPointTaker>()?.StruckAt(hit.Point);
            damageable.ApplyDamage(DamageAt(Vector3.Distance(shooter, hit.Point)), shooter);
            LastDamageHitTime = Time.Time;
        }
        HitsDelivered++;
        HitProcessed?.Invoke(this, hit);

        if (hitEffects != null)
        {
            hitEffects.PlayImpact(struck.Tag, hit.Point, hit.Normal, shooter);
            if (hit.RigidBody == null && damageable == null) hitEffects.PlaceDecal(struck.Tag, hit.Point, hit.Normal, decals);
            PlayRicochet(hit.Point);
        }

        if (hit.RigidBody is { IsKinematic: false } body && impactForce > 0)
        {
            var along = hit.Point - shooter;
            if (along.LengthSquared() > 1e-8f) body.AddForceAtPosition(Vector3.Normalize(along) * impactForce, hit.Point, ForceMode.Impulse);
        }
    }

    /// <summary>The damage of a hit <paramref name="distance"/> metres away, after the weapon's falloff.</summary>
    public float DamageAt(float distance)
    {
        if (falloff is not { } f || distance <= f.Start) return damage;
        if (distance >= f.End || f.End <= f.Start) return damage * f.MinShare;
        return damage * (1f + (f.MinShare - 1f) * (distance - f.Start) / (f.End - f.Start));
    }

    void PlayRicochet(Vector3 point)
    {
        var clips = hitEffects!.RicochetSounds;
        if (clips.Count == 0) return;
        var clip = clips[ricochetRandom.Next(clips.Count)];
        if (hitEffects.RicochetSource is { } source)
        {
            source.Stop();
            source.PlayOneShot(clip);
        }
        else Runtime.Audio.PlayClipAtPoint(clip, point);
    }

    void PlayOneShot(AudioClip? clip)
    {
        if (clip == null) return;
        if (audioSource != null) audioSource.PlayOneShot(clip);
        else Runtime.Audio.Play(clip);
    }
}
