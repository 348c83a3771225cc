using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Controls;

/// <summary>An action's line on the keys page: shows its key; a click asks the page to listen for a new one.</summary>
public sealed class KeyBindRow : Component
{
    public PlayerAction action;
    public UiText? keyText;
    public KeysPage? page;

    // The key last written, or −1 before the first and while listening.
    int shown = -2;

    public void Listen() => page?.ListenFor(this);

    protected override void OnEnabled() => Refresh();
    protected override void OnUpdate() => Refresh();

    void Refresh()
    {
        if (page?.Listening == this)
        {
            if (shown != -1 && keyText != null) keyText.Text = "PRESS A KEY";
            shown = -1;
            return;
        }
        var key = KeyRebinding.PrimaryOf(PlayerActions.Of(Runtime).Bindings, action);
        if ((int)key == shown || keyText == null) return;
        shown = (int)key;
        keyText.Text = KeyLabels.Of(key);
    }
}
