namespace FourFronts.Kits.Weapons;

/// <summary>One place in the <see cref="WeaponManager"/>: the weapon stored there, if any.</summary>
public sealed class WeaponSlot
{
    public Weapon? StoredWeapon { get; set; }

    /// <summary>True when the slot holds no weapon (a destroyed weapon counts as none).</summary>
    public bool IsFree => StoredWeapon is null || StoredWeapon.Stage == Engine.ComponentStage.Destroyed;
}
