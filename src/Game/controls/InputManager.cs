using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Controls;

/// <summary>
/// The scene's input configuration. When created it publishes whether the scene is played on the touch controls
/// and writes its keyboard bindings into the player's action layer, which the player controller and the weapons
/// read; the touch stick and look area reach the same layer through <see cref="joystickInputVector"/> and
/// <see cref="touchPanelLook"/>. The statics keep their values across scene loads until another one is created.
/// </summary>
public sealed class InputManager : Component
{
    /// <summary>Scene-set: the scene is played with the touch controls.</summary>
    public bool _useMobileInput;

    public static bool useMobileInput;
    /// <summary>The touch stick: x sideways, y forwards; zero while released.</summary>
    public static Vector2 joystickInputVector;
    /// <summary>The pointer's movement over the touch look area in this frame.</summary>
    public static Vector2 touchPanelLook;

    // Scene-set keyboard bindings; Key.None leaves the action without a key.
    public Key Crouch, Run, Jump, LeanLeft, LeanRight, Fire, Aim, Use, DropWeapon, Reload, FiremodeSingle, FiremodeAuto, Inventory;

    static readonly TouchStatics touch = new();

    protected override void OnCreated()
    {
        useMobileInput = _useMobileInput;
        var actions = PlayerActions.Of(Runtime);
        actions.AddSource(touch);
        // The keys keep working on the touch controls; the mouse is then a pointer on the buttons, not a gun.
        actions.KeyboardAndMouse.MouseIsPointer = useMobileInput;
        var b = actions.Bindings;
        b.Set(PlayerAction.Crouch, Crouch);
        b.Set(PlayerAction.Run, Run);
        b.Set(PlayerAction.Jump, Jump);
        b.Set(PlayerAction.LeanLeft, LeanLeft);
        b.Set(PlayerAction.LeanRight, LeanRight);
        b.Set(PlayerAction.Fire, Fire);
        b.Set(PlayerAction.Aim, Aim);
        b.Set(PlayerAction.Use, Use);
        b.Set(PlayerAction.DropWeapon, DropWeapon);
        b.Set(PlayerAction.Reload, Reload);
        b.Set(PlayerAction.FireModeSingle, FiremodeSingle);
        b.Set(PlayerAction.FireModeAuto, FiremodeAuto);
        b.Set(PlayerAction.Inventory, Inventory);
        // The player's own keys from the settings menu go over the scene's.
        KeyRebinding.ApplyStored(Runtime.Settings, b);
    }

    /// <summary>The game's own keys, as a gameplay scene sets them (see the README's controls).</summary>
    public static void KeyboardDefaults(InputManager m)
    {
        m.Crouch = Key.LeftControl;
        m.Run = Key.LeftShift;
        m.Jump = Key.Space;
        m.LeanLeft = Key.Q;
        m.LeanRight = Key.E;
        m.Fire = Key.MouseLeft;
        m.Aim = Key.MouseRight;
        m.Use = Key.F;
        m.DropWeapon = Key.X;
        m.Reload = Key.R;
        m.FiremodeSingle = Key.None;
        m.FiremodeAuto = Key.None;
        m.Inventory = Key.I;
    }

    /// <summary>The touch stick and look area as a source of the action layer, while the touch controls are in use.</summary>
    sealed class TouchStatics : IActionSource
    {
        public bool Enabled => useMobileInput;

        public void Contribute(ActionFrame frame)
        {
            frame.AddMove(joystickInputVector);
            frame.AddLook(touchPanelLook);
        }
    }
}
