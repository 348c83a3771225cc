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
    /// <summary>The soldier it is fighting, for a watcher and the level runner's trace.</summary>
    public SoldierBrain? Target => target;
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
        var shifting = now < shiftUntil;
        var backing = !fleeing && !shifting && BacksOff(weapon);
        if (shifting) hands.Move = ToLocal(shiftDirection);
        else if (backing) BackOff(soldier);
        else if (!fleeing) hands.Move = Vector2.Zero;
        // Down behind whatever is low in front, as long as the target stays in sight from there.
        hands.Hold(PlayerAction.Crouch, !fleeing && !shifting && !backing && SeenFromCrouch(soldier));
        lastSeenSoldierAt = now;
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
        CheckShotsTell(soldier, firing, dt);
        ThrowAtCover(soldier, onTarget);
    }

    double nextThrowAt;

    /// <summary>A soldier ducked behind cover at throwing range gets a grenade, when the player carries one.</summary>
    void ThrowAtCover(SoldierBrain soldier, bool onTarget)
    {
        if (!onTarget || !soldier.InCover || Time.Time < nextThrowAt || weapons?.GrenadeWeapon is not { ammo: > 0 }) return;
        var d = Vector3.Distance(player!.Node.Position, soldier.Node.Position);
        if (d is < 10f or > 22f) return;
        nextThrowAt = Time.Time + 6 + 3 * dice.NextDouble();
        hands.Tap(PlayerAction.ThrowGrenade);
    }

    // Shooting and shooting without the soldier's health moving: something the eye sees past takes the bullets
    // (the lip of a bank, a post). Step aside and stand up.
    float firingWithoutEffect;
    float targetHealthSeen;
    double shiftUntil;
    Vector3 shiftDirection;

    void CheckShotsTell(SoldierBrain soldier, bool firing, float dt)
    {
        var health = soldier.GetComponent<SoldierHealth>()?.health ?? 0f;
        if (health != targetHealthSeen) { targetHealthSeen = health; firingWithoutEffect = 0f; return; }
        if (firing) firingWithoutEffect += dt;
        if (firingWithoutEffect < 1.2f) return;
        firingWithoutEffect = 0f;
        var toTarget = Flat(soldier.Node.Position - player!.Node.Position);
        if (toTarget.LengthSquared() < 1e-4f) return;
        sideBias = -sideBias;
        shiftDirection = BestDirection(Vector3.Normalize(Vector3.Cross(toTarget, Axes.Up)) * sideBias);
        shiftUntil = Time.Time + 1.0 + 0.5 * dice.NextDouble();
    }

    double lastSeenSoldierAt = double.NegativeInfinity;

    bool SeenFromCrouch(SoldierBrain soldier)
    {
        var p = player!;
        var crouchedEye = p.Node.Position + Axes.Up * (p.crouchHeight - p.eyeBelowTop);
        const int mask = Engine.Physics.Layers.DefaultRaycastMask & ~(1 << Engine.Physics.Layers.Player);
        return Runtime.Physics.Linecast(crouchedEye, Chest(soldier), out var hit, mask) && hit.SceneObject.GetComponentInParent<SoldierBrain>() == soldier;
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
