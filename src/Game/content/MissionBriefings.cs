namespace FourFronts.Game.Content;

/// <summary>The orders of one mission: a title and a line of what to do.</summary>
public sealed record LevelBriefing(string Title, string Orders);

/// <summary>
/// The sixteen orders read out in the start-mission dialog. Levels 17 to 30 reuse briefings 1 to 14, and every
/// front shares the same set, so each order names the task and not the place.
/// </summary>
public static class MissionBriefings
{
    public const int Count = 16;

    static readonly (string Title, string Orders)[] briefings =
    [
        ("Mission 1: First Contact", "A scout team has dug in ahead of our line. Clear every hostile from the area."),
        ("Mission 2: Outpost", "Take the enemy outpost. Leave no guard standing at the gate or on the walls."),
        ("Mission 3: Against the Clock", "Enemy reinforcements arrive soon. Wipe out the patrol before the timer runs out."),
        ("Mission 4: Supply Line", "Cut their supply line. Destroy the convoy guards and hold the road."),
        ("Mission 5: Sniper Nest", "Marksmen cover the valley. Hunt them down one by one; keep to cover."),
        ("Mission 6: Rescue", "Our pilot is held in the compound. Eliminate the captors and bring him out alive."),
        ("Mission 7: Demolition", "Reach the depot, plant the charge and get clear before it blows."),
        ("Mission 8: Night Raid", "Move in quietly. Take out the sentries before they raise the alarm."),
        ("Mission 9: Hold the Line", "Wave after wave is coming. Hold your position until the last attacker falls."),
        ("Mission 10: Commander", "Their field commander is on site. Find him and take him down."),
        ("Mission 11: Bridgehead", "Secure the crossing. Clear both banks so our column can pass."),
        ("Mission 12: Radar Station", "Knock out the radar crew and silence the station for the air strike."),
        ("Mission 13: Ambush", "You walked into a trap. Fight your way out and clear the high ground."),
        ("Mission 14: Armoury", "The enemy stores its weapons here. Clear the guards and seize the armoury."),
        ("Mission 15: Last Stand", "The enemy throws everything it has left. Survive and destroy them all."),
        ("Mission 16: Final Push", "This is the decisive battle. Break their last defence and end it."),
    ];

    /// <summary>The title of briefing <paramref name="number"/> (1 to 16).</summary>
    public static string Title(int number) => briefings[number - 1].Title;

    /// <summary>The orders of briefing <paramref name="number"/> (1 to 16).</summary>
    public static string Orders(int number) => briefings[number - 1].Orders;

    /// <summary>Briefing <paramref name="number"/> (1 to 16) as a level's orders.</summary>
    public static LevelBriefing Of(int number) => cache[number - 1];

    static readonly LevelBriefing[] cache = [.. briefings.Select(b => new LevelBriefing(b.Title, b.Orders))];

    /// <summary>The briefing the level list shows: levels 1 to 16 their own, 17 to 30 from the first again; 0 for no briefing.</summary>
    public static int ForLevel(int level) => level switch
    {
        >= 1 and <= 16 => level,
        >= 17 and <= 30 => level - 16,
        _ => 0,
    };
}
