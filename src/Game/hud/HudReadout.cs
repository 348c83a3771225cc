using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Hud;

/// <summary>The ammunition of the weapon in hand: rounds in the clip and rounds carried.</summary>
public sealed class HudReadout : Component
{
    public UiText? ammo;

    readonly WeaponLookup lookup = new();
    int shownClip = -1, shownReserve = -1;

    protected override void OnAfterUpdate()
    {
        if (ammo == null) return;
        var weapon = lookup.Current(Runtime);
        var clip = weapon?.bulletsLeft ?? -1;
        var reserve = weapon?.ammo ?? -1;
        if (clip == shownClip && reserve == shownReserve) return;
        shownClip = clip;
        shownReserve = reserve;
        ammo.Text = weapon == null ? "" : NumberText.Of(clip) + " / " + NumberText.Of(reserve);
    }
}
