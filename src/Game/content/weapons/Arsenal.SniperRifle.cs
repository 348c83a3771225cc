using System.Numerics;
using FourFronts.Kits;
using FourFronts.Game.Content.Items;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Content.Weapons;

public static partial class Arsenal
{
    /// <summary>One heavy round and the bolt worked after it; the scope zooms far in and drifts with the breath.</summary>
    public static readonly WeaponDefinition SniperRifle = new()
    {
        Name = "Sniper Rifle",
        Number = 5,
        Kind = WeaponKind.Scoped,
        Damage = 110f,
        Range = 400f,
        ImpactForce = 6f,
        RoundsPerMinute = 50f,
        BoltTime = 1.1f,
        BreathSway = 0.35f,
        FireMode = FireMode.Single,
        CanSwitchFireMode = false,
        ClipSize = 5,
        Reserve = 20,
        MaxReserve = 40,
        ReloadTime = 2.8f,
        DrawTime = 0.5f,
        // Hip shots go anywhere; through the scope, exactly where it looks.
        Spread = new(Base: 4f, PerShot: 1f, MaxShot: 6f, Moving: 3f, AimFactor: 0.02f),
        Recoil = new Vector3(6f, 1f, 0f),
        ModelKickBack = 0.08f,
        Sway = 1.4f,
        Aim = new(HipPosition: new(0.2f, -0.22f, -0.42f), AimPosition: new(0f, -GunModels.SniperSightHeight, -0.3f), FieldOfView: 12f, Time: 0.3f),
        BulletPoolSize = 5,
        BulletSpeed = 800f,
        Hold = HandHold.Rifle,
        Model = GunModels.SniperRifle,
        MuzzleFlashSize = 0.12f,
        Sounds = new(KitSounds.SniperShot, KitSounds.Reload, KitSounds.EmptyClick, KitSounds.Bolt),
        Icon = WeaponIcons.SniperRifle,
        AmmoItemId = ItemIds.SniperRounds,
    };
}
