namespace FourFronts.Game.Economy;

/// <summary>Who grants a rewarded video's reward: the level's statistics or the shop.</summary>
public enum RewardGranter { Level, Shop }

/// <summary>What one reward code grants: an amount of a currency, or the currency doubled.</summary>
public readonly record struct RewardGrant(int Code, RewardGranter By, Currency Currency, int Amount, bool Doubles = false);

/// <summary>The reward codes a rewarded video is asked for with, and what each grants when the video is earned.</summary>
public static class RewardCodes
{
    public const int Coins = 1, HealthPack = 2, DoubleCoins = 3;
    public const int ShopDiamond = 4, ShopCoins = 5, ShopHealthPack = 6, ShopGrenade = 7;

    public static readonly RewardGrant[] All =
    [
        new(Coins, RewardGranter.Level, Currency.Coins, 1000),
        new(HealthPack, RewardGranter.Level, Currency.HealthPacks, 1),
        new(DoubleCoins, RewardGranter.Level, Currency.Coins, 0, Doubles: true),
        new(ShopDiamond, RewardGranter.Shop, Currency.Diamonds, 1),
        new(ShopCoins, RewardGranter.Shop, Currency.Coins, 1000),
        new(ShopHealthPack, RewardGranter.Shop, Currency.HealthPacks, 1),
        new(ShopGrenade, RewardGranter.Shop, Currency.Grenades, 1),
    ];

    /// <summary>The grant of that code when <paramref name="by"/> grants it; null for the other granter's codes and unknown ones.</summary>
    public static RewardGrant? Of(int code, RewardGranter by)
    {
        foreach (var g in All)
            if (g.Code == code && g.By == by) return g;
        return null;
    }
}
