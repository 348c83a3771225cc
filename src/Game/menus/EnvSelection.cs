using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Content;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Menus;

/// <summary>The four environment buttons: choosing one stores the environment and opens its level grid.</summary>
public sealed class EnvSelection : Component
{
    static readonly Registry<EnvSelection> registered = new();
    public static EnvSelection? Instance { get => registered.Value; set => registered.Value = value; }

    public SceneObject? allBtns;
    /// <summary>The "choose a front" line under the fronts: the open grid covers all but its last strip, so it goes while the grid shows.</summary>
    public SceneObject? hint;

    protected override void OnCreated() => Instance = this;

    public void SelectEnv(int index)
    {
        Preferences.Instance.EnvIndex = index;
        LevelSelection.levelSelection!.UnlockLevels(index);
        allBtns!.Show();
        hint?.Hide();
        // The grid names its front: the fronts behind it are covered, and every front's grid looks alike.
        if (Fronts.Find(index) is { } front && allBtns.FindChild("title")?.GetComponent<UiText>() is { } title)
            title.Text = $"{front.Title} FRONT  -  SELECT MISSION";
    }

    public void HideAllButtons()
    {
        allBtns!.Hide();
        hint?.Show();
    }
}
