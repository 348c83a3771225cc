using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Engine.Rendering;
using System.Numerics;

namespace FourFronts.Game.Combat;

/// <summary>The bullet that the player's weapons copy into their rings.</summary>
public static class BulletTemplate
{
    static readonly Material Tracer = Material.Shared(new Colour(1f, 0.85f, 0.45f), unlit: true);

    /// <summary>
    /// An inactive template with a tracer streak: a rigid body with no collider (the bullet finds its hits by line casts, so it must not
    /// bounce off what it strikes) and the flight component. Its mass is one physics step's worth of a kilogram, so
    /// that the one-step push of the initial velocity gives exactly that speed.
    /// </summary>
    public static SceneObject Create(float livingTime = 1.5f, float physicsStep = 1f / 60f)
    {
        var bullet = new SceneObject("Bullet") { Layer = Layers.IgnoreRaycast };
        bullet.Hide();
        bullet.AddComponent<RigidBody>(b =>
        {
            b.Mass = physicsStep;
            b.UseGravity = true;
            b.Drag = 0f;
            b.AngularDrag = 0f;
        });
        bullet.AddComponent<BalisticProjectile>(p => p.livingTime = livingTime);
        // The tracer: a thin glowing streak trailing the bullet, so the player sees where his fire goes.
        Models.Part(bullet, "Tracer", Primitives.Cube, Tracer, new Vector3(0, 0, 0.9f), new Vector3(0.012f, 0.012f, 1.6f));
        return bullet;
    }
}
