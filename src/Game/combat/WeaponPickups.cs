using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Physics;
using FourFronts.Engine.UI;
using FourFronts.Kits.Player;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Combat;

/// <summary>
/// A weapon lying in the level, or dropped by a dead enemy. Walked into by the player it tops up the ammunition of
/// the weapon he carries, or gives him the weapon, making room first when his set is full; then it is gone (unless
/// it never gets used up). A dead enemy's gun removes itself after that enemy's gun-stay time.
/// </summary>
public sealed partial class WeaponPickups : Component
{
    public SceneObject? weaponObj;
    public PositionNode? myTransform;
    /// <summary>Which weapon this pickup gives, by weapon number.</summary>
    public int weaponNumber;
    /// <summary>Index in the weapon set's order of the weapon chosen to make room; kept between pickups.</summary>
    public int weaponToDrop;
    public bool removeOnUse = true;
    public float removeTime;
    public float startTime;
    public AudioClip? pickupSound;
    public AudioClip? fullSound;
    public Sprite? weaponPickupReticle;

    WeaponManager? weaponSet;

    protected override void OnStart()
    {
        myTransform = Node;
        weaponSet = FindWeaponSet();
        if (weaponSet != null)
        {
            var order = weaponSet.WeaponOrder;
            for (var i = 0; i < order.Count; i++)
                if (order[i].weaponNumber == weaponNumber) { weaponObj = order[i].Owner; break; }
            // The player walks through the gun; its trigger volume still reports him.
            if (weaponSet.player is { Owner.ActiveInHierarchy: true } p && FirstCollider() is { } mine && p.Mover is { } capsule)
                Runtime.Physics.IgnoreCollision(mine, capsule);
        }
    }

    /// <summary>The player's weapon set, reached through the main camera that carries it.</summary>
    WeaponManager? FindWeaponSet() =>
        Runtime.Rendering.MainCamera?.Owner.GetComponentInChildren<WeaponManager>(includeInactive: true)
        ?? Runtime.FindComponent<WeaponManager>(includeInactive: true);

    Collider? FirstCollider()
    {
        foreach (var c in Owner.Components)
            if (c is Collider collider) return collider;
        return null;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.Owner.CompareTag("Player")) return;
        Log.Info("Agya");
        PickUpItem();
    }

    public void PickUpItem()
    {
        var set = weaponSet ?? throw new InvalidOperationException($"pickup '{Name}' found no weapon set");
        var b = weaponObj?.GetComponent<Weapon>() ?? throw new InvalidOperationException($"pickup '{Name}' gives weapon {weaponNumber}, which the weapon set does not have");
        if (b.owned)
        {
            // Rounds with nowhere to go (the reserve full, or every inventory slot taken and no box of the
            // calibre to put them in) leave the box lying where it is.
            if (b.ammo >= b.maxAmmo || !removeOnUse || b.swingDelay != 0f || b.AddAmmo(b.bulletsPerClip) == 0)
            {
                PlayAt(fullSound);
                return;
            }
        }
        else
        {
            if (set.CurrentWeaponCount == set.maxWeapons && b.countsTowardTotal) MakeRoom(set, b);
            b.owned = true;
            Log.Info("us se neechy");
            b.dropWouldDuplicate = !removeOnUse;
            set.StartRoutine(set.SelectWeapon(b.weaponNumber, false, false));
            set.RecountWeapons();
        }
        RemovePickup();
    }

    void MakeRoom(WeaponManager set, Weapon b)
    {
        if (set.ActiveWeapon is not { } c) return;
        var order = set.WeaponOrder;
        if (!c.droppable)
        {
            var found = FirstDroppable(order, Math.Max(0, set.CurrentWeaponIndex));
            if (found < 0) found = FirstDroppable(order, 0);
            if (found >= 0) weaponToDrop = found;
            if (removeOnUse && !b.dropWouldDuplicate) set.DropWeapon(weaponToDrop);
            else if (weaponToDrop >= 0 && weaponToDrop < order.Count)
            {
                order[weaponToDrop].owned = false;
                order[weaponToDrop].dropWouldDuplicate = false;
                b.dropWouldDuplicate = true;
            }
        }
        else if (!removeOnUse || b.dropWouldDuplicate || c.dropWouldDuplicate)
        {
            c.dropWouldDuplicate = false;
            c.owned = false;
            b.dropWouldDuplicate = true;
        }
    }

    static int FirstDroppable(IReadOnlyList<Weapon> order, int from)
    {
        for (var i = from; i < order.Count; i++)
            if (order[i].owned && order[i].droppable) return i;
        return -1;
    }

    public void RemovePickup()
    {
        PlayAt(pickupSound);
        if (!removeOnUse) return;
        FreePooledObjects();
        Runtime.Destroy(Owner);
    }

    void PlayAt(AudioClip? clip)
    {
        if (clip == null) return;
        Runtime.Audio.PlayClipAtPoint(clip, Node.Position, 0.75f);
    }
}
