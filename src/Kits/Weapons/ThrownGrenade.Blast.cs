using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;

namespace FourFronts.Kits.Weapons;

public sealed partial class ThrownGrenade
{
    readonly List<Collider> reached = new();
    readonly List<object> done = new();

    /// <summary>The blast's damage and push: once per damageable thing and per rigid body within the radius.</summary>
    void Blast(Vector3 center)
    {
        var physics = Runtime.Physics;
        var r = MathF.Max(reach, 0.01f);
        var damage = weapon?.damage ?? 100f;
        LastBlastHurt = LastBlastPushed = 0;
        done.Clear();
        physics.OverlapSphere(center, r, reached, Layers.DefaultRaycastMask);
        // Lifted a little: a grenade lying in the snow still sees over a kerb.
        var eye = center + new Vector3(0f, 0.25f, 0f);
        for (var i = 0; i < reached.Count; i++)
        {
            var c = reached[i];
            if (c.IsTrigger) continue;
            var target = c.WorldBounds.Center;
            var near = 1f - Vector3.Distance(center, target) / r;
            if (near <= 0f) near = 0.05f;   // touching the sphere's edge with its far side: a graze

            if (c.Body is { IsKinematic: false } body && !done.Contains(body))
            {
                done.Add(body);
                var away = target - center;
                away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Axes.Up;
                body.WakeUp();
                body.AddForce((away + Axes.Up * 0.5f) * settings.Push * near, ForceMode.Impulse);
                LastBlastPushed++;
            }

            if (TopDamageable(c.Owner) is not { } hurt || done.Contains(hurt)) continue;
            if (Covered(eye, target, hurt)) continue;
            done.Add(hurt);
            ((IDamageable)hurt.GetComponent<IDamageable>()!).ApplyDamage(damage * near, center);
            LastBlastHurt++;
        }
        reached.Clear();
        done.Clear();
    }

    /// <summary>Something solid between the blast and the target, other than the target itself.</summary>
    bool Covered(Vector3 from, Vector3 to, SceneObject target)
    {
        if (!Runtime.Physics.Linecast(from, to, out var hit, solidMask)) return false;
        for (var o = hit.Collider.Owner; o != null; o = o.Parent)
            if (o == target) return false;
        return true;
    }

    /// <summary>The highest object of the chain that takes damage: a hit box's soldier, not the hit box.</summary>
    static SceneObject? TopDamageable(SceneObject o)
    {
        SceneObject? top = null;
        for (var p = o; p != null; p = p.Parent)
            if (p.GetComponent<IDamageable>() != null) top = p;
        return top;
    }
}
