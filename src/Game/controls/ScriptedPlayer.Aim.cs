using System.Numerics;
using FourFronts.Engine;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Input;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Controls;

// Turning to a soldier, taking aim and firing in bursts, as a steady human hand does.
public sealed partial class ScriptedPlayer
{
    SoldierBrain? target;
    double targetSince;
    Vector3 aimOffset;
    double nextOffsetAt;
    double burstEndsAt, pauseEndsAt;

    void Fight(SoldierBrain soldier, Weapon? weapon, float dt, bool fleeing)
    {
        var now = Time.Time;
        if (soldier != target)
        {
            target = soldier;
            targetSince = now;
        }
        if (now >= nextOffsetAt)
        {
            nextOffsetAt = now + 0.35 + 0.3 * dice.NextDouble();
            aimOffset = new Vector3(Noise(), Noise() * 0.8f, Noise()) * aimError;
        }
        if (!fleeing) hands.Move = Vector2.Zero;
        var aimPoint = Chest(soldier) + aimOffset;
        var error = TurnToward(aimPoint - Eye, dt);
        var far = Vector3.Distance(Eye, aimPoint) > 14f;
        hands.Hold(PlayerAction.Aim, far && !fleeing);

        var ready = now - targetSince >= reactionTime && weapon is { IsReloading: false, bulletsLeft: > 0 };
        if (weapon is { IsReloading: false, bulletsLeft: 0 } && weapon.ammo > 0) hands.Tap(PlayerAction.Reload);
        var onTarget = error < aimTolerance * (far ? 1f : 1.6f);
        // Bursts: a long hold throws the aim off with the recoil.
        var firing = ready && onTarget && now >= pauseEndsAt;
        if (firing && burstEndsAt < now - 0.05) burstEndsAt = now + 0.3 + 0.3 * dice.NextDouble();
        if (firing && now > burstEndsAt)
        {
            pauseEndsAt = now + 0.12 + 0.15 * dice.NextDouble();
            firing = false;
        }
        hands.Hold(PlayerAction.Fire, firing);
    }

    float Noise() => (float)(dice.NextDouble() * 2 - 1);

    /// <summary>Asks for the look that brings the view toward <paramref name="direction"/>; returns the error left now, in degrees.</summary>
    float TurnToward(Vector3 direction, float dt)
    {
        var (wantYaw, wantPitch) = YawPitch(direction);
        var (camYaw, camPitch) = YawPitch(player!.viewCamera!.Node.Forward);
        var yawError = Angles.DeltaDegrees(camYaw, wantYaw);
        var pitchError = wantPitch - camPitch;
        var step = turnRate * dt;
        // Half the way each frame, within the turn rate: quick and without overshoot.
        var yawTurn = Math.Clamp(yawError * 0.5f, -step, step);
        var pitchTurn = Math.Clamp(pitchError * 0.5f, -step, step);
        var aim = weapons?.ActiveWeapon?.AimAmount ?? 0f;
        var scale = player.lookSensitivity * (1f + (player.aimedSensitivityFactor - 1f) * aim);
        if (scale > 1e-4f) hands.AddLook(new Vector2(-yawTurn / scale, pitchTurn / scale * (player.invertY ? -1f : 1f)));
        return MathF.Sqrt(yawError * yawError + pitchError * pitchError);
    }

    static (float Yaw, float Pitch) YawPitch(Vector3 d) =>
        (MathF.Atan2(-d.X, -d.Z) * Angles.Rad2Deg, MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * Angles.Rad2Deg);
}
