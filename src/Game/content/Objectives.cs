namespace FourFronts.Game.Content;

/// <summary>
/// How a level is won, with its figures. The gameplay scene builder turns each kind into the components that
/// report the win; a kind it does not know fails the scene's build with its name.
/// </summary>
public abstract record Objective;

/// <summary>
/// Kill every enemy that the enemy tally feeds in, one per spawn point: the last death completes the level.
/// <paramref name="CounterTotal"/> is the total on the enemies-left counter; by default the number of spawn points.
/// </summary>
public sealed record EliminateAll(int? CounterTotal = null) : Objective
{
    /// <summary>The total the counter shows for a level with <paramref name="spawnPoints"/> spawn points.</summary>
    public int ShownTotal(int spawnPoints) => CounterTotal ?? spawnPoints;
}
