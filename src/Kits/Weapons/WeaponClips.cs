using System.Numerics;
using FourFronts.Engine.Animation;

namespace FourFronts.Kits.Weapons;

/// <summary>
/// The first-person weapon's played motions, as key poses: the gun as a whole (one joint, on top of where aim and
/// recoil put it) and its moving parts (<see cref="PartNames"/>: the magazine and the supporting arm). Shared by every
/// weapon; sampling them allocates nothing.
/// </summary>
static class WeaponClips
{
    /// <summary>The parts a clip moves, by name under the weapon's model (a gun without one simply has it stay).</summary>
    public static readonly string[] PartNames = ["Magazine", "LeftArm"];

    /// <summary>
    /// A magazine change: the gun tips over, the magazine drops out under it with the hand, a fresh one comes up
    /// and is seated with a push, and the gun comes back.
    /// </summary>
    public static readonly (KeyPoses Gun, KeyPoses Parts) Reload = (
        new KeyPoses(
            Gun(),
            Gun(new(-0.05f, 0.01f, 0.0f), 10, 8, -30),
            Gun(new(-0.055f, 0.015f, 0.0f), 12, 10, -36),
            Gun(new(-0.055f, 0.015f, 0.0f), 8, 10, -34),
            Gun(new(-0.045f, 0.01f, 0.0f), 18, 8, -26),
            Gun()),
        new KeyPoses(
            Parts(),
            Parts(new(-0.005f, -0.03f, 0.005f)),
            Parts(new(-0.03f, -0.15f, 0.03f), 12),
            Parts(new(-0.025f, -0.13f, 0.02f), 6),
            Parts(new(0, 0.004f, 0)),
            Parts()));

    /// <summary>A look at the weapon: raised and turned to show its left side, then rolled over to show the right.</summary>
    public static readonly (KeyPoses Gun, KeyPoses Parts) Inspect = (
        new KeyPoses(
            Gun(),
            Gun(new(-0.07f, 0.05f, -0.02f), 8, 22, -26),
            Gun(new(-0.075f, 0.055f, -0.02f), 6, 26, -30),
            Gun(new(-0.05f, 0.04f, -0.02f), 10, -4, 30),
            Gun(new(-0.04f, 0.045f, -0.02f), 8, -14, 58),
            Gun(new(-0.035f, 0.04f, -0.02f), 5, -12, 54),
            Gun()),
        new KeyPoses(Parts(), Parts(), Parts(), Parts(), Parts(), Parts(), Parts()));

    /// <summary>Pitch up, yaw left and roll in degrees (a negative roll cants the top of the gun to the right, the magazine toward the left hand).</summary>
    static Pose Gun(Vector3 offset = default, float pitch = 0, float yaw = 0, float roll = 0) =>
        new Pose(1).Set(0, pitch * Deg, yaw * Deg, roll * Deg, offset);

    /// <summary>The magazine moved by <paramref name="offset"/> (and tilted), the supporting hand with it.</summary>
    static Pose Parts(Vector3 offset = default, float tilt = 0) =>
        new Pose(PartNames.Length).Set(0, tilt * Deg, offset: offset).Set(1, 0, offset: offset * 1.1f);

    const float Deg = MathF.PI / 180f;
}
