using FourFronts.Engine;

namespace FourFronts.Kits.Enemies;

/// <summary>
/// Orders left at a spawn point: a soldier that appears within 1.5 m of it takes its order, patrol radius and
/// heading (a spawned copy takes only the point's position, so the orders travel this way).
/// </summary>
public sealed class SoldierPost : Component
{
    public SoldierOrder order = SoldierOrder.Hold;
    public float patrolRadius = 6f;
    /// <summary>The soldier never leaves the post (a deck up a tower): he turns and shoots from it.</summary>
    public bool keepsPost;

    protected override void OnEnabled() => SoldierRoster.Of(Runtime).Add(this);
    protected override void OnDisabled() => SoldierRoster.Of(Runtime).Remove(this);
}
