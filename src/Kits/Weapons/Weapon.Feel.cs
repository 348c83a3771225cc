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

    /// <summary>True while the weapon is still coming up after a switch.</summary>
    public bool IsSwitching => IsLive && Time.Time + 1e-6 < drawnAt + drawTime;

    protected override void OnEnabled()
    {
        drawnAt = Runtime.Clock.Time;
        ResetMotion();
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
        KickModel();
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
}
