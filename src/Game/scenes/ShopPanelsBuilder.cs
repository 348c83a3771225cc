/*
 * Builds the four full-screen shop sections and connects them to the shop's logic and the screen's
 * navigator. Build first gives each section its bar, counters and tabs, then fills three of them
 * with price cards through Tiers and the coin section through Coins. Both return the stock text
 * made by Stock, which is stored in the DeductionMoney field for that section. Arrays are indexed
 * in the order of tabs throughout. Purchases and videos call the shop, while moving between
 * sections calls the navigator.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Economy;
using FourFronts.Game.Menus;
using FourFronts.Game.Menus.Art;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Scenes;

/// <summary>
/// The four shop sections (diamonds, coins, grenades, health packs), full-screen, each with tabs to the others and
/// a back button. <c>navigator</c> is the screen's controller: it has DiamondPan, CoinPan, GrenadePan, HealthPan
/// and BackToLevels.
/// </summary>
public static class ShopPanelsBuilder
{
    /// <summary>
    /// The three arrays have four entries each, in the order diamonds, coins, grenades, health.
    /// </summary>
    public sealed record Sections(SceneObject Diamond, SceneObject Coins, SceneObject Grenades, SceneObject Health,
        UiButton[] BackButtons, UiText[] CoinTexts, UiText[] DiamondTexts)
    {
        /// <summary>
        /// Pairs by position, so this list must keep the order in which Build filled BackButtons.
        /// </summary>
        public IEnumerable<(SceneObject Panel, UiButton Back)> WithBacks() =>
            new[] { Diamond, Coins, Grenades, Health }.Zip(BackButtons);
    }

    /// <summary>
    /// The order fixes the section numbers that Build uses (0 diamonds, 1 coins, 2 grenades, 3
    /// health). Op is a method name on the navigator, looked up as a string, so a rename there must
    /// be repeated here.
    /// </summary>
    static readonly (string Name, string Title, string Op)[] tabs =
    [
        ("DiamondPanel", "DIAMONDS", "DiamondPan"),
        ("CoinsPanel", "COINS", "CoinPan"),
        ("GrenadesPanel", "GRENADES", "GrenadePan"),
        ("HealthPanel", "HEALTH KITS", "HealthPan"),
    ];

    /// <summary>
    /// Fills fields of the given shop as well as returning the sections, so the DeductionMoney
    /// component must exist before this is called.
    /// </summary>
    public static Sections Build(SceneObject canvas, DeductionMoney shop, Component navigator)
    {
        var panels = new SceneObject[4];
        var backs = new UiButton[4];
        var coinTexts = new UiText[4];
        var diamondTexts = new UiText[4];
        for (var i = 0; i < 4; i++)
        {
            var panel = UiParts.Cover(canvas, tabs[i].Name, Colour.White, MenuArt.Backdrop).Owner;
            var (bar, back) = UiParts.TopBar(panel);
            backs[i] = back;
            backs[i].OnClick.Add(navigator, "BackToLevels");
            UiParts.Text(bar, "title", "SHOP", UiBuilder.Center, Vector2.Zero, new Vector2(400, 60), MenuStyle.HeadingSize, MenuStyle.Title, bold: true);
            // Each section has its own pair of counters. They are returned as arrays so that a
            // caller can update all four copies of a balance.
            coinTexts[i] = UiParts.Counter(bar, "Coins", MenuArt.Coin, new Vector2(1, 0.5f), new Vector2(-182, 0), "coins");
            diamondTexts[i] = UiParts.Counter(bar, "Diamonds", MenuArt.Diamond, new Vector2(1, 0.5f), new Vector2(-16, 0), "diamonds");
            Tabs(panel, navigator, i);
            panels[i] = panel;
        }

        // One price table serves three sections: the selector picks which amount of a tier is
        // shown, so the prices are the same for diamonds, grenades and health kits.
        shop.diamondsText = Tiers(panels[0], shop, MenuArt.Diamond, t => t.Diamonds, "DIAMOND", nameof(DeductionMoney.WatchAddforDiamond), "+1 DIAMOND");
        shop.gernadeText = Tiers(panels[2], shop, MenuArt.Grenade, t => t.Grenades, "GRENADE", nameof(DeductionMoney.WatchAddforGrendae), "+1 GRENADE");
        shop.healthText = Tiers(panels[3], shop, MenuArt.Health, t => t.HealthPacks, "HEALTH KIT", nameof(DeductionMoney.WatchAddforHealth), "+1 HEALTH KIT");
        shop.coinsText = Coins(panels[1], shop);
        shop.DiamondsPanel = panels[0];
        shop.GrenadesPanel = panels[2];
        shop.HealthPanel = panels[3];
        // All sections start hidden; showing one is left to the navigator's methods.
        foreach (var p in panels) p.Hide();
        return new Sections(panels[0], panels[1], panels[2], panels[3], backs, coinTexts, diamondTexts);
    }

    // The current section's tab is drawn raised and does nothing.
    static void Tabs(SceneObject panel, Component navigator, int current)
    {
        for (var i = 0; i < 4; i++)
        {
            var skin = i == current ? MenuStyle.Accent : MenuStyle.Secondary;
            // Centres four tabs on the screen: x is -375, -125, 125 and 375, and a width of 236
            // leaves 14 between them. Spaces are dropped from the object's name, giving
            // tabHEALTHKITS.
            var tab = UiParts.Button(panel, "tab" + tabs[i].Title.Replace(" ", ""), tabs[i].Title, UiBuilder.Top, new Vector2((i - 1.5f) * 250, -104),
                new Vector2(236, 52), skin, pivot: UiBuilder.Top);
            if (i != current) tab.OnClick.Add(navigator, tabs[i].Op);
        }
    }

    /// <summary>
    /// Returns the text that shows the player's stock. The label only describes the reward; what a
    /// watched video gives is decided by the shop method named in watchOp, so the two must be
    /// changed together.
    /// </summary>
    static UiText Tiers(SceneObject panel, DeductionMoney shop, Sprite icon, Func<PriceTiers.Tier, int> amount, string unit, string watchOp, string watchLabel)
    {
        var stock = Stock(panel, icon);
        for (var i = 0; i < PriceTiers.All.Length; i++)
        {
            var tier = PriceTiers.All[i];
            // Cards stand at -464, -232, 0 and 232, and the free offer at 474. There is room for
            // four tiers; a fifth would land at 464, under the free offer.
            var card = UiParts.Panel(panel, "tier" + tier.Price, "", UiBuilder.Center, new Vector2((i - 2f) * 232, -40), new Vector2(212, 250));
            UiParts.Image(card, "icon", UiBuilder.Top, new Vector2(0, -20), new Vector2(84, 84), Colour.White, icon, UiBuilder.Top);
            var n = amount(tier);
            // The plural is a bare S: 1 gives "1 DIAMOND" and 5 gives "5 DIAMONDS", so a unit with
            // an irregular plural would not fit.
            UiParts.Text(card, "amount", ShownNumber.Text(n) + " " + unit + (n == 1 ? "" : "S"), UiBuilder.Center, new Vector2(0, -14), new Vector2(200, 40),
                MenuStyle.BodySize, MenuStyle.Body, bold: true);
            var buy = UiParts.Button(card, "btnBuy", ShownNumber.Text(tier.Price) + " COINS", UiBuilder.Bottom, new Vector2(0, 18), new Vector2(180, 56), MenuStyle.Primary,
                MenuStyle.SmallSize, UiBuilder.Bottom);
            // The click carries only the price, neither the amount nor the kind of goods, and is
            // the same in all three sections.
            buy.OnClick.Add(shop, nameof(DeductionMoney.DeductCoin), tier.Price);
        }
        var free = UiParts.Panel(panel, "freeOffer", "", UiBuilder.Center, new Vector2(2 * 232 + 10, -40), new Vector2(212, 250));
        UiParts.Text(free, "label", "FREE", UiBuilder.Top, new Vector2(0, -22), new Vector2(200, 40), MenuStyle.HeadingSize, MenuStyle.Title, bold: true, pivot: UiBuilder.Top);
        UiParts.Text(free, "what", "Watch a short video for " + watchLabel, UiBuilder.Center, new Vector2(0, 0), new Vector2(190, 80),
            MenuStyle.SmallSize, MenuStyle.Body);
        UiParts.Button(free, "btnWatch", "WATCH", UiBuilder.Bottom, new Vector2(0, 18), new Vector2(180, 56), MenuStyle.Accent, pivot: UiBuilder.Bottom)
            .OnClick.Add(shop, watchOp);
        return stock;
    }

    /// <summary>
    /// Coins are the currency of the tiers, so this section has no price cards, only the video
    /// offer. The 1000 in its text is wording; the payment itself is up to WatchAddforCoin.
    /// </summary>
    static UiText Coins(SceneObject panel, DeductionMoney shop)
    {
        var stock = Stock(panel, MenuArt.Coin);
        var card = UiParts.Panel(panel, "freeOffer", "FREE COINS", UiBuilder.Center, new Vector2(0, -40), new Vector2(520, 250));
        UiParts.Text(card, "what", "Watch a short video to earn 1000 coins.", UiBuilder.Center, new Vector2(0, 0), new Vector2(480, 40),
            MenuStyle.BodySize, MenuStyle.Body);
        UiParts.Button(card, "btnWatch", "WATCH", UiBuilder.Bottom, new Vector2(0, 22), new Vector2(240, 60), MenuStyle.Accent, pivot: UiBuilder.Bottom)
            .OnClick.Add(shop, nameof(DeductionMoney.WatchAddforCoin));
        return stock;
    }

    // "You have N ..." under the tabs.
    static UiText Stock(SceneObject panel, Sprite icon)
    {
        var row = UiParts.Box(panel, "stock", UiBuilder.Top, new Vector2(0, -186), new Vector2(440, 50), UiBuilder.Top);
        UiParts.Text(row, "label", "YOU HAVE", new Vector2(0, 0.5f), new Vector2(120, 0), new Vector2(150, 44), MenuStyle.BodySize, MenuStyle.Muted,
            TextAlign.MiddleRight, pivot: new Vector2(0, 0.5f));
        UiParts.Image(row, "icon", new Vector2(0, 0.5f), new Vector2(284, 0), new Vector2(42, 42), Colour.White, icon, new Vector2(0, 0.5f));
        // Shows 0 until the shop writes the real stock into it. Left-aligned, so a longer number
        // grows away from the icon.
        var count = UiParts.Text(row, "count", "0", new Vector2(0, 0.5f), new Vector2(336, 0), new Vector2(110, 44), MenuStyle.HeadingSize, MenuStyle.Body,
            TextAlign.MiddleLeft, bold: true, pivot: new Vector2(0, 0.5f));
        return count;
    }
}
