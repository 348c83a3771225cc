using System.Numerics;
using FourFronts.Engine;
using FourFronts.Kits.Player;

namespace FourFronts.Kits.Weapons;

/// <summary>
/// Sits on the weapon holder under the camera: the weapon lags against the turn of the view, within limits, and bobs
/// with the player's stride; both calm down while aiming so the sights stay on target.
/// </summary>
public sealed class WeaponSway : Component
{
    public float smooth = 8f;
    /// <summary>Offset in metres per unit of look input.</summary>
    public float swayAmount = 0.012f;
    public float maxXAmount = 0.06f;
    public float maxYAmount = 0.04f;
    public float bobAmount = 0.012f;
    /// <summary>How the weapon is carried while running (Euler degrees): turned in and down, out of the way.</summary>
    public Vector3 runPose = new(-10f, 20f, 6f);

    /// <summary>The player whose look and stride move the weapon; found among the parents at start when not set.</summary>
    public PlayerController? player;
    public WeaponManager? manager;

    Vector3 restPosition;

    protected override void OnStart()
    {
        restPosition = Node.LocalPosition;
        player ??= Owner.GetComponentInParent<PlayerController>();
        manager ??= Owner.GetComponentInChildren<WeaponManager>() ?? Owner.GetComponentInParent<WeaponManager>();
    }

    protected override void OnUpdate()
    {
        var weapon = manager?.ActiveWeapon;
        var calm = 1f - 0.85f * (weapon?.AimAmount ?? 0f);
        var look = player?.LookInput ?? Vector2.Zero;
        var amount = swayAmount * (weapon?.swayShare ?? 1f);
        var target = restPosition + new Vector3(
            Math.Clamp(-look.X * amount, -maxXAmount, maxXAmount),
            Math.Clamp(-look.Y * amount, -maxYAmount, maxYAmount), 0f) * calm;

        if (player != null)
        {
            var bob = player.BobPhase;
            var w = player.BobWeight * bobAmount * calm;
            target += new Vector3(MathF.Cos(bob) * w, -MathF.Abs(MathF.Sin(bob)) * w, 0f);
            target.Y -= player.LandingDip * 0.5f;
        }

        var t = MathF.Min(1f, Time.DeltaTime * smooth);
        Node.LocalPosition = Vector3.Lerp(Node.LocalPosition, target, t);
        var pose = player is { IsRunning: true } ? Angles.FromEulerDegrees(runPose) : Quaternion.Identity;
        Node.LocalRotation = Quaternion.Slerp(Node.LocalRotation, pose, t);
    }
}
