using FourFronts.Game.Progression;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Hud;

/// <summary>The ammunition of the weapon in hand: rounds in the clip and rounds carried; empty hands show nothing.</summary>
public sealed class HudReadout : Component
{
    public UiText? ammo, reserve;
    /// <summary>The player's weapon set; the scene's when not set.</summary>
    public WeaponManager? weapons;

    ShownNumber shownClip, shownReserve;
    bool empty = true;

    protected override void OnStart() => weapons ??= Runtime.FindComponent<WeaponManager>();

    protected override void OnAfterUpdate()
    {
        var weapon = weapons?.ActiveWeapon;
        if (weapon == null)
        {
            if (empty) return;
            empty = true;
            shownClip = shownReserve = default;
            if (ammo != null) ammo.Text = "";
            if (reserve != null) reserve.Text = "";
            return;
        }
        empty = false;
        shownClip.Show(weapon.bulletsLeft, ammo);
        shownReserve.Show(weapon.ammo, reserve);
    }
}
