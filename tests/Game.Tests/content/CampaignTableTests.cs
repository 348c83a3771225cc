/*
 * Reads the fronts' level tables and the generator's curve and checks them as data, without
 * running a game. Hand-made early levels are exempt from the generator's rules, so those checks
 * pick out levels 8 to 29 by number. The tests share only OwnKinds and otherwise walk Fronts.All,
 * so a new front or level is checked as soon as it is listed there. Messages name the front and
 * level, because one test covers many.
 */
using FourFronts.Game.Content;
using FourFronts.Game.Content.Items;
using static FourFronts.Game.Content.KillZoneKind;

namespace FourFronts.Game.Tests.Content;

/// <summary>What the four fronts' tables promise as a campaign: their own hazards, a rising curve, supplies, hints and hours.</summary>
public class CampaignTableTests
{
    /// <summary>
    /// Allowed hazards by front index. A front with a kill zone but no entry here fails with a
    /// missing key, so a new front needs its own row.
    /// </summary>
    static readonly Dictionary<int, KillZoneKind[]> OwnKinds = new()
    {
        [1] = [IcyWater, IceCliff],
        [2] = [CanyonDrop],
        [3] = [River],
        [4] = [MoltenMetal, DockDrop, FloodedSump],
    };

    [Fact]
    public void Each_front_has_kill_zones_of_its_own_kinds_only_and_every_kind_appears_somewhere()
    {
        var seen = new HashSet<KillZoneKind>();
        foreach (var front in Fronts.All)
            foreach (var level in front.Levels)
                if (level.KillZone is { } k)
                {
                    Assert.True(OwnKinds[front.Index].Contains(k.Kind), $"{front} level {level.Number} has a {k.Kind}");
                    seen.Add(k.Kind);
                }
        // The other direction: a kind added to the enum fails here until some level uses it.
        Assert.Equal(Enum.GetValues<KillZoneKind>().Order(), seen.Order());
    }

    [Fact]
    public void The_curve_grows_level_by_level_from_three_one_at_a_time_to_28_eight_at_once_by_level_29()
    {
        var curve = Enumerable.Range(1, 29).Select(LevelGenerator.Curve.For).ToArray();
        Assert.Equal((3, 1), (curve[0].Count, curve[0].AtOnce));
        Assert.Equal((28, 8), (curve[^1].Count, curve[^1].AtOnce));
        // Index i holds level i + 1, so the loop starts at 1 to have a level before it. Equal
        // counts pass; only a drop fails.
        for (var i = 1; i < curve.Length; i++)
        {
            Assert.True(curve[i].Count >= curve[i - 1].Count && curve[i].AtOnce >= curve[i - 1].AtOnce, $"level {i + 1} is easier than level {i}");
            // Seconds per soldier must fall from one timed level to the next, skipping untimed
            // ones between: after 100 s for 10 soldiers, 120 s for 12 would fail. The first timed
            // level has nothing to be compared with.
            if (curve[i].Timed && curve.Take(i).LastOrDefault(c => c.Timed) is { Timed: true } before)
                Assert.True(curve[i].Timer / (float)curve[i].Count < before.Timer / (float)before.Count, $"level {i + 1}'s clock is no shorter a soldier");
        }
        Assert.Contains(SoldierKind.Rusher, curve[^1].Kinds);
        Assert.DoesNotContain(SoldierKind.Grenadier, curve[4].Kinds);
        // The generated levels follow it: the hand-made ones of the first levels keep their own numbers.
        foreach (var front in Fronts.All)
        {
            var generated = front.Levels.Where(l => l.Number is >= 8 and <= 29).ToArray();
            for (var i = 1; i < generated.Length; i++)
                Assert.True(generated[i].Enemies.Length >= generated[i - 1].Enemies.Length && generated[i].EnemiesAtOnce >= generated[i - 1].EnemiesAtOnce,
                    $"{front} level {generated[i].Number} is easier than the one before");
            Assert.Equal((28, 8), (front.LevelFor(29).Enemies.Length, front.LevelFor(29).EnemiesAtOnce));
            Assert.All(front.Levels, l => Assert.InRange(l.EnemiesAtOnce, 1, LevelGenerator.MostAtOnce));
        }
    }

