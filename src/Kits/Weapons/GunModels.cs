using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using static FourFronts.Engine.Rendering.Models;

namespace FourFronts.Kits.Weapons;

/// <summary>The guns' shapes, shared by the first-person weapons and the soldiers who carry them.</summary>
public static partial class GunModels
{
    static readonly Colour gunMetal = new(0.16f, 0.17f, 0.18f);
    static readonly Colour gunGrip = new(0.25f, 0.2f, 0.15f);

    /// <summary>A pistol held at its grip (the origin), barrel along −Z, with a "Muzzle" child at the barrel's end.</summary>
    public static SceneObject Pistol(SceneObject into)
    {
        var cube = Primitives.Cube;
        Part(into, "Slide", cube, Mat(gunMetal), new(0, 0.07f, -0.06f), new(0.035f, 0.04f, 0.19f));
        Part(into, "Grip", cube, Mat(gunGrip), new(0, 0, 0), new(0.032f, 0.11f, 0.05f), AboutX(-12));
        Part(into, "Barrel", Primitives.UnitCylinder, Mat(gunMetal), new(0, 0.07f, -0.16f), new(0.016f, 0.03f, 0.016f), AboutX(90));
        Group(into, "Muzzle", new(0, 0.07f, -0.18f));
        return into;
    }

    /// <summary>An assault rifle held at its pistol grip (the origin), barrel along −Z, with a "Muzzle" child.</summary>
    public static SceneObject AssaultRifle(SceneObject into)
    {
        var cube = Primitives.Cube;
        Material metal = Mat(gunMetal * 1.25f), dark = Mat(gunMetal), furniture = Mat(gunGrip);
        Part(into, "Receiver", cube, metal, new(0, 0.06f, -0.12f), new(0.05f, 0.07f, 0.38f));
        Part(into, "Barrel", Primitives.UnitCylinder, dark, new(0, 0.07f, -0.48f), new(0.022f, 0.36f, 0.022f), AboutX(90));
        Part(into, "Handguard", cube, furniture, new(0, 0.06f, -0.38f), new(0.055f, 0.06f, 0.16f));
        Part(into, "Magazine", cube, dark, new(0, -0.04f, -0.18f), new(0.035f, 0.14f, 0.06f), AboutX(12));
        Part(into, "Grip", cube, furniture, new(0, -0.02f, 0), new(0.035f, 0.1f, 0.045f), AboutX(-15));
        Part(into, "Stock", cube, furniture, new(0, 0.04f, 0.17f), new(0.045f, 0.08f, 0.2f));
        Part(into, "Sight", cube, dark, new(0, 0.11f, -0.1f), new(0.025f, 0.03f, 0.08f));
        Group(into, "Muzzle", new(0, 0.07f, -0.67f));
        return into;
    }
}
