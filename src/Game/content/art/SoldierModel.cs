using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Kits.Weapons;
using static FourFronts.Engine.Rendering.Models;

namespace FourFronts.Game.Content.Art;

/// <summary>The colours of a soldier figure.</summary>
public sealed record SoldierLook(Colour Uniform, Colour Gear, Colour Helmet, Colour Skin)
{
    public static readonly SoldierLook Snow = new(new(0.86f, 0.88f, 0.9f), new(0.45f, 0.47f, 0.5f), new(0.93f, 0.94f, 0.95f), new(0.85f, 0.68f, 0.55f));
    public static readonly SoldierLook Desert = new(new(0.76f, 0.66f, 0.47f), new(0.45f, 0.38f, 0.26f), new(0.66f, 0.57f, 0.4f), new(0.72f, 0.55f, 0.42f));
    public static readonly SoldierLook Jungle = new(new(0.3f, 0.4f, 0.22f), new(0.2f, 0.24f, 0.15f), new(0.25f, 0.33f, 0.2f), new(0.62f, 0.45f, 0.33f));
    public static readonly SoldierLook Urban = new(new(0.35f, 0.37f, 0.4f), new(0.15f, 0.15f, 0.17f), new(0.22f, 0.23f, 0.25f), new(0.8f, 0.62f, 0.5f));
}

