using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;
using FourFronts.Kits;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Combat;

/// <summary>The grenade that the hand grenade throws: its model, and the blast it keeps ready (flash, fireball, smoke).</summary>
public static class GrenadeTemplate
{
    static readonly Material FlashLight = Material.Shared(new Colour(1f, 0.92f, 0.7f, 0.85f), unlit: true);

    /// <summary>An inactive template, copied into the grenade's ring; the blast is hidden until the fuse ends.</summary>
    public static SceneObject Create()
    {
        var o = new SceneObject("Grenade") { Layer = Layers.IgnoreRaycast };
        o.Hide();
        var model = GunModels.HandGrenade(new SceneObject("Model"));
        model.SetParent(o, keepWorldPose: false);
        model.Node.LocalPosition = new Vector3(0, -0.04f, 0);

        var blast = Models.Group(o, "Blast", Vector3.Zero);
        // The flash: a bright ball for a moment, then the fireball's sparks and a column of smoke.
        var flash = Models.Part(blast, "Flash", Primitives.UnitSphere, FlashLight, new Vector3(0, 0.8f, 0), new Vector3(4.5f));
        flash.AddComponent<BlastFlash>();
        var fire = Models.Group(blast, "Fireball", new Vector3(0, 0.3f, 0), Models.AboutX(-90));
        fire.AddComponent<ParticleEffect>(e => { e.Recipe = Particles.Explosion; e.Scale = 2.2f; });
        var smoke = Models.Group(blast, "Smoke", new Vector3(0, 0.4f, 0));
        smoke.AddComponent<ParticleEffect>(e => { e.Recipe = Particles.Smoke; e.Scale = 2.2f; });
        // The blast lights the ground and walls round it, dying away as the fireball does.
        Models.Group(blast, "Glow", new Vector3(0, 1f, 0)).AddComponent<PointLight>(l =>
            (l.Colour, l.Intensity, l.Range, l.FadeTime) = (new Colour(1f, 0.65f, 0.3f), 3f, 14f, 0.6f));
        blast.AddComponent<World.ScorchOnBlast>();
        blast.Hide();

        o.AddComponent<ThrownGrenade>(g =>
        {
            g.model = model;
            g.blast = blast;
            g.explosionSound = KitSounds.GrenadeExplosion;
            g.bounceSound = KitSounds.GrenadeBounce;
        });
        return o;
    }
}

/// <summary>The blast's flash: full size when shown, shrinking away within a fifth of a second.</summary>
public sealed class BlastFlash : Component
{
    public float time = 0.3f;
    double shownAt;
    Vector3 size;

    protected override void OnCreated() => size = Node.LocalScale;

    protected override void OnEnabled()
    {
        shownAt = Runtime.Clock.Time;
        Node.LocalScale = size;
    }

    protected override void OnUpdate()
    {
        var t = (float)((Time.Time - shownAt) / time);
        if (t >= 1f) { Node.LocalScale = Vector3.Zero; return; }
        Node.LocalScale = size * (1f - t * t);
    }
}
