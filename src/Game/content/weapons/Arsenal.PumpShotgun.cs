using System.Numerics;
using FourFronts.Kits;
using FourFronts.Game.Content.Items;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Content.Weapons;

public static partial class Arsenal
{
    /// <summary>Nine pellets in a wide cone a pump: deadly up close, little left past twenty metres.</summary>
    public static readonly WeaponDefinition PumpShotgun = new()
    {
        Name = "Pump Shotgun",
        Number = 4,
        Kind = WeaponKind.Shotgun,
        Damage = 16f,
        Pellets = 9,
        Falloff = new(Start: 6f, End: 25f, MinShare: 0.15f),
        Range = 60f,
        ImpactForce = 2f,
        RoundsPerMinute = 70f,
        FireMode = FireMode.Single,
        CanSwitchFireMode = false,
        ClipSize = 6,
        Reserve = 24,
        MaxReserve = 48,
        ReloadTime = 2.6f,
        DrawTime = 0.45f,
        Spread = new(Base: 4.5f, PerShot: 0f, MaxShot: 0f, Moving: 1f, AimFactor: 0.7f),
        Recoil = new Vector3(5f, 1.2f, 0f),
        ModelKickBack = 0.09f,
        Sway = 1.2f,
        Aim = new(HipPosition: new(0.19f, -0.23f, -0.38f), AimPosition: new(0f, -GunModels.ShotgunSightHeight, -0.28f), FieldOfView: 55f),
        // Nine pellets a shot, two shots in the air at most: the ring holds both.
        BulletPoolSize = 18,
        BulletSpeed = 250f,
        Hold = HandHold.Rifle,
        Model = GunModels.PumpShotgun,
        MuzzleFlashSize = 0.14f,
        Sounds = new(KitSounds.ShotgunShot, KitSounds.Reload, KitSounds.EmptyClick, KitSounds.Pump),
        Icon = WeaponIcons.PumpShotgun,
        AmmoItemId = ItemIds.ShotgunShells,
    };
}
