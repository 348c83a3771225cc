using FourFronts.Engine;

namespace FourFronts.Game.Economy;

/// <summary>The four balances the player keeps between levels.</summary>
public enum Currency { Coins, Diamonds, Grenades, HealthPacks }

/// <summary>
/// The settings keys of the balances and of the advert state, and the only operations that change them. A
/// missing key reads as 0; nothing is cached, so every read sees grants and purchases made elsewhere.
/// </summary>
public static class Balances
{
    // The stored names predate the currencies' own names: coins live under "score", health packs under "GiveHealth".
    public const string CoinsKey = "score";
    public const string DiamondsKey = "diamond";
    public const string GrenadesKey = "grenade";
    public const string HealthPacksKey = "GiveHealth";
    /// <summary>The reward code of the latest rewarded-video request; not cleared after a grant.</summary>
    public const string RewardCodeKey = "_rewardCode";
    /// <summary>1 once adverts are removed; never reset.</summary>
    public const string RemoveAdsKey = "removeAds";

    public static string KeyOf(Currency currency) => currency switch
    {
        Currency.Coins => CoinsKey,
        Currency.Diamonds => DiamondsKey,
        Currency.Grenades => GrenadesKey,
        Currency.HealthPacks => HealthPacksKey,
        _ => throw new ArgumentOutOfRangeException(nameof(currency), currency, "not a balance"),
    };

    public static int Balance(this SettingsStore settings, Currency currency) => settings.GetInt(KeyOf(currency));

    public static void SetBalance(this SettingsStore settings, Currency currency, int value) =>
        settings.SetInt(KeyOf(currency), value);

    /// <summary>Adds <paramref name="amount"/> (a negative one takes), stopping at the integer limits; returns the new balance.</summary>
    public static int Grant(this SettingsStore settings, Currency currency, int amount)
    {
        var value = Capped.Add(settings.Balance(currency), amount);
        settings.SetBalance(currency, value);
        return value;
    }

    /// <summary>Doubles the balance, stopping at the integer limits; returns the new balance.</summary>
    public static int Double(this SettingsStore settings, Currency currency)
    {
        var value = Capped.Times(settings.Balance(currency), 2);
        settings.SetBalance(currency, value);
        return value;
    }

    /// <summary>Takes <paramref name="amount"/> when the balance covers it; otherwise changes nothing and says so.</summary>
    public static bool TrySpend(this SettingsStore settings, Currency currency, int amount)
    {
        var have = settings.Balance(currency);
        if (amount < 0 || have < amount) return false;
        settings.SetBalance(currency, have - amount);
        return true;
    }

    public static int RewardCode(this SettingsStore settings) => settings.GetInt(RewardCodeKey);

    public static void StoreRewardCode(this SettingsStore settings, int code) => settings.SetInt(RewardCodeKey, code);

    public static bool AdsRemoved(this SettingsStore settings) => settings.GetInt(RemoveAdsKey) == 1;

    public static void RemoveAds(this SettingsStore settings) => settings.SetInt(RemoveAdsKey, 1);
}
