using FourFronts.Engine;

namespace FourFronts.Kits.Enemies;

/// <summary>A place behind something solid where one soldier can duck; soldiers pick the nearest that hides them.</summary>
public sealed class CoverPoint : Component
{
    static readonly List<CoverPoint> all = new();

    /// <summary>The soldier using this point, if any.</summary>
    public SoldierBrain? occupant;

    public static IReadOnlyList<CoverPoint> All => all;

    protected override void OnEnabled() { if (!all.Contains(this)) all.Add(this); }
    protected override void OnDisabled() => all.Remove(this);
}
