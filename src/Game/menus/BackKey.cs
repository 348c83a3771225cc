using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;
using FourFronts.Kits.Ads;

namespace FourFronts.Game.Menus;

/// <summary>
/// Esc presses the back button of the topmost open panel: the first entry whose panel is shown (an entry without
/// a panel always applies), so Esc does exactly what the mouse would. A panel whose own button does more than a
/// step back (the briefing's CLOSE also closes the grid under it) takes a close of its own instead.
/// </summary>
public sealed class BackKey : Component
{
    public SceneObject?[] panels = [];
    public UiButton?[] backButtons = [];
    Action?[] closes = [];

    protected override void OnUpdate()
    {
        // The pad's Start does what Esc does; its B steps back only while the cursor is free (in play B crouches).
        var input = Runtime.Input;
        var back = input.GetKeyDown(Key.Escape) || input.GetGamepadButtonDown(GamepadButton.Start)
            || (input.GetGamepadButtonDown(GamepadButton.East) && !CursorLock.Locked);
        // A full-screen advert takes the key itself.
        if (!back || Controls.KeysPage.Capturing || AdSimulation.Of(Runtime).Screens.HoldsInput) return;
        for (var i = 0; i < panels.Length && i < backButtons.Length; i++)
        {
            if (panels[i] is { } p && !p.ActiveInHierarchy) continue;
            if (backButtons[i] is { } b) b.Click();
            else if (i < closes.Length) closes[i]?.Invoke();
            return;
        }
    }

    /// <summary>Adds an entry below the ones already there (while building a scene).</summary>
    public BackKey When(SceneObject? panel, UiButton back)
    {
        panels = [.. panels, panel];
        backButtons = [.. backButtons, back];
        closes = [.. closes, null];
        return this;
    }

    /// <summary>Adds an entry that runs <paramref name="close"/> rather than pressing a button.</summary>
    public BackKey When(SceneObject? panel, Action close)
    {
        panels = [.. panels, panel];
        backButtons = [.. backButtons, null];
        closes = [.. closes, close];
        return this;
    }
}
