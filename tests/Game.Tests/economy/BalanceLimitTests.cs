/*
 * Checks that coins, diamonds, grenades, health packs and the main-menu counter stop at the
 * largest int instead of wrapping to negative. The named cases act through the real menus and
 * levels by way of Buy and Earn, and one shared test then reads the key and visits the shop again
 * to see that nothing is overwritten. Two further tests cover purchases that do not fit and the
 * balance methods on their own.
 */
using Brightwell;
using FourFronts.Game.Economy;
using FourFronts.Game.Progression;
using FourFronts.Game.Scenes;
using FourFronts.Game.Tests.Menus;
using FourFronts.Game.Content;

namespace FourFronts.Game.Tests.Economy;

public class BalanceLimitTests
{
    const int Limit = int.MaxValue;

    // Each case stores balances near the limit, does one thing the game does on its real screens, and names the key
    // that must stop at the limit.
    static readonly Dictionary<string, (Action<MenuGame> Act, string Key)> cases = new()
    {
        // 2,147,483,640 diamonds cannot take a 15-diamond pack whole, so that purchase is refused (tested below);
        // one that fills the balance exactly is sold.
        ["diamonds 15 short of the limit plus the 4000 purchase"] = (g =>
        {
            g.Settings.SetInt("diamond", Limit - 15);
            Buy(g, "DiamondPan", 4000);
            // The pack was paid for, 10,000 - 4,000, and its 15 diamonds bring the balance exactly
            // to the limit.
            Assert.Equal(6000, g.Settings.GetInt("score"));
        }, "diamond"),
        ["a grenade stock at the limit plus a purchase"] = (g => { g.Settings.SetInt("grenade", Limit); Buy(g, "GrenadePan", 500); }, "grenade"),
        ["a health stock at the limit plus a purchase"] = (g => { g.Settings.SetInt("GiveHealth", Limit); Buy(g, "HealthPan", 500); }, "GiveHealth"),
        ["a health stock at the limit plus the shop's video"] = (g => { g.Settings.SetInt("GiveHealth", Limit); Earn(g, "LevelSelection", 6); }, "GiveHealth"),
        ["a health stock at the limit plus the level's video"] = (g => { g.Settings.SetInt("GiveHealth", Limit); Earn(g, Fronts.Frozen.SceneName, 2); }, "GiveHealth"),
        ["a grenade stock at the limit plus the shop's video"] = (g => { g.Settings.SetInt("grenade", Limit); Earn(g, "LevelSelection", 7); }, "grenade"),
        ["a diamond balance at the limit plus the shop's video"] = (g => { g.Settings.SetInt("diamond", Limit); Earn(g, "LevelSelection", 4); }, "diamond"),
        ["double the coins on a large balance"] = (g => { g.Settings.SetInt("score", 1_500_000_000); Earn(g, Fronts.Frozen.SceneName, 3); }, "score"),
        ["1000 coins from the level's video near the limit"] = (g => { g.Settings.SetInt("score", Limit - 10); Earn(g, Fronts.Frozen.SceneName, 1); }, "score"),
        ["1000 coins from the shop's video near the limit"] = (g => { g.Settings.SetInt("score", Limit - 10); Earn(g, "LevelSelection", 5); }, "score"),
        ["a kill on a balance near the limit"] = (g =>
        {
            // Only 10 coins of room are left, so a kill worth more has to be cut short at the
            // limit.
            g.Settings.SetInt("score", Limit - 10);
            g.Open(Fronts.Frozen.SceneName);
            LevelReports.EnemyDied();
        }, "score"),
        ["a main-menu visit with the counter at the limit"] = (g => { g.Settings.SetInt("rateUs", Limit); g.Open("MainMenu"); }, "rateUs"),
    };

    /// <summary>
    /// Only the names travel as theory data; the test looks up the action and its key by name.
    /// </summary>
    public static TheoryData<string> Cases => new(cases.Keys);

