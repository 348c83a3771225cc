/*
 * Keeps a level's numbers and puts them on their texts. Events are pushed in from outside:
 * LevelReports.EnemyDied calls killingEnemies, and Timers calls Time once the countdown has run
 * out. The coin and grenade balances are instead pulled from the settings store in OnUpdate. The
 * object also registers itself with Ads at creation: the Watch methods ask for a rewarded video,
 * and Reward pays according to the code found in the store.
 */
using Brightwell;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Economy;

namespace FourFronts.Game.Progression;

/// <summary>The numbers of a level: kills, hits, grenades, health and time, and the grants of codes 1 to 3.</summary>
public sealed partial class Statistics : Component, IRewardGrant
{
    static readonly Registry<Statistics> registered = new();
    public static Statistics? instance { get => registered.Value; set => registered.Value = value; }

    public int myscore;
    public UiText? scores, scores1, scores2;
    public int KillEnemyCount;
    public UiText? KilledEnemies, KilledEnemies1, KilledEnemies2;
    public UiText? DiamondScore;
    public int BulletsCountss;
    public UiText? BulletText, BulletText1, BulletText2;
    public int TimerCount;
    public UiText? TimerText, TimerText1, TimerText2;
    public float health;
    public UiText? HealthText, HealthText1, HealthText2;
    public float grenade;
    public UiText? grenadeText, grenadeText1;
    public IGrenadeWeapon? Grenade;
    public UiText? TotalGrenade;
    public UiText? LevelScore, LevelScore1, LevelScore2;
    public bool showStats = true;

    // Kept from creation so that a grant still lands when this scene is gone.
    SettingsStore settings = null!;
    ShownNumber shownScore, shownStock, shownHealth;

    protected override void OnCreated()
    {
        // Done at creation because OnStart, OnUpdate and Reward use settings without a null check.
        instance = this;
        Ads.LevelGrant = this;
        settings = Runtime.Settings;
    }

    protected override void OnStart()
    {
        // The upper bound is exclusive, so this draws 200 to 499. The number is only shown: no
        // field or balance takes it.
        ShownNumber.Put(Runtime.Random.Next(200, 500), LevelScore, LevelScore1, LevelScore2);
        ShownNumber.Put(settings.Balance(Currency.Diamonds), DiamondScore);
        // Stops the polling in OnUpdate only; the event methods below still write their texts.
        if (Runtime.Scenes.ActiveName == "LevelComplete") showStats = false;
    }

    protected override void OnUpdate()
    {
        if (!showStats) return;
        myscore = settings.Balance(Currency.Coins);
        shownScore.Show(myscore, scores, scores1, scores2);
        if (Grenade is { IsCarried: true } weapon)
        {
            var stock = settings.Balance(Currency.Grenades);
            // The stored balance rules: Ammo is overwritten each frame while the weapon is
            // carried, so a change to Ammo alone does not last. A balance below 0 gives 0.
            weapon.Ammo = stock > 0 ? stock : 0;
            shownStock.Show(stock, TotalGrenade);
        }
    }

    public void killingEnemies()
    {
        KillEnemyCount = Capped.Add(KillEnemyCount, 1);
        ShownNumber.Put(KillEnemyCount, KilledEnemies, KilledEnemies1, KilledEnemies2);
    }

    public void BulletsCount()
    {
        BulletsCountss = Capped.Add(BulletsCountss, 1);
        ShownNumber.Put(BulletsCountss, BulletText, BulletText1, BulletText2);
    }

    public void Bomb()
    {
        grenade++;
        // grenade is a float, so the overload with two texts is chosen; 3 is shown as "3", without
        // a fraction.
        ShownNumber.Put(grenade, grenadeText, grenadeText1);
    }

    public void Healthh(float life)
    {
        health = life;
        // A health of 92 shows "92%" and 92.5 shows "92.5%"; the same value again leaves the texts
        // alone.
        shownHealth.Show(health, "%", HealthText, HealthText1, HealthText2);
    }

    // Named as the level timer calls it; it hides the component's clock, which this class reaches through Runtime.
    public new void Time(int sec)
    {
        TimerCount = sec;
        ShownNumber.Put(TimerCount, TimerText, TimerText1, TimerText2);
    }

    /// <summary>
    /// These calls only ask for the video and name its reward code; the balance changes in Reward.
    /// </summary>
    public void WatchAddScore() => Ads.Instance!.ShowRewardedVideo(RewardCodes.Coins);
    public void WatchAddHealth() => Ads.Instance!.ShowRewardedVideo(RewardCodes.HealthPack);
    public void WatchAddDoubleScore() => Ads.Instance!.ShowRewardedVideo(RewardCodes.DoubleCoins);

    /// <summary>Grants the level's reward codes (1 to 3); the shop's and unknown ones are left alone.</summary>
    public void Reward()
    {
        if (RewardCodes.Of(settings.RewardCode(), RewardGranter.Level) is not { } grant) return;
        var balance = grant.Doubles ? settings.Double(grant.Currency) : settings.Grant(grant.Currency, grant.Amount);
        // Taken over at once, since OnUpdate does not refresh myscore while showStats is false.
        if (grant.Currency == Currency.Coins) myscore = balance;
    }

    /// <summary>
    /// Adds to the stored health packs; the health field and its texts stay as they are.
    /// </summary>
    public void TransferHealth(int value) => settings.Grant(Currency.HealthPacks, value);
}
