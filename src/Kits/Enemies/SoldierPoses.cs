using System.Numerics;
using FourFronts.Engine.Animation;

namespace FourFronts.Kits.Enemies;

/// <summary>
/// The soldier figure's joints and its key poses, shared by every soldier (read only once built). Angles are in
/// radians on the figure's own axes: a positive pitch swings a hanging limb forward and leans the torso or head
/// back, a negative pitch at a knee bends the shin back and a positive one at an elbow brings the forearm up, a
/// positive yaw turns to the left, and a positive roll tips the top of a joint to the figure's left.
/// </summary>
static class SoldierPoses
{
    public const int Hips = 0, Torso = 1, Head = 2, ArmL = 3, ElbowL = 4, ArmR = 5, ElbowR = 6,
        LegL = 7, KneeL = 8, LegR = 9, KneeR = 10, Gun = 11, Magazine = 12, Count = 13;

    public static Rig NewRig() => new("Hips", "Torso", "Head", "ArmL", "ElbowL", "ArmR", "ElbowR", "LegL", "KneeL", "LegR", "KneeR", "Gun", "Magazine");

    static Pose New() => new(Count);

    // Legs. A walk cycle starts with the left foot put down in front; the second half is the first mirrored.
    public static readonly Pose Stand = New();
    public static readonly KeyPoses Walk = Cycle(
        Stride(0.4f, -0.05f, -0.3f, -0.15f, -0.02f),
        Stride(0f, -0.06f, 0.18f, -0.85f, 0.015f));
    public static readonly KeyPoses Run = Cycle(
        Stride(0.75f, -0.3f, -0.55f, -0.5f, -0.04f),
        Stride(-0.1f, -0.2f, 0.4f, -1.6f, 0.03f));
    /// <summary>Down on the left knee behind cover, the right foot planted in front.</summary>
    public static readonly Pose Kneel = New()
        .Set(Hips, 0, offset: new Vector3(0, -0.47f, 0))
        .Set(LegR, 1.45f).Set(KneeR, -1.45f)
        .Set(LegL, -0.1f).Set(KneeL, -1.5f);

    // Upper body: the hands reach for the gun wherever the pose puts it.
    /// <summary>
    /// Bladed to the target, the right shoulder back: the torso turned right, the gun turned back to point ahead
    /// with its muzzle close to where it is built (where shots leave), the head turned to look along it.
    /// </summary>
    public static readonly Pose Aim = New()
        .Set(Torso, -0.04f, -0.45f)
        .Set(Gun, 0, 0.45f, 0, new Vector3(-0.18f, 0.06f, -0.005f))
        .Set(Head, -0.12f, 0.42f, -0.08f);
    /// <summary>Gun low and across the body, muzzle down to the left.</summary>
    public static readonly Pose Carry = New()
        .Set(Gun, -0.45f, 0.6f, -0.2f, new Vector3(-0.06f, -0.06f, 0.04f))
        .Set(Head, 0.02f);
    /// <summary>A magazine change: the gun tipped up toward the chest, the head down to it, the magazine out and back.</summary>
    public static readonly KeyPoses Reload = new(
        Aim,
        New().Set(Gun, 0.3f, 0.2f, 0.5f, new Vector3(-0.04f, 0.05f, 0.08f)).Set(Head, -0.4f).Set(Magazine, 0, offset: new Vector3(0, -0.18f, 0.02f)),
        New().Set(Gun, 0.32f, 0.2f, 0.55f, new Vector3(-0.04f, 0.05f, 0.08f)).Set(Head, -0.42f).Set(Magazine, 0, offset: new Vector3(0, -0.12f, 0.02f)),
        Aim);
    /// <summary>A throw: the right arm drawn back behind the head, swung over and through, the gun held low in the left hand.</summary>
    public static readonly KeyPoses Throw = new(
        Carry,
        Thrown(armPitch: 3.5f, elbow: 1.4f, twist: -0.5f, lean: 0.15f),
        Thrown(armPitch: 2.0f, elbow: 0.3f, twist: 0.3f, lean: -0.2f),
        Thrown(armPitch: 0.9f, elbow: 0.4f, twist: 0.4f, lean: -0.3f),
        Carry);

    /// <summary>How much the right hand holds the gun over a throw's progress (it lets go to throw).</summary>
    public static float RightHandHoldDuringThrow(float progress) => progress < 0.12f ? 1f - progress / 0.12f : progress > 0.8f ? (progress - 0.8f) / 0.2f : 0f;

    /// <summary>Lying where he fell, on his back: arms flung out on the ground, legs loose. The death turns it for other falls.</summary>
    public static readonly Pose DeadOnBack = New()
        .Set(ArmL, -0.3f, 0, -1.1f).Set(ArmR, -0.25f, 0, 0.9f).Set(ElbowL, 0.25f).Set(ElbowR, 0.1f)
        .Set(LegL, 0.1f, 0, -0.12f).Set(LegR, 0.05f, 0, 0.15f).Set(KneeL, -0.05f).Set(KneeR, -0.1f)
        .Set(Head, 0.3f, 0.4f);
    /// <summary>Face down: arms out on the ground beside the head, knees bent up behind.</summary>
    public static readonly Pose DeadOnFront = New()
        .Set(ArmL, 0.3f, 0, -1.0f).Set(ArmR, 0.35f, 0, 0.7f).Set(ElbowL, 0.5f).Set(ElbowR, 0.7f)
        .Set(LegL, -0.05f, 0, -0.12f).Set(LegR, 0f, 0, 0.1f).Set(KneeL, -0.5f).Set(KneeR, -0.3f)
        .Set(Head, -0.3f, -0.5f);
    /// <summary>Slumped where a wall left no room to fall: down on the heels, back to the wall.</summary>
    public static readonly Pose Slumped = New()
        .Set(Hips, 0, offset: new Vector3(0, -0.55f, 0.05f))
        .Set(LegL, 1.4f, 0, -0.15f).Set(KneeL, -1.9f).Set(LegR, 1.3f, 0, 0.2f).Set(KneeR, -1.7f)
        .Set(Torso, 0.15f).Set(Head, -0.5f, 0.3f).Set(ArmL, 0.3f, 0, -0.2f).Set(ArmR, 0.25f, 0, 0.2f);

    static Pose Thrown(float armPitch, float elbow, float twist, float lean) => New()
        .Set(ArmR, armPitch).Set(ElbowR, elbow)
        .Set(Torso, lean, twist)
        .Set(Gun, -0.7f, 0.6f, 0, new Vector3(-0.2f, -0.02f, 0.05f));

    /// <summary>One step: left thigh and knee, right thigh and knee, hips up or down.</summary>
    static Pose Stride(float legL, float kneeL, float legR, float kneeR, float lift) => New()
        .Set(LegL, legL).Set(KneeL, kneeL).Set(LegR, legR).Set(KneeR, kneeR)
        .Set(Hips, 0, offset: new Vector3(0, lift, 0));

    /// <summary>A cycle of the two given steps followed by the same two with the legs swapped.</summary>
    static KeyPoses Cycle(Pose first, Pose second) => new(first, second, Mirror(first), Mirror(second));

    static Pose Mirror(Pose p)
    {
        var m = New();
        m.Set(LegL, p.Rotation(LegR), p.Offset(LegR));
        m.Set(KneeL, p.Rotation(KneeR), p.Offset(KneeR));
        m.Set(LegR, p.Rotation(LegL), p.Offset(LegL));
        m.Set(KneeR, p.Rotation(KneeL), p.Offset(KneeL));
        m.Set(Hips, p.Rotation(Hips), p.Offset(Hips));
        return m;
    }
}
