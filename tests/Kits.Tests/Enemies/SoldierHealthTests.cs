/*
 * Checks damage, head shots and the order of events at a soldier's death. Soldier builds a bare
 * soldier without a brain, with a head hit box as a child object, a minimap marker and a Journal.
 * The Journal is called as a death hook and writes down whether the marker was still there at that
 * moment, so one line of text proves both the order and the number of calls.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Kits.Enemies;

namespace FourFronts.Kits.Tests.Enemies;

[Collection("soldiers")]
public sealed class SoldierHealthTests
{
    sealed class Journal : Component, IEnemyDeathHook
    {
        public readonly List<string> Lines = new();
        /// <summary>
        /// A component that is missing or already destroyed counts as gone.
        /// </summary>
        public void EnemyDied(SoldierHealth soldier) =>
            Lines.Add(soldier.GetComponent<MinimapMarker>() is { Stage: not ComponentStage.Destroyed } ? "died, marker still up" : "died, marker gone");
    }

    static (GameRuntime Runtime, HeadlessHost Host, SoldierHealth Health, SoldierHitBox Head, Journal Journal) Soldier()
    {
        var runtime = new GameRuntime();
        SceneObject? soldier = null;
        runtime.Scenes.Catalog.Add("Field", s =>
        {
            soldier = s.CreateObject("Soldier");
            soldier.AddComponent<SoldierHealth>();
            soldier.AddComponent<MinimapMarker>();
            soldier.AddComponent<Journal>();
            s.CreateObject("Head", soldier).AddComponent<SoldierHitBox>(h => h.isHead = true);
        });
        runtime.Scenes.LoadNow("Field");
        var host = new HeadlessHost(runtime);
        host.RunFrame();
        return (runtime, host, soldier!.GetComponent<SoldierHealth>()!, soldier.FindChild("Head")!.GetComponent<SoldierHitBox>()!, soldier.GetComponent<Journal>()!);
    }

    /// <summary>
    /// The soldier has 100 health. Two body hits of 60 make 120 and kill, one does not. A head hit
    /// of 33 counts as 99 and leaves it alive, while 34 counts as 102 and kills.
    /// </summary>
    [Theory]
    [InlineData(60f, false, 1, false)]
    [InlineData(60f, false, 2, true)]
    [InlineData(33f, true, 1, false)]
    [InlineData(34f, true, 1, true)]
    public void Head_shots_count_three_times(float damage, bool head, int hits, bool dead)
    {
        var (runtime, _, health, headBox, _) = Soldier();
        for (var i = 0; i < hits; i++)
        {
            if (head) headBox.ApplyDamage(damage, Vector3.Zero);
            else health.ApplyDamage(damage, Vector3.Zero);
        }
        Assert.Equal(dead, health.IsDead);
        Assert.Empty(runtime.HookFailures);
    }

    [Fact]
    public void Death_tells_the_hooks_once_before_the_marker_goes()
    {
        var (runtime, host, health, _, journal) = Soldier();
        health.ApplyDamage(150, new Vector3(0, 0, 10));
        // The second hit lands on a dead soldier and must not call the hooks again.
        health.ApplyDamage(150, new Vector3(0, 0, 10));
        host.RunFrame();
        Assert.Equal(new[] { "died, marker still up" }, journal.Lines);
        Assert.Null(health.GetComponent<MinimapMarker>());
        Assert.DoesNotContain(SoldierRoster.Of(runtime).Markers, m => m.Owner == health.Owner);
        Assert.Empty(runtime.HookFailures);
    }
}
