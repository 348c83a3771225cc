using FourFronts.Engine;

namespace FourFronts.Game.Menus;

/// <summary>
/// The settings menu and the control layout panel as each screen's SettingOn, SetingBack, CustomizationOn and
/// CustomizationSave switch them; the screens add only what is their own (the time scale of a mission).
/// </summary>
public static class SettingsPanelSwitch
{
    public static void Back(SceneObject? settings, SceneObject? layout)
    {
        settings!.Hide();
        layout!.Hide();
    }

    public static void ToLayout(SceneObject? settings, SceneObject? layout)
    {
        settings!.Hide();
        layout!.Show();
    }

    public static void FromLayout(SceneObject? settings, SceneObject? layout)
    {
        settings!.Show();
        layout!.Hide();
    }
}
