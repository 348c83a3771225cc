using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Kits.Weapons;

public sealed partial class Weapon
{
    /// <summary>Seconds the weapon takes to come up after it is taken in hand; it cannot fire or aim meanwhile.</summary>
    public float drawTime = 0.35f;

    IViewKick? viewRecoil;
    double drawnAt = double.NegativeInfinity;
    double flashEndsAt;
    float kickBack;

    /// <summary>True while the weapon is still coming up after a switch.</summary>
    public bool IsSwitching => IsLive && Time.Time + 1e-6 < drawnAt + drawTime;

    protected override void OnEnabled()
    {
        drawnAt = Runtime.Clock.Time;
        kickBack = 0f;
    }

    void FindHelpers()
    {
        viewRecoil = (view ?? Owner).GetComponentInParent<IViewKick>() ?? Runtime.FindComponent<IViewKick>();
        carrier ??= Owner.GetComponentInParent<Player.PlayerController>()?.Owner;
    }

    void Kick()
    {
        // Aimed shots climb less: the shooter braces the weapon.
        var scale = 1f - 0.4f * aimAmount;
        viewRecoil?.AddRecoil(new Vector3(recoil.X * scale, (float)(random.NextDouble() * 2 - 1) * recoil.Y * scale, recoil.Z));
        kickBack = MathF.Min(kickBack + modelKickBack, modelKickBack * 3f);
    }

    /// <summary>Kicks the view that this weapon's shots kick (a blast near the player).</summary>
    public void ShakeView(Vector3 kick) => viewRecoil?.AddRecoil(kick);

    void ShowMuzzleFlash()
    {
        if (muzzleFlash == null) return;
        muzzleFlash.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (float)random.NextDouble() * MathF.Tau);
        muzzleFlash.Show();
        flashEndsAt = Time.Time + muzzleFlashTime;
    }

    void UpdateMuzzleFlash()
    {
        if (muzzleFlash != null && muzzleFlash.ActiveSelf && Time.Time >= flashEndsAt) muzzleFlash.Hide();
    }

    void UpdateModel()
    {
        kickBack = MathF.Max(0f, kickBack - kickBack * MathF.Min(1f, 18f * Time.DeltaTime) - 0.02f * Time.DeltaTime);
        var draw = drawTime > 0 ? Math.Clamp((float)((Time.Time - drawnAt) / drawTime), 0f, 1f) : 1f;
        SetModelPose(Smooth(aimAmount), kickBack, 1f - Smooth(draw));
    }

    /// <summary>Places the model: between hip and sights, pushed back by the kick, dipped for a reload or a draw.</summary>
    void SetModelPose(float aim, float back, float lowered)
    {
        if (model == null) return;
        var reloadDip = IsReloading ? MathF.Sin(ReloadProgress * MathF.PI) : 0f;
        // A draw brings the weapon up from out of sight; a reload only tips it down and over, so it stays in view.
        var drop = 0.25f * lowered + 0.06f * reloadDip;
        var tip = 35f * lowered + 12f * reloadDip;
        // A knife's swing: drawn back and across, then slashed through the middle of the view at the strike.
        var swing = kind == WeaponKind.Melee && IsSwinging ? MathF.Sin(SwingProgress * MathF.PI) : 0f;
        // A bolt worked after a shot rolls the rifle over a little.
        var bolt = IsCyclingBolt ? MathF.Sin((float)((Time.Time - LastShotTime) / boltTime) * MathF.PI) : 0f;
        model.Node.LocalPosition = Lerp(hipPosition, aimPosition, aim) + new Vector3(-0.04f * reloadDip - 0.12f * swing, -drop + 0.05f * swing, back - 0.1f * swing);
        model.Node.LocalRotation = Angles.FromEulerDegrees(-tip + 60f * back - 30f * swing, 50f * swing, 35f * reloadDip + 40f * swing + 14f * bolt);
    }
}
