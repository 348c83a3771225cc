using FourFronts.Engine;

namespace FourFronts.Kits.Enemies;

/// <summary>Puts its object on the minimap while it lives; the minimap reads the roster's markers every frame.</summary>
public sealed class MinimapMarker : Component
{
    public enum MarkerKind { Enemy, Objective }

    public MarkerKind kind = MarkerKind.Enemy;

    protected override void OnEnabled() => SoldierRoster.Of(Runtime).Add(this);
    protected override void OnDisabled() => SoldierRoster.Of(Runtime).Remove(this);
}
