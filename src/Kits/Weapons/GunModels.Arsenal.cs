using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using static FourFronts.Engine.Rendering.Models;

namespace FourFronts.Kits.Weapons;

// The rest of the arsenal; each holds at its grip (the origin), points along −Z and marks its "Muzzle".
public static partial class GunModels
{
    /// <summary>Heights of the sight lines above the grips: the red dot's dot, the scope's axis, the shotgun's bead.</summary>
    public const float SubmachineGunSightHeight = 0.13f, SniperSightHeight = 0.135f, ShotgunSightHeight = 0.106f;

    static readonly Colour steel = new(0.55f, 0.57f, 0.6f);
    static readonly Colour olive = new(0.3f, 0.34f, 0.2f);
    static readonly Colour walnut = new(0.36f, 0.22f, 0.12f);

    /// <summary>A submachine gun: short boxy receiver, stubby barrel, long straight magazine, folding wire stock.</summary>
    public static SceneObject SubmachineGun(SceneObject into)
    {
        var cube = Primitives.Cube;
        Material metal = Mat(gunMetal * 1.2f), dark = Mat(gunMetal);
        Part(into, "Receiver", cube, metal, new(0, 0.06f, -0.1f), new(0.045f, 0.065f, 0.26f));
        Part(into, "Barrel", Primitives.UnitCylinder, dark, new(0, 0.065f, -0.3f), new(0.02f, 0.16f, 0.02f), AboutX(90));
        Part(into, "Magazine", cube, dark, new(0, -0.06f, -0.14f), new(0.03f, 0.2f, 0.04f));
        Part(into, "Grip", cube, Mat(gunGrip), new(0, -0.02f, 0), new(0.032f, 0.1f, 0.042f), AboutX(-12));
        Part(into, "StockTop", cube, dark, new(0, 0.06f, 0.14f), new(0.012f, 0.012f, 0.2f));
        Part(into, "StockBottom", cube, dark, new(0, 0.0f, 0.14f), new(0.012f, 0.012f, 0.2f));
        Part(into, "ButtPlate", cube, dark, new(0, 0.03f, 0.24f), new(0.03f, 0.08f, 0.015f));
        Part(into, "Sight", cube, dark, new(0, 0.1f, -0.05f), new(0.02f, 0.025f, 0.05f));
        RedDot(into, dark, new(0, SubmachineGunSightHeight, -0.06f));
        Group(into, "Muzzle", new(0, 0.065f, -0.39f));
        return into;
    }

    /// <summary>A pump shotgun: long receiver, thick barrel over a tube magazine, a ribbed fore-end, wooden stock.</summary>
    public static SceneObject PumpShotgun(SceneObject into)
    {
        var cube = Primitives.Cube;
        Material metal = Mat(gunMetal * 1.1f), wood = Mat(walnut);
        Part(into, "Receiver", cube, metal, new(0, 0.06f, -0.1f), new(0.05f, 0.07f, 0.24f));
        Part(into, "Barrel", Primitives.UnitCylinder, metal, new(0, 0.08f, -0.48f), new(0.032f, 0.56f, 0.032f), AboutX(90));
        Part(into, "Tube", Primitives.UnitCylinder, Mat(gunMetal), new(0, 0.04f, -0.42f), new(0.026f, 0.46f, 0.026f), AboutX(90));
        Part(into, "Pump", Primitives.UnitCylinder, wood, new(0, 0.045f, -0.4f), new(0.048f, 0.16f, 0.048f), AboutX(90));
        Part(into, "Grip", cube, wood, new(0, -0.02f, 0.02f), new(0.036f, 0.1f, 0.05f), AboutX(-20));
        Part(into, "Stock", cube, wood, new(0, 0.02f, 0.2f), new(0.045f, 0.09f, 0.26f), AboutX(6));
        Part(into, "Bead", Primitives.UnitSphere, Mat(steel), new(0, 0.1f, -0.75f), new(0.012f, 0.012f, 0.012f));
        Group(into, "Muzzle", new(0, 0.08f, -0.77f));
        return into;
    }

