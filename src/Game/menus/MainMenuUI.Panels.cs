using FourFronts.Engine;

namespace FourFronts.Game.Menus;

// The desktop's additions to the hub: the settings menu and a confirmed way out of the game.
public sealed partial class MainMenuUI
{
    public SceneObject? Music, settingPanel, customizationPanel, quitPanel;

    public void SettingOn()
    {
        PlaySound();
        settingPanel!.Show();
    }

    public void SetingBack() => SettingsPanelSwitch.Back(settingPanel, customizationPanel);

    public void CustomizationOn() => SettingsPanelSwitch.ToLayout(settingPanel, customizationPanel);

    public void CustomizationSave() => SettingsPanelSwitch.FromLayout(settingPanel, customizationPanel);

    public void SoundOn() => Music!.Show();
    public void SoundOff() => Music!.Hide();

    /// <summary>QUIT (and Esc on the bare menu): asks first.</summary>
    public void btn_Quit()
    {
        PlaySound();
        quitPanel!.Show();
    }

    public void QuitYes()
    {
        Runtime.SaveUnflushedSettings();
        Runtime.Quit();
    }

    public void QuitNo() => quitPanel!.Hide();
}
