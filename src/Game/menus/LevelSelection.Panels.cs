/*
 * Sends every shop button through ShowShop, which hides Background before it passes the wanted
 * section and all four candidates to ShopSections. The settings methods leave Background alone and
 * hand both panels to SettingsPanelSwitch, which needs the two of them assigned.
 */
using FourFronts.Engine;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Menus;

// The shop and settings panels opened over the level list.
public sealed partial class LevelSelection
{
    public void DiamondPan() => ShowShop(DiamondPanel);
    public void CoinPan() => ShowShop(CoinsPanel);
    public void GrenadePan() => ShowShop(GrenadesPanel);
    public void HealthPan() => ShowShop(HealthPanel);

    public void BackToLevels()
    {
        ShowShop(null);
        Background!.Show();
    }

    /// <summary>
    /// Null stands for no section and leaves Background untouched, which is why BackToLevels shows
    /// it itself.
    /// </summary>
    void ShowShop(SceneObject? shown)
    {
        if (shown != null) Background!.Hide();
        ShopSections.Open(shown, DiamondPanel, CoinsPanel, GrenadesPanel, HealthPanel);
    }

    public void SettingOn() => settingPanel!.Show();

    public void SetingBack() => SettingsPanelSwitch.Back(settingPanel, customizationPanel);

    public void CustomizationOn() => SettingsPanelSwitch.ToLayout(settingPanel, customizationPanel);

    public void CustomizationSave() => SettingsPanelSwitch.FromLayout(settingPanel, customizationPanel);

    public void SoundOn() => Music!.Show();
    public void SoundOff() => Music!.Hide();
}
