using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;
using FourFronts.Game.Controls;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Inventory;

/// <summary>
/// The use cursor's second line: how to take what is in sight, in the words of the device in use (the player's own
/// use key, the pad's button, the touch USE button). The text is made only when the device or the keys change.
/// </summary>
public sealed class UseHint : Component
{
    public UiText? hint;

    const string PadHint = "[RB] Take", TouchHint = "Tap USE to take";

    ActionBindings? bindings;
    bool keysChanged = true, touchShown;
    InputDevice shownFor = (InputDevice)(-1);

    protected override void OnStart()
    {
        hint ??= GetComponent<UiText>();
        bindings = PlayerActions.Of(Runtime).Bindings;
        bindings.Changed += OnKeysChanged;
        Refresh();
    }

    protected override void OnDestroyed()
    {
        if (bindings != null) bindings.Changed -= OnKeysChanged;
    }

    void OnKeysChanged() => keysChanged = true;

    protected override void OnUpdate() => Refresh();

    void Refresh()
    {
        if (hint == null || bindings == null) return;
        var touch = InputManager.useMobileInput;
        var device = Runtime.Input.LastDevice;
        if (touch == touchShown && device == shownFor && !keysChanged) return;
        (touchShown, shownFor, keysChanged) = (touch, device, false);
        hint.Text = Describe(touch, device, bindings);
    }

    public static string Describe(bool touch, InputDevice device, ActionBindings bindings) =>
        touch ? TouchHint
        : device == InputDevice.Gamepad ? PadHint
        : $"[{KeyLabels.Of(KeyRebinding.PrimaryOf(bindings, PlayerAction.Use))}] Take";
}
