using Brightwell;
using FourFronts.Engine;

namespace FourFronts.Game.Progression;

/// <summary>The numbers of a level: kills, hits, grenades, health and time, and the grants of codes 1 to 3.</summary>
public sealed partial class Statistics : Component, IRewardGrant
{
    public static Statistics? instance;

    public int myscore;
    public int KillEnemyCount;
    public int BulletsCountss;
    public int TimerCount;
    public float health;
    public float grenade;
    public IGrenadeWeapon? Grenade;
    public bool showStats = true;

    // Kept from creation so that a grant still lands when this scene is gone.
    SettingsStore settings = null!;

    protected override void OnCreated()
    {
        instance = this;
        settings = Runtime.Settings;
    }

    protected override void OnStart()
    {
        ShowLevelScore(Random.Shared.Next(200, 500));
        ShowDiamonds(settings.GetInt("diamond"));
        if (Runtime.Scenes.ActiveName == "LevelComplete") showStats = false;
    }

    protected override void OnUpdate()
    {
        if (!showStats) return;
        myscore = settings.GetInt("score");
        ShowScore();
        if (Grenade is { IsCarried: true } weapon)
        {
            var stock = settings.GetInt("grenade");
            weapon.Ammo = stock > 0 ? stock : 0;
            ShowGrenadeStock(stock);
        }
    }

    public void killingEnemies()
    {
        KillEnemyCount++;
        ShowKills();
    }

    public void BulletsCount()
    {
        BulletsCountss++;
        ShowBullets();
    }

    public void Bomb()
    {
        grenade++;
        ShowGrenadesThrown();
    }

    public void Healthh(float life)
    {
        health = life;
        ShowHealth();
    }

    // Named as the level timer calls it; it hides the component's clock, which this class reaches through Runtime.
    public new void Time(int sec)
    {
        TimerCount = sec;
        ShowTime();
    }

    public void WatchAddScore() => Ads.Instance!.ShowRewardedVideo(1);
    public void WatchAddHealth() => Ads.Instance!.ShowRewardedVideo(2);
    public void WatchAddDoubleScore() => Ads.Instance!.ShowRewardedVideo(3);

    public void Reward()
    {
        switch (settings.GetInt("_rewardCode"))
        {
            case 1:
                myscore = settings.GetInt("score") + 1000;
                settings.SetInt("score", myscore);
                break;
            case 2:
                TransferHealth(1);
                break;
            case 3:
                myscore = settings.GetInt("score") * 2;
                settings.SetInt("score", myscore);
                break;
        }
    }

    public void TransferHealth(int value) => settings.SetInt("GiveHealth", settings.GetInt("GiveHealth") + value);
}
