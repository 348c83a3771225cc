/*
 * Checks the running totals of a level and the balances shown on screen. Kills and kit reports
 * change the statistics object, which pays coins into the settings store, while the texts and the
 * grenade weapon are brought in line with the store when a frame runs. Tests that write to the
 * store directly must therefore run a frame before they read a text or the weapon's ammo. The game
 * runtime is created anew for each test.
 */
using FourFronts.Game.Progression;

namespace FourFronts.Game.Tests.Progression;

public class StatisticsTests
{
    readonly GameTestRuntime game = LevelFixtures.Runtime();

    sealed class GrenadeWeapon : IGrenadeWeapon
    {
        public bool IsCarried { get; set; } = true;
        /// <summary>
        /// The starting 9 differs from each expected amount, so a matching value shows that the
        /// frame really wrote the ammo.
        /// </summary>
        public int Ammo { get; set; } = 9;
    }

    [Fact]
    public void Kills_pay_50_to_99_coins_each_on_top_of_a_balance_changed_between_them()
    {
        game.Settings.SetInt("score", 100);
        game.Open("FrozenGamePlay");

        LevelReports.EnemyDied();
        var afterFirst = game.Settings.GetInt("score");
        Assert.InRange(afterFirst - 100, 50, 99);

        game.Settings.SetInt("score", afterFirst - 80);   // a purchase in the shop
        game.Host.RunFrame();
        LevelReports.EnemyDied();
        var afterSecond = game.Settings.GetInt("score");
        // With a first payment of 60 the balance goes from 100 to 160, the purchase leaves 80, and
        // the second kill must bring it to between 130 and 179. A total remembered from before the
        // purchase would land higher.
        Assert.InRange(afterSecond - (afterFirst - 80), 50, 99);

        Assert.Equal(2, Statistics.instance!.KillEnemyCount);
        var score = Score.instance!;
        Assert.Single(score.scoreobjects, o => o.ActiveSelf);
        // Exactly one score object is active, and it has to be the one the current index points
        // to.
        Assert.True(score.scoreobjects[score.curentindex].ActiveSelf);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    public void The_grenade_weapon_carries_the_stock_never_below_zero(int stock, int ammo)
    {
        game.Open("FrozenGamePlay");
        var weapon = new GrenadeWeapon();
        Statistics.instance!.Grenade = weapon;
        game.Settings.SetInt("grenade", stock);
        game.Host.RunFrame();
        Assert.Equal(ammo, weapon.Ammo);
        // The text shows the stock as stored, so for -1 it reads "-1" while the weapon carries 0.
        Assert.Equal(stock.ToString(), game.TextOf("stats.grenades"));

        weapon.IsCarried = false;
        game.Settings.SetInt("grenade", 6);
        game.Host.RunFrame();
        // A weapon that is not carried keeps its old ammo, even though the stock is now 6.
        Assert.Equal(ammo, weapon.Ammo);
    }

    [Fact]
    public void Counters_follow_the_kits_reports()
    {
        game.Open("FrozenGamePlay");
        var stats = Statistics.instance!;
        stats.BulletsCount();
        stats.BulletsCount();
        stats.Bomb();
        stats.Healthh(62.5f);
        stats.Time(17);
        Assert.Equal((2, 1f, 62.5f, 17), (stats.BulletsCountss, stats.grenade, stats.health, stats.TimerCount));
        // Health keeps its decimal when it has one, as in 62.5%, and drops it for a whole number,
        // as in 100% below.
        Assert.Equal(["2", "1", "62.5%", "17"], new[] { "stats.bullets", "stats.thrown", "stats.health", "stats.time2" }.Select(game.TextOf));
        stats.Healthh(100);
        Assert.Equal("100%", game.TextOf("stats.health"));
    }

    [Fact]
    public void Balances_on_screen_follow_the_store_every_frame()
    {
        game.Open("FrozenGamePlay");
        game.Settings.SetInt("score", 1234);
        game.Settings.SetInt("diamond", 7);
        game.Host.RunFrame();
        Assert.Equal(["1234", "1234", "1234", "7"], new[] { "stats.scores", "score.text", "gm.scores3", "gm.diamonds" }.Select(game.TextOf));
        Assert.InRange(int.Parse(game.TextOf("stats.levelScore1")), 200, 499);
    }

    [Fact]
    public void A_grant_lands_in_the_store_after_the_statistics_scene_is_gone()
    {
        game.Open("FrozenGamePlay");
        // The reference is taken while the level is open, because the test goes on using this
        // object after its scene has been replaced.
        var stats = Statistics.instance!;
        game.Runtime.Scenes.Load("MainMenu");
        game.Host.RunFrame();
        game.Settings.SetInt("score", 750);
        game.Settings.SetInt("_rewardCode", 3);

        stats.Reward();
        stats.Reward();   // the stored code stays, so a second earned video grants again

        // The two grants together add 2250 to the 750 written after the scene change, so they
        // start from the stored balance and not from an older total.
        Assert.Equal(3000, game.Settings.GetInt("score"));
        Assert.Equal(3000, stats.myscore);
    }
}
