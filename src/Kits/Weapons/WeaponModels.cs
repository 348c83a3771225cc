/*
 * Builds a first-person weapon model under the given weapon object and hangs a flash of three
 * stretched cubes and a light on its muzzle part. The public methods only choose a model builder
 * and a flash size; Build does the rest. The flash comes back hidden beside the model, so showing
 * it is the caller's job.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;

namespace FourFronts.Kits.Weapons;

/// <summary>The first-person weapon models: the shared model builders plus a muzzle flash at the muzzle.</summary>
public static class WeaponModels
{
    static readonly Material flashMaterial = Material.Shared(new Colour(1f, 0.82f, 0.35f), unlit: true);

    public static (SceneObject Model, SceneObject? Flash) Pistol(Scene scene, SceneObject weapon) =>
        Build(scene, weapon, Models.Pistol, 0.07f);

    public static (SceneObject Model, SceneObject? Flash) AssaultRifle(Scene scene, SceneObject weapon) =>
        Build(scene, weapon, Models.AssaultRifle, 0.11f);

    static (SceneObject, SceneObject?) Build(Scene scene, SceneObject weapon, Func<SceneObject, SceneObject> build, float flashSize)
    {
        var model = build(scene.CreateObject("Model", weapon));
        var muzzle = Models.FindPart(model, "Muzzle");
        // The flash needs a Muzzle part to hang from; without one the model comes back alone, so
        // callers must accept a null flash.
        if (muzzle == null) return (model, null);
        var flash = Models.Group(muzzle, "MuzzleFlash", Vector3.Zero);
        var cube = Primitives.Cube;
        Models.Part(flash, "Star", cube, flashMaterial, Vector3.Zero, new(flashSize, flashSize * 0.22f, flashSize * 0.1f));
        Models.Part(flash, "Star2", cube, flashMaterial, Vector3.Zero, new(flashSize * 0.22f, flashSize, flashSize * 0.1f));
        // Centred 0.35 of its length along -Z, the forward direction, so most of it points out of
        // the barrel.
        Models.Part(flash, "Core", cube, flashMaterial, new(0f, 0f, -flashSize * 0.35f), new(flashSize * 0.3f, flashSize * 0.3f, flashSize));
        // The flash lights the hands, the gun and what is near for the frames it shows.
        flash.AddComponent<PointLight>(l => { l.Colour = new Colour(1f, 0.72f, 0.38f); l.Intensity = 1.4f; l.Range = 7f; });
        flash.Hide();
        return (model, flash);
    }
}
