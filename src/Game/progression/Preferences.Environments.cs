using FourFronts.Game.Content;

namespace FourFronts.Game.Progression;

// The per-environment pair of level numbers, by environment index, through the keys that each front names.
public sealed partial class Preferences
{
    public const int Frozen = 1, Desert = 2, Jungle = 3, Industrial = 4;

    public static bool IsEnvironment(int envIndex) => Fronts.Find(envIndex) != null;

    /// <summary>The current level of that environment, or null for an index without a front.</summary>
    public int? CurrentLevelOf(int envIndex) => Fronts.Find(envIndex) is { } f ? Field(f.Progress.Current) : null;

    /// <summary>The unlocked level of that environment, or null for an index without a front.</summary>
    public int? UnlockedLevelOf(int envIndex) => Fronts.Find(envIndex) is { } f ? Field(f.Progress.Unlocked) : null;

    /// <summary>Writes (and so saves) the current level of that environment; false for an index without a front.</summary>
    public bool SetCurrentLevelOf(int envIndex, int level) => SetLevel(Fronts.Find(envIndex)?.Progress.Current, level);

    /// <summary>Writes (and so saves) the unlocked level of that environment; false for an index without a front.</summary>
    public bool SetUnlockedLevelOf(int envIndex, int level) => SetLevel(Fronts.Find(envIndex)?.Progress.Unlocked, level);

    bool SetLevel(string? key, int level)
    {
        if (key == null) return false;
        Write(ref Field(key), level);
        return true;
    }
}
