/*
 * Turns button clicks into scene loads, pauses and panel switches. Pause, exit and settings set
 * the shared Time.TimeScale to 0, which components such as MissionTarget read to stop reacting;
 * resume and settings-back return it to 1. A panel must be assigned in the scene before its button
 * is used, while a null Ads.Instance just skips the ad.
 */
using System.Collections;
using Brightwell;
using FourFronts.Engine;
using FourFronts.Game.Content;
using FourFronts.Game.Menus;

namespace FourFronts.Game.Progression;

// Handlers bound to the buttons of the scenes; nothing else calls them.
public sealed partial class GameManager
{
    public void btn_Next()
    {
        var prefs = Preferences.Instance;
        // Moves on only while a next level exists: with LevelCount 10, current 9 becomes 10 and 10
        // stays 10. An unknown front or a missing current level leaves the progress unchanged.
        if (Fronts.Find(prefs.EnvIndex) is { } front && prefs.CurrentLevelOf(prefs.EnvIndex) is { } current && current <= front.LevelCount - 1)
            prefs.SetCurrentLevelOf(prefs.EnvIndex, current + 1);
        // One more click plays on: the list opens on the next level's briefing.
        LevelSelection.briefCurrentLevelOnArrival = true;
        Runtime.Scenes.Load("LevelSelection");
    }

    public void btn_Replay()
    {
        Runtime.Scenes.Load("LoadingScene");
        Ads.Instance?.ShowVideo();
    }

    public void btn_MainMenu()
    {
        // Wait.Seconds counts game time, so the scale must leave 0 first, or the menu would never
        // load from a paused game.
        Time.TimeScale = 1;
        StartRoutine(MainMenuAfter(0.5f));
        Ads.Instance?.Hide_Admob_Native_Banner();
    }

    IEnumerator MainMenuAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Runtime.Scenes.Load("MainMenu");
    }

    public void btn_pause()
    {
        Time.TimeScale = 0;
        pnGamePlay!.Hide();
        pnPause!.Show();
        Ads.Instance?.ShowVideo();
        Ads.Instance?.Show_Admob_Native_Banner();
    }

    public void btn_resume()
    {
        Time.TimeScale = 1;
        pnGamePlay!.Show();
        pnPause!.Hide();
        Ads.Instance?.Hide_Admob_Native_Banner();
    }

    public void ExitTheGame()
    {
        ExitPanel!.Show();
        Time.TimeScale = 0;
        Ads.Instance?.Hide_Admob_Native_Banner();
    }

    public void ExitNo() => ExitPanel!.Hide();

    public void SettingOn()
    {
        settingPanel!.Show();
        Time.TimeScale = 0;
    }

    public void SetingBack()
    {
        SettingsPanelSwitch.Back(settingPanel, customizationPanel);
        Time.TimeScale = 1;
    }

    public void CustomizationOn() => SettingsPanelSwitch.ToLayout(settingPanel, customizationPanel);

    public void CustomizationSave() => SettingsPanelSwitch.FromLayout(settingPanel, customizationPanel);

    public void SoundOn() => Music!.Show();
    public void SoundOff() => Music!.Hide();

    public void DiamondPan() => ShowShopSection(DiamondPanel);
    public void CoinPan() => ShowShopSection(CoinsPanel);
    public void GrenadePan() => ShowShopSection(GrenadesPanel);
    public void HealthPan() => ShowShopSection(HealthPanel);
    public void BackToLevels() => ShowShopSection(null);

    /// <summary>
    /// A new section needs its panel in this list besides its own handler; null matches none of
    /// them.
    /// </summary>
    void ShowShopSection(SceneObject? shown) => ShopSections.Open(shown, DiamondPanel, CoinsPanel, GrenadesPanel, HealthPanel);
}