    /// <summary>A bolt-action sniper rifle: long thin barrel, a scope on rings, the bolt handle, bipod legs, olive stock.</summary>
    public static SceneObject SniperRifle(SceneObject into)
    {
        var cube = Primitives.Cube;
        Material metal = Mat(gunMetal), body = Mat(olive), glass = Mat(new Colour(0.35f, 0.5f, 0.6f, 0.25f));
        Part(into, "Receiver", cube, Mat(gunMetal * 1.2f), new(0, 0.06f, -0.1f), new(0.045f, 0.06f, 0.3f));
        Part(into, "Barrel", Primitives.UnitCylinder, metal, new(0, 0.065f, -0.6f), new(0.02f, 0.72f, 0.02f), AboutX(90));
        Part(into, "Stock", cube, body, new(0, 0.02f, 0.0f), new(0.05f, 0.08f, 0.62f));
        Part(into, "Cheek", cube, body, new(0, 0.07f, 0.2f), new(0.045f, 0.03f, 0.16f));
        Part(into, "Scope", Primitives.UnitCylinder, metal, new(0, 0.135f, -0.1f), new(0.04f, 0.3f, 0.04f), AboutX(90));
        Part(into, "ScopeFront", Primitives.UnitCylinder, metal, new(0, 0.135f, -0.26f), new(0.055f, 0.06f, 0.055f), AboutX(90));
        Part(into, "Lens", Primitives.UnitCylinder, glass, new(0, SniperSightHeight, -0.29f), new(0.045f, 0.005f, 0.045f), AboutX(90));
        // The reticle: fine black lines across the far lens, the centre on the sight line.
        Material ink = Material.Shared(new Colour(0.02f, 0.02f, 0.02f), unlit: true);
        Part(into, "ReticleH", cube, ink, new(0, SniperSightHeight, -0.286f), new(0.044f, 0.0005f, 0.001f));
        Part(into, "ReticleV", cube, ink, new(0, SniperSightHeight, -0.286f), new(0.0005f, 0.044f, 0.001f));
        Part(into, "RingFront", cube, metal, new(0, 0.1f, -0.18f), new(0.02f, 0.04f, 0.02f));
        Part(into, "RingBack", cube, metal, new(0, 0.1f, -0.02f), new(0.02f, 0.04f, 0.02f));
        Part(into, "Bolt", Primitives.UnitSphere, Mat(steel), new(0.045f, 0.06f, 0.0f), new(0.025f, 0.025f, 0.025f));
        Part(into, "BoltArm", cube, Mat(steel), new(0.03f, 0.06f, 0.0f), new(0.03f, 0.01f, 0.01f));
        Part(into, "Magazine", cube, metal, new(0, -0.03f, -0.1f), new(0.03f, 0.06f, 0.07f));
        Part(into, "BipodL", cube, metal, new(-0.025f, 0.0f, -0.45f), new(0.008f, 0.12f, 0.008f), AboutZ(-15));
        Part(into, "BipodR", cube, metal, new(0.025f, 0.0f, -0.45f), new(0.008f, 0.12f, 0.008f), AboutZ(15));
        Group(into, "Muzzle", new(0, 0.065f, -0.97f));
        return into;
    }

    /// <summary>A combat knife held blade forward: a long bright blade with its point, a guard and a dark ribbed handle.</summary>
    public static SceneObject Knife(SceneObject into)
    {
        var cube = Primitives.Cube;
        Material blade = Mat(steel * 1.35f), handle = Mat(new Colour(0.1f, 0.1f, 0.1f));
        Part(into, "Handle", cube, handle, new(0, 0, 0.02f), new(0.028f, 0.034f, 0.11f));
        Part(into, "Pommel", cube, Mat(steel), new(0, 0, 0.08f), new(0.032f, 0.038f, 0.014f));
        Part(into, "Guard", cube, Mat(steel), new(0, 0.0f, -0.04f), new(0.07f, 0.02f, 0.012f));
        Part(into, "Blade", cube, blade, new(0, 0.004f, -0.13f), new(0.006f, 0.032f, 0.17f));
        Part(into, "Point", cube, blade, new(0, 0.008f, -0.225f), new(0.006f, 0.022f, 0.03f), AboutX(35));
        Part(into, "Spine", cube, Mat(steel), new(0, 0.02f, -0.12f), new(0.008f, 0.006f, 0.14f));
        return into;
    }

    /// <summary>A hand grenade: the olive egg with its cut rings, the fuse head, the spoon along its side and the pull ring.</summary>
    public static SceneObject HandGrenade(SceneObject into)
    {
        Material body = Mat(olive), metal = Mat(steel);
        Part(into, "Body", Primitives.UnitSphere, body, new(0, 0.04f, 0), new(0.062f, 0.078f, 0.062f));
        Part(into, "Band", Primitives.UnitCylinder, Mat(olive * 0.7f), new(0, 0.04f, 0), new(0.064f, 0.012f, 0.064f));
        Part(into, "Fuse", Primitives.UnitCylinder, metal, new(0, 0.09f, 0), new(0.026f, 0.03f, 0.026f));
        Part(into, "Spoon", Primitives.Cube, metal, new(0.024f, 0.06f, 0), new(0.01f, 0.07f, 0.016f), AboutZ(-12));
        Part(into, "Ring", Primitives.UnitCylinder, metal, new(-0.025f, 0.1f, 0), new(0.026f, 0.004f, 0.026f), AboutZ(80));
        return into;
    }

    /// <summary>A red-dot sight: an open housing with a tinted window and the glowing dot on the sight line.</summary>
    static void RedDot(SceneObject into, Material body, Vector3 dot)
    {
        var cube = Primitives.Cube;
        Part(into, "DotBase", cube, body, dot + new Vector3(0, -0.022f, 0), new(0.03f, 0.008f, 0.05f));
        foreach (var side in new[] { -1f, 1f })
            Part(into, "DotFrame", cube, body, dot + new Vector3(side * 0.017f, -0.002f, -0.012f), new(0.004f, 0.04f, 0.02f));
        Part(into, "DotHood", cube, body, dot + new Vector3(0, 0.019f, -0.012f), new(0.038f, 0.004f, 0.02f));
        Part(into, "DotGlass", cube, Material.Shared(new Colour(0.5f, 0.7f, 0.6f, 0.2f)), dot + new Vector3(0, 0, -0.012f), new(0.03f, 0.034f, 0.002f));
        Part(into, "Dot", Primitives.UnitSphere, Material.Shared(new Colour(1f, 0.1f, 0.08f), unlit: true), dot + new Vector3(0, 0, -0.014f), new(0.0025f, 0.0025f, 0.001f));
    }
}
