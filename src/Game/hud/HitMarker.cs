using FourFronts.Engine;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Hud;

/// <summary>Flashes the crosshair's corner ticks for <see cref="showTime"/> after one of the player's shots damaged something.</summary>
public sealed class HitMarker : Component
{
    public SceneObject? marker;
    public float showTime = 0.15f;
    /// <summary>The player's weapon set, whose weapons (however they came) the marker follows; the scene's when not set.</summary>
    public WeaponManager? weapons;

    protected override void OnStart() => weapons ??= Runtime.FindComponent<WeaponManager>();

    protected override void OnAfterUpdate()
    {
        if (marker == null) return;
        var last = weapons?.LastDamageHitTime ?? double.NegativeInfinity;
        var show = Time.Time - last <= showTime;
        if (show != marker.ActiveSelf) marker.SetActive(show);
    }
}
