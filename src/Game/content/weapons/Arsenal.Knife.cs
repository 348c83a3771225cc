using System.Numerics;
using FourFronts.Kits;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Content.Weapons;

public static partial class Arsenal
{
    /// <summary>Always there: a swing that lands a moment later within arm's reach; no ammunition, never dropped.</summary>
    public static readonly WeaponDefinition Knife = new()
    {
        Name = "Knife",
        Number = 6,
        Kind = WeaponKind.Melee,
        Damage = 55f,
        Range = 1.8f,
        ImpactForce = 1f,
        SwingDelay = 0.22f,
        RoundsPerMinute = 100f,
        FireMode = FireMode.Automatic,
        CanSwitchFireMode = false,
        ClipSize = 0,
        Reserve = 0,
        MaxReserve = 0,
        DrawTime = 0.25f,
        Spread = new(0f, 0f, 0f, 0f),
        Recoil = new Vector3(-1.5f, 2f, 0f),
        ModelKickBack = 0f,
        Sway = 0.6f,
        Aim = new(HipPosition: new(0.2f, -0.2f, -0.34f), AimPosition: new(0.2f, -0.2f, -0.34f), FieldOfView: 70f),
        BulletPoolSize = 0,
        Model = GunModels.Knife,
        MuzzleFlashSize = 0f,
        Sounds = new(KitSounds.KnifeSwing),
        Icon = WeaponIcons.Knife,
        Droppable = false,
        CountsTowardTotal = false,
    };
}
