using System.Collections;
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;

namespace FourFronts.Kits.Weapons;

// The set as a whole: every weapon it knows in a fixed order (owned or not), how many it may carry, and the
// operations a pickup uses: select by weapon number, recount, drop.
public sealed partial class WeaponManager
{
    /// <summary>Most weapons that count toward the total the set carries (a knife and grenades do not count).</summary>
    public int maxWeapons = 3;
    /// <summary>The weapon number the set starts with in hand (a gift may change it).</summary>
    public int firstWeapon;

    readonly List<Weapon> order = new();

    /// <summary>Every weapon the set knows, owned or not, in its fixed order (indices from 0).</summary>
    public IReadOnlyList<Weapon> WeaponOrder => order;
    /// <summary>Owned weapons that count toward the total, as of the last recount.</summary>
    public int CurrentWeaponCount { get; private set; }
    /// <summary>The index in <see cref="WeaponOrder"/> of the weapon in hand; −1 with empty hands.</summary>
    public int CurrentWeaponIndex => ActiveWeapon is { } w ? order.IndexOf(w) : -1;
    /// <summary>The player who carries the set (its object is the body, its mover the capsule).</summary>
    public PositionNode? PlayerNode => player?.Node;

    /// <summary>Raised when a weapon is dropped, with the copy of its pickup that went into the world (none when it had none).</summary>
    public event Action<Weapon, SceneObject?>? WeaponDropped;

    /// <summary>The weapon of that number in the order, owned or not.</summary>
    public Weapon? FindInOrder(int weaponNumber)
    {
        for (var i = 0; i < order.Count; i++)
            if (order[i].weaponNumber == weaponNumber && order[i].Stage != ComponentStage.Destroyed) return order[i];
        return null;
    }

    /// <summary>Gives the set the game's own slots; weapons already held move into them in order.</summary>
    public void UseSlots(IReadOnlyList<IWeaponSlot> own)
    {
        var held = new List<(Weapon Weapon, SceneObject? Drop)>();
        foreach (var s in slots)
            if (!s.IsFree) held.Add((s.StoredWeapon!, s.StoredDropObject));
        var inHand = ActiveWeapon;
        slots.Clear();
        slots.AddRange(own);
        foreach (var s in slots) { s.StoredWeapon = null; s.StoredDropObject = null; }
        for (var i = 0; i < held.Count; i++)
        {
            if (i >= slots.Count) slots.Add(new WeaponSlot());
            slots[i].StoredWeapon = held[i].Weapon;
            slots[i].StoredDropObject = held[i].Drop;
        }
        activeSlot = inHand != null ? SlotOf(inHand) : slots.Count > 0 && !slots[0].IsFree ? 0 : -1;
        RefreshVisibility();
    }

    /// <summary>
    /// Brings the slots in line with the owned flags (a weapon newly owned takes the first free slot, one no longer
    /// owned leaves its slot) and counts the owned weapons that count toward the total.
    /// </summary>
    public void RecountWeapons()
    {
        for (var i = 0; i < order.Count; i++)
        {
            var w = order[i];
            var slot = SlotOf(w);
            if (w.owned && slot < 0) AddWeapon(w);
            else if (!w.owned && slot >= 0) RemoveWeapon(w);
        }
        Count();
    }

    void Count()
    {
        var count = 0;
        for (var i = 0; i < order.Count; i++)
            if (order[i].owned && order[i].countsTowardTotal) count++;
        CurrentWeaponCount = count;
    }

    /// <summary>
    /// Takes the weapon of that number in hand, as a timed routine: the set is recounted first, so a weapon just
    /// marked owned is found, and a set that is now over its maximum drops the gun in hand. The two flags are the caller's (pickups pass false, false) and change nothing here.
    /// </summary>
    public IEnumerator SelectWeapon(int weaponNumber, bool instant, bool silent)
    {
        RecountWeapons();
        // Over the most it may carry, the set makes room by dropping the gun in hand for the new one.
        if (CurrentWeaponCount > maxWeapons && ActiveWeapon is { droppable: true, countsTowardTotal: true } held && held.weaponNumber != weaponNumber)
            DropWeapon(order.IndexOf(held));
        if (FindInOrder(weaponNumber) is { owned: true } w && SlotOf(w) is var slot and >= 0) Select(slot);
        yield break;
    }

    /// <summary>
    /// Drops the weapon at <paramref name="orderIndex"/>: it is no longer owned, leaves its slot, and a copy of the
    /// pickup it came from goes into the world at the player's feet, a step ahead. Undroppable and unowned weapons stay.
    /// </summary>
    public bool DropWeapon(int orderIndex)
    {
        if (orderIndex < 0 || orderIndex >= order.Count) return false;
        var w = order[orderIndex];
        var slot = SlotOf(w);
        if (!w.owned || !w.droppable || slot < 0) return false;
        var template = slots[slot].StoredDropObject;
        slots[slot].StoredDropObject = null;
        w.owned = false;
        RecountWeapons();
        SceneObject? dropped = null;
        if (template != null && Owner.Runtime is { } runtime)
        {
            dropped = runtime.Spawn(template, DropPoint(runtime), Quaternion.CreateFromAxisAngle(Axes.Up, ViewYaw()));
            dropped.Show();
        }
        WeaponDropped?.Invoke(w, dropped);
        return true;
    }

    /// <summary>On the ground a metre and a half ahead of the player (nearer when a wall is in the way).</summary>
    Vector3 DropPoint(GameRuntime runtime)
    {
        var body = player?.Owner ?? Owner;
        var forward = Vector3.Transform(-Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Axes.Up, ViewYaw()));
        var from = body.Node.Position + Axes.Up * 1f;
        var reach = 1.5f;
        if (runtime.Physics.Raycast(from, forward, out var wall, reach, Layers.DefaultRaycastMask, body)) reach = MathF.Max(0f, wall.Distance - 0.4f);
        var above = from + forward * reach;
        return runtime.Physics.Raycast(above, -Axes.Up, out var ground, 20f, Layers.DefaultRaycastMask, body) ? ground.Point : above - Axes.Up;
    }

    float ViewYaw()
    {
        var f = (view ?? Owner).Node.Forward;
        return MathF.Atan2(-f.X, -f.Z);
    }

    int SlotOf(Weapon weapon)
    {
        for (var i = 0; i < slots.Count; i++)
            if (slots[i].StoredWeapon == weapon) return i;
        return -1;
    }

    int FirstFreeSlot()
    {
        for (var i = 0; i < slots.Count; i++)
            if (slots[i].IsFree) return i;
        return -1;
    }
}
