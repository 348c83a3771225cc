using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Rendering;
using FourFronts.Kits.Weapons;

using FourFronts.Game.Menus;

namespace FourFronts.Game.Combat;

/// <summary>
/// The scene's impact effects, all made when it starts: one live particle effect per surface kind, replayed at each
/// hit, and a ring of bullet-hole decals per surface kind. Shooters pick them by the struck collider's tag.
/// </summary>
public sealed class HitFXManager : Component, IHitEffects
{
    public SceneObject? concreteHitFX, woodHitFX, dirtHitFX, metalHitFX, bloodHitFX, snowHitFX;
    public ParticleEffect? objConcreteHitFX, objWoodHitFX, objDirtHitFX, objMetalHitFX, objBloodHitFX, objSnowHitFX;
    public AudioClip? impactSound;
    public AudioClip[] ricochetSounds = [];
    public int decalsPoolSizeForEachType;
    public SceneObject? concreteDecal, woodDecal, dirtDecal, metalDecal;
    public SceneObject[] concreteDecal_pool = [], woodDecal_pool = [], dirtDecal_pool = [], metalDecal_pool = [];

    public IReadOnlyList<AudioClip> RicochetSounds => ricochetSounds;
    public AudioSource? RicochetSource => GetComponent<AudioSource>();

    protected override void OnStart()
    {
        DecalsPool();
        objConcreteHitFX = SpawnEffect(concreteHitFX);
        objWoodHitFX = SpawnEffect(woodHitFX);
        objDirtHitFX = SpawnEffect(dirtHitFX);
        objMetalHitFX = SpawnEffect(metalHitFX);
        objBloodHitFX = SpawnEffect(bloodHitFX);
        objSnowHitFX = SpawnEffect(snowHitFX);
    }

    ParticleEffect? SpawnEffect(SceneObject? template) =>
        template == null ? null : Runtime.Spawn(template).GetComponent<ParticleEffect>();

    public void DecalsPool()
    {
        concreteDecal_pool = FillPool("decalsPool_concrete", concreteDecal);
        woodDecal_pool = FillPool("decalsPool_wood", woodDecal);
        dirtDecal_pool = FillPool("decalsPool_dirt", dirtDecal);
        metalDecal_pool = FillPool("decalsPool_metal", metalDecal);
    }

    SceneObject[] FillPool(string holderName, SceneObject? template)
    {
        var size = Math.Max(0, decalsPoolSizeForEachType);
        var pool = new SceneObject[size];
        var holder = Owner.Scene!.CreateObject(holderName);
        for (var i = 0; i < size; i++)
        {
            if (template == null) throw new InvalidOperationException($"{holderName}: no decal template");
            var decal = Runtime.Spawn(template);
            decal.Hide();
            decal.SetParent(holder);
            pool[i] = decal;
        }
        return pool;
    }

    /// <summary>
    /// The particle effect for a surface tag: "Wood", "Dirt", "Snow" and "Ice" (a snow puff; dirt's when the scene
    /// has none), "Metal", "Flesh" (blood, or the metal's sparks where the player turned blood off), anything else concrete.
    /// </summary>
    public ParticleEffect? EffectFor(string tag) => tag switch
    {
        "Wood" => objWoodHitFX,
        "Dirt" => objDirtHitFX,
        "Snow" or "Ice" => objSnowHitFX ?? objDirtHitFX,
        "Metal" => objMetalHitFX,
        "Flesh" => Options.Blood.Read(Runtime.Settings) ? objBloodHitFX : objMetalHitFX ?? objConcreteHitFX,
        _ => objConcreteHitFX,
    };

    /// <summary>The decal pool and its kind index for a surface tag; snow and ice take the dirt's holes, flesh and unknown tags the concrete's.</summary>
    public SceneObject[] PoolFor(string tag, out int kind)
    {
        switch (tag)
        {
            case "Wood": kind = 1; return woodDecal_pool;
            case "Dirt" or "Snow" or "Ice": kind = 2; return dirtDecal_pool;
            case "Metal": kind = 3; return metalDecal_pool;
            default: kind = 0; return concreteDecal_pool;
        }
    }

    /// <summary>How far off the struck surface a burst starts, per unit of the effect's scale.</summary>
    public float impactLift = 0.3f;

    public void PlayImpact(string surfaceTag, Vector3 point, Vector3 normal, Vector3 viewer)
    {
        if (EffectFor(surfaceTag) is not { } fx) return;
        var toViewer = viewer - point;
        toViewer = toViewer.LengthSquared() > 1e-8f ? Vector3.Normalize(toViewer) : Axes.Up;
        var outwards = normal.LengthSquared() > 1e-8f ? Vector3.Normalize(normal) : toViewer;
        // A burst centred on the surface sinks half into it (a puff cut flat by the ground it hit): it starts clear
        // of the surface and leaves between the surface's face and the shooter.
        var throwDirection = outwards + toViewer;
        if (throwDirection.LengthSquared() < 1e-6f) throwDirection = outwards;
        fx.Stop();
        fx.Node.Position = point + outwards * impactLift * fx.Scale;
        fx.Node.LookAt(fx.Node.Position + Vector3.Normalize(throwDirection));
        fx.Play();
    }

    public void PlaceDecal(string surfaceTag, Vector3 point, Vector3 normal, DecalCursor cursor)
    {
        var pool = PoolFor(surfaceTag, out var kind);
        var i = cursor.Take(kind, pool.Length);
        if (i < 0 || normal.LengthSquared() < 1e-8f) return;
        var decal = pool[i];
        decal.Show();
        decal.Node.Position = point + normal * 0.025f;
        decal.Node.Rotation = Angles.LookRotation(normal, MathF.Abs(normal.Y) > 0.99f ? Vector3.UnitZ : Axes.Up);
    }
}
