using FourFronts.Engine;
using FourFronts.Game.Inventory;

namespace FourFronts.Game.Controls;

/// <summary>
/// The on-screen controls of a mission, on their root: shown while the game is played on the touch controls. A
/// mission that has no use for a control hides it (<see cref="SetShown"/>), and it stays hidden for the level.
/// </summary>
public sealed class TouchRig : Component
{
    /// <summary>The movable controls by their layout number (index 0 is the fire control's).</summary>
    public SceneObject[] controls = [];
    public SceneObject? UseButton, InventoryButton, HealthButton, AutoFireButton, LookArea;

    InventoryManager? inventory;

    protected override void OnStart()
    {
        if (!InputManager.useMobileInput) Owner.Hide();
        inventory = Runtime.FindComponent<InventoryManager>(includeInactive: true);
    }

    /// <summary>The inventory button: opens or closes the inventory screen (the inventory key does nothing on touch).</summary>
    public void ToggleInventory() => inventory?.MobileToggle();

    /// <summary>Shows or hides one of the eleven movable controls (see <see cref="TouchLayout"/>).</summary>
    public void SetShown(LayoutControl control, bool shown)
    {
        var o = controls[control.Number - 1];
        if (shown) o.Show();
        else o.Hide();
    }
}
