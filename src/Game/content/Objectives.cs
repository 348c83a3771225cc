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

/// <summary>
/// A scripted mission: the level's <see cref="Missions.MissionAI"/> of <see cref="Kind"/> decides the win, the HUD
/// shows <paramref name="Line"/> as the objective, and the objective's spot is marked on the minimap. Soldiers of the
/// level are guards; only the kinds that count soldiers need them dead.
/// </summary>
public abstract record MissionObjective(string Line) : Objective
{
    public abstract Missions.Mission Kind { get; }
}

/// <summary>
/// Reach the marked spot and take what lies there (intel, a key card) with use: taking it wins, and the item of
/// <paramref name="ItemId"/> (see <c>ItemIds</c>) goes into the player's inventory; 0 for none.
/// </summary>
public sealed record TakeObjective(Spot At, string Item, string Line, int ItemId = 0) : MissionObjective(Line)
{
    public override Missions.Mission Kind => Missions.Mission.Mission1;
}

/// <summary>Reach the marked vehicle and get in with use, within the 30 seconds of the countdown.</summary>
public sealed record ReachVehicle(Spot At, string Line) : MissionObjective(Line)
{
    public override Missions.Mission Kind => Missions.Mission.Mission2;
}

/// <summary>A sniper post: the player cannot leave the spawn point, and wins when every soldier of the level is down.</summary>
public sealed record HoldPost(string Line) : MissionObjective(Line)
{
    public override Missions.Mission Kind => Missions.Mission.Mission3;
}

/// <summary>Reach the marked charge and disarm it with use within the 120 seconds of the countdown.</summary>
public sealed record DisarmCharge(Spot At, string Line) : MissionObjective(Line)
{
    public override Missions.Mission Kind => Missions.Mission.Mission4;
}

/// <summary>
/// Carry the bomb to <paramref name="PlacingPoint"/> and plant it with use; it blows 15 seconds later and scatters the
/// dump of <paramref name="Pieces"/> stacked round the point. Four seconds after the blast the player must be 8 units clear.
/// </summary>
public sealed record PlantBomb(Spot PlacingPoint, string Line, int Pieces = 10) : MissionObjective(Line)
{
    public override Missions.Mission Kind => Missions.Mission.Mission5;
}

/// <summary>Every soldier of the level down wins; they are all in the field from the start.</summary>
public sealed record KillSoldiers(string Line) : MissionObjective(Line)
{
    public override Missions.Mission Kind => Missions.Mission.Mission6;
}
