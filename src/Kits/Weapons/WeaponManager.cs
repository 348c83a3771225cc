using FourFronts.Engine;
using FourFronts.Kits.Input;
using FourFronts.Kits.Player;

namespace FourFronts.Kits.Weapons;

/// <summary>
/// The player's weapon set: slots holding weapons, one of them in hand. It reads the player's actions (fire, aim, inspect,
/// reload, fire mode, weapon 1 to 9, next and previous) and drives the weapon in hand, unless <see cref="readInput"/>
/// is off. Whoever must follow the set (the HUD, the enemies' hearing, the game's hooks) listens to
/// <see cref="WeaponAdded"/>, <see cref="WeaponRemoved"/> and <see cref="WeaponSelected"/> instead of searching.
/// </summary>
public sealed partial class WeaponManager : Component
{
    public bool readInput = true;
    /// <summary>Seconds a hit marker stays on the crosshair.</summary>
    public float hitMarkerTime = 0.25f;

    /// <summary>The carrier whose speed widens the spread and whose death puts the weapon down; found among the parents.</summary>
    public PlayerController? player;
    /// <summary>The colour of the player's sleeves on the arms that hold weapons given during play; none: no arms.</summary>
    public Colour? sleeveColour;
    /// <summary>What weapons given during play shoot from, and the bullet they copy (see <see cref="Give"/>).</summary>
    public SceneObject? view, bulletTemplate;

    readonly List<IWeaponSlot> slots = new();
    bool putAway;
    int activeSlot = -1;

    public IReadOnlyList<IWeaponSlot> Slots => slots;
    public int ActiveSlotIndex => activeSlot;
    /// <summary>The weapon in hand, or none.</summary>
    public Weapon? ActiveWeapon => activeSlot >= 0 && activeSlot < slots.Count && !slots[activeSlot].IsFree ? slots[activeSlot].StoredWeapon : null;

    /// <summary>Raised when a weapon joins the set (also for those there from the start, as the set takes them).</summary>
    public event Action<Weapon>? WeaponAdded;
    /// <summary>Raised when a weapon leaves the set.</summary>
    public event Action<Weapon>? WeaponRemoved;
    /// <summary>Raised when another weapon is taken in hand (none: the hands are empty).</summary>
    public event Action<Weapon?>? WeaponSelected;

    /// <summary>Game time of the last hit of any weapon in the set on something that takes damage.</summary>
    public double LastDamageHitTime
    {
        get
        {
            var last = double.NegativeInfinity;
            for (var i = 0; i < slots.Count; i++)
                if (!slots[i].IsFree && slots[i].StoredWeapon!.LastDamageHitTime > last) last = slots[i].StoredWeapon!.LastDamageHitTime;
            return last;
        }
    }

    /// <summary>1 just after a shot hit something that takes damage, fading to 0 over <see cref="hitMarkerTime"/>.</summary>
    public float HitMarker
    {
        get
        {
            var age = (float)(Time.Time - LastDamageHitTime);
            return hitMarkerTime > 0 && age >= 0 && age < hitMarkerTime ? 1f - age / hitMarkerTime : 0f;
        }
    }

    protected override void OnCreated()
    {
        // Weapons under the manager make up its order; those owned fill the slots in child order, the first in hand.
        if (order.Count == 0)
            foreach (var w in Owner.GetComponentsInChildren<Weapon>(includeInactive: true))
            {
                if (!order.Contains(w)) order.Add(w);
                if (w.owned) AddWeapon(w);
                else w.Owner.Hide();
            }
        if (activeSlot < 0 && slots.Count > 0) activeSlot = 0;
        RefreshVisibility();
    }

    protected override void OnStart()
    {
        player ??= Owner.GetComponentInParent<PlayerController>();
        holderSway = Owner.GetComponentInParent<IHolderSway>();
        if (firstWeapon != 0 && FindInOrder(firstWeapon) is { owned: true } first && SlotOf(first) is var s and >= 0) Select(s);
    }

