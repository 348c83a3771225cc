using FourFronts.Engine;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Combat;

/// <summary>One weapon slot of the player's weapon set: the weapon held in it and the pickup it came from.</summary>
public sealed class Slot : Component, IWeaponSlot
{
    public Weapon? storedWeapon;
    /// <summary>The pickup the weapon came from; put back into the world when the weapon is dropped.</summary>
    public SceneObject? storedDropObject;

    /// <summary>True when the slot holds no weapon; a destroyed weapon counts as none.</summary>
    public bool IsFree() => storedWeapon is null || storedWeapon.Stage == ComponentStage.Destroyed;

    Weapon? IWeaponSlot.StoredWeapon { get => storedWeapon; set => storedWeapon = value; }
    SceneObject? IWeaponSlot.StoredDropObject { get => storedDropObject; set => storedDropObject = value; }
    bool IWeaponSlot.IsFree => IsFree();
}
