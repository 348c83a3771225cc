using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Kits.Enemies;

namespace FourFronts.Game.Combat;

/// <summary>
/// On a soldier: the gun he drops when he dies becomes a pickup of <see cref="weaponNumber"/> (his own kind of gun)
/// that removes itself after his gun-stay time on the game clock, unless the player takes it first.
/// </summary>
public sealed class EnemyGunDrop : Component, IGunDropHook
{
    public int weaponNumber = 2;

    public bool GunDropped(SceneObject gun, float stayTime)
    {
        gun.Layer = Layers.IgnoreRaycast;
        var pickup = WeaponPickupTemplates.AddPickup(gun, weaponNumber);
        pickup.StartRoutine(pickup.DestroyWeapon(stayTime));
        return true;
    }
}
