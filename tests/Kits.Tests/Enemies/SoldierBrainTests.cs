/*
 * Follows one soldier through its states, from holding and alert to search, chase, cover, fight
 * and death. Each test builds a SoldierField, sets what the soldier sees with See or makes a noise
 * or a hit, then runs simulated time and reads the brain's state, position and shot counts. The
 * soldier starts at the origin looking along −Z, so a negative Z is in front of it and a positive
 * one behind. See must be called again to change what is seen, as moving the player does not do
 * it.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Kits.Enemies;

namespace FourFronts.Kits.Tests.Enemies;

/// <summary>
/// xUnit runs the classes of one collection one after another, so the soldier test classes do not
/// overlap.
/// </summary>
[Collection("soldiers")]
public sealed class SoldierBrainTests
{
    [Fact]
    public void A_gunshot_behind_a_holding_soldier_turns_it_round_and_sends_it_to_look()
    {
        var f = new SoldierField(new Vector3(0, 0, 30));
        Assert.Equal(SoldierState.Hold, f.Brain.State);
        // The noise is 14 m behind the soldier and within its reach of 40. It first turns on the
        // spot as Alert, then walks there as Search.
        SoldierRoster.Of(f.Runtime).Noise(new Vector3(0, 1, 14), 40);
        Assert.Equal(SoldierState.Alert, f.Brain.State);
        f.Host.RunSeconds(1);
        Assert.True(f.FacingError(new Vector3(0, 0, 14)) < 5, $"still {f.FacingError(new Vector3(0, 0, 14))}° off");
        f.Host.RunSeconds(2);
        Assert.Equal(SoldierState.Search, f.Brain.State);
        f.Host.RunSeconds(5);
        Assert.True(Vector3.Distance(f.Flat(f.Brain.Node.Position), new Vector3(0, 0, 14)) < 1.5f, $"searching at {f.Brain.Node.Position}");

        SoldierRoster.Of(f.Runtime).Noise(new Vector3(100, 0, 100), 40);   // too far to hear
        Assert.Equal(SoldierState.Search, f.Brain.State);
        Assert.Empty(f.Runtime.HookFailures);
    }

    [Fact]
    public void A_hit_from_behind_turns_the_soldier_toward_the_shooter()
    {
        var f = new SoldierField(new Vector3(0, 0, 25));
        f.Brain.GetComponent<SoldierHealth>()!.ApplyDamage(10, new Vector3(0, 1.6f, 25));
        Assert.Equal(SoldierState.Alert, f.Brain.State);
        f.Host.RunSeconds(1);
        Assert.True(f.FacingError(new Vector3(0, 0, 25)) < 5);
        Assert.Equal(90, f.Brain.GetComponent<SoldierHealth>()!.health);
    }

    [Fact]
    public void Seeing_the_player_far_away_it_closes_to_firing_range_then_shoots_after_its_reaction_time()
    {
        // The player starts at 40 m, twice the firing range, so the soldier must close in before
        // it may fight. The gap may be up to 20.5 m, which leaves half a metre of slack at the
        // edge of the range.
        var f = new SoldierField(new Vector3(0, 0, -40), setup: b => { b.firingRange = 20; b.reactionTime = 0.5f; });
        f.See(true);
        f.Host.RunFrame();
        Assert.Equal(SoldierState.Chase, f.Brain.State);
        Assert.True(f.Host.RunUntil(() => f.Brain.State == SoldierState.Fight, 15));
        var gap = Vector3.Distance(f.Flat(f.Brain.Node.Position), f.Flat(f.Player.Node.Position));
        Assert.InRange(gap, 12, 20.5f);
        Assert.True(f.Host.RunUntil(() => f.Brain.ShotsFired > 0, 5));
        f.Host.RunSeconds(5);
        Assert.InRange(f.PlayerTarget.hits, 1, f.Brain.ShotsHit);
        // Damage is tied to the brain's own count of hits, so a shot counted as a miss must cost
        // the player nothing.
        Assert.Equal(f.Brain.ShotsHit * f.Brain.damage, f.PlayerTarget.taken, 3);
    }

    [Fact]
    public void A_player_seen_for_less_than_the_reaction_time_draws_no_fire()
    {
        var f = new SoldierField(new Vector3(0, 0, -10), setup: b => b.reactionTime = 0.5f);
        f.See(true);
        f.Host.RunSeconds(0.3f);
        f.See(false);
        // The total of 0.9 s is past the reaction time of 0.5 s, so a reaction that kept counting
        // after sight was lost would show up as a shot.
        f.Host.RunSeconds(0.6f);
        Assert.Equal(0, f.Brain.ShotsFired);
    }

    /// <summary>
    /// The chance falls in a straight line from 0.8 at 0 m to 0.1 at 45 m and stays there. Halfway,
    /// at 22.5 m, it is 0.8 − 0.7 × 0.5 = 0.45.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.8f)]
    [InlineData(22.5f, 0.45f)]
    [InlineData(45f, 0.1f)]
    [InlineData(90f, 0.1f)]
    public void Accuracy_falls_with_distance(float distance, float chance)
    {
        var f = new SoldierField(new Vector3(0, 0, -10));
        Assert.Equal(chance, f.Brain.HitChance(distance), 3);
    }

    [Fact]
    public void With_cover_nearby_it_runs_behind_it_and_steps_out_to_shoot()
    {
        var f = new SoldierField(new Vector3(0, 0, -20), extra: s =>
        {
            var crate = s.CreateObject("Crate");
            // The crate spans Z −3.6 to −2.4 and reaches 1.2 m up. The cover point at Z −1.8 lies
            // on its far side from the player at Z −20.
            crate.Node.Position = new Vector3(4, 0.6f, -3);
            crate.AddComponent<BoxCollider>(b => b.Size = new Vector3(2f, 1.2f, 1.2f));
            var point = s.CreateObject("CoverPoint");
            point.Node.Position = new Vector3(4, 0.8f, -1.8f);
            point.AddComponent<CoverPoint>();
        });
        f.See(true);
        f.Host.RunFrame();
        Assert.Equal(SoldierState.TakeCover, f.Brain.State);
        Assert.True(f.Host.RunUntil(() => f.Brain.State == SoldierState.Fight, 5));
        Assert.True(Vector3.Distance(f.Flat(f.Brain.Node.Position), new Vector3(4, 0, -1.8f)) < 0.6f);
        Assert.True(f.Host.RunUntil(() => f.Brain.InCover, 5), "never ducked");
        f.Host.RunFrame();
        var body = f.Brain.GetComponent<CharacterMover>()!;
        // The crate's top is at 1.2 m, so the body must shrink below that from its standing 1.6 m
        // to be hidden.
        Assert.True(body.Height < 1.2f, "a ducked soldier still stands taller than its cover");
        // Counted while ducked, so the rise checked below comes from shots fired after this point.
        var shots = f.Brain.ShotsFired;
        Assert.True(f.Host.RunUntil(() => f.Brain.Peeking, 3), "never stepped out");
        f.Host.RunSeconds(0.8f);
        Assert.True(Vector3.Distance(f.Flat(f.Brain.Node.Position), new Vector3(4, 0, -1.8f)) > 0.8f, $"peeking at {f.Brain.Node.Position}");
        Assert.True(f.Brain.ShotsFired > shots);
        Assert.Equal(1.6f, body.Height);
    }

    [Fact]
    public void Losing_sight_of_the_player_it_searches_where_it_was_last_seen_then_holds_there()
    {
        var f = new SoldierField(new Vector3(0, 0, -15), setup: b => b.searchTime = 4);
        f.See(true);
        f.Host.RunSeconds(0.5f);
        f.See(false);
        // The sight keeps the position stored by See(true), so the soldier must end at Z −15 and
        // not where the player really went.
        f.Player.Node.Position = new Vector3(30, 0, 30);
        Assert.True(f.Host.RunUntil(() => f.Brain.State == SoldierState.Search, 5));
        Assert.True(f.Host.RunUntil(() => f.Brain.State == SoldierState.Hold, 12));
        Assert.True(Vector3.Distance(f.Flat(f.Brain.Node.Position), new Vector3(0, 0, -15)) < 1.5f, $"held at {f.Brain.Node.Position}");
    }

    [Fact]
    public void A_dead_soldier_drops_its_gun_which_goes_after_the_stay_time()
    {
        var f = new SoldierField(new Vector3(0, 0, -15), extra: s =>
        {
            // The extra callback runs after the soldier is built, so it can be found by name and
            // given the gun as a child.
            var soldier = s.Roots.First(r => r.Name == "Soldier");
            s.CreateObject("Gun", soldier).Node.LocalPosition = new Vector3(0.2f, 0.5f, -0.3f);
        }, setup: b => { b.gunStayTime = 3; b.corpseTime = 1; });
        f.Brain.GetComponent<SoldierHealth>()!.ApplyDamage(500, Vector3.Zero);
        Assert.Equal(SoldierState.Dead, f.Brain.State);
        var gun = f.Runtime.Find("Gun")!;
        Assert.Null(gun.Parent);
        // The gun hung about 1.3 m up, and no frame has run since the hit, so the damage call
        // itself detaches it and lays it down.
        Assert.True(gun.Node.Position.Y < 0.2f);
        // The body goes after 1 s and the gun after 3 s. At 1.5 s just the gun is left, and at 3.5
        // s it is gone as well.
        f.Host.RunSeconds(1.5f);
        Assert.True(f.Brain.Owner.IsDestroyed);
        Assert.False(gun.IsDestroyed);
        f.Host.RunSeconds(2);
        Assert.True(gun.IsDestroyed);
        Assert.DoesNotContain(f.Brain, SoldierRoster.Of(f.Runtime).Live);
    }

    [Fact]
    public void A_first_sighting_gives_the_player_time_to_react_but_a_second_one_does_not()
    {
        var f = new SoldierField(new Vector3(0, 0, -10), setup: b => b.reactionTime = 0.45f);
        f.See(true);
        f.Host.RunSeconds(1f);
        // A full second without a shot is more than twice the reaction time of 0.45 s, so a first
        // sighting adds a delay of its own. The second sighting below has 0.7 s to draw a shot.
        Assert.Equal(0, f.Brain.ShotsFired);
        Assert.True(f.Host.RunUntil(() => f.Brain.ShotsFired > 0, 0.5f), "never opened fire");

        f.See(false);
        f.Host.RunSeconds(0.4f);
        var shots = f.Brain.ShotsFired;
        f.See(true);
        Assert.True(f.Host.RunUntil(() => f.Brain.ShotsFired > shots, 0.7f), "a player seen again mid-fight got the long first-sight delay");
    }

    /// <summary>
    /// The wall's top is at 1 m, one metre in front of the player. A body of 1.8 m shows well above
    /// it and one of 1.1 m barely does. The player's box collider stays 1.8 m high in both cases,
    /// so the mover's height alone makes the difference.
    /// </summary>
    static void LowWallAndBody(Scene s, float bodyHeight)
    {
        var wall = s.CreateObject("Wall");
        wall.Node.Position = new Vector3(0, 0.5f, -9);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(4, 1, 0.3f));
        s.Roots.First(r => r.Name == "Player").AddComponent<CharacterMover>(m => { m.Height = bodyHeight; m.Center = new Vector3(0, bodyHeight / 2, 0); });
    }

    [Theory]
    [InlineData(1.8f, true)]
    [InlineData(1.1f, false)]
    public void It_aims_at_the_body_as_it_is_so_a_player_ducked_behind_a_low_wall_is_safe(float bodyHeight, bool hurt)
    {
        var f = new SoldierField(new Vector3(0, 0, -10), extra: s => LowWallAndBody(s, bodyHeight));
        f.See(true);
        f.Host.RunSeconds(8);
        // Plenty of shots in both cases, so a player without hits was shot at and not ignored.
        Assert.True(f.Brain.ShotsFired > 10);
        Assert.Equal(hurt, f.PlayerTarget.hits > 0);
        Assert.Equal(f.Brain.ShotsHit, f.PlayerTarget.hits);
    }

    [Fact]
    public void The_tracer_is_a_short_streak_that_flies_along_the_shot_and_is_gone_when_the_game_stops()
    {
        SceneObject tracer = null!;
        var f = new SoldierField(new Vector3(0, 0, -30), extra: s =>
        {
            tracer = s.CreateObject("Tracer");
            tracer.Hide();
            s.Roots.First(r => r.Name == "Soldier").GetComponent<SoldierBrain>()!.tracer = tracer;
        });
        f.See(true);
        Assert.True(f.Host.RunUntil(() => f.Brain.FiredThisFrame, 3));
        var player = f.Player.Node.Position + new Vector3(0, 1.2f, 0);
        var passes = new List<float>();
        // Takes one sample a frame while the streak shows. The cap of 60 ends the loop if it stays
        // visible, and the count check below then fails.
        while (tracer.ActiveSelf && passes.Count < 60)
        {
            Assert.InRange(tracer.Node.LocalScale.Z, 0.1f, f.Brain.tracerLength + 1e-3f);
            // The Z scale is the streak's length, so half of it ahead of the centre is the tip.
            var head = tracer.Node.Position + tracer.Node.Forward * tracer.Node.LocalScale.Z * 0.5f;
            Assert.True(Vector3.Distance(head, player) > 1f, $"the streak reached the player at {head}");
            passes.Add(Vector3.Distance(tracer.Node.Position, player));
            f.Host.RunFrame();
        }
        Assert.InRange(passes.Count, 3, 30);
        Assert.True(passes[^1] < passes[0] - 10, "the streak did not travel");

        Assert.True(f.Host.RunUntil(() => f.Brain.FiredThisFrame, 3));
        Assert.True(tracer.ActiveSelf);
        // With game time stopped the streak could not fly on, so it must be hidden and not hang in
        // the air.
        f.Runtime.Clock.TimeScale = 0;
        f.Host.RunFrame();
        Assert.False(tracer.ActiveSelf);
        Assert.Empty(f.Runtime.HookFailures);
    }
}
