namespace FourFronts.Kits.Weapons;

/// <summary>
/// The flying part of a bullet that a <see cref="Weapon"/> keeps in its ring. The weapon binds each copy once, when
/// it builds the ring; after that it only places the bullet and shows it, and the bullet reports its hit back
/// through <see cref="Weapon.ApplyHit"/>.
/// </summary>
public interface IWeaponProjectile
{
    void BindTo(Weapon weapon);
}
