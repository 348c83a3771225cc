using FourFronts.Game.Progression;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Hud;

/// <summary>
/// The ammunition of the weapon in hand: rounds in the clip and rounds carried; with empty hands or a melee weapon
/// the whole box is hidden (its slash alone would be left otherwise).
/// </summary>
public sealed class HudReadout : Component
{
    public UiText? ammo, reserve;
    /// <summary>The box holding both counts and the slash between them.</summary>
    public SceneObject? box;
    /// <summary>The player's weapon set, whose selections the readout follows; the scene's when not set.</summary>
    public WeaponManager? weapons;

    readonly WeaponInHand inHand = new();
    ShownNumber shownClip, shownReserve;
    bool empty;   // as built: the box shown

    protected override void OnStart() => inHand.Follow(weapons ??= Runtime.FindComponent<WeaponManager>());

    protected override void OnDestroyed() => inHand.Stop();

    protected override void OnAfterUpdate()
    {
        var weapon = inHand.Current;
        // A knife has no rounds to count.
        if (weapon is not { UsesAmmo: true })
        {
            if (empty) return;
            empty = true;
            shownClip = shownReserve = default;
            if (ammo != null) ammo.Text = "";
            if (reserve != null) reserve.Text = "";
            box?.Hide();
            return;
        }
        if (empty) box?.Show();
        empty = false;
        shownClip.Show(weapon.bulletsLeft, ammo);
        shownReserve.Show(weapon.ammo, reserve);
    }
}
