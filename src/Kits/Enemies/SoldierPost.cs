using FourFronts.Engine;

namespace FourFronts.Kits.Enemies;

/// <summary>
/// Orders left at a spawn point: a soldier that appears within 1.5 m of it takes its order, patrol radius and
/// heading (a spawned copy takes only the point's position, so the orders travel this way).
/// </summary>
public sealed class SoldierPost : Component
{
    static readonly List<SoldierPost> all = new();

    public SoldierOrder order = SoldierOrder.Hold;
    public float patrolRadius = 6f;

    public static IReadOnlyList<SoldierPost> All => all;

    protected override void OnEnabled() { if (!all.Contains(this)) all.Add(this); }
    protected override void OnDisabled() => all.Remove(this);
}
