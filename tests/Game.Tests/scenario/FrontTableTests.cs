/*
 * Checks the fronts' level tables in three ways. A theory builds a real level for each front and
 * level number, compares the fresh scene with the table's data, then runs 1.5 seconds to see where
 * soldiers and player come to stand. A second test checks the list of fronts itself: order, scene
 * names, progress keys and lookup by index. The last one feeds the scene builder levels it cannot
 * build and expects an exception that names the culprit.
 */
using FourFronts.Game.Content;
using FourFronts.Game.Progression;
using FourFronts.Kits.Enemies;

namespace FourFronts.Game.Tests.Scenario;

/// <summary>Every level of every front's table comes up playable from its data alone: a new level needs no new test.</summary>
public class FrontTableTests
{
    /// <summary>
    /// Yields plain number pairs such as (1, 1) and (1, 2). The test looks the front and level up
    /// again from them, so a failing case is named by its numbers.
    /// </summary>
    public static TheoryData<int, int> EveryLevel()
    {
        var all = new TheoryData<int, int>();
        foreach (var front in Fronts.All)
            foreach (var level in front.Levels)
                all.Add(front.Index, level.Number);
        return all;
    }

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void The_level_builds_with_its_spawn_enemies_timer_objective_and_briefing(int envIndex, int number)
    {
        // Find gives null for an index with no front. The pairs come from Fronts.All, so the
        // lookup succeeds here.
        var front = Fronts.Find(envIndex)!;
        var data = front.LevelFor(number);
        Assert.Equal(number, data.Number);
        var play = new FrontPlay(number, front: front);
        Assert.Equal(front.SceneName, play.Runtime.Scenes.ActiveName);
        Assert.True(play.Shown("Level" + number));
        foreach (var other in front.Levels)
            if (other.Number != number) Assert.False(play.Shown("Level" + other.Number));

        var spawn = play.Player.Node.Position;
        Assert.Equal(data.PlayerSpawn.X, spawn.X, 1);
        Assert.Equal(data.PlayerSpawn.Z, spawn.Z, 1);
        // Exact equality works only because no time has been run in this test yet. After the
        // RunSeconds below, the countdown would have moved on.
        Assert.Equal(data.TimerSeconds, Timers.instance!.timess);
        Assert.Equal(data.Briefing.Title, play.Text("GameplayCanvas/pnGamePlay/front/briefing"));
        // The banner names the mission number the level list showed before PLAY, not another mission's.
        Assert.StartsWith($"Mission {MissionBriefings.ForLevel(number)}:", data.Briefing.Title);
        Assert.Equal(front.Title + " FRONT", play.Text("GameplayCanvas/pnGamePlay/front"));
        switch (data.Objective)
        {
            case EliminateAll all:
                // The counter's total comes from ShownTotal, while the tally is held to the real
                // number of enemies. At the start nobody has fallen, so the same number stands on
                // both sides of the slash.
                var shown = all.ShownTotal(data.Enemies.Length);
                Assert.Equal(data.Enemies.Length, play.Tally.totalEnemiesCount);
                Assert.Equal($"{shown}/{shown}", play.Text("GameplayCanvas/pnGamePlay/Top/EnemiesLeft"));
                break;
            case MissionObjective mission:
                var ai = FourFronts.Game.Missions.MissionAI.Live(play.Runtime)!;
                Assert.Equal(mission.Kind, ai.mission);
                Assert.Equal(mission.Line, play.Text("GameplayCanvas/pnGamePlay/ObjectiveLine"));
                // A mission may come up without an enemy tally. A missing tally counts as 0, so it
                // passes only when the level lists no enemies.
                Assert.Equal(data.Enemies.Length, EnemyLeft.instance?.totalEnemiesCount ?? 0);
                // The objective of the kinds that have one is marked on the minimap.
                var marked = SoldierRoster.Of(play.Runtime).Markers.Count(m => m.kind == MinimapMarker.MarkerKind.Objective);
                // Holding a post and killing soldiers put no objective marker on the map. Other
                // missions must show exactly one, so a doubled marker fails too.
                Assert.Equal(mission is HoldPost or KillSoldiers ? 0 : 1, marked);
                break;
            default:
                Assert.Fail($"no check for the objective {data.Objective}");
                break;
        }
        if (data.KillZone != null) Assert.NotNull(play.Runtime.Find($"Levels/Level{number}/KillZone/GameOver"));
        if (data.Destructible != null) Assert.NotNull(play.Runtime.Find($"Levels/Level{number}/Destructible"));
        Inventory.LevelItemsInReach.Check(play, data);

        // The first soldiers (one, or the level's first wave) stand on the ground, and the player stays on the ground too.
        play.Game.RunSeconds(1.5f);
        var live = SoldierRoster.Of(play.Runtime).Live;
        // These two missions bring in their whole list at once, the others only up to
        // EnemiesAtOnce. With 4 enemies and 1 at once, Min(1, 4) expects 1 soldier. The Min also
        // covers a level with fewer enemies than its wave size.
        var atOnce = data.Objective is HoldPost or KillSoldiers ? data.Enemies.Length : data.EnemiesAtOnce;
        Assert.Equal(Math.Min(atOnce, data.Enemies.Length), live.Count);
        foreach (var soldier in live)
        {
            // On the ground (or a building's floor: a roof, a raised hut), or on the deck of a watchtower.
            var above = soldier.Node.Position.Y - LevelFloors.Standing(front, data, soldier.Node.Position.X, soldier.Node.Position.Z);
            // More than 2 above the floor is taken to mean a tower deck, so the deck's height
            // comes off before the range check. A soldier at 0.9 is left as he is.
            if (above > 2f) above -= FourFronts.Game.Content.Art.Props.WatchtowerDeck;
            Assert.InRange(above, 0.6f, 1.1f);
        }
        Assert.InRange(play.Player.Node.Position.Y - spawn.Y, -0.3f, 0.3f);
        play.Game.AssertNoHookFailures();
        Assert.DoesNotContain(play.Game.Captured.Messages, m => m.Contains("is not in this scene"));
    }

