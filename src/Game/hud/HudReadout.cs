using FourFronts.Game.Progression;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Hud;

/// <summary>The ammunition of the weapon in hand: rounds in the clip and rounds carried.</summary>
public sealed class HudReadout : Component
{
    public UiText? ammo;
    public WeaponManager? weapons;

    int shownClip = -1, shownReserve = -1;

    protected override void OnStart() => weapons ??= Runtime.FindComponent<WeaponManager>();

    protected override void OnAfterUpdate()
    {
        if (ammo == null) return;
        var weapon = weapons?.ActiveWeapon;
        var clip = weapon?.bulletsLeft ?? -1;
        var reserve = weapon?.ammo ?? -1;
        if (clip == shownClip && reserve == shownReserve) return;
        shownClip = clip;
        shownReserve = reserve;
        ammo.Text = weapon == null ? "" : ShownNumber.Text(clip) + " / " + ShownNumber.Text(reserve);
    }
}
