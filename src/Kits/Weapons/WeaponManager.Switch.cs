namespace FourFronts.Kits.Weapons;

// A switch shows both weapons in turn: the one in hand goes down out of sight while the next one waits below, then
// the next one comes up. The selection itself is at once (the new weapon is the active one from the press on).
public sealed partial class WeaponManager
{
    Weapon? goingDown;

    void PutAway(Weapon? weapon)
    {
        FinishPutAway();
        // Only a weapon seen in hand goes down; one put away at set-up, or with no time to lower, simply goes.
        if (weapon == null || !weapon.IsLive || !weapon.Owner.ActiveInHierarchy || weapon.putAwayTime <= 0f || putAway) return;
        weapon.BeginPutAway();
        goingDown = weapon;
    }

    /// <summary>Hides the weapon going down once it is out of sight (or at once, <paramref name="now"/>).</summary>
    void FinishPutAway(bool now = true)
    {
        if (goingDown == null || (!now && !goingDown.PutAwayDone)) return;
        var done = goingDown;
        goingDown = null;
        if (done.Stage != Engine.ComponentStage.Destroyed && SlotOf(done) != activeSlot) done.Owner.Hide();
    }
}
