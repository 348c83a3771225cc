using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Menus;

/// <summary>
/// Esc presses the back button of the topmost open panel: the first entry whose panel is shown (an entry without
/// a panel always applies), so Esc does exactly what the mouse would.
/// </summary>
public sealed class BackKey : Component
{
    public SceneObject?[] panels = [];
    public UiButton?[] backButtons = [];

    protected override void OnUpdate()
    {
        if (!Runtime.Input.GetKeyDown(Key.Escape)) return;
        for (var i = 0; i < panels.Length && i < backButtons.Length; i++)
        {
            if (panels[i] is { } p && !p.ActiveInHierarchy) continue;
            backButtons[i]?.Click();
            return;
        }
    }

    /// <summary>Adds an entry below the ones already there (while building a scene).</summary>
    public BackKey When(SceneObject? panel, UiButton back)
    {
        panels = [.. panels, panel];
        backButtons = [.. backButtons, back];
        return this;
    }
}
