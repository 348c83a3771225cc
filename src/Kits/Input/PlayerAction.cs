namespace FourFronts.Kits.Input;

/// <summary>
/// What the player can ask for, whatever the device: the kits read these, never keys. Movement and looking are
/// also axes (<see cref="PlayerActions.Move"/>, <see cref="PlayerActions.Look"/>); the four move actions are how
/// keys feed the movement axis.
/// </summary>
public enum PlayerAction
{
    MoveForward, MoveBack, MoveLeft, MoveRight,
    Fire, Aim, Reload,
    Jump,
    /// <summary>Crouch while held; <see cref="CrouchToggle"/> crouches and stands up in turn.</summary>
    Crouch, CrouchToggle,
    Run, LeanLeft, LeanRight,
    Use, DropWeapon,
    NextWeapon, PreviousWeapon,
    Weapon1, Weapon2, Weapon3, Weapon4, Weapon5, Weapon6, Weapon7, Weapon8, Weapon9,
    ThrowGrenade,
    /// <summary>Switches between single and automatic fire; the other two pick one.</summary>
    FireMode, FireModeSingle, FireModeAuto,
    Inventory,
    /// <summary>Pauses the mission and frees the mouse.</summary>
    Pause,
    HealthPack,
    /// <summary>Opens and closes the mission's orders.</summary>
    Briefing,
    /// <summary>Turns the weapon in hand over to look at it; firing, aiming, reloading or a switch ends the look.</summary>
    Inspect,
}
