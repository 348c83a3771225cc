using FourFronts.Game.Content;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Tests.Scenario;

/// <summary>The hand-made last level of each front: hard (thirty of the toughest, eight at a time) but fair.</summary>
public class FinaleTests
{
    public static TheoryData<int, string> Fronts_ => new()
    {
        { 1, "Mission 14: The Ice Fortress" }, { 2, "Mission 14: The Walled Town" }, { 3, "Mission 14: The Ruined Temple" }, { 4, "Mission 14: The Rail Depot" },
    };

    [Theory]
    [MemberData(nameof(Fronts_))]
    public void The_finale_has_its_marksmen_on_high_ground_and_its_first_wave_out_of_the_players_sight(int front, string title)
    {
        var data = Fronts.For(front).LevelFor(30);
        Assert.Equal(title, data.Briefing.Title);
        Assert.Equal(30, data.Enemies.Length);
        Assert.Equal(8, data.EnemiesAtOnce);
        Assert.Contains(data.Props, p => p.Kind is PropKind.House or PropKind.Compound or PropKind.Ruin);

        var play = new FrontPlay(30, front: Fronts.For(front));
        var posts = play.Tally.enemySpawningPoints;
        var ground = Fronts.For(front).Ground;
        var seen = new List<string>();
        for (var i = 0; i < data.Enemies.Length; i++)
        {
            var e = data.Enemies[i];
            var up = posts[i].Position.Y - ground.Height(data, e.X, e.Z);
            if (e.Kind == SoldierKind.Marksman) Assert.True(up > 2.5f, $"the marksman at ({e.X}, {e.Z}) stands {up:0.0} m up, not on high ground");
            // The first wave is placed as the level starts, without the tally's check: none may stand in view.
            if (i < data.EnemiesAtOnce && play.Tally.InPlayersView(posts[i].Position)) seen.Add($"({e.X}, {e.Z})");
        }
        Assert.True(seen.Count == 0, $"in sight at the start: {string.Join(", ", seen)}");
        play.Game.AssertNoHookFailures();
    }
}
