using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Hud;

/// <summary>Fades the crosshair's bars out as the weapon in hand is aimed down its sights, where the sights take over.</summary>
public sealed class CrosshairFade : Component
{
    public UiImage[] bars = [];
    public WeaponManager? weapons;

    readonly WeaponInHand inHand = new();
    float[] fullAlpha = [];
    float shown = -1f;

    protected override void OnDestroyed() => inHand.Stop();

    protected override void OnStart()
    {
        inHand.Follow(weapons ??= Runtime.FindComponent<WeaponManager>());
        fullAlpha = new float[bars.Length];
        for (var i = 0; i < bars.Length; i++) fullAlpha[i] = bars[i].Color.A;
    }

    protected override void OnAfterUpdate()
    {
        var visible = 1f - (inHand.Current?.AimAmount ?? 0f);
        if (visible == shown) return;
        shown = visible;
        for (var i = 0; i < bars.Length; i++) bars[i].Color = bars[i].Color.WithAlpha(fullAlpha[i] * visible);
    }
}