    [Fact]
    public void Every_generated_level_carries_a_start_cache_rounds_for_its_guns_behind_cover_and_two_start_hints()
    {
        foreach (var front in Fronts.All)
            foreach (var level in front.Levels.Where(l => l.Number is >= 8 and <= 29))
            {
                var name = $"{front} level {level.Number}";
                // The field runs from the spawn toward smaller Z. A box at Z = 10 therefore needs
                // cover with Z between 5 and 10 and less than 1.5 m to its side; watchtowers do
                // not count.
                var p = level.PlayerSpawn;
                Assert.Contains(level.Items, i => i.Id == ItemIds.Medkit && i.OnTop > 0 && MathF.Abs(i.Z - p.Z) < 8);
                Assert.Contains(level.Items, i => i.Id == ItemIds.Grenade && i.OnTop > 0 && MathF.Abs(i.Z - p.Z) < 8);
                // Rounds for the pistol and the rifle the player starts with, and for every gun lying about.
                var rounds = level.Pickups.Where(s => s.Ammunition).Select(s => s.WeaponNumber).ToHashSet();
                Assert.True(rounds.IsSupersetOf([1, 2]), $"{name}: no rounds for the starting guns");
                // Gun 3 also passes with rounds for gun 1; every other gun needs rounds under its
                // own number.
                foreach (var gun in level.Pickups.Where(s => !s.Ammunition))
                    Assert.True(rounds.Contains(gun.WeaponNumber) || (gun.WeaponNumber == 3 && rounds.Contains(1)), $"{name}: no rounds for gun {gun.WeaponNumber}");
                // Out in the field each box lies on the player's side of a piece of cover, within reach of it.
                foreach (var box in level.Pickups.Where(s => s.Ammunition && s.Z < p.Z - 6))
                    Assert.Contains(level.Props, c => c.Kind != PropKind.Watchtower && c.Z < box.Z && box.Z - c.Z < 5f && MathF.Abs(c.X - box.X) < 1.5f);
                Assert.Equal(2, level.Hints.Length);
                // The summed offsets stay under 3 and the radius is at least 5, so the player
                // stands inside both hints at the start.
                Assert.All(level.Hints, h => Assert.True(MathF.Abs(h.X - p.X) + MathF.Abs(h.Z - p.Z) < 3 && h.Radius >= 5, $"{name}: a hint away from the start"));
                // The first hint must be the hazard's own text, so a generated level without a
                // kill zone throws here.
                Assert.Equal(LevelGenerator.HazardHint(level.KillZone!.Value), level.Hints[0].Text);
            }
    }

    [Fact]
    public void Marksmen_of_the_generated_levels_stand_on_towers_and_come_with_the_first_wave()
    {
        foreach (var front in Fronts.All)
            foreach (var level in front.Levels.Where(l => l.Number is >= 8 and <= 29))
                for (var i = 0; i < level.Enemies.Length; i++)
                {
                    var e = level.Enemies[i];
                    if (e.Kind != SoldierKind.Marksman) continue;
                    // Enemies are taken to enter in array order, so an index below EnemiesAtOnce
                    // means the first wave.
                    Assert.True(e.Raised > 0 && i < level.EnemiesAtOnce, $"{front} level {level.Number}: marksman {i} is not up a tower in the first wave");
                    // Exact equality is meant: the marksman must have the very coordinates of his
                    // tower, not just stand near it.
                    Assert.Contains(level.Props, t => t.Kind == PropKind.Watchtower && t.X == e.X && t.Z == e.Z);
                }
    }

    [Fact]
    public void Each_front_fights_five_to_ten_levels_at_another_hour_and_the_industrial_six_by_night()
    {
        foreach (var front in Fronts.All)
        {
            // Hours follow the order of Levels, so hours[0] is the opening level, which must be in
            // daylight.
            var hours = front.Levels.Select(front.TimeOf).ToArray();
            Assert.InRange(hours.Count(h => h != TimeOfDay.Day), 5, 10);
            Assert.Equal(TimeOfDay.Day, hours[0]);
        }
        var industrial = Fronts.Find(4)!;
        Assert.Equal(6, industrial.Levels.Count(l => industrial.TimeOf(l) == TimeOfDay.Night));
        // A level's own hour wins over its front's table.
        var night = industrial.Levels.First(l => industrial.TimeOf(l) == TimeOfDay.Night);
        // The with expression changes a copy, so the level in the shared table keeps its night.
        Assert.Equal(TimeOfDay.Dawn, industrial.TimeOf(night with { TimeOfDay = TimeOfDay.Dawn }));
    }
}
