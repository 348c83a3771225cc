using System.Numerics;
using FourFronts.Kits;
using FourFronts.Game.Content.Items;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Content.Weapons;

public static partial class Arsenal
{
    /// <summary>The sidearm: single shots, quick to handle, short reach.</summary>
    public static readonly WeaponDefinition Pistol = new()
    {
        Name = "Pistol",
        Number = 1,
        Kind = WeaponKind.Firearm,
        Damage = 25f,
        Range = 120f,
        ImpactForce = 2f,
        RoundsPerMinute = 420f,
        FireMode = FireMode.Single,
        CanSwitchFireMode = false,
        ClipSize = 12,
        Reserve = 60,
        MaxReserve = 120,
        ReloadTime = 1.4f,
        Spread = new(Base: 0.5f, PerShot: 0.8f, MaxShot: 3f, Moving: 2f),
        Recoil = new Vector3(2.6f, 0.8f, 0f),
        ModelKickBack = 0.06f,
        Aim = new(HipPosition: new(0.15f, -0.19f, -0.36f), AimPosition: new(0f, -GunModels.PistolSightHeight, -0.3f), FieldOfView: 55f),
        BulletPoolSize = 12,
        BulletSpeed = 360f,
        Hold = HandHold.Pistol,
        Model = GunModels.Pistol,
        MuzzleFlashSize = 0.07f,
        Icon = WeaponIcons.Pistol,
        AmmoItemId = ItemIds.NineMillimetre,
        Sounds = new(KitSounds.PistolShot, KitSounds.Reload, KitSounds.EmptyClick),
        Droppable = false,
    };
}
