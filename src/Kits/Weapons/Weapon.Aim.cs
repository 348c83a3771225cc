using System.Numerics;

namespace FourFronts.Kits.Weapons;

public sealed partial class Weapon
{
    bool aiming;
    float aimAmount;
    float shotBloom;

    public bool IsAiming => aiming;
    /// <summary>0 at the hip, 1 fully aimed; eases over <see cref="aimTime"/>.</summary>
    public float AimAmount => aimAmount;
    /// <summary>Carrier speed as a share of running speed, 0..1 (1 in the air); set by the carrier each frame.</summary>
    public float Movement { get; set; }

    /// <summary>Current cone half-angle in degrees: base plus shot bloom plus movement, narrowed while aiming.</summary>
    public float CurrentSpread =>
        (baseSpread + shotBloom + movingSpread * Math.Clamp(Movement, 0f, 1f)) * (1f + (aimSpreadFactor - 1f) * aimAmount);

    /// <summary>Aim down the sights (zoom) while true; ignored during a reload or a weapon switch.</summary>
    public void SetAim(bool on) => aiming = on;

    /// <summary>The touch control's aim: flips between hip and aimed.</summary>
    public void ToggleAim() => aiming = !aiming;

    void UpdateAim()
    {
        var target = aiming && !IsReloading && !IsSwitching ? 1f : 0f;
        var step = aimTime > 0 ? Time.DeltaTime / aimTime : 1f;
        aimAmount = target > aimAmount ? MathF.Min(target, aimAmount + step) : MathF.Max(target, aimAmount - step);
    }

    void UpdateSpread() => shotBloom = MathF.Max(0f, shotBloom - spreadRecovery * Time.DeltaTime);

    /// <summary>The field of view the view should have for this weapon's aim: the hip value eased to the aimed one.</summary>
    public float FieldOfViewFor(float hipFieldOfView) => hipFieldOfView + (aimFieldOfView - hipFieldOfView) * Smooth(aimAmount);

    static float Smooth(float t) => t * t * (3f - 2f * t);
    static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
}
