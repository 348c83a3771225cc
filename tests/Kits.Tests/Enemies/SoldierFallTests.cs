using System.Numerics;
using FourFronts.Kits.Enemies;

namespace FourFronts.Kits.Tests.Enemies;

/// <summary>A soldier pushed out of the world (inside a prop, through the ground) counts as down, so the level can end.</summary>
[Collection("soldiers")]
public sealed class SoldierFallTests
{
    [Fact]
    public void A_soldier_falling_through_the_world_is_down_once_below_60_m_and_one_on_the_ground_lives_on()
    {
        // On his beat, so that he keeps moving as a soldier pushed about inside a prop does.
        var field = new SoldierField(new Vector3(0, 0, -20), setup: b => b.order = SoldierOrder.Patrol);
        var health = field.Brain.GetComponent<SoldierHealth>()!;
        field.Host.RunSeconds(2);
        Assert.False(health.IsDead);
        // Off the edge of the ground: nothing under him any more.
        field.Brain.Node.Position = new Vector3(150, 0.8f, 0);
        var downAt = float.NaN;
        field.Host.RunUntil(() =>
        {
            if (health.IsDead && float.IsNaN(downAt)) downAt = field.Brain.Node.Position.Y;
            return health.IsDead;
        }, 15);
        Assert.True(health.IsDead, $"still falling at {field.Brain.Node.Position.Y:0} m");
        Assert.Equal(SoldierState.Dead, field.Brain.State);
        Assert.InRange(downAt, SoldierBrain.LostBelow - 2f, SoldierBrain.LostBelow);
        Assert.Empty(field.Runtime.HookFailures);
    }
}
