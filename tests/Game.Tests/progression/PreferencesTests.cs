/*
 * Checks how the progress preferences sit on top of the settings store: what they read when
 * nothing is stored, what a write puts there, and how they treat values changed behind their back.
 * The test framework builds a new instance of the class for each test, so each gets an empty
 * store, and the constructor binds the static preferences to it before the test body runs.
 */
using FourFronts.Engine;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Tests.Progression;

public class PreferencesTests
{
    static readonly string[] Keys =
    [
        "level", "levelUnlock", "score", "rateUs", "swordSelected", "sword1Unlock", "sword2Unlock", "_showAds",
        "control", "levelDesert", "levelUnlockDesert", "levelJungle", "levelUnlockJungle", "levelIndustrial",
        "levelUnlockIndustrial", "_env",
    ];

    readonly SettingsStore store = new();

    public PreferencesTests() => GameTestRuntime.ResetStatics(store);

    [Fact]
    public void Fresh_installation_reads_the_defaults()
    {
        var p = Preferences.Instance;
        Assert.Equal(1, p.EnvIndex);
        for (var env = 1; env <= 4; env++)
        {
            Assert.Equal(1, p.CurrentLevelOf(env));
            Assert.Equal(1, p.UnlockedLevelOf(env));
        }
        Assert.Equal(0, p.Score);
        Assert.Equal(1, p.RateUs);
        // Reading the defaults must not store them; otherwise a fresh installation could not be
        // told from one that has been played.
        Assert.False(store.HasKey("level"));
    }

    [Fact]
    public void First_write_stores_all_sixteen_keys_and_flushes()
    {
        Preferences.Instance.LevelJungle = 4;

        Assert.All(Keys, k => Assert.True(store.HasKey(k), k));
        Assert.Equal(4, store.GetInt("levelJungle"));
        // Nobody set these two: the write of one jungle level also stored the defaults of the
        // others, here 1 for the control and 0 for the sword.
        Assert.Equal(1, store.GetInt("control"));
        Assert.Equal(0, store.GetInt("sword1Unlock"));
        Assert.False(store.HasUnflushedChanges);
    }

    [Fact]
    public void Direct_balance_writes_are_seen_and_kept_by_later_writes()
    {
        Preferences.Instance.Level = 3;
        store.SetInt("score", 740);

        Assert.Equal(740, Preferences.Instance.Score);
        Preferences.Instance.LevelUnlockDesert = 6;
        Assert.Equal(740, store.GetInt("score"));
        Assert.Equal(6, store.GetInt("levelUnlockDesert"));
    }

    [Fact]
    public void A_kept_object_never_writes_an_older_balance_over_a_newer_one()
    {
        var stale = Preferences.Instance;
        store.SetInt("score", 900);
        store.SetInt("levelDesert", 7);

        // The object was fetched before the two direct writes, so writing back what it held then
        // would undo the 900 and the 7. Only the rating may change.
        stale.RateUs = 5;

        Assert.Equal(900, store.GetInt("score"));
        Assert.Equal(7, store.GetInt("levelDesert"));
        Assert.Equal(5, store.GetInt("rateUs"));
    }

    [Fact]
    public void Values_out_of_range_are_stored_unchanged()
    {
        Preferences.Instance.EnvIndex = 7;
        Assert.Equal(7, Preferences.Instance.EnvIndex);
        // Environments 1 to 4 have levels. For 7 the read gives null and the write returns false,
        // although the index itself was stored.
        Assert.Null(Preferences.Instance.CurrentLevelOf(7));
        Assert.False(Preferences.Instance.SetCurrentLevelOf(7, 3));
    }
}
