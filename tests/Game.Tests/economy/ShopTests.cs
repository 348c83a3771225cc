/*
 * Checks the shop of the level list: its price tiers, the panel flags, the video rewards and the
 * labels that show the result. Each test starts from OpenShop, which stores a balance, opens the
 * scene and clicks one tab, because the open panel decides what a price buys. Purchases then run
 * through a button click or a direct call on the shop. Balance and stock live in the game's
 * settings under score, diamond, grenade and GiveHealth, so the tests arrange and read them there.
 */
using Brightwell;
using FourFronts.Engine;
using FourFronts.Game.Economy;
using FourFronts.Game.Tests.Menus;

namespace FourFronts.Game.Tests.Economy;

public class ShopTests
{
    // The shop of the level list, opened at one of its panels by the screen's own tab buttons.
    static (MenuGame Game, DeductionMoney Shop) OpenShop(string pan, int coins)
    {
        var g = new MenuGame();
        // The balance goes into the settings before the scene opens, so the shop finds it there
        // from its first frame.
        g.Settings.SetInt("score", coins);
        g.Open("LevelSelection");
        g.Click(pan);
        return (g, g.T.Find<DeductionMoney>());
    }

    /// <summary>
    /// The same price buys different amounts by panel: 500 coins give 2 diamonds on DiamondPan but
    /// 1 grenade on GrenadePan.
    /// </summary>
    [Theory]
    [InlineData("DiamondPan", "diamond", 500, 2)]
    [InlineData("DiamondPan", "diamond", 1000, 5)]
    [InlineData("DiamondPan", "diamond", 2000, 10)]
    [InlineData("DiamondPan", "diamond", 4000, 15)]
    [InlineData("GrenadePan", "grenade", 500, 1)]
    [InlineData("GrenadePan", "grenade", 4000, 4)]
    [InlineData("HealthPan", "GiveHealth", 1000, 2)]
    [InlineData("HealthPan", "GiveHealth", 2000, 3)]
    public void A_tier_bought_with_the_exact_balance_leaves_no_coins_and_one_coin_short_buys_nothing(string pan, string key, int price, int amount)
    {
        var (g, _) = OpenShop(pan, price);
        g.Click(nameof(DeductionMoney.DeductCoin), price);
        Assert.Equal(0, g.Settings.GetInt("score"));
        Assert.Equal(amount, g.Settings.GetInt(key));

        // The stock of the first purchase is left in place, so a refused press must neither add to
        // it nor reset it. For the 500 tier the second balance is 499.
        g.Settings.SetInt("score", price - 1);
        g.Click(nameof(DeductionMoney.DeductCoin), price);
        Assert.Equal(price - 1, g.Settings.GetInt("score"));
        Assert.Equal(amount, g.Settings.GetInt(key));
        g.T.AssertNoHookFailures();
    }

    [Fact]
    public void The_top_diamond_tier_says_so_only_when_it_goes_through()
    {
        // One coin below the tier, so the first call must stay silent; the count of 1 further down
        // then belongs to the second call alone.
        var (g, shop) = OpenShop("DiamondPan", 3999);
        shop.DeductCoin(4000);
        Assert.False(g.T.Captured.Contains("Diamond aagye"));
        g.Settings.SetInt("score", 4000);
        shop.DeductCoin(4000);
        Assert.Equal(1, g.T.Captured.Count("Diamond aagye"));
        Assert.Equal(15, g.Settings.GetInt("diamond"));
    }

    [Fact]
    public void A_price_outside_the_tiers_buys_nothing_and_keeps_the_balance()
    {
        var (g, shop) = OpenShop("DiamondPan", 5000);
        // 750 lies between the 500 and 1000 tiers and the balance of 5000 covers it, so only the
        // unknown price can stop the purchase.
        shop.DeductCoin(750);
        Assert.Equal(5000, g.Settings.GetInt("score"));
        Assert.Equal(0, g.Settings.GetInt("diamond"));
    }

    [Fact]
    public void A_press_buys_the_currency_of_the_panel_on_screen_once_after_switching_panels()
    {
        // Enough for all three presses of 500, which bring the balance to 9,500, 9,000 and 8,500.
        var (g, shop) = OpenShop("DiamondPan", 10_000);
        g.Click("GrenadePan");
        g.Click(nameof(DeductionMoney.DeductCoin), 500);
        Assert.Equal((9_500, 0, 1, 0), Stock(g));

        g.Click("HealthPan");
        g.Click(nameof(DeductionMoney.DeductCoin), 500);
        Assert.Equal((9_000, 0, 1, 1), Stock(g));

        // A flag left over from code or an earlier frame does not add a second currency to the press either.
        shop.isDiamond = true;
        // HealthPan is still open, so the press adds a second health pack, leaves diamonds at 0
        // and sets the flags back to match the panel.
        shop.DeductCoin(500);
        Assert.Equal((8_500, 0, 1, 2), Stock(g));
        Assert.Equal((false, false, true), (shop.isDiamond, shop.isGrenade, shop.isHealth));
        g.T.AssertNoHookFailures();
    }

