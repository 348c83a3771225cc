using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;
using FourFronts.Game.Controls;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Hud;

/// <summary>
/// The HUD's reminder of the main controls, in the words of the device in use: the player's own keys with the
/// keyboard and mouse, the pad's buttons with a gamepad, nothing with touch. Shown at the start of a mission and
/// again for a while whenever the device changes; the text is made only then.
/// </summary>
public sealed class ControlsHint : Component
{
    public UiText? hint;
    public float seconds = 8f;

    const string PadHint = "LT AIM   RT FIRE\nX RELOAD   Y WEAPON\nLB GRENADE   RB USE\nSTART PAUSE";

    InputDevice shownFor = (InputDevice)(-1);
    bool keysChanged = true;
    double shownAt;
    ActionBindings? bindings;

    protected override void OnStart()
    {
        bindings = PlayerActions.Of(Runtime).Bindings;
        bindings.Changed += OnKeysChanged;
    }

    protected override void OnDestroyed()
    {
        if (bindings != null) bindings.Changed -= OnKeysChanged;
    }

    void OnKeysChanged() => keysChanged = true;

    protected override void OnUpdate()
    {
        if (hint == null || bindings == null) return;
        var device = Runtime.Input.LastDevice;
        if (device != shownFor || (keysChanged && device == InputDevice.KeyboardMouse))
        {
            shownFor = device;
            keysChanged = false;
            hint.Text = Describe(device, bindings);
            shownAt = Time.UnscaledTime;
        }
        var show = hint.Text.Length > 0 && Time.UnscaledTime - shownAt <= seconds;
        if (show != hint.Owner.ActiveSelf) hint.Owner.SetActive(show);
    }

    public static string Describe(InputDevice device, ActionBindings bindings) => device switch
    {
        InputDevice.Gamepad => PadHint,
        InputDevice.Touch => "",
        _ => $"{Key(bindings, PlayerAction.Aim)} AIM\n{Key(bindings, PlayerAction.Reload)} RELOAD   {Key(bindings, PlayerAction.ThrowGrenade)} GRENADE\n"
            + $"{Key(bindings, PlayerAction.Use)} USE   {Key(bindings, PlayerAction.Crouch)} CROUCH\nESC PAUSE",
    };

    static string Key(ActionBindings bindings, PlayerAction action) => KeyLabels.Of(KeyRebinding.PrimaryOf(bindings, action));
}
