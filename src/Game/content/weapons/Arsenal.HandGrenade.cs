using System.Numerics;
using FourFronts.Game.Combat;
using FourFronts.Kits;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Content.Weapons;

public static partial class Arsenal
{
    /// <summary>
    /// Thrown on fire (or at once with its own key): an arc, a bounce, a blast 2.5 s after the throw. How many the
    /// player has is the grenade stock the shop sells.
    /// </summary>
    public static readonly WeaponDefinition HandGrenade = new()
    {
        Name = "Hand Grenade",
        Number = 7,
        Kind = WeaponKind.Thrown,
        Damage = 150f,
        Range = 30f,
        RoundsPerMinute = 60f,
        FireMode = FireMode.Single,
        CanSwitchFireMode = false,
        ClipSize = 0,
        Reserve = 0,
        MaxReserve = 99,
        DrawTime = 0.3f,
        FuseTime = 2.5f,
        BlastRadius = 7f,
        BulletSpeed = 16f,
        Throw = new(LiftDegrees: 14f, Bounce: 0.35f, Push: 14f, ShakeRadius: 18f, ReleaseDelay: 0.35f),
        Projectile = GrenadeTemplate.Create,
        Spread = new(0f, 0f, 0f, 0f),
        Recoil = Vector3.Zero,
        ModelKickBack = 0f,
        Sway = 0.6f,
        Aim = new(HipPosition: new(0.2f, -0.2f, -0.34f), AimPosition: new(0.2f, -0.2f, -0.34f), FieldOfView: 70f),
        BulletPoolSize = 4,
        Model = GunModels.HandGrenade,
        MuzzleFlashSize = 0f,
        Sounds = new(KitSounds.GrenadeThrow, Empty: KitSounds.EmptyClick),
        Icon = WeaponIcons.HandGrenade,
        Droppable = false,
        CountsTowardTotal = false,
    };
}
