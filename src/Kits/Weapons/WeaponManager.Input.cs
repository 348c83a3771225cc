using FourFronts.Kits.Input;

namespace FourFronts.Kits.Weapons;

public sealed partial class WeaponManager
{
    bool waitForRelease, readAnyFrame;
    IHolderSway? holderSway;

    /// <summary>The player's choice: the aim action raises and lowers the sights in turn rather than while held.</summary>
    public bool aimToggles;
    /// <summary>The player's choice: holding fire keeps firing a single-shot weapon, in place of rapid pressing.</summary>
    public bool holdToRepeat;

    protected override void OnUpdate()
    {
        FinishPutAway(now: false);
        var weapon = ActiveWeapon;
        if (weapon == null) return;
        if (player != null)
        {
            weapon.Movement = player.MovementShare;
            // A dead player's hands are empty: the failure panel shows over the fallen view, not over a raised gun.
            if (player.IsDead)
            {
                weapon.SetAim(false);
                weapon.ReleaseTrigger();
                if (!putAway) { putAway = true; FinishPutAway(); weapon.Owner.Hide(); }
                return;
            }
            if (putAway) { putAway = false; RefreshVisibility(); }
        }
        if (!readInput) return;
        if (Inventory.PlayerInventory.showInventory)
        {
            // Clicks on the inventory screen work its slots, never the gun.
            waitForRelease = true;
            weapon.ReleaseTrigger();
            return;
        }
        var actions = PlayerActions.Of(Runtime);
        // A mission starts with the cursor captured: a button still held from the click that started it must be let go first.
        if (!readAnyFrame) { readAnyFrame = true; waitForRelease = actions.IsHeld(PlayerAction.Fire); }
        if (player is { captureCursor: true, CursorCaptured: false })
        {
            // The click that captures the mouse again must not also fire.
            waitForRelease = true;
            weapon.SetAim(false);
            weapon.ReleaseTrigger();
            return;
        }
        holderSway?.AimHeld(actions.IsHeld(PlayerAction.Aim));
        ReadActions(weapon, actions);
    }

    void ReadActions(Weapon weapon, PlayerActions actions)
    {
        for (var k = 0; k < 9; k++)
            if (actions.WentDown(PlayerAction.Weapon1 + k) && Select(k)) return;
        if (actions.WentDown(PlayerAction.PreviousWeapon) && SelectNext(-1)) return;
        if (actions.WentDown(PlayerAction.NextWeapon) && SelectNext(1)) return;

        if (actions.WentDown(PlayerAction.FireMode)) weapon.ToggleFireMode();
        else if (actions.WentDown(PlayerAction.FireModeSingle)) weapon.SetFireMode(FireMode.Single);
        else if (actions.WentDown(PlayerAction.FireModeAuto)) weapon.SetFireMode(FireMode.Automatic);
        if (actions.WentDown(PlayerAction.Reload)) weapon.BeginReload();
        if (actions.WentDown(PlayerAction.Inspect)) weapon.BeginInspect();
        if (actions.WentDown(PlayerAction.ThrowGrenade)) GrenadeWeapon?.ThrowNow();
        if (actions.WentDown(PlayerAction.DropWeapon) && DropWeapon(CurrentWeaponIndex)) return;
        // Edges only, so that an aim toggled by a touch control stays until the button is used.
        if (aimToggles) { if (actions.WentDown(PlayerAction.Aim)) weapon.SetAim(!weapon.IsAiming); }
        else if (actions.WentDown(PlayerAction.Aim)) weapon.SetAim(true);
        else if (actions.WentUp(PlayerAction.Aim)) weapon.SetAim(false);
        if (waitForRelease && !actions.IsHeld(PlayerAction.Fire)) waitForRelease = false;
        if (waitForRelease) return;
        // Held fire with a single-shot weapon: each frame is a new pull, so it fires at the weapon's own rate.
        if (actions.IsHeld(PlayerAction.Fire) && holdToRepeat && weapon.fireMode == FireMode.Single) weapon.ReleaseTrigger();
        if (actions.IsHeld(PlayerAction.Fire)) weapon.Fire();
        else if (actions.WentUp(PlayerAction.Fire)) weapon.ReleaseTrigger();
    }
}