/// <summary>The soldier figure that every front's enemies are made of, in the colours of a <see cref="SoldierLook"/>.</summary>
public static class SoldierModel
{
    /// <summary>
    /// A 1.8 m soldier with limbs that can swing: "Hips" (pivot at the waist) holds "Torso", "LegL" and "LegR";
    /// "Torso" holds "Head", "ArmL", "ArmR" (pivots at the shoulders) and "Gun" (an assault rifle held forward,
    /// with its "Muzzle"). Legs and arms hang from their pivots, so a rotation about X swings them; each arm bends
    /// at its elbow ("ElbowL", "ElbowR", the hand 0.31 m below) and each leg at its knee ("KneeL", "KneeR"). The figure has
    /// a helmet with brim and chin straps, a face, webbing, pouches, a pack with a bedroll, knee pads and boots.
    /// </summary>
    public static SceneObject Build(SceneObject into, SoldierLook? look = null)
    {
        look ??= SoldierLook.Urban;
        var cube = Primitives.Cube;
        Material uniform = Mat(look.Uniform), gear = Mat(look.Gear), helmet = Mat(look.Helmet), skin = Mat(look.Skin);

        var hips = Group(into, "Hips", new(0, 0.95f, 0));
        Part(hips, "Pelvis", cube, uniform, new(0, 0.02f, 0), new(0.36f, 0.18f, 0.22f));
        Part(hips, "Belt", cube, gear, new(0, 0.1f, 0), new(0.38f, 0.05f, 0.24f));
        foreach (var x in new[] { -0.11f, 0f, 0.11f })
            Part(hips, "Pouch", cube, gear, new(x, 0.09f, -0.13f), new(0.08f, 0.08f, 0.05f));
        var torso = Group(hips, "Torso", new(0, 0.08f, 0));
        Part(torso, "Chest", cube, uniform, new(0, 0.25f, 0), new(0.38f, 0.46f, 0.23f));
        Part(torso, "Shoulders", cube, uniform, new(0, 0.46f, 0), new(0.46f, 0.1f, 0.24f));
        Part(torso, "Vest", cube, gear, new(0, 0.28f, -0.02f), new(0.41f, 0.32f, 0.27f));
        foreach (var x in new[] { -0.12f, 0.12f })
        {
            Part(torso, "Strap", cube, gear, new(x, 0.46f, 0), new(0.06f, 0.11f, 0.26f));
            Part(torso, "MagPouch", cube, gear, new(x * 0.7f, 0.22f, -0.16f), new(0.09f, 0.12f, 0.05f));
        }
        Part(torso, "Pack", cube, gear, new(0, 0.3f, 0.17f), new(0.3f, 0.36f, 0.12f));
        Part(torso, "Bedroll", Primitives.UnitCylinder, Mat(look.Uniform * 0.8f), new(0, 0.5f, 0.19f), new(0.09f, 0.32f, 0.09f), AboutZ(90));

        var head = Group(torso, "Head", new(0, 0.62f, 0));
        Part(head, "Neck", cube, skin, new(0, -0.06f, 0), new(0.1f, 0.1f, 0.1f));
        Part(head, "Face", Primitives.UnitSphere, skin, new(0, 0.1f, 0), new(0.21f, 0.25f, 0.22f));
        var dark = Mat(new Colour(0.12f, 0.1f, 0.09f));
        foreach (var x in new[] { -0.045f, 0.045f })
            Part(head, "Eye", cube, dark, new(x, 0.12f, -0.1f), new(0.03f, 0.015f, 0.02f));
        Part(head, "Nose", cube, skin, new(0, 0.08f, -0.11f), new(0.03f, 0.05f, 0.03f));
        Part(head, "Helmet", Primitives.UnitSphere, helmet, new(0, 0.18f, 0.01f), new(0.27f, 0.19f, 0.29f));
        Part(head, "Brim", Primitives.UnitCylinder, helmet, new(0, 0.15f, 0.01f), new(0.3f, 0.02f, 0.32f));
        foreach (var x in new[] { -0.1f, 0.1f })
            Part(head, "ChinStrap", cube, gear, new(x, 0.04f, -0.02f), new(0.012f, 0.16f, 0.02f));

        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            var arm = Group(torso, "Arm" + side, new(x * 0.27f, 0.48f, 0));
            Part(arm, "Sleeve", cube, uniform, new(0, -0.15f, 0), new(0.13f, 0.32f, 0.14f));
            var elbow = Group(arm, "Elbow" + side, new(0, -0.3f, 0));
            // A round joint fills the corner that a bent arm would open between the two blocks.
            Part(elbow, "ElbowJoint", Primitives.UnitSphere, uniform, Vector3.Zero, new(0.125f, 0.125f, 0.13f));
            Part(elbow, "Forearm", cube, uniform, new(0, -0.12f, -0.01f), new(0.115f, 0.26f, 0.125f));
            Part(elbow, "Cuff", cube, gear, new(0, -0.24f, -0.01f), new(0.12f, 0.04f, 0.13f));
            Part(elbow, "Hand", cube, skin, new(0, -0.31f, 0), new(0.09f, 0.1f, 0.1f));
        }

        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            var leg = Group(hips, "Leg" + side, new(x * 0.11f, -0.05f, 0));
            Part(leg, "Trouser", cube, uniform, new(0, -0.22f, 0), new(0.17f, 0.44f, 0.19f));
            var knee = Group(leg, "Knee" + side, new(0, -0.42f, 0));
            Part(knee, "KneeJoint", Primitives.UnitSphere, uniform, Vector3.Zero, new(0.16f, 0.15f, 0.18f));
            Part(knee, "Shin", cube, uniform, new(0, -0.18f, 0.005f), new(0.15f, 0.36f, 0.17f));
            Part(knee, "KneePad", cube, gear, new(0, -0.02f, -0.09f), new(0.13f, 0.1f, 0.04f));
            Part(knee, "Boot", cube, gear, new(0, -0.43f, -0.04f), new(0.17f, 0.14f, 0.27f));
            Part(knee, "Sole", cube, Mat(look.Gear * 0.5f), new(0, -0.5f, -0.04f), new(0.18f, 0.03f, 0.28f));
        }

        var gun = Group(torso, "Gun", new(0.12f, 0.3f, -0.3f));
        GunModels.AssaultRifle(gun);
        // Where the left hand holds the rifle: the back of the fore-end, in reach of an arm across the chest.
        Group(gun, "SupportGrip", new(0, 0.035f, -0.28f));
        return into;
    }
}
