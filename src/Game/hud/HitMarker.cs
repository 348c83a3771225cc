using FourFronts.Engine;

namespace FourFronts.Game.Hud;

/// <summary>Flashes the crosshair's corner ticks for <see cref="showTime"/> after one of the player's shots damaged something.</summary>
public sealed class HitMarker : Component
{
    public SceneObject? marker;
    public float showTime = 0.15f;

    readonly WeaponLookup lookup = new();

    protected override void OnAfterUpdate()
    {
        if (marker == null) return;
        var weapons = lookup.Weapons(Runtime);
        var last = double.NegativeInfinity;
        for (var i = 0; i < weapons.Count; i++) last = Math.Max(last, weapons[i].LastDamageHitTime);
        var show = Time.Time - last <= showTime;
        if (show != marker.ActiveSelf) marker.SetActive(show);
    }
}
