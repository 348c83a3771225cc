/*
 * Checks how the player's vitals use health packs, show the health and report a death. Level
 * builds the arena and the texts and bar that the vitals write to, then runs one frame. The tests
 * change the health on the rig's controller, and the vitals carry it to the display and to
 * Statistics on the next frame. Settings hold the number of packs, while the timer, game manager
 * and statistics are reached through static instances.
 */
using System.Numerics;
using FourFronts.Engine.UI;
using FourFronts.Game.Combat;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Tests.Combat;

public class PlayerVitalsTests : IDisposable
{
    public void Dispose() => CursorLock.Reset();

    /// <summary>
    /// Null until Level has run, so a test has to call it before it touches any of these fields.
    /// </summary>
    GamePlayer player = null!;
    UiText percent = null!, packs = null!, timer = null!, timer1 = null!, timer2 = null!;
    UiImage bar = null!;

    CombatArena Level(int packsStored = 0, int seconds = 120)
    {
        var arena = new CombatArena(scene =>
        {
            player = CombatRig.BuildPlayer(scene, Vector3.Zero);
            percent = CombatArena.Text(scene, "healthpercent");
            packs = CombatArena.Text(scene, "RemainingHealthGive");
            timer = CombatArena.Text(scene, "timer");
            timer1 = CombatArena.Text(scene, "timer1");
            timer2 = CombatArena.Text(scene, "timer2");
            bar = scene.CreateObject("healthBar").AddComponent<UiImage>();
            var v = player.Vitals;
            (v.healthpercent, v.RemainingHealthGive, v.timer, v.timer1, v.timer2, v.healthBar) = (percent, packs, timer, timer1, timer2, bar);
        }, seconds);
        // Stored before the first frame, so the packs text already shows the right count when a
        // test begins.
        arena.Runtime.Settings.SetInt("GiveHealth", packsStored);
        arena.RunFrames(1);
        return arena;
    }

    /// <summary>
    /// With 2 packs, health 40 becomes 100 and 1 pack is left; at health 100 both are kept; with
    /// none, 40 stays 40.
    /// </summary>
    [Theory]
    [InlineData(2, 40f, 100f, 1)]
    [InlineData(2, 100f, 100f, 2)]
    [InlineData(0, 40f, 40f, 0)]
    public void A_health_pack_restores_full_health_only_when_one_is_stored_and_health_is_missing(int stored, float health, float after, int left)
    {
        var arena = Level(stored);
        var vitals = player.Vitals;
        Assert.Equal(100f, vitals.healthss);
        player.Rig.Controller.health = health;

        vitals.GiveHeatlh();
        // The health and the stored count change inside the call, whereas the text needs the frame
        // that is run further down.
        Assert.Equal(after, player.Rig.Controller.health);
        Assert.Equal(left, arena.Runtime.Settings.GetInt("GiveHealth"));
        vitals.GiveHeatlh(); // at full health (or without packs) a second use changes nothing
        Assert.Equal(left, arena.Runtime.Settings.GetInt("GiveHealth"));
        arena.RunFrames(1);
        Assert.Equal(left.ToString(), packs.Text);
    }

    [Fact]
    public void The_health_shows_as_percent_text_bar_and_statistics()
    {
        var arena = Level(packsStored: 3);
        player.Rig.Controller.health = 62.5f;
        arena.RunFrames(1);
        Assert.Equal("62.5 %", percent.Text);
        // The bar takes a fraction: 62.5 of 100 is 0.625.
        Assert.Equal(0.625f, bar.FillAmount, 4);
        Assert.Equal(62.5f, Statistics.instance!.health);
        Assert.Equal("3", packs.Text);
        arena.Game.AssertNoHookFailures();
    }

    [Fact]
    public void Death_fills_the_time_texts_reports_game_over_and_freezes_time_once_per_death()
    {
        var arena = Level(packsStored: 1, seconds: 90);
        arena.RunSeconds(5.5f);
        // Read before the blow, as the texts must show the time left at the moment of death. From
        // 90 s, 5.5 s of play leaves about 84.5, so the range accepts either rounding.
        var left = Timers.instance!.timess;
        Assert.InRange(left, 84, 86);

        // More than the full 100, so this single blow kills.
        player.Rig.Controller.ApplyDamage(150f, new Vector3(0f, 0f, -5f));
        // Reported inside the killing blow, on this very frame.
        Assert.Equal(left.ToString(), timer.Text);
        Assert.Equal(left.ToString(), timer1.Text);
        Assert.Equal(left.ToString(), timer2.Text);
        Assert.True(GameManager.instance!.isOver);
        Assert.Equal(0f, arena.Runtime.Clock.TimeScale);

        // Still dead on later frames: nothing is reported again, so time set going again stays going.
        arena.Runtime.Clock.TimeScale = 1f;
        arena.RunSeconds(1f);
        Assert.Equal(1f, arena.Runtime.Clock.TimeScale);
        // One log line after a second of further frames shows that the report is tied to the death
        // and not to being dead.
        Assert.Equal(1, arena.Game.Captured.Count("Game Over Brightwell"));

        // A health pack brings the player back; the next death is a new one.
        player.Vitals.GiveHeatlh();
        // This frame lets the vitals see the player alive again, so that the next low health
        // counts as a new death.
        arena.RunFrames(1);
        // Set directly, without ApplyDamage, so the death has to be noticed by the frame that
        // follows. Half a point of health already counts as dead.
        player.Rig.Controller.health = 0.5f;
        arena.RunFrames(1);
        Assert.Equal(0f, arena.Runtime.Clock.TimeScale);
        arena.Game.AssertNoHookFailures();
    }
}
