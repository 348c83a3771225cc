using FourFronts.Engine;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Controls;

/// <summary>
/// The fire, aim and reload buttons of the touch layout as calls on the player's weapon in hand (or the grenade,
/// while it is in hand). The buttons' press and release lists call it; see the touch rig builder.
/// </summary>
public sealed class MobileInputRig : Component
{
    /// <summary>The player's weapon set; found when the rig starts.</summary>
    public WeaponManager? manager;
    /// <summary>True while the fire button is held.</summary>
    public bool setFire;

    protected override void OnStart() => manager = Runtime.FindComponent<WeaponManager>();

    protected override void OnUpdate()
    {
        if (setFire) Fire();
    }

    public void SetFire(bool state)
    {
        // Letting go is a trigger release for the weapon, so a single-shot gun fires again at the next press.
        if (setFire && !state) manager?.ActiveWeapon?.ReleaseTrigger();
        setFire = state;
    }

    public void Aim() => manager!.ActiveWeapon?.ToggleAim();

    public void Reload() => manager!.ActiveWeapon?.BeginReload();

    /// <summary>One fire step: the weapon in hand fires under its own rules, or the grenade in hand is thrown.</summary>
    public void Fire()
    {
        var weapon = manager!.ActiveWeapon;
        var grenade = manager.GrenadeWeapon;
        var grenadeInHand = grenade is { IsLive: true };
        if (weapon != null && !grenadeInHand) weapon.Fire();
        else if (grenadeInHand)
        {
            (grenade!.animator ?? grenade.GetComponent<WeaponAnimator>())?.SetTrigger(Weapon.ThrowTrigger);
            grenade.isThrowing = true;
        }
    }

    /// <summary>The grenade button: takes the grenade in hand, so that the fire button throws it.</summary>
    public void TakeGrenade()
    {
        var slots = manager!.Slots;
        for (var i = 0; i < slots.Count; i++)
            if (!slots[i].IsFree && slots[i].StoredWeapon == manager.GrenadeWeapon)
            {
                manager.Select(i);
                return;
            }
    }
}