    [Fact]
    public void The_fronts_stand_in_index_order_with_their_own_scenes_and_progress_keys()
    {
        Assert.Equal([1, 2, 3, 4], Fronts.All.Select(f => f.Index));
        Assert.Equal(["FrozenGamePlay", "DesertGamePlay", "JungleGamePlay", "IndustrialGamePlay"], Fronts.All.Select(f => f.SceneName));
        // Four fronts with two keys each make 8. A key shared by two fronts would drop the
        // distinct count and mix their saved progress.
        Assert.Equal(8, Fronts.All.SelectMany(f => new[] { f.Progress.Current, f.Progress.Unlocked }).Distinct().Count());
        Assert.All(Fronts.All, f => Assert.Equal(Enumerable.Range(1, f.Levels.Count), f.Levels.Select(l => l.Number)));
        // The table may hold fewer levels than LevelCount, but at least one and no more than that.
        Assert.All(Fronts.All, f => Assert.InRange(f.Levels.Count, 1, f.LevelCount));
        // For falls back to Frozen when the index is out of range at either end, while Find
        // reports the same miss as null.
        Assert.Same(Fronts.Frozen, Fronts.For(0));
        Assert.Same(Fronts.Frozen, Fronts.For(5));
        Assert.Null(Fronts.Find(5));
    }

    /// <summary>
    /// An objective the scene builder has no case for, declared here only to provoke the failure.
    /// </summary>
    sealed record HoldTheHill : Objective;

    [Fact]
    public void A_level_that_asks_for_what_its_front_cannot_build_fails_the_build_by_name()
    {
        var level = Fronts.Frozen.Levels[0];
        // Loads a copy of the Frozen front whose only level is the given one, in a fresh runtime
        // per call. Only LoadNow is wrapped in the assertion, so the failure has to come from
        // building the scene, not from registering it.
        Exception Build(LevelData data)
        {
            var game = new GameTestRuntime();
            GameSetup.Install(game.Runtime);
            game.Add("Odd", s => FourFronts.Game.Scenes.GamePlaySceneBuilder.Build(s, Fronts.Frozen with { Levels = [data] }));
            return Assert.ThrowsAny<Exception>(() => game.Runtime.Scenes.LoadNow("Odd"));
        }
        Assert.Contains("HoldTheHill", Build(level with { Objective = new HoldTheHill() }).Message);
        Assert.Contains("Warehouse", Build(level with { Props = [new PropSpot(PropKind.Warehouse, 0, 0)] }).Message);
    }
}
