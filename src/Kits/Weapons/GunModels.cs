using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using static FourFronts.Engine.Rendering.Models;

namespace FourFronts.Kits.Weapons;

/// <summary>
/// The guns' shapes, shared by the first-person weapons and the soldiers who carry them. Main parts are stepped
/// (a narrower block on a wider one) so that their edges catch the light like a bevel, and each gun has sights
/// whose line runs along the model's Z axis at <see cref="PistolSightHeight"/> or <see cref="RifleSightHeight"/>:
/// aiming puts that line on the view's centre.
/// </summary>
public static partial class GunModels
{
    static readonly Colour gunMetal = new(0.16f, 0.17f, 0.18f);
    static readonly Colour gunGrip = new(0.25f, 0.2f, 0.15f);

    /// <summary>Height of the pistol's sight line above its grip (the origin).</summary>
    public const float PistolSightHeight = 0.1f;
    /// <summary>Height of the rifle's sight line above its grip (the origin).</summary>
    public const float RifleSightHeight = 0.128f;

    /// <summary>A pistol held at its grip (the origin), barrel along −Z, with a "Muzzle" child at the barrel's end.</summary>
    public static SceneObject Pistol(SceneObject into)
    {
        var cube = Primitives.Cube;
        Material metal = Mat(gunMetal * 1.2f), dark = Mat(gunMetal), grip = Mat(gunGrip);
        Stepped(into, "Slide", metal, new(0, 0.07f, -0.055f), new(0.034f, 0.036f, 0.2f));
        for (var i = 0; i < 4; i++)
            Part(into, "Serration" + i, cube, dark, new(0, 0.072f, 0.02f + i * 0.01f), new(0.036f, 0.03f, 0.004f));
        Part(into, "Frame", cube, dark, new(0, 0.042f, -0.06f), new(0.03f, 0.022f, 0.17f));
        Part(into, "TriggerGuard", cube, dark, new(0, 0.012f, -0.045f), new(0.012f, 0.008f, 0.05f));
        Part(into, "GuardFront", cube, dark, new(0, 0.024f, -0.07f), new(0.012f, 0.03f, 0.008f));
        Part(into, "Trigger", cube, metal, new(0, 0.024f, -0.04f), new(0.006f, 0.02f, 0.006f), AboutX(15));
        Stepped(into, "Grip", grip, new(0, -0.01f, 0.008f), new(0.032f, 0.11f, 0.048f), AboutX(-14));
        // The magazine's base shows under the grip; a reload draws the magazine out of it.
        Part(into, "Magazine", cube, dark, new(0, -0.056f, 0.02f), new(0.028f, 0.05f, 0.04f), AboutX(-14));
        Part(into, "Hammer", cube, dark, new(0, 0.084f, 0.05f), new(0.01f, 0.016f, 0.012f), AboutX(-25));
        Part(into, "Barrel", Primitives.UnitCylinder, dark, new(0, 0.072f, -0.16f), new(0.016f, 0.016f, 0.016f), AboutX(90));
        FrontPost(into, dark, new(0, 0.088f, -0.145f), PistolSightHeight - 0.088f);
        RearNotch(into, dark, new(0, 0.088f, 0.035f), PistolSightHeight - 0.088f, 0.008f);
        Group(into, "Muzzle", new(0, 0.072f, -0.17f));
        return into;
    }

    /// <summary>An assault rifle held at its pistol grip (the origin), barrel along −Z, with a "Muzzle" child.</summary>
    public static SceneObject AssaultRifle(SceneObject into)
    {
        var cube = Primitives.Cube;
        Material metal = Mat(gunMetal * 1.25f), dark = Mat(gunMetal), furniture = Mat(gunGrip);
        Stepped(into, "Receiver", metal, new(0, 0.06f, -0.12f), new(0.05f, 0.07f, 0.38f));
        Part(into, "Rail", cube, dark, new(0, 0.1f, -0.12f), new(0.026f, 0.012f, 0.34f));
        Part(into, "Barrel", Primitives.UnitCylinder, dark, new(0, 0.07f, -0.5f), new(0.02f, 0.32f, 0.02f), AboutX(90));
        Stepped(into, "Handguard", furniture, new(0, 0.062f, -0.39f), new(0.058f, 0.064f, 0.2f));
        for (var i = 0; i < 3; i++)
            Part(into, "Vent" + i, cube, dark, new(0, 0.075f, -0.33f - i * 0.05f), new(0.06f, 0.012f, 0.025f));
        // The magazine curves forward: two blocks, the lower one tilted further, under one "Magazine" that a reload takes out.
        var magazine = Group(into, "Magazine", new(0, -0.03f, -0.17f));
        Part(magazine, "MagazineBody", cube, dark, Vector3.Zero, new(0.034f, 0.1f, 0.06f), AboutX(10));
        Part(magazine, "MagazineTip", cube, dark, new(0, -0.08f, -0.03f), new(0.033f, 0.08f, 0.058f), AboutX(24));
        Stepped(into, "Grip", furniture, new(0, -0.02f, 0), new(0.035f, 0.1f, 0.045f), AboutX(-15));
        Part(into, "TriggerGuard", cube, dark, new(0, 0.0f, -0.05f), new(0.012f, 0.008f, 0.06f));
        Stepped(into, "Stock", furniture, new(0, 0.045f, 0.17f), new(0.045f, 0.075f, 0.2f));
        Part(into, "ButtPlate", cube, dark, new(0, 0.035f, 0.275f), new(0.048f, 0.1f, 0.015f));
        Part(into, "GasBlock", cube, dark, new(0, 0.085f, -0.52f), new(0.026f, 0.03f, 0.03f));
        FrontPost(into, dark, new(0, 0.1f, -0.52f), RifleSightHeight - 0.1f);
        RearNotch(into, dark, new(0, 0.106f, 0.02f), RifleSightHeight - 0.106f, 0.01f);
        Group(into, "Muzzle", new(0, 0.07f, -0.67f));
        return into;
    }

    /// <summary>A block with a narrower, shorter one on top: the step reads as a bevelled edge.</summary>
    static void Stepped(SceneObject into, string name, Material material, Vector3 at, Vector3 size, Quaternion? rotation = null)
    {
        var part = Part(into, name, Primitives.Cube, material, at, size, rotation);
        Part(part, "Bevel", Primitives.Cube, material, new(0, 0.5f, 0), new(0.78f, 0.12f, 0.94f));
    }

    /// <summary>A thin post whose tip is the sight line, between two guard ears.</summary>
    static void FrontPost(SceneObject into, Material material, Vector3 foot, float height)
    {
        var cube = Primitives.Cube;
        Part(into, "FrontSight", cube, material, foot + new Vector3(0, height / 2, 0), new(0.0035f, height, 0.006f));
        foreach (var side in new[] { -1f, 1f })
            Part(into, "SightEar", cube, material, foot + new Vector3(side * 0.009f, height * 0.45f, 0), new(0.003f, height * 0.9f, 0.01f));
    }

    /// <summary>Two blocks with a notch between them, their tops level with the sight line.</summary>
    static void RearNotch(SceneObject into, Material material, Vector3 foot, float height, float gap)
    {
        foreach (var side in new[] { -1f, 1f })
            Part(into, "RearSight", Primitives.Cube, material, foot + new Vector3(side * (gap / 2 + 0.006f), height / 2, 0), new(0.012f, height, 0.008f));
    }
}
