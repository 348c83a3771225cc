using FourFronts.Engine.Input;
using FourFronts.Engine.UI;
using FourFronts.Kits.Ads;
using FourFronts.Kits.Input;

namespace FourFronts.Kits.Player;

public sealed partial class PlayerController
{
    /// <summary>Capture the mouse for looking while the game runs; off for touch play.</summary>
    public bool captureCursor = true;
    // The pause action frees the mouse for the interface; a click on the view (not on the interface) captures it again.
    bool cursorReleased;

    /// <summary>True while the mouse is captured for looking: the game runs, the player lives and the player has not let it go.</summary>
    public bool CursorCaptured => captureCursor && !cursorReleased && !IsDead && Time.TimeScale > 0f && IsLive;

    void UpdateCursor()
    {
        if (!captureCursor) return;
        // The Esc that closes a full-screen advert is the advert's, not a pause that lets the mouse go.
        if (actions.WentDown(PlayerAction.Pause)) cursorReleased = !AdSimulation.Of(Runtime).Screens.HoldsInput || cursorReleased;
        else if (cursorReleased && Runtime.Input.GetPointerButtonDown(PointerButton.Left) && !Runtime.Ui.IsPointerOverUi) cursorReleased = false;
        // A pad player takes the view back with any button once the game runs again.
        else if (cursorReleased && Runtime.Input.AnyGamepadButtonDown && Time.TimeScale > 0f) cursorReleased = false;
        CursorLock.Locked = CursorCaptured;
    }

    /// <summary>Frees the mouse for a screen over the game (the inventory); <see cref="CaptureCursor"/> takes it back.</summary>
    public void ReleaseCursor() => cursorReleased = true;

    public void CaptureCursor() => cursorReleased = false;

    protected override void OnDisabled()
    {
        if (captureCursor) CursorLock.Locked = false;
    }
}
