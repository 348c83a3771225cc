using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Rendering;

namespace FourFronts.Kits.Weapons;

/// <summary>
/// Turns a <see cref="WeaponDefinition"/> into a weapon object: the <see cref="Weapon"/> with its sound source, the
/// record's model and a muzzle flash at the model's "Muzzle". The object is built detached and then put under the
/// holder, so the same code serves a scene builder and a weapon given during play.
/// </summary>
public static class WeaponBuilder
{
    static readonly Material flashMaterial = Material.Shared(new Colour(1f, 0.82f, 0.35f), unlit: true);

    /// <param name="view">The object whose position and forward give the shots (the player's camera).</param>
    /// <param name="bulletTemplate">The bullet the weapon copies into its ring unless the record has a projectile of its own; none: shots are instant rays.</param>
    /// <param name="sleeve">The colour of the player's sleeves: the model gets hands and forearms holding it where the record says; none: no arms.</param>
    /// <exception cref="ArgumentException">The record has problems (see <see cref="WeaponDefinition.Problems"/>).</exception>
    public static Weapon Build(WeaponDefinition definition, SceneObject holder, SceneObject? view, SceneObject? bulletTemplate, Colour? sleeve = null)
    {
        var problems = string.Join("; ", definition.Problems());
        if (problems.Length > 0) throw new ArgumentException($"weapon record {definition}: {problems}", nameof(definition));
        var o = new SceneObject(definition.Name);
        var source = o.AddComponent<AudioSource>(a => a.Volume = 0.8f);
        // The touch rig throws a grenade by its "Throw" trigger.
        var animator = definition.Kind == WeaponKind.Thrown ? o.AddComponent<WeaponAnimator>() : null;
        var weapon = o.AddComponent<Weapon>(w =>
        {
            w.Use(definition);
            w.view = view;
            w.bulletTemplate = definition.Projectile?.Invoke() ?? bulletTemplate;
            w.audioSource = source;
            w.animator = animator;
        });
        if (definition.Model is { } build)
        {
            var model = build(new SceneObject("Model"));
            model.SetParent(o, keepWorldPose: false);
            weapon.model = model;
            weapon.muzzleFlash = MuzzleFlash(model, definition.MuzzleFlashSize);
            if (weapon.muzzleFlash != null) weapon.shellCasings = ShellCasings(model);
            if (sleeve is { } colour && definition.Hold is { } hold) GunModels.Arms(model, hold, colour);
        }
        o.SetParent(holder, keepWorldPose: false);
        return weapon;
    }

    /// <summary>A spent brass case: thrown up and to the right, falling fast, gone after a moment.</summary>
    static readonly ParticleRecipe Casing = new(1, 0, 0, 1.6f, 2.4f, 25, false, 9.8f, 0.2f, 0.5f, 0.7f, 0.007f, 0.009f,
        new Colour(0.85f, 0.66f, 0.25f), new Colour(0.75f, 0.55f, 0.2f), false);

    /// <summary>The ejection port over the grip, throwing one case a shot.</summary>
    static ParticleEffect ShellCasings(SceneObject model)
    {
        var port = Models.Group(model, "EjectionPort", new Vector3(0.02f, 0.08f, -0.06f));
        port.Node.LocalRotation = Angles.LookRotation(new Vector3(1f, 0.8f, 0.3f), Axes.Up);
        return port.AddComponent<ParticleEffect>(e => { e.Recipe = Casing; e.PlayOnEnable = false; });
    }

    static SceneObject? MuzzleFlash(SceneObject model, float size)
    {
        var muzzle = Models.FindPart(model, "Muzzle");
        if (muzzle == null || size <= 0f) return null;
        var flash = Models.Group(muzzle, "MuzzleFlash", Vector3.Zero);
        var cube = Primitives.Cube;
        Models.Part(flash, "Star", cube, flashMaterial, Vector3.Zero, new(size, size * 0.22f, size * 0.1f));
        Models.Part(flash, "Star2", cube, flashMaterial, Vector3.Zero, new(size * 0.22f, size, size * 0.1f));
        Models.Part(flash, "Core", cube, flashMaterial, new(0f, 0f, -size * 0.35f), new(size * 0.3f, size * 0.3f, size));
        // The flash lights the hands, the gun and what is near for the frames it shows.
        flash.AddComponent<PointLight>(l => { l.Colour = new Colour(1f, 0.72f, 0.38f); l.Intensity = 1.4f; l.Range = 7f; });
        flash.Hide();
        return flash;
    }
}
