using FourFronts.Engine;

namespace FourFronts.Kits.Enemies;

/// <summary>Puts its object on the minimap while it lives; the minimap reads <see cref="All"/> every frame.</summary>
public sealed class MinimapMarker : Component
{
    static readonly List<MinimapMarker> all = new();

    public enum MarkerKind { Enemy, Objective }

    public MarkerKind kind = MarkerKind.Enemy;

    public static IReadOnlyList<MinimapMarker> All => all;

    protected override void OnEnabled() { if (!all.Contains(this)) all.Add(this); }
    protected override void OnDisabled() => all.Remove(this);
    protected override void OnDestroyed() => all.Remove(this);
}
