using FourFronts.Game.Combat;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Tests.Scenario;

public class FrozenFrameAllocationTests
{
    [Fact]
    public void A_frame_of_the_real_level_in_a_fight_allocates_nothing()
    {
        var play = new FrontPlay(level: 1);
        // Nobody may fall, so the fight stays the same from frame to frame: a blow of a few points leaves a health of
        // a billion as it was.
        var vitals = play.Game.Find<PlayerVitals>();
        play.Player.maxHealth = play.Player.health = vitals.healthss = 1e9f;
        void NobodyFalls()
        {
            // The tally feeds soldiers in as the level goes on: each one is made to last as it comes.
            foreach (var s in SoldierRoster.Of(play.Runtime).Live)
                if (s.GetComponent<SoldierHealth>() is { } h) h.maxHealth = h.health = 1e9f;
        }
        var rifle = play.Weapons.ActiveWeapon!;
        rifle.ammo = rifle.maxAmmo;
        // The trigger is the fire action, so that each shot leaves inside a measured frame.
        var trigger = new ScriptedActions();
        PlayerActions.Of(play.Runtime).AddSource(trigger);

        // Every path once: shots, hits, impact effects and decals, reloads, the soldiers' fire, the HUD's changes.
        for (var i = 0; i < 12 * 60; i++) { NobodyFalls(); play.AimAndFire(trigger); play.Game.Host.RunFrame(); }
        Assert.True(rifle.HitsDelivered > 20, $"the fight is on: {rifle.HitsDelivered} hits");

        var allocating = new List<string>();
        var shotsBefore = rifle.ShotsFired;
        for (var i = 0; i < 180; i++)
        {
            NobodyFalls();
            play.AimAndFire(trigger);
            var before = GC.GetAllocatedBytesForCurrentThread();
            play.Game.Host.RunFrame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0) allocating.Add($"frame {i}: {bytes} bytes");
        }
        Assert.True(rifle.ShotsFired - shotsBefore > 5, $"the player kept firing: {rifle.ShotsFired - shotsBefore} shots");
        Assert.True(SoldierRoster.Of(play.Runtime).Live.Any(s => s.ShotsFired > 0), "the soldiers fired back");
        Assert.True(allocating.Count == 0, string.Join("\n", allocating));
        play.Game.AssertNoHookFailures();
    }
}
