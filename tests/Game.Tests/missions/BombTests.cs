/*
 * Checks the bomb mission's timeline on a small level: planting, a blast 15 s later and a verdict
 * by distance 4 s after that. The tests call MissionDone directly to plant the bomb, then step
 * time to just before and just after each event. The second test takes away pieces the mission
 * looks up by name or tag and expects a logged error, with the level still running.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Game.Content;
using FourFronts.Game.Missions;

namespace FourFronts.Game.Tests.Missions;

public class BombTests
{
    static readonly Spot Point = new(0, 0);

    // The player spawns clear of the dump at a flat distance from the placing point, and stays there.
    static MissionPlay Bomb(float distance) =>
        new(MissionPlay.Base(new PlantBomb(Point, "Plant it")) with { PlayerSpawn = new Spot(Point.X, Point.Z + distance) });

    /// <summary>
    /// The limit itself counts as clear: 8 wins, and 7.9 loses.
    /// </summary>
    [Theory]
    [InlineData(7.9f, false)]
    [InlineData(8f, true)]
    public void Four_seconds_after_the_blast_the_player_is_judged_by_the_distance(float distance, bool wins)
    {
        var play = Bomb(distance);
        var mission = play.Mission;
        Assert.True(play.Shown(MissionAI.CarriedBombName));
        // The first report plants the bomb: it hides the carried one, sets once and puts a
        // full-size TimeBomb at the placing point.
        mission.MissionDone();
        Assert.True(mission.once);
        Assert.False(play.Shown(MissionAI.CarriedBombName));
        var planted = play.Runtime.Find("TimeBomb");
        Assert.NotNull(planted);
        Assert.Equal(Vector3.One, planted!.Node.LocalScale);
        var point = play.Runtime.Find(MissionAI.PlacingPointName)!.Node.Position;
        Assert.Equal(point, planted.Node.Position);

        // A second report after the bomb is down changes nothing.
        mission.MissionDone();
        play.Game.Host.RunFrame();
        Assert.Single(play.Runtime.Scenes.Active!.Roots.Where(r => r.Name == "TimeBomb" && r.ActiveSelf));

        // Stops just short of the 15 s fuse; the 0.2 s step further down crosses it.
        play.Game.RunSeconds(14.9f);
        Assert.NotNull(mission.timeBomb);
        // The field goes on referring to the bomb after the blast, so the destroyed flag is
        // checked and not null.
        Assert.False(mission.timeBomb!.IsDestroyed);
        var drum = play.Runtime.Find("Drum0")!;
        // Noted before the blast, to measure how far the drum is thrown.
        var drumAt = drum.Node.Position;
        play.Game.RunSeconds(0.2f);
        Assert.True(mission.timeBomb.IsDestroyed);
        Assert.NotNull(play.Runtime.Find("BombExplosion"));
        Assert.All(mission.explosionObjects!.GetComponentsInChildren<RigidBody>(), b => Assert.Equal(1f, b.Drag));
        play.Game.RunSeconds(1);
        Assert.True(Vector3.Distance(drumAt, drum.Node.Position) > 1f, "the blast threw the drum");

        // About 3.9 s after the blast (0.1 + 1 + 2.8), so no verdict may have fallen yet; the next
        // 0.2 s passes the 4 s mark.
        play.Game.RunSeconds(2.8f);
        Assert.True(play.InLevel);
        Assert.False(play.Flow.isOver);
        play.Game.RunSeconds(0.2f);
        // One more frame lets a requested scene change take place before Completed reads the
        // active scene.
        play.Game.Host.RunFrame();
        Assert.Equal(wins, play.Completed);
        if (!wins)
        {
            Assert.True(play.Flow.isOver);
            Assert.True(play.Shown("pnBlood"));
        }
        play.Game.AssertNoHookFailures();
    }

    [Fact]
    public void Missing_pieces_of_the_bomb_mission_write_one_error_each_and_the_level_plays_on()
    {
        // At 20 units the player is well clear, so distance cannot be what ends the level.
        var play = Bomb(20);
        play.Runtime.DestroyImmediately(play.Runtime.Find(MissionAI.CarriedBombName)!);
        play.Runtime.DestroyImmediately(play.Runtime.Find(MissionAI.PlacingPointName)!);
        play.Mission.MissionDone();
        // Longer than fuse and verdict together, 15 + 4 = 19 s, so a late error or a wrong ending
        // would show.
        play.Game.RunSeconds(20);
        var errors = play.Game.Captured.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains(errors, e => e.Contains("\"_Time_Bomb\""));
        Assert.Contains(errors, e => e.Contains("\"_bombPlacingPosition\""));
        Assert.True(play.InLevel);
        Assert.False(play.Flow.isOver);
        play.Game.AssertNoHookFailures();

        // Without anything tagged "Player" the blast is not judged either way.
        var judged = Bomb(20);
        // The mission finds the player by tag; removing it leaves the body in place but out of the
        // verdict's reach.
        judged.Player.Owner.Tag = "Untagged";
        judged.Mission.MissionDone();
        judged.Game.RunSeconds(20);
        Assert.Single(judged.Game.Captured.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("\"Player\""));
        Assert.True(judged.InLevel);
        Assert.False(judged.Flow.isOver);
    }
}
