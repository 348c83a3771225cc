using FourFronts.Engine;
using FourFronts.Game.Economy;
using FourFronts.Game.Progression;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Combat;

/// <summary>
/// The hand grenade's reserve is the grenade stock the shop sells (the "grenade" balance): a throw takes one from
/// it. A stock at 0 (or below, in an old save) has nothing to throw, and a throw never takes it below 0.
/// </summary>
public sealed class GrenadeStock(SettingsStore settings) : IAmmoReserve
{
    public int Count(Weapon weapon) => Math.Max(0, settings.Balance(Currency.Grenades));

    public void SetCount(Weapon weapon, int rounds)
    {
        var have = Count(weapon);
        if (rounds < have) settings.TrySpend(Currency.Grenades, have - rounds);
        else if (rounds > have) settings.SetBalance(Currency.Grenades, rounds);
    }
}

/// <summary>The player's grenade as the statistics see it: carried while the weapon set holds one.</summary>
public sealed class GrenadeInHand(WeaponManager weapons) : IGrenadeWeapon
{
    public bool IsCarried => weapons.GrenadeWeapon != null;

    public int Ammo
    {
        get => weapons.GrenadeWeapon?.ammo ?? 0;
        set { if (weapons.GrenadeWeapon is { } g) g.ammo = value; }
    }
}
