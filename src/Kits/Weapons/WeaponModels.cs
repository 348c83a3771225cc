using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;

namespace FourFronts.Kits.Weapons;

/// <summary>First-person weapon models made of boxes, sized to sit in front of the camera; forward is −Z.</summary>
public static class WeaponModels
{
    static readonly Colour Gunmetal = new(0.16f, 0.17f, 0.19f);
    static readonly Colour Dark = new(0.08f, 0.08f, 0.09f);
    static readonly Colour Grip = new(0.23f, 0.18f, 0.13f);
    static readonly Colour Flash = new(1f, 0.82f, 0.35f);

    public static (SceneObject Model, SceneObject Flash) Pistol(Scene scene, SceneObject weapon)
    {
        var model = scene.CreateObject("Model", weapon);
        Box(scene, model, "Slide", new(0.035f, 0.04f, 0.19f), new(0f, 0.02f, -0.03f), Gunmetal);
        Box(scene, model, "Frame", new(0.03f, 0.025f, 0.15f), new(0f, -0.01f, -0.02f), Dark);
        Box(scene, model, "Grip", new(0.032f, 0.1f, 0.045f), new(0f, -0.06f, 0.04f), Grip, pitch: -12f);
        Box(scene, model, "Sight", new(0.008f, 0.012f, 0.01f), new(0f, 0.046f, -0.11f), Dark);
        return (model, FlashAt(scene, model, new(0f, 0.02f, -0.14f), 0.06f));
    }

    public static (SceneObject Model, SceneObject Flash) AssaultRifle(Scene scene, SceneObject weapon)
    {
        var model = scene.CreateObject("Model", weapon);
        Box(scene, model, "Receiver", new(0.05f, 0.07f, 0.32f), new(0f, 0f, 0f), Gunmetal);
        Box(scene, model, "Barrel", new(0.022f, 0.022f, 0.3f), new(0f, 0.01f, -0.3f), Dark);
        Box(scene, model, "Handguard", new(0.045f, 0.05f, 0.2f), new(0f, 0.0f, -0.24f), Grip);
        Box(scene, model, "Magazine", new(0.035f, 0.13f, 0.06f), new(0f, -0.09f, -0.05f), Dark, pitch: 12f);
        Box(scene, model, "Grip", new(0.035f, 0.09f, 0.04f), new(0f, -0.07f, 0.1f), Grip, pitch: -15f);
        Box(scene, model, "Stock", new(0.04f, 0.08f, 0.2f), new(0f, -0.02f, 0.25f), Dark);
        Box(scene, model, "Sight", new(0.02f, 0.03f, 0.06f), new(0f, 0.05f, 0.02f), Dark);
        return (model, FlashAt(scene, model, new(0f, 0.01f, -0.47f), 0.1f));
    }

    static SceneObject FlashAt(Scene scene, SceneObject model, Vector3 at, float size)
    {
        var flash = scene.CreateObject("MuzzleFlash", model);
        flash.Node.LocalPosition = at;
        var material = Material.Shared(Flash, unlit: true);
        Part(scene, flash, "Star", Primitives.Box(new(size, size * 0.25f, size * 0.1f)), Vector3.Zero, material, 0f);
        Part(scene, flash, "Star2", Primitives.Box(new(size * 0.25f, size, size * 0.1f)), Vector3.Zero, material, 0f);
        Part(scene, flash, "Core", Primitives.Box(new(size * 0.35f, size * 0.35f, size * 0.9f)), new(0f, 0f, -size * 0.3f), material, 0f);
        flash.Hide();
        return flash;
    }

    static void Box(Scene scene, SceneObject parent, string name, Vector3 size, Vector3 at, Colour colour, float pitch = 0f) =>
        Part(scene, parent, name, Primitives.Box(size), at, Material.Shared(colour), pitch);

    static void Part(Scene scene, SceneObject parent, string name, MeshData mesh, Vector3 at, Material material, float pitch)
    {
        var o = scene.CreateObject(name, parent);
        o.Node.LocalPosition = at;
        if (pitch != 0f) o.Node.LocalRotation = Angles.FromEulerDegrees(pitch, 0f, 0f);
        o.AddComponent<MeshVisual>(v => { v.Mesh = mesh; v.Material = material; });
    }
}
