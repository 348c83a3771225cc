using Brightwell;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Economy;

/// <summary>
/// The currency shop: coins buy diamonds, grenades or health packs at four price tiers in the open panel, and the
/// shop's rewarded videos (codes 4 to 7) grant one unit each. Balances live in the settings store only.
/// </summary>
public sealed class DeductionMoney : Component, IRewardGrant
{
    public static DeductionMoney? instance;

    public UiText? coinsText, diamondsText, healthText, gernadeText;
    public SceneObject? DiamondsPanel, GrenadesPanel, HealthPanel;
    public bool isDiamond, isGrenade, isHealth;
    public int coin;
    public int diamond;
    public int Grenade;

    // Grants can arrive after the shop's scene is gone, so the store and log are held from creation on.
    SettingsStore settings = null!;
    Log log = null!;

    protected override void OnCreated()
    {
        settings = Runtime.Settings;
        log = Runtime.Log;
        instance = this;
        Ads.ShopGrant = this;
    }

    protected override void OnUpdate()
    {
        if (DiamondsPanel is { ActiveInHierarchy: true }) isDiamond = true;
        else if (GrenadesPanel is { ActiveInHierarchy: true }) isGrenade = true;
        else if (HealthPanel is { ActiveInHierarchy: true }) isHealth = true;
        else isDiamond = isGrenade = isHealth = false;

        if (settings.GetInt("score") <= 0) settings.SetInt("score", 0);

        ShownNumber.Put(settings.GetInt("score"), coinsText);
        ShownNumber.Put(settings.GetInt("diamond"), diamondsText);
        ShownNumber.Put(settings.GetInt("GiveHealth"), healthText);
        ShownNumber.Put(settings.GetInt("grenade"), gernadeText);
    }

    /// <summary>
    /// Buys at the price <paramref name="value"/> in every panel whose flag is set. Each purchase must be covered by
    /// what the purchases before it left, so two flags set at once never buy two currencies for one price.
    /// </summary>
    public void DeductCoin(int value)
    {
        coin = settings.GetInt("score");
        if (PriceTiers.ByPrice(value) is { } tier)
        {
            if (isDiamond && coin >= value)
            {
                if (value == 4000) log.Info("Diamond aagye");
                coin -= value;
                GiveDiamond(tier.Diamonds);
            }
            if (isGrenade && coin >= value)
            {
                coin -= value;
                GiveGrenade(tier.Grenades);
            }
            if (isHealth && coin >= value)
            {
                coin -= value;
                TransferHealth(tier.HealthPacks);
            }
        }
        settings.SetInt("score", coin);
        settings.Flush();
    }

    public void WatchAddforDiamond() => Ads.Instance!.ShowRewardedVideo(4);
    public void WatchAddforCoin() => Ads.Instance!.ShowRewardedVideo(5);
    public void WatchAddforHealth() => Ads.Instance!.ShowRewardedVideo(6);
    public void WatchAddforGrendae() => Ads.Instance!.ShowRewardedVideo(7);

    /// <summary>Grants the shop's reward codes; the level's codes (1 to 3) and unknown ones are left alone.</summary>
    public void Reward()
    {
        switch (settings.GetInt("_rewardCode"))
        {
            case 4: GiveDiamond(1); break;
            case 5: GiveCoin(); break;
            case 6: TransferHealth(1); break;
            case 7: GiveGrenade(1); break;
            default: return;
        }
        settings.Flush();
    }

    void GiveDiamond(int value1)
    {
        diamond = settings.GetInt("diamond") + value1;
        settings.SetInt("diamond", diamond);
    }

    void GiveCoin() => settings.SetInt("score", settings.GetInt("score") + 1000);

    public void TransferHealth(int value) => settings.SetInt("GiveHealth", settings.GetInt("GiveHealth") + value);

    // A stock used up to zero restarts from what this shop last wrote, as the grant rule asks.
    public void GiveGrenade(int value2)
    {
        var stored = settings.GetInt("grenade");
        var basis = stored != 0 ? stored : Grenade;
        Grenade = basis + value2;
        settings.SetInt("grenade", Grenade);
    }
}
