using FourFronts.Engine;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Hud;

/// <summary>Shows the scope's view (the dark ring, its cross and the shaded edges) while the weapon in hand looks through a scope.</summary>
public sealed class ScopeOverlay : Component
{
    public SceneObject? overlay;
    public WeaponManager? weapons;

    protected override void OnStart() => weapons ??= Runtime.FindComponent<WeaponManager>();

    protected override void OnAfterUpdate()
    {
        var scoped = weapons?.ActiveWeapon is { IsScoped: true } && Time.TimeScale > 0f;
        if (overlay != null && overlay.ActiveSelf != scoped) overlay.SetActive(scoped);
    }
}
