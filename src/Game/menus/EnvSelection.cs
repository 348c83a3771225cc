using FourFronts.Engine;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Menus;

/// <summary>The four environment buttons: choosing one stores the environment and opens its level grid.</summary>
public sealed class EnvSelection : Component
{
    public static EnvSelection? Instance;

    public SceneObject? allBtns;

    protected override void OnCreated() => Instance = this;

    public void SelectEnv(int index)
    {
        Preferences.Instance.EnvIndex = index;
        LevelSelection.levelSelection!.UnlockLevels(index);
        allBtns!.Show();
    }

    public void HideAllButtons() => allBtns!.Hide();
}
