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

    /// <summary>Reads the sixteen keys; an absent key gives the field its default.</summary>
    public void Load()
    {
        var s = Store;
        _level = s.GetInt("level", 1);
        _levelUnlock = s.GetInt("levelUnlock", 1);
        _score = s.GetInt(Economy.Balances.CoinsKey, 0);
        _rateUs = s.GetInt("rateUs", 1);
        _SwordSelected = s.GetInt("swordSelected", 1);
        _Sword1Unlock = s.GetInt("sword1Unlock", 0);
        _Sword2Unlock = s.GetInt("sword2Unlock", 0);
        _showAds = s.GetInt("_showAds", 0);
        _control = s.GetInt("control", 1);
        _levelDesert = s.GetInt("levelDesert", 1);
        _levelUnlockDesert = s.GetInt("levelUnlockDesert", 1);
        _levelJungle = s.GetInt("levelJungle", 1);
        _levelUnlockJungle = s.GetInt("levelUnlockJungle", 1);
        _levelIndustrial = s.GetInt("levelIndustrial", 1);
        _levelUnlockIndustrial = s.GetInt("levelUnlockIndustrial", 1);
        _envIndex = s.GetInt("_env", 1);
    }

    public void Save()
    {
        var s = Store;
        s.SetInt("level", _level);
        s.SetInt("levelUnlock", _levelUnlock);
        s.SetInt(Economy.Balances.CoinsKey, _score);
        s.SetInt("rateUs", _rateUs);
        s.SetInt("swordSelected", _SwordSelected);
        s.SetInt("sword1Unlock", _Sword1Unlock);
        s.SetInt("sword2Unlock", _Sword2Unlock);
        s.SetInt("_showAds", _showAds);
        s.SetInt("control", _control);
        s.SetInt("levelDesert", _levelDesert);
        s.SetInt("levelUnlockDesert", _levelUnlockDesert);
        s.SetInt("levelJungle", _levelJungle);
        s.SetInt("levelUnlockJungle", _levelUnlockJungle);
        s.SetInt("levelIndustrial", _levelIndustrial);
        s.SetInt("levelUnlockIndustrial", _levelUnlockIndustrial);
        s.SetInt("_env", _envIndex);
        s.Flush();
    }
}