    /// <summary>The grenade of the set (the first thrown weapon), whether in hand or not; none when the set has none.</summary>
    public Weapon? GrenadeWeapon
    {
        get
        {
            for (var i = 0; i < slots.Count; i++)
                if (!slots[i].IsFree && slots[i].StoredWeapon!.kind == WeaponKind.Thrown) return slots[i].StoredWeapon;
            return null;
        }
    }

    /// <summary>The weapon of that number in the set, or none.</summary>
    public Weapon? Find(int weaponNumber)
    {
        foreach (var s in slots)
            if (!s.IsFree && s.StoredWeapon!.weaponNumber == weaponNumber) return s.StoredWeapon;
        return null;
    }

    /// <summary>Builds a weapon from its record under the set and adds it (a pickup during play); the one already held when the set has it.</summary>
    public Weapon Give(WeaponDefinition definition)
    {
        if (Find(definition.Number) is { } held) return held;
        var weapon = FindInOrder(definition.Number) ?? WeaponBuilder.Build(definition, Owner, view, bulletTemplate, sleeveColour);
        if (!order.Contains(weapon)) order.Add(weapon);
        weapon.owned = true;
        RecountWeapons();
        return weapon;
    }

    /// <summary>Puts a weapon into the first free slot (a new slot when all are taken); returns the slot index.</summary>
    public int AddWeapon(Weapon weapon)
    {
        if (SlotOf(weapon) is var at and >= 0) return at;
        var index = FirstFreeSlot();
        if (index < 0) { slots.Add(new WeaponSlot()); index = slots.Count - 1; }
        slots[index].StoredWeapon = weapon;
        if (!order.Contains(weapon)) order.Add(weapon);
        weapon.owned = true;
        if (index != activeSlot) weapon.Owner.Hide();
        Count();
        WeaponAdded?.Invoke(weapon);
        return index;
    }

    /// <summary>Takes a weapon out of its slot (dropped, used up); the hands go to the next weapon when it was in hand. False when the set does not hold it.</summary>
    public bool RemoveWeapon(Weapon weapon)
    {
        var index = SlotOf(weapon);
        if (index < 0) return false;
        slots[index].StoredWeapon = null;
        weapon.owned = false;
        Count();
        if (weapon.Stage != ComponentStage.Destroyed) weapon.Owner.Hide();
        WeaponRemoved?.Invoke(weapon);
        if (index == activeSlot && !SelectNext(1))
        {
            activeSlot = -1;
            WeaponSelected?.Invoke(null);
        }
        return true;
    }

    /// <summary>Takes the weapon of that slot in hand; false for an empty slot or the one already in hand.</summary>
    public bool Select(int slotIndex)
    {
        if (slotIndex < 0 || slotIndex >= slots.Count || slots[slotIndex].IsFree || slotIndex == activeSlot) return false;
        PutAway(ActiveWeapon);
        activeSlot = slotIndex;
        RefreshVisibility();
        // A weapon taken in hand while the aim button is held comes up aiming.
        if (readInput && Owner.Runtime is { } runtime) ActiveWeapon!.SetAim(PlayerActions.Of(runtime).IsHeld(PlayerAction.Aim));
        WeaponSelected?.Invoke(ActiveWeapon);
        return true;
    }

    /// <summary>Steps through the filled slots, wrapping (+1 next, −1 previous).</summary>
    public bool SelectNext(int step)
    {
        if (slots.Count == 0) return false;
        var i = activeSlot < 0 ? (step > 0 ? -1 : 0) : activeSlot;
        for (var n = 0; n < slots.Count; n++)
        {
            i = ((i + Math.Sign(step)) % slots.Count + slots.Count) % slots.Count;
            if (!slots[i].IsFree) return Select(i);
        }
        return false;
    }

    void RefreshVisibility()
    {
        for (var i = 0; i < slots.Count; i++)
            if (!slots[i].IsFree) slots[i].StoredWeapon!.Owner.SetActive(i == activeSlot || slots[i].StoredWeapon == goingDown);
    }
}
