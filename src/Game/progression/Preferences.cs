using FourFronts.Engine;

namespace FourFronts.Game.Progression;

/// <summary>
/// The player's progress, read from the settings store at every access. Nothing is kept between accesses: hold
/// no instance, start every read and every read-modify-write from a fresh <see cref="Instance"/>.
/// </summary>
public sealed partial class Preferences
{
    /// <summary>The settings store the progress lives in; the game's setup (or a test) sets it.</summary>
    public static SettingsStore? Settings { get; set; }

    static Preferences? _instance;

    int _level, _levelUnlock, _score, _rateUs, _SwordSelected, _Sword1Unlock, _Sword2Unlock, _showAds, _control;
    int _levelDesert, _levelUnlockDesert, _levelJungle, _levelUnlockJungle, _levelIndustrial, _levelUnlockIndustrial;
    int _envIndex;

    // Load gives every field its default when its key is absent.
    Preferences() => Load();

    public static Preferences Instance => _instance = new Preferences();

    static SettingsStore Store => Settings ?? throw new InvalidOperationException("Preferences.Settings is not set");

    public int Level { get => _level; set => Write(ref _level, value); }
    public int LevelUnlock { get => _levelUnlock; set => Write(ref _levelUnlock, value); }
    public int Score { get => _score; set => Write(ref _score, value); }
    public int RateUs { get => _rateUs; set => Write(ref _rateUs, value); }
    public int SwordSelected { get => _SwordSelected; set => Write(ref _SwordSelected, value); }
    public int Sword1Unlock { get => _Sword1Unlock; set => Write(ref _Sword1Unlock, value); }
    public int Sword2Unlock { get => _Sword2Unlock; set => Write(ref _Sword2Unlock, value); }
    public int ShowAds { get => _showAds; set => Write(ref _showAds, value); }
    public int Control { get => _control; set => Write(ref _control, value); }
    public int LevelDesert { get => _levelDesert; set => Write(ref _levelDesert, value); }
    public int LevelUnlockDesert { get => _levelUnlockDesert; set => Write(ref _levelUnlockDesert, value); }
    public int LevelJungle { get => _levelJungle; set => Write(ref _levelJungle, value); }
    public int LevelUnlockJungle { get => _levelUnlockJungle; set => Write(ref _levelUnlockJungle, value); }
    public int LevelIndustrial { get => _levelIndustrial; set => Write(ref _levelIndustrial, value); }
    public int LevelUnlockIndustrial { get => _levelUnlockIndustrial; set => Write(ref _levelUnlockIndustrial, value); }
    public int EnvIndex { get => _envIndex; set => Write(ref _envIndex, value); }

    // A kept object would otherwise write the values it was loaded with over newer ones (a coin balance paid
    // since), so a write refreshes the other fifteen first.
    void Write(ref int field, int value)
    {
        Load();
        field = value;
        Save();
    }

    // The sixteen keys in the order they are written, with the value a missing key gives.
    static readonly (string Key, int Default)[] keys =
    [
        ("level", 1), ("levelUnlock", 1), (Economy.Balances.CoinsKey, 0), ("rateUs", 1), ("swordSelected", 1), ("sword1Unlock", 0),
        ("sword2Unlock", 0), ("_showAds", 0), ("control", 1), ("levelDesert", 1), ("levelUnlockDesert", 1), ("levelJungle", 1),
        ("levelUnlockJungle", 1), ("levelIndustrial", 1), ("levelUnlockIndustrial", 1), ("_env", 1),
    ];

    ref int Field(string key)
    {
        switch (key)
        {
            case "level": return ref _level;
            case "levelUnlock": return ref _levelUnlock;
            case Economy.Balances.CoinsKey: return ref _score;
            case "rateUs": return ref _rateUs;
            case "swordSelected": return ref _SwordSelected;
            case "sword1Unlock": return ref _Sword1Unlock;
            case "sword2Unlock": return ref _Sword2Unlock;
            case "_showAds": return ref _showAds;
            case "control": return ref _control;
            case "levelDesert": return ref _levelDesert;
            case "levelUnlockDesert": return ref _levelUnlockDesert;
            case "levelJungle": return ref _levelJungle;
            case "levelUnlockJungle": return ref _levelUnlockJungle;
            case "levelIndustrial": return ref _levelIndustrial;
            case "levelUnlockIndustrial": return ref _levelUnlockIndustrial;
            case "_env": return ref _envIndex;
            default: throw new ArgumentException($"the progress store has no key \"{key}\"", nameof(key));
        }
    }

    /// <summary>Reads the sixteen keys; an absent key gives the field its default.</summary>
    public void Load()
    {
        var s = Store;
        foreach (var (key, fallback) in keys) Field(key) = s.GetInt(key, fallback);
    }

    public void Save()
    {
        var s = Store;
        foreach (var (key, _) in keys) s.SetInt(key, Field(key));
        s.Flush();
    }
}