    static (int Coins, int Diamonds, int Grenades, int Packs) Stock(MenuGame g) =>
        (g.Settings.GetInt("score"), g.Settings.GetInt("diamond"), g.Settings.GetInt("grenade"), g.Settings.GetInt("GiveHealth"));

    [Fact]
    public void The_flags_follow_the_open_panel_and_clear_when_none_is_open()
    {
        var (g, shop) = OpenShop("HealthPan", 0);
        Assert.True(shop.isHealth);
        Assert.False(shop.isDiamond);
        // Leaving the shop closes its panel, and the health flag must go with it.
        g.Click("BackToLevels");
        Assert.False(shop.isHealth);
        Assert.True(g.Object("Canvas/Background").ActiveSelf);
    }

    [Fact]
    public void A_negative_balance_is_shown_and_stored_as_zero_from_the_next_frame()
    {
        var (g, shop) = OpenShop("CoinPan", 0);
        g.Settings.SetInt("score", -40);
        // The correction happens in the frame update, so a frame has to run between writing -40
        // and reading 0.
        g.RunFrame();
        Assert.Equal(0, g.Settings.GetInt("score"));
        Assert.Equal("0", shop.coinsText!.Text);
    }

    [Theory]
    [InlineData(4, "diamond", 1)]
    [InlineData(5, "score", 1000)]
    [InlineData(6, "GiveHealth", 1)]
    [InlineData(7, "grenade", 1)]
    public void Each_shop_video_asks_for_its_code_and_its_reward_grants_one_unit(int code, string key, int grant)
    {
        // Each reward code belongs to one panel, which has to be open before its watch button can
        // be clicked.
        var (g, _) = OpenShop(code == 5 ? "CoinPan" : code == 4 ? "DiamondPan" : code == 6 ? "HealthPan" : "GrenadePan", 0);
        var watch = code switch
        {
            4 => nameof(DeductionMoney.WatchAddforDiamond),
            5 => nameof(DeductionMoney.WatchAddforCoin),
            6 => nameof(DeductionMoney.WatchAddforHealth),
            _ => nameof(DeductionMoney.WatchAddforGrendae),
        };
        g.Click(watch);
        Assert.Equal(code, g.Settings.GetInt("_rewardCode"));

        // Stands for the end of the video: the grant is chosen by the _rewardCode that the click
        // stored. Code 5 gives 1000 coins, the others one item.
        Ads.Instance!.AddRewardofRewardedVideo();
        Assert.Equal(grant, g.Settings.GetInt(key));
        g.T.AssertNoHookFailures();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(0)]
    public void The_levels_reward_codes_grant_nothing_in_the_shop(int code)
    {
        // 700 coins are set so that a wrong grant or a wrong reset of the balance would both show.
        var (g, shop) = OpenShop("DiamondPan", 700);
        g.Settings.SetInt("_rewardCode", code);
        shop.Reward();
        Assert.Equal(700, g.Settings.GetInt("score"));
        Assert.Equal(0, g.Settings.GetInt("diamond") + g.Settings.GetInt("grenade") + g.Settings.GetInt("GiveHealth"));
    }

    [Fact]
    public void A_grenade_stock_used_up_restarts_from_what_this_shop_last_wrote()
    {
        var (g, shop) = OpenShop("GrenadePan", 0);
        shop.GiveGrenade(1);
        Assert.Equal(1, g.Settings.GetInt("grenade"));
        shop.GiveGrenade(2);
        Assert.Equal(3, g.Settings.GetInt("grenade"));
        // Empties the stored stock without telling the shop, whose own count is still 3. The next
        // grant of 1 therefore gives 4, not 1.
        g.Settings.SetInt("grenade", 0);
        shop.GiveGrenade(1);
        Assert.Equal(4, g.Settings.GetInt("grenade"));
    }

    [Fact]
    public void A_grant_that_arrives_after_the_shop_scene_is_gone_still_lands()
    {
        var (g, shop) = OpenShop("DiamondPan", 0);
        g.Settings.SetInt("_rewardCode", 4);
        // Opening another scene destroys the shop component, yet the reward that follows must
        // still reach the settings.
        g.Open("MainMenu");
        Assert.Equal(ComponentStage.Destroyed, shop.Stage);
        Ads.Instance!.AddRewardofRewardedVideo();
        Assert.Equal(1, g.Settings.GetInt("diamond"));
    }

    [Fact]
    public void Purchases_and_grants_show_on_the_level_list_in_the_next_frame()
    {
        var (g, shop) = OpenShop("DiamondPan", 2000);
        // 2000 less 1000 leaves 1000 coins and buys 5 diamonds. No frame is run by the test
        // itself, so the labels must be current once Click returns.
        g.Click(nameof(DeductionMoney.DeductCoin), 1000);
        var list = g.T.Find<FourFronts.Game.Menus.LevelSelection>();
        Assert.Equal("1000", list.scores!.Text);
        Assert.Equal("1000", list.scores1!.Text);
        Assert.Equal("5", list.diamondscore4!.Text);
        Assert.Equal("5", shop.diamondsText!.Text);
    }
}
