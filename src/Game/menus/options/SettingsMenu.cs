using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Menus;

/// <summary>The pages of the settings menu: one shows at a time, and its tab is marked.</summary>
public sealed class SettingsMenu : Component
{
    public SceneObject?[] pages = [];
    /// <summary>A mark under each page's tab, shown with its page.</summary>
    public SceneObject?[] tabMarks = [];
    public int current;

    public void ShowPage(int index)
    {
        if (index < 0 || index >= pages.Length) return;
        current = index;
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i]?.SetActive(i == index);
            if (i < tabMarks.Length) tabMarks[i]?.SetActive(i == index);
        }
    }

    protected override void OnEnabled() => ShowPage(current);
}
