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
    static readonly Registry<DeductionMoney> registered = new();
    public static DeductionMoney? instance { get => registered.Value; set => registered.Value = value; }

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
        ReadPanels();

        if (settings.Balance(Currency.Coins) <= 0) settings.SetBalance(Currency.Coins, 0);

        ShownNumber.Put(settings.Balance(Currency.Coins), coinsText);
        ShownNumber.Put(settings.Balance(Currency.Diamonds), diamondsText);
        ShownNumber.Put(settings.Balance(Currency.HealthPacks), healthText);
        ShownNumber.Put(settings.Balance(Currency.Grenades), gernadeText);
    }

    // One flag at most, that of the first panel on screen: a flag left over from a panel switched away from would
    // make one press buy two currencies.
    void ReadPanels()
    {
        isDiamond = DiamondsPanel is { ActiveInHierarchy: true };
        isGrenade = !isDiamond && GrenadesPanel is { ActiveInHierarchy: true };
        isHealth = !isDiamond && !isGrenade && HealthPanel is { ActiveInHierarchy: true };
    }

    Currency? OnScreen() =>
        isDiamond ? Currency.Diamonds : isGrenade ? Currency.Grenades : isHealth ? Currency.HealthPacks : null;

    /// <summary>
    /// Buys at the price <paramref name="value"/> the currency of the panel on screen at the press, once, when the
    /// coins cover it; <see cref="coin"/> is the balance it leaves.
    /// </summary>
    public void DeductCoin(int value)
    {
        ReadPanels();
        if (PriceTiers.ByPrice(value) is { } tier && OnScreen() is { } currency
            && Fits(currency, tier.Of(currency)) && settings.TrySpend(Currency.Coins, value))
        {
            if (currency == Currency.Diamonds && value == 4000) log.Info("Diamond aagye");
            switch (currency)
            {
                case Currency.Diamonds: GiveDiamond(tier.Diamonds); break;
                case Currency.Grenades: GiveGrenade(tier.Grenades); break;
                default: TransferHealth(tier.HealthPacks); break;
            }
        }
        coin = settings.Balance(Currency.Coins);
        settings.Flush();
    }

    // A balance at the integer limit cannot take the whole pack: coins are not spent on goods that would be lost.
    bool Fits(Currency currency, int amount) => settings.Balance(currency) <= int.MaxValue - amount;

    public void WatchAddforDiamond() => Ads.Instance!.ShowRewardedVideo(RewardCodes.ShopDiamond);
    public void WatchAddforCoin() => Ads.Instance!.ShowRewardedVideo(RewardCodes.ShopCoins);
    public void WatchAddforHealth() => Ads.Instance!.ShowRewardedVideo(RewardCodes.ShopHealthPack);
    public void WatchAddforGrendae() => Ads.Instance!.ShowRewardedVideo(RewardCodes.ShopGrenade);

    /// <summary>Grants the shop's reward codes; the level's codes (1 to 3) and unknown ones are left alone.</summary>
    public void Reward()
    {
        if (RewardCodes.Of(settings.RewardCode(), RewardGranter.Shop) is not { } grant) return;
        switch (grant.Currency)
        {
            case Currency.Diamonds: GiveDiamond(grant.Amount); break;
            case Currency.Grenades: GiveGrenade(grant.Amount); break;
            case Currency.HealthPacks: TransferHealth(grant.Amount); break;
            default: settings.Grant(grant.Currency, grant.Amount); break;
        }
        settings.Flush();
    }

    void GiveDiamond(int value1) => diamond = settings.Grant(Currency.Diamonds, value1);

    public void TransferHealth(int value) => settings.Grant(Currency.HealthPacks, value);

    // A stock used up to zero restarts from what this shop last wrote, as the grant rule asks.
    public void GiveGrenade(int value2)
    {
        var stored = settings.Balance(Currency.Grenades);
        var basis = stored != 0 ? stored : Grenade;
        Grenade = Capped.Add(basis, value2);
        settings.SetBalance(Currency.Grenades, Grenade);
    }
}
