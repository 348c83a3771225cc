using FourFronts.Kits.Player;

namespace FourFronts.Kits.Weapons;

public sealed partial class Weapon
{
    PlayerController? shooter;
    float breathTime, breathWeight;
    float lastBreathYaw, lastBreathPitch;

    /// <summary>Scoped weapons: looking through the scope (the view shows the scope, not the model).</summary>
    public bool IsScoped => kind == WeaponKind.Scoped && aimAmount >= 0.95f;
    /// <summary>True while the bolt is worked after a shot.</summary>
    public bool IsCyclingBolt => boltTime > 0 && IsLive && Time.Time + 1e-6 < LastShotTime + boltTime;

    /// <summary>
    /// Through a scope the aim drifts slowly with the breath (a figure of eight of <see cref="breathSway"/> degrees),
    /// turning the shooter's view by the change of the drift each frame, so that the player holds it on target.
    /// </summary>
    void UpdateBreath()
    {
        if (breathSway <= 0f || shooter == null) return;
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        breathWeight = Math.Clamp(breathWeight + (IsScoped ? dt : -dt) * 2f, 0f, 1f);
        breathTime += dt;
        var yaw = MathF.Sin(breathTime * 0.9f) * breathSway * breathWeight;
        var pitch = MathF.Sin(breathTime * 1.8f) * breathSway * 0.5f * breathWeight;
        if (breathWeight > 0f || lastBreathYaw != 0f || lastBreathPitch != 0f)
            shooter.SetLook(shooter.Yaw + yaw - lastBreathYaw, shooter.Pitch + pitch - lastBreathPitch);
        (lastBreathYaw, lastBreathPitch) = (yaw, pitch);
    }

    void UpdateScopeModel()
    {
        // Through the scope the overlay takes the screen; the model would only hide the view.
        if (model != null && kind == WeaponKind.Scoped && model.ActiveSelf == IsScoped) model.SetActive(!IsScoped);
    }
}
