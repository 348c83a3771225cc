/*
 * Puts a ScriptedPlayer with a fixed seed on the player of a headless level 1 and judges it by
 * what the game shows after some frames: memory allocated, health packs spent, ground given. The
 * allocation and retreat tests need a fight that does not end, so they give the player and the
 * living soldiers enormous health. The soldiers' health is renewed before every frame, because the
 * roster can change while the level runs. Each test finishes by asserting that no hook failed.
 */
using System.Numerics;
using FourFronts.Game.Combat;
using FourFronts.Game.Controls;
using FourFronts.Game.Tests.Scenario;
using FourFronts.Kits.Enemies;

namespace FourFronts.Game.Tests.Controls;

public class ScriptedPlayerAllocationTests
{
    [Fact]
    public void A_frame_played_by_the_scripted_player_allocates_nothing()
    {
        var play = new FrontPlay(level: 1, seed: 2);
        var vitals = play.Game.Find<PlayerVitals>();
        play.Player.maxHealth = play.Player.health = vitals.healthss = 1e9f;
        var rifle = play.Weapons.ActiveWeapon!;
        // Has to run before every frame, as a soldier who joins the roster later arrives with
        // ordinary health.
        void NobodyFalls()
        {
            // And the rounds last: the stock stays within what the HUD's number texts hold.
            rifle.ammo = rifle.maxAmmo;
            foreach (var s in SoldierRoster.Of(play.Runtime).Live)
                if (s.GetComponent<SoldierHealth>() is { } h) h.maxHealth = h.health = 1e9f;
        }
        var bot = play.Player.Owner.AddComponent<ScriptedPlayer>(p => p.seed = 2);

        // Walking up, turning, aiming, firing in bursts, reloading: every path once before measuring.
        for (var i = 0; i < 20 * 60; i++) { NobodyFalls(); play.Game.Host.RunFrame(); }
        // Without this the test could pass on a player that never fired, with the combat code
        // neither warmed up nor measured.
        Assert.True(rifle.HitsDelivered > 10, $"the scripted player fought: {rifle.HitsDelivered} hits");

        var allocating = new List<string>();
        for (var i = 0; i < 240; i++)
        {
            // Topping up comes before the first reading, so whatever it allocates is not charged
            // to the frame.
            NobodyFalls();
            // The counter covers the current thread only, so work a frame hands to another thread
            // would not show.
            var before = GC.GetAllocatedBytesForCurrentThread();
            play.Game.Host.RunFrame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // The message is built after the second reading, so its own strings do not count.
            if (bytes > 0) allocating.Add($"frame {i}: {bytes} bytes, target {bot.Target?.Owner.Name} crouch {play.Player.IsCrouching} reload {rifle.IsReloading} left {rifle.bulletsLeft} grounded {play.Player.IsGrounded} hurt {play.Runtime.Clock.Time - play.Player.LastDamageTime:0.00} soldiers {string.Join(",", SoldierRoster.Of(play.Runtime).Live.Select(s => s.State))}");
        }
        Assert.True(allocating.Count == 0, string.Join("\n", allocating));
        play.Game.AssertNoHookFailures();
    }
}

public class ScriptedPlayerHealthPackTests
{
    /// <summary>
    /// The stock only drops in the first case: 20 health with packs in store. At 80 health none is
    /// spent, and with an empty store the count stays at 0 and does not go negative.
    /// </summary>
    [Theory]
    [InlineData(2, 20f, 1)]
    [InlineData(2, 80f, 2)]   // not hurt enough to spend one
    [InlineData(0, 20f, 0)]
    public void Badly_hurt_it_uses_a_stored_health_pack_through_the_health_pack_key(int packs, float health, int packsLeft)
    {
        var play = new FrontPlay(level: 1, seed: 1);
        play.Runtime.Settings.SetInt("GiveHealth", packs);
        play.Player.Owner.AddComponent<ScriptedPlayer>(p => p.seed = 1);
        play.Player.health = health;
        play.Game.Host.RunFrames(4);
        Assert.Equal(packsLeft, play.Runtime.Settings.GetInt("GiveHealth"));
        // Full health must go together with a spent pack: 2 > 1 expects a healed player, while 2 >
        // 2 and 0 > 0 expect one still short of the maximum.
        Assert.Equal(packs > packsLeft, play.Player.health >= play.Player.maxHealth - 1e-3f);
        play.Game.AssertNoHookFailures();
    }
}

public class ScriptedPlayerRetreatTests
{
    [Fact]
    public void Reloading_in_a_fight_it_gives_ground_away_from_the_soldier_it_fights()
    {
        var play = new FrontPlay(level: 1, seed: 1);
        var vitals = play.Game.Find<PlayerVitals>();
        play.Player.maxHealth = play.Player.health = vitals.healthss = 1e9f;
        var bot = play.Player.Owner.AddComponent<ScriptedPlayer>(p => p.seed = 1);
        void Tough()
        {
            foreach (var s in SoldierRoster.Of(play.Runtime).Live)
                if (s.GetComponent<SoldierHealth>() is { } h) h.maxHealth = h.health = 1e9f;
        }
        // RunUntil steps the frames itself, so the top-up hangs on the host's hook instead of
        // standing in a loop.
        play.Game.Host.BeforeFrame = _ => Tough();
        Assert.True(play.Game.RunUntil(() => bot.Target != null, 60), "the scripted player never met a soldier");
        var rifle = play.Weapons.ActiveWeapon!;
        var target = bot.Target!;
        // Emptying the magazine by hand forces the reload now, with the target already known.
        rifle.bulletsLeft = 0;
        Assert.True(play.Game.RunUntil(() => rifle.IsReloading, 2), "it did not reload an empty gun");
        // Measured on the player's own feet: the soldier may well charge in while the gun is empty.
        Vector2 Flat(Vector3 v) => new(v.X, v.Z);
        var start = Flat(play.Player.Node.Position);
        // The direction is fixed when the reload is seen, so later moves of the soldier do not
        // alter the measure.
        var away = Vector2.Normalize(start - Flat(target.Node.Position));
        play.Game.RunUntil(() => !rifle.IsReloading, 5);
        // The dot product counts only movement along that line: 3 m back and 4 m sideways gives 3,
        // and a step towards the soldier counts as negative.
        var gave = Vector2.Dot(Flat(play.Player.Node.Position) - start, away);
        Assert.True(gave > 1f, $"gave {gave:0.0} m of ground while reloading");
        play.Game.AssertNoHookFailures();
    }
}
