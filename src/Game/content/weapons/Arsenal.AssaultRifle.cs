using System.Numerics;
using FourFronts.Kits;
using FourFronts.Game.Content.Items;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Content.Weapons;

public static partial class Arsenal
{
    /// <summary>The main weapon: automatic or single, long reach, a deep clip.</summary>
    public static readonly WeaponDefinition AssaultRifle = new()
    {
        Name = "Assault Rifle",
        Number = 2,
        Kind = WeaponKind.Firearm,
        Damage = 20f,
        Range = 250f,
        ImpactForce = 3f,
        RoundsPerMinute = 660f,
        FireMode = FireMode.Automatic,
        CanSwitchFireMode = true,
        ClipSize = 30,
        Reserve = 120,
        MaxReserve = 300,
        ReloadTime = 2.1f,
        Spread = new(Base: 0.35f, PerShot: 0.28f, MaxShot: 3.5f, Moving: 2.5f),
        Recoil = new Vector3(1.3f, 0.6f, 0f),
        ModelKickBack = 0.035f,
        Aim = new(HipPosition: new(0.19f, -0.235f, -0.4f), AimPosition: new(0f, -GunModels.RifleSightHeight, -0.24f), FieldOfView: 42f),
        BulletPoolSize = 30,
        BulletSpeed = 400f,
        Hold = HandHold.Rifle,
        Model = GunModels.AssaultRifle,
        MuzzleFlashSize = 0.11f,
        Icon = WeaponIcons.AssaultRifle,
        AmmoItemId = ItemIds.RifleRounds,
        Sounds = new(KitSounds.RifleShot, KitSounds.Reload, KitSounds.EmptyClick),
    };
}
