using FourFronts.Engine;

namespace FourFronts.Kits.Enemies;

/// <summary>A place behind something solid where one soldier can duck; soldiers pick the nearest that hides them.</summary>
public sealed class CoverPoint : Component
{
    /// <summary>The soldier using this point, if any.</summary>
    public SoldierBrain? occupant;

    protected override void OnEnabled() => SoldierRoster.Of(Runtime).Add(this);
    protected override void OnDisabled() => SoldierRoster.Of(Runtime).Remove(this);
}