    /// <summary>
    /// Sets coins to 10,000, overwriting any earlier balance, so it suits only cases about the
    /// stock being bought. The panel must be opened before paying, because a price alone does not
    /// name the goods: 4000 is used for both diamonds and grenades.
    /// </summary>
    static void Buy(MenuGame g, string panel, int price)
    {
        g.Settings.SetInt("score", 10_000);
        g.Open("LevelSelection");
        g.Click(panel);
        g.Click(nameof(DeductionMoney.DeductCoin), price);
    }

    /// <summary>
    /// Grants the reward directly, without playing a video. The scene opens first so that the ads
    /// object exists, and the code, which selects the reward, is written just before the call.
    /// </summary>
    static void Earn(MenuGame g, string scene, int code)
    {
        g.Open(scene);
        g.Settings.SetInt("_rewardCode", code);
        Ads.Instance!.AddRewardofRewardedVideo();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Balances_and_counters_stop_at_the_integer_limit_and_the_shop_keeps_them(string name)
    {
        var g = new MenuGame();
        var (act, key) = cases[name];
        act(g);
        // The stop must be exact. Doubling 1,500,000,000 would give 3,000,000,000, more than an
        // int can hold, so the result has to be 2,147,483,647.
        Assert.Equal(Limit, g.Settings.GetInt(key));

        // The shop's refresh used to find a wrapped, negative coin balance here and store 0 over it.
        var coins = g.Settings.GetInt("score");
        // The coins were read before this visit, so a refresh that rewrites them shows up as a
        // difference.
        g.Open("LevelSelection");
        g.Click("CoinPan");
        Assert.Equal(Limit, g.Settings.GetInt(key));
        Assert.Equal(Math.Max(coins, 0), g.Settings.GetInt("score"));
        g.T.AssertNoHookFailures();
    }

    [Theory]
    [InlineData("DiamondPan", "diamond", 4000, 15)]
    [InlineData("GrenadePan", "grenade", 4000, 4)]
    [InlineData("HealthPan", "GiveHealth", 1000, 2)]
    public void A_purchase_that_cannot_be_delivered_whole_spends_no_coins(string panel, string key, int price, int pack)
    {
        var g = new MenuGame();
        // One unit too full: with a pack of 15 the sum would be the limit plus 1, so the sale is
        // refused and neither balance moves.
        g.Settings.SetInt(key, Limit - pack + 1);
        Buy(g, panel, price);
        Assert.Equal(10_000, g.Settings.GetInt("score"));
        Assert.Equal(Limit - pack + 1, g.Settings.GetInt(key));

        // With one unit less, the same pack fits exactly. The panel is still open and the 10,000
        // coins are unspent, so paying again is enough.
        g.Settings.SetInt(key, Limit - pack);
        g.Click(nameof(DeductionMoney.DeductCoin), price);
        Assert.Equal(10_000 - price, g.Settings.GetInt("score"));
        Assert.Equal(Limit, g.Settings.GetInt(key));
    }

    [Fact]
    public void Spending_takes_only_what_the_balance_covers_and_a_grant_can_also_stop_at_the_lower_limit()
    {
        var settings = new FourFronts.Engine.SettingsStore();
        settings.SetBalance(Currency.Coins, 499);
        Assert.False(settings.TrySpend(Currency.Coins, 500));
        // A negative price would add coins if it were subtracted, so it is refused. The next line
        // spends all 499, which also shows that the two refusals took nothing.
        Assert.False(settings.TrySpend(Currency.Coins, -1));
        Assert.True(settings.TrySpend(Currency.Coins, 499));
        Assert.Equal(0, settings.Balance(Currency.Coins));

        // One above the lowest int, so taking 5 away would wrap to a large positive number. Both
        // the grant and the doubling must stay at the lowest value.
        settings.SetBalance(Currency.Grenades, int.MinValue + 1);
        Assert.Equal(int.MinValue, settings.Grant(Currency.Grenades, -5));
        Assert.Equal(int.MinValue, settings.Double(Currency.Grenades));
    }
}
