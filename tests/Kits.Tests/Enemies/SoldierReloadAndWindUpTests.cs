/*
 * Checks two delays in a soldier's attack: the pause in fire during a magazine change, and the
 * wind-up before a grenade is live. Each test sets the brain's fields while the scene is built,
 * calls See(true), then runs frames until a state shows and measures from there.
 */
using System.Numerics;
using FourFronts.Kits.Enemies;

namespace FourFronts.Kits.Tests.Enemies;

public class SoldierReloadAndWindUpTests
{
    [Fact]
    public void With_a_magazine_a_soldier_holds_fire_while_he_changes_it_and_without_one_he_never_does()
    {
        // The burst of 100 is far longer than the magazine of 4, so a stop after four shots comes
        // from the magazine and not from the burst ending.
        var f = new SoldierField(new Vector3(0, 0, -10), setup: b => { b.magazineSize = 4; b.magazineChangeTime = 1.5f; b.burstLength = 100; });
        f.See(true);
        Assert.True(f.Host.RunUntil(() => f.Brain.ShotsFired == 4, 10));
        Assert.True(f.Brain.Reloading);
        f.Host.RunSeconds(1.2f);
        Assert.Equal(4, f.Brain.ShotsFired);
        // 1.2 s of a 1.5 s change is 0.8; the range leaves room for whole frames.
        Assert.InRange(f.Brain.ReloadProgress, 0.7f, 1f);
        Assert.True(f.Host.RunUntil(() => f.Brain.ShotsFired > 4, 1f));
        Assert.False(f.Brain.Reloading);

        var endless = new SoldierField(new Vector3(0, 0, -10), setup: b => b.burstLength = 100);
        endless.See(true);
        Assert.True(endless.Host.RunUntil(() => endless.Brain.ShotsFired >= 12, 10));
        Assert.False(endless.Brain.Reloading);
    }

    [Fact]
    public void With_a_wind_up_the_grenade_leaves_the_hand_that_long_after_the_soldier_decides_to_throw()
    {
        EnemyGrenade grenade = null!;
        var f = new SoldierField(new Vector3(0, 0, -12), extra: s =>
        {
            var soldier = s.Roots.First(r => r.Name == "Soldier");
            grenade = s.CreateObject("Grenade", soldier).AddComponent<EnemyGrenade>();
            var brain = soldier.GetComponent<SoldierBrain>()!;
            brain.grenadeInterval = 6;
            brain.grenadeWindUp = 0.6f;
            brain.damage = 0;
        });
        f.See(true);
        Assert.True(f.Host.RunUntil(() => f.Brain.WindingUp, 5), "never began a throw");
        var began = f.Runtime.Clock.Time;
        Assert.False(grenade.Live);
        Assert.True(f.Host.RunUntil(() => grenade.Live, 2));
        // The clock moves in frames, so 0.6 s is only met to within a few of them.
        Assert.InRange(f.Runtime.Clock.Time - began, 0.55, 0.7);
        Assert.False(f.Brain.WindingUp);
    }
}
