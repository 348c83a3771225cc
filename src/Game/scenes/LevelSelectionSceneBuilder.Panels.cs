/*
 * Connects the shop and settings panels, which their own builders create, to the fields of
 * LevelSelection, and returns the buttons that Build binds to Esc.
 */
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Economy;
using FourFronts.Game.Menus;

namespace FourFronts.Game.Scenes;

public static partial class LevelSelectionSceneBuilder
{
    static IEnumerable<(SceneObject, UiButton)> ShopPanels(SceneObject canvas, LevelSelection list, DeductionMoney shop)
    {
        // Texts are matched by index, so each array needs at least four entries.
        var s = ShopPanelsBuilder.Build(canvas, shop, list);
        (list.DiamondPanel, list.CoinsPanel, list.GrenadesPanel, list.HealthPanel) = (s.Diamond, s.Coins, s.Grenades, s.Health);
        (list.scores1, list.scores2, list.scores3, list.scores4) = (s.CoinTexts[0], s.CoinTexts[1], s.CoinTexts[2], s.CoinTexts[3]);
        (list.diamondscore1, list.diamondscore2, list.diamondscore3, list.diamondscore4) = (s.DiamondTexts[0], s.DiamondTexts[1], s.DiamondTexts[2], s.DiamondTexts[3]);
        return s.WithBacks().ToList();
    }

    static (UiButton Back, UiButton Save) Settings(SceneObject canvas, LevelSelection list)
    {
        // Music must already be set on the list: Build assigns it before calling this.
        var p = SettingsPanelsBuilder.Build(canvas, list, list.Music!);
        list.settingPanel = p.Settings;
        list.customizationPanel = p.Customization;
        return (p.SettingsBack, p.LayoutSave);
    }
}
