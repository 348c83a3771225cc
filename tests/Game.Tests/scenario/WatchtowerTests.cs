using System.Numerics;
using FourFronts.Game.Combat;
using FourFronts.Game.Content;
using FourFronts.Game.Content.Art;
using FourFronts.Kits.Enemies;

namespace FourFronts.Game.Tests.Scenario;

/// <summary>
/// The marksmen up the watchtowers of Frozen level 4: on the deck from the start, up there whatever happens,
/// blind to a player at the tower's foot behind the parapet, and quick to see one out in the open.
/// </summary>
public class WatchtowerTests
{
    static readonly Vector2 Tower = new(26, -10);

    static (FrontPlay Play, SoldierBrain Marksman) AtFrozenFour()
    {
        var play = new FrontPlay(4, rifle: false);
        var marksman = SoldierRoster.Of(play.Runtime).Live.Single(s => new Vector2(s.Node.Position.X, s.Node.Position.Z) is var at && Vector2.Distance(at, Tower) < 1.5f);
        return (play, marksman);
    }

    static void StandAt(FrontPlay play, float x, float z)
    {
        var ground = Fronts.Frozen.Ground.Height(Fronts.Frozen.LevelFor(4), x, z);
        play.Player.Node.Position = new Vector3(x, ground + 0.1f, z);
    }

    static void Hold(FrontPlay play, float x, float z, float seconds, Action<float> each)
    {
        for (var t = 0f; t < seconds; t += 0.1f)
        {
            StandAt(play, x, z);
            play.Game.RunSeconds(0.1f);
            each(t);
        }
    }

    [Fact]
    public void The_marksman_is_on_the_deck_from_the_start_and_stays_up_there_through_the_fight()
    {
        var (play, marksman) = AtFrozenFour();
        var ground = Fronts.Frozen.Ground.Height(Fronts.Frozen.LevelFor(4), Tower.X, Tower.Y);
        var deck = ground + Props.WatchtowerDeck + SoldierTemplates.PivotHeight;
        play.Game.RunSeconds(1);
        Assert.InRange(marksman.Node.Position.Y, deck - 0.15f, deck + 0.15f);
        // Seen, shot at from 30 m and lost again: he fights from the deck and never steps off it.
        Hold(play, 30, 20, 6, _ => { });
        Assert.True(marksman.ShotsFired > 0, "the marksman never fired at a player in the open");
        Hold(play, 26, -7, 8, _ => { });
        var at = marksman.Node.Position;
        Assert.InRange(at.Y, deck - 0.15f, deck + 0.15f);
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), Tower) < 0.6f, $"the marksman wandered to {at}");
        play.Game.AssertNoHookFailures();
    }

    [Fact]
    public void The_parapet_hides_the_foot_of_the_tower_and_the_open_ground_30_m_out_is_in_his_sight()
    {
        var (play, marksman) = AtFrozenFour();
        var vision = marksman.GetComponent<NPCVision>()!;
        var seenAtFoot = false;
        // Right under the parapet, in front of him where he looks.
        Hold(play, 26, -7, 3, _ => seenAtFoot |= vision.isPlayerVisible);
        Assert.False(seenAtFoot, "the marksman saw the player through his own parapet");
        var seenOut = -1f;
        Hold(play, 30, 20, 3, t => { if (seenOut < 0 && vision.isPlayerVisible) seenOut = t; });
        Assert.True(seenOut >= 0, "the marksman did not see the player 30 m out in the open");
    }
}
