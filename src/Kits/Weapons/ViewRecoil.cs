using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Kits.Weapons;

/// <summary>
/// Sits on the player's camera: each shot turns it by the weapon's recoil angles (so the aim climbs), and every frame
/// it eases back toward rest. It owns the camera's local rotation, so the look controller turns the camera's parent.
/// </summary>
public class ViewRecoil : Component, IViewKick
{
    /// <summary>Share of the remaining kick released per second (a factor above 1 per frame counts as 1).</summary>
    public float releaseSpeed = 9f;
    /// <summary>Share of each kick that turns the view (the player's reduced camera shake lowers it).</summary>
    public float kickScale = 1f;

    /// <summary>Composes a kick of Euler degrees (x: pitch up, y: yaw, z: roll) onto whatever is still unreleased.</summary>
    public float KickScale { get => kickScale; set => kickScale = value; }

    public void AddRecoil(Vector3 recoil) => Node.LocalRotation *= Angles.FromEulerDegrees(recoil * kickScale);

    protected override void OnUpdate()
    {
        var t = MathF.Min(1f, Time.DeltaTime * releaseSpeed);
        if (t > 0) Node.LocalRotation = Quaternion.Slerp(Node.LocalRotation, Quaternion.Identity, t);
    }
}
