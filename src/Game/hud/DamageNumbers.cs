using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Menus;
using FourFronts.Game.Progression;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Hud;

/// <summary>
/// When the damage numbers are on, each hit of the player's that did damage shows the weapon's damage beside the
/// crosshair, rising and fading for <see cref="showTime"/> seconds. The numbers are the shared cached texts.
/// </summary>
public sealed class DamageNumbers : Component
{
    public UiText? number;
    public WeaponManager? weapons;
    public float showTime = 0.7f;
    public float rise = 36f;

    double lastHit = double.NegativeInfinity, shownAt = double.NegativeInfinity;
    RectBox? box;
    Vector2 home;

    protected override void OnStart()
    {
        weapons ??= Runtime.FindComponent<WeaponManager>();
        box = number?.GetComponent<RectBox>();
        home = box?.AnchoredPosition ?? Vector2.Zero;
        number?.Owner.Hide();
    }

    protected override void OnAfterUpdate()
    {
        if (number == null || box == null) return;
        var hit = weapons?.LastDamageHitTime ?? double.NegativeInfinity;
        if (hit > lastHit)
        {
            lastHit = hit;
            if (Options.DamageNumbers.Read(Runtime.Settings) && weapons?.ActiveWeapon is { } w)
            {
                number.Text = ShownNumber.Text((int)MathF.Round(w.damage));
                shownAt = Time.Time;
            }
        }
        var age = (float)(Time.Time - shownAt);
        var show = age <= showTime;
        if (show != number.Owner.ActiveSelf) number.Owner.SetActive(show);
        if (!show) return;
        box.AnchoredPosition = home + new Vector2(0, rise * age / showTime);
        number.Color = number.Color.WithAlpha(1f - age / showTime * 0.8f);
    }
}
