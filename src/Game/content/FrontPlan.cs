namespace FourFronts.Game.Content;

/// <summary>
/// What the level generator may build a front's levels of: its grounds, the kind of its kill zones, the props of
/// its palette by role, and the names of its places for the briefings. Each front's level table gives one.
/// </summary>
public sealed record FrontPlan
{
    /// <summary>The environment index (1 Frozen … 4 Industrial); it keeps the fronts' generated levels apart.</summary>
    public required int Front { get; init; }
    /// <summary>The grounds the levels take in turn.</summary>
    public required TerrainKind[] Terrains { get; init; }
    /// <summary>The kill zone a level on each of <see cref="Terrains"/> gets (same order).</summary>
    public required KillZoneKind[] KillZones { get; init; }
    /// <summary>Where a kill zone of open water lies: a hole in the field, or a river along one side.</summary>
    public bool WaterRunsAlongSide { get; init; }
    /// <summary>Buildings the enemy holds (huts, bunkers, warehouses).</summary>
    public required PropKind[] Buildings { get; init; }
    /// <summary>Low things to fight from (crates, sandbags, banks).</summary>
    public required PropKind[] LowCover { get; init; }
    /// <summary>Vehicles of a convoy or a park.</summary>
    public required PropKind[] Vehicles { get; init; }
    /// <summary>What stands about the field (trees, rocks).</summary>
    public required PropKind[] Scenery { get; init; }
    /// <summary>The long piece that walls a lane or a compound (a wall, or a fence where the front has no walls).</summary>
    public required PropKind Wall { get; init; }
    /// <summary>Names of places on the front, for the levels' titles.</summary>
    public required string[] Places { get; init; }
    /// <summary>
    /// Levels whose first draw a review turned down (a soldier the player could not reach, a fight not won fairly),
    /// by number: how many times the dice were thrown again. The layout kind stays; its placing changes.
    /// </summary>
    public IReadOnlyDictionary<int, int> Redrawn { get; init; } = new Dictionary<int, int>();
    /// <summary>Where a marksman finds high ground on this front (for the briefing): "the dunes", "the ridge".</summary>
    public required string HighGround { get; init; }
}
