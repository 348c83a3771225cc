using System.Numerics;
using FourFronts.Engine;
using FourFronts.Kits.Player;

namespace FourFronts.Kits.Weapons;

/// <summary>
/// Sits on the weapon holder under the camera: the weapon lags against the turn of the view, within limits, and bobs
/// with the player's stride; both calm down while aiming so the sights stay on target. Running, it is carried low and
/// rocks with each stride.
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
    /// <summary>
    /// While running the weapon also rocks with each stride by these degrees (pitch down at each footfall, yaw and
    /// roll across). Only turned, never moved: the holder's place is where the weapon's shots are heard from.
    /// </summary>
    public Vector3 runRock = new(5f, 7f, 9f);

    /// <summary>The player whose look and stride move the weapon; found among the parents at start when not set.</summary>
    public PlayerController? player;
    public WeaponManager? manager;

    Vector3 restPosition;
    float run;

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

        var dt = Time.DeltaTime;
        run = Approach(run, player is { IsRunning: true } ? 1f : 0f, dt * 5f);
        var rock = Quaternion.Identity;
        if (player != null)
        {
            var bob = player.BobPhase;
            // One rock per step: the weapon swings across and rolls with the stride, dipping at each footfall.
            var side = MathF.Sin(bob) * run;
            rock = Angles.FromEulerDegrees(-MathF.Abs(MathF.Cos(bob)) * runRock.X * run, side * runRock.Y, side * runRock.Z);
            var w = player.BobWeight * bobAmount * calm;
            target += new Vector3(MathF.Cos(bob) * w, -MathF.Abs(MathF.Sin(bob)) * w, 0f);
            target.Y -= player.LandingDip * 0.5f;
        }

        var t = MathF.Min(1f, dt * smooth);
        Node.LocalPosition = Vector3.Lerp(Node.LocalPosition, target, t);
        // The carry pose eases in with the run; the rock rides on it directly, so the smoothing does not flatten it.
        var pose = Quaternion.Slerp(Quaternion.Identity, Angles.FromEulerDegrees(runPose), run);
        Node.LocalRotation = pose * rock;
    }

    static float Approach(float v, float target, float step) => v < target ? MathF.Min(target, v + step) : MathF.Max(target, v - step);
}
