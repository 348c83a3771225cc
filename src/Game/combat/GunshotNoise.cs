using FourFronts.Engine;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Combat;

/// <summary>
/// Makes the player's shots heard: every soldier within <see cref="hearingRadius"/> of a shot of any weapon the
/// player holds (those picked up later too) turns to it.
/// </summary>
public sealed class GunshotNoise : Component
{
    public float hearingRadius = 40f;
    /// <summary>The player's weapon set; the scene's when not set.</summary>
    public WeaponManager? weapons;

    Action<Weapon>? onShot, follow, forget;

    protected override void OnStart()
    {
        weapons ??= Runtime.FindComponent<WeaponManager>();
        if (weapons == null) return;
        var roster = SoldierRoster.Of(Runtime);
        onShot = w => roster.Noise(w.Node.Position, hearingRadius);
        follow = w => w.ShotFired += onShot;
        forget = w => w.ShotFired -= onShot;
        foreach (var slot in weapons.Slots)
            if (!slot.IsFree) follow(slot.StoredWeapon!);
        weapons.WeaponAdded += follow;
        weapons.WeaponRemoved += forget;
    }

    protected override void OnDestroyed()
    {
        if (weapons == null || forget == null) return;
        weapons.WeaponAdded -= follow;
        weapons.WeaponRemoved -= forget;
        foreach (var slot in weapons.Slots)
            if (!slot.IsFree) forget(slot.StoredWeapon!);
    }
}
