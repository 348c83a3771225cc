using FourFronts.Engine;

namespace FourFronts.Kits.Weapons;

/// <summary>
/// One place of the <see cref="WeaponManager"/>: the weapon stored there, if any, and the pickup it came from (put
/// back into the world when the weapon is dropped). The game may give the set slots of its own (components).
/// </summary>
public interface IWeaponSlot
{
    Weapon? StoredWeapon { get; set; }
    /// <summary>The pickup template the weapon came from; a copy goes into the world when it is dropped.</summary>
    SceneObject? StoredDropObject { get; set; }
    /// <summary>True when the slot holds no weapon (a destroyed weapon counts as none).</summary>
    bool IsFree { get; }
}

/// <summary>The set's own slot, when the game gives it none.</summary>
public sealed class WeaponSlot : IWeaponSlot
{
    public Weapon? StoredWeapon { get; set; }
    public SceneObject? StoredDropObject { get; set; }
    public bool IsFree => StoredWeapon is null || StoredWeapon.Stage == ComponentStage.Destroyed;
}
