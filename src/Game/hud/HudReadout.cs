using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Hud;

/// <summary>Health from the statistics (the player reports it there every frame) and the ammunition of the weapon in hand.</summary>
public sealed class HudReadout : Component
{
    public UiText? ammo;
    public UiText? health;
    public UiImage? healthBar;

    readonly WeaponLookup lookup = new();
    int shownClip = -1, shownReserve = -1, shownHealth = -1;

    protected override void OnAfterUpdate()
    {
        if (Statistics.instance is { } stats && health != null)
        {
            var percent = (int)MathF.Ceiling(Math.Clamp(stats.health, 0f, 100f));
            if (percent != shownHealth)
            {
                shownHealth = percent;
                health.Text = NumberText.Of(percent);
                if (healthBar != null)
                {
                    healthBar.FillAmount = percent / 100f;
                    healthBar.Color = percent > 30 ? new UiColor(0.3f, 0.85f, 0.4f) : new UiColor(0.95f, 0.25f, 0.2f);
                }
            }
        }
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
