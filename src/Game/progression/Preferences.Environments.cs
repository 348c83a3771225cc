namespace FourFronts.Game.Progression;

// The per-environment pair of level numbers, by environment index: 1 Frozen, 2 Desert, 3 Jungle, 4 Industrial.
public sealed partial class Preferences
{
    public const int Frozen = 1, Desert = 2, Jungle = 3, Industrial = 4;

    public static bool IsEnvironment(int envIndex) => envIndex is >= Frozen and <= Industrial;

    /// <summary>The current level of that environment, or null for an index outside 1..4.</summary>
    public int? CurrentLevelOf(int envIndex) => IsEnvironment(envIndex) ? LevelField(envIndex, unlocked: false) : null;

    /// <summary>The unlocked level of that environment, or null for an index outside 1..4.</summary>
    public int? UnlockedLevelOf(int envIndex) => IsEnvironment(envIndex) ? LevelField(envIndex, unlocked: true) : null;

    /// <summary>Writes (and so saves) the current level of that environment; false for an index outside 1..4.</summary>
    public bool SetCurrentLevelOf(int envIndex, int level) => SetLevel(envIndex, unlocked: false, level);

    /// <summary>Writes (and so saves) the unlocked level of that environment; false for an index outside 1..4.</summary>
    public bool SetUnlockedLevelOf(int envIndex, int level) => SetLevel(envIndex, unlocked: true, level);

    bool SetLevel(int envIndex, bool unlocked, int level)
    {
        if (!IsEnvironment(envIndex)) return false;
        Write(ref LevelField(envIndex, unlocked), level);
        return true;
    }

    ref int LevelField(int envIndex, bool unlocked)
    {
        if (envIndex == Desert) return ref unlocked ? ref _levelUnlockDesert : ref _levelDesert;
        if (envIndex == Jungle) return ref unlocked ? ref _levelUnlockJungle : ref _levelJungle;
        if (envIndex == Industrial) return ref unlocked ? ref _levelUnlockIndustrial : ref _levelIndustrial;
        return ref unlocked ? ref _levelUnlock : ref _level;
    }
}
