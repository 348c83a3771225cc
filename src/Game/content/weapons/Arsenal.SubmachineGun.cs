using System.Numerics;
using FourFronts.Kits;
using FourFronts.Game.Content.Items;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Content.Weapons;

public static partial class Arsenal
{
    /// <summary>Close work: a fast rattle, light hits, a wide spread that grows quickly.</summary>
    public static readonly WeaponDefinition SubmachineGun = new()
    {
        Name = "Submachine Gun",
        Number = 3,
        Kind = WeaponKind.Firearm,
        Damage = 14f,
        Range = 90f,
        ImpactForce = 1.5f,
        RoundsPerMinute = 900f,
        FireMode = FireMode.Automatic,
        CanSwitchFireMode = true,
        ClipSize = 32,
        Reserve = 128,
        MaxReserve = 256,
        ReloadTime = 1.7f,
        DrawTime = 0.3f,
        Spread = new(Base: 0.8f, PerShot: 0.3f, MaxShot: 4.5f, Moving: 1.5f),
        Recoil = new Vector3(0.9f, 0.7f, 0f),
        ModelKickBack = 0.025f,
        Sway = 0.8f,
        Aim = new(HipPosition: new(0.17f, -0.21f, -0.36f), AimPosition: new(0f, -GunModels.SubmachineGunSightHeight, -0.26f), FieldOfView: 55f),
        BulletPoolSize = 32,
        BulletSpeed = 300f,
        Hold = HandHold.Rifle,
        Model = GunModels.SubmachineGun,
        MuzzleFlashSize = 0.08f,
        Sounds = new(KitSounds.SubmachineGunShot, KitSounds.Reload, KitSounds.EmptyClick),
        Icon = WeaponIcons.SubmachineGun,
        AmmoItemId = ItemIds.NineMillimetre,
    };
}
