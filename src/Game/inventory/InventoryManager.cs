using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Engine.UI;
using FourFronts.Game.Controls;
using FourFronts.Kits.Input;
using FourFronts.Kits.Inventory;
using FourFronts.Kits.Player;

namespace FourFronts.Game.Inventory;

/// <summary>
/// Opens and closes the inventory screen as <see cref="showInventory"/> asks: open, the game stands still behind a
/// blurred view with the mouse free; closed, it runs at normal speed again. The inventory key flips the flag
/// (not while the player is dead, nor on the touch controls, where a touch button calls <see cref="MobileToggle"/>).
/// </summary>
public sealed class InventoryManager : Component
{
    public Canvas? canvas;
    public PlayerController? controller;
    public ScreenEffects? blurEffect;
    public InputManager? input;
    public bool isOpen = true;
    public CallList OnOpen = new();
    public CallList OnClose = new();

    /// <summary>The inventory should be shown; shared by the whole program, read by the player and the weapons.</summary>
    public static bool showInventory
    {
        get => PlayerInventory.showInventory;
        set => PlayerInventory.showInventory = value;
    }

    protected override void OnStart()
    {
        canvas ??= GetComponent<Canvas>();
        controller ??= Runtime.FindComponent<PlayerController>();
        blurEffect ??= Runtime.Rendering.Effects;
        input ??= Runtime.FindComponent<InputManager>();
        InventoryClose();
    }

    protected override void OnUpdate()
    {
        if (PlayerActions.Of(Runtime).WentDown(PlayerAction.Inventory) && controller is not { IsDead: true } && !InputManager.useMobileInput)
            showInventory = !showInventory;
        if (showInventory) InventoryOpen();
        else InventoryClose();
    }

    public void InventoryOpen()
    {
        if (isOpen) return;
        if (canvas != null) canvas.Enabled = true;
        controller?.ReleaseCursor();
        if (blurEffect != null) blurEffect.Blur = true;
        OnOpen.Invoke(Runtime);
        Time.TimeScale = 0f;
        isOpen = true;
    }

    public void InventoryClose()
    {
        if (!isOpen) return;
        if (canvas != null) canvas.Enabled = false;
        controller?.CaptureCursor();
        if (blurEffect != null) blurEffect.Blur = false;
        OnClose.Invoke(Runtime);
        Time.TimeScale = 1f;
        isOpen = false;
    }

    public void MobileToggle() => showInventory = !showInventory;
}
