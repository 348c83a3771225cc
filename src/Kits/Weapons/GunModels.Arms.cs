using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using static FourFronts.Engine.Rendering.Models;

namespace FourFronts.Kits.Weapons;

/// <summary>Where the player's hands hold a gun, in the gun's model space (its grip at the origin, barrel along −Z).</summary>
/// <param name="LeftHand">Where the supporting hand grips (under the handguard, or round the pistol's grip).</param>
/// <param name="LeftElbow">Where the left forearm goes from there, off the bottom of the view.</param>
public sealed record HandHold(Vector3 LeftHand, Vector3 LeftElbow)
{
    /// <summary>The right hand on the grip and its forearm back down to the right.</summary>
    public static readonly Vector3 RightHand = new(0.004f, -0.01f, 0.02f), RightElbow = new(0.09f, -0.24f, 0.34f);
    public static readonly HandHold Pistol = new(new(-0.018f, -0.02f, 0.0f), new(-0.16f, -0.26f, 0.3f));
    public static readonly HandHold Rifle = new(new(0f, 0.02f, -0.38f), new(-0.16f, -0.26f, -0.1f));
}

public static partial class GunModels
{
    static readonly Colour glove = new(0.2f, 0.17f, 0.14f);

    /// <summary>
    /// The player's hands in gloves and forearms in sleeves of <paramref name="sleeve"/> holding the gun, added to
    /// the first-person model under "Arms", each arm a group of its own ("LeftArm", "RightArm").
    /// </summary>
    public static SceneObject Arms(SceneObject model, HandHold hold, Colour sleeve)
    {
        var arms = Group(model, "Arms", Vector3.Zero);
        Material cloth = Mat(sleeve), cuff = Mat(sleeve * 0.75f), hand = Mat(glove);
        Arm(arms, "Right", HandHold.RightHand, HandHold.RightElbow, cloth, cuff, hand);
        Arm(arms, "Left", hold.LeftHand, hold.LeftElbow, cloth, cuff, hand);
        return arms;
    }

    static void Arm(SceneObject arms, string side, Vector3 hand, Vector3 elbow, Material cloth, Material cuff, Material glove)
    {
        // Each arm is one group ("LeftArm", "RightArm") so that a reload can move the hand with the magazine.
        arms = Group(arms, side + "Arm", Vector3.Zero);
        var along = Vector3.Normalize(elbow - hand);
        var turn = Angles.LookRotation(-along, Axes.Up);
        var cube = Primitives.Cube;
        Part(arms, side + "Hand", cube, glove, hand, new(0.05f, 0.05f, 0.085f), turn);
        Part(arms, side + "Knuckles", cube, glove, hand + new Vector3(0, 0.022f, 0) - along * 0.02f, new(0.045f, 0.02f, 0.05f), turn);
        var wrist = hand + along * 0.06f;
        Part(arms, side + "Cuff", cube, cuff, wrist + along * 0.02f, new(0.062f, 0.062f, 0.04f), turn);
        var sleeveStart = wrist + along * 0.04f;
        var length = Vector3.Distance(sleeveStart, elbow) + 0.1f;
        Part(arms, side + "Sleeve", cube, cloth, sleeveStart + along * (length / 2), new(0.07f, 0.075f, length), turn);
    }
}
