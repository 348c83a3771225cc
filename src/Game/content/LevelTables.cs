namespace FourFronts.Game.Content;

/// <summary>The level tables of the environments, by environment index (1 Frozen, 2 Desert, 3 Jungle, 4 Industrial).</summary>
public static class LevelTables
{
    /// <summary>Half the side of every level's square arena, in metres; a bank of snow closes it.</summary>
    public const float ArenaHalfSize = 60f;

    /// <summary>The levels of an environment; environments without a table yet have none. Outside 1..4 means Frozen.</summary>
    public static IReadOnlyList<LevelData> For(int envIndex) => envIndex switch
    {
        2 or 3 or 4 => Array.Empty<LevelData>(),
        _ => FrozenLevels.All,
    };
}
