using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Kits.Player;

namespace FourFronts.Kits.Weapons;

/// <summary>
/// The player's weapon set: slots holding weapons, one of them in hand. Reads the mouse and keys (fire on the left
/// button, aim on the right, R reload, B fire mode, 1 to 9 and the wheel switch) unless <see cref="readInput"/> is
/// off, for the touch rig, which calls the active weapon itself.
/// </summary>
public sealed class WeaponManager : Component
{
    public bool readInput = true;
    public Key reloadKey = Key.R;
    public Key fireModeKey = Key.B;
    /// <summary>Seconds a hit marker stays on the crosshair.</summary>
    public float hitMarkerTime = 0.25f;

    /// <summary>The carrier whose speed widens the spread and whose death puts the weapon down; found among the parents.</summary>
    public PlayerController? player;

    readonly List<WeaponSlot> slots = new();
    bool waitForRelease, putAway;
    int activeSlot = -1;

    public IReadOnlyList<WeaponSlot> Slots => slots;
    public int ActiveSlotIndex => activeSlot;
    /// <summary>The weapon in hand, or none.</summary>
    public Weapon? ActiveWeapon => activeSlot >= 0 && activeSlot < slots.Count && !slots[activeSlot].IsFree ? slots[activeSlot].StoredWeapon : null;

    /// <summary>1 just after a shot hit something that takes damage, fading to 0 over <see cref="hitMarkerTime"/>.</summary>
    public float HitMarker
    {
        get
        {
            var last = double.NegativeInfinity;
            foreach (var s in slots)
                if (!s.IsFree && s.StoredWeapon!.LastDamageHitTime > last) last = s.StoredWeapon.LastDamageHitTime;
            var age = (float)(Time.Time - last);
            return hitMarkerTime > 0 && age >= 0 && age < hitMarkerTime ? 1f - age / hitMarkerTime : 0f;
        }
    }

    /// <summary>Raised when another weapon is taken in hand.</summary>
    public event Action<Weapon?>? WeaponChanged;

    protected override void OnCreated()
    {
        // Weapons under the manager fill the slots in child order; the first is in hand.
        if (slots.Count == 0)
            foreach (var w in Owner.GetComponentsInChildren<Weapon>(includeInactive: true)) AddWeapon(w);
        if (activeSlot < 0 && slots.Count > 0) activeSlot = 0;
        RefreshVisibility();
    }

    protected override void OnStart()
    {
        player ??= Owner.GetComponentInParent<PlayerController>();
    }

    /// <summary>Puts a weapon into the first free slot (a new slot when all are taken); returns the slot index.</summary>
    public int AddWeapon(Weapon weapon)
    {
        for (var i = 0; i < slots.Count; i++)
            if (slots[i].StoredWeapon == weapon) return i;
        var index = slots.FindIndex(s => s.IsFree);
        if (index < 0) { slots.Add(new WeaponSlot()); index = slots.Count - 1; }
        slots[index].StoredWeapon = weapon;
        if (index != activeSlot) weapon.Owner.Hide();
        return index;
    }

    /// <summary>Takes the weapon of that slot in hand; false for an empty slot or the one already in hand.</summary>
    public bool Select(int slotIndex)
    {
        if (slotIndex < 0 || slotIndex >= slots.Count || slots[slotIndex].IsFree || slotIndex == activeSlot) return false;
        activeSlot = slotIndex;
        RefreshVisibility();
        // A weapon taken in hand while the aim button is held comes up aiming.
        if (readInput && Owner.Runtime is { } runtime) ActiveWeapon!.SetAim(runtime.Input.GetPointerButton(PointerButton.Right));
        WeaponChanged?.Invoke(ActiveWeapon);
        return true;
    }

    /// <summary>Steps through the filled slots, wrapping (+1 next, −1 previous).</summary>
    public bool SelectNext(int step)
    {
        if (slots.Count == 0) return false;
        var i = activeSlot;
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
            if (!slots[i].IsFree) slots[i].StoredWeapon!.Owner.SetActive(i == activeSlot);
    }

    protected override void OnUpdate()
    {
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
                if (!putAway) { putAway = true; weapon.Owner.Hide(); }
                return;
            }
            if (putAway) { putAway = false; RefreshVisibility(); }
        }
        if (!readInput) return;
        if (player is { captureCursor: true, CursorCaptured: false })
        {
            // The click that captures the mouse again must not also fire.
            waitForRelease = true;
            weapon.SetAim(false);
            weapon.ReleaseTrigger();
            return;
        }
        ReadInput(weapon);
    }

    void ReadInput(Weapon weapon)
    {
        var input = Runtime.Input;
        for (var k = 0; k < 9; k++)
            if (input.GetKeyDown(Key.Digit1 + k) && Select(k)) return;
        var wheel = input.ScrollDelta;
        if (wheel != 0 && SelectNext(wheel > 0 ? -1 : 1)) return;

        if (input.GetKeyDown(fireModeKey)) weapon.ToggleFireMode();
        if (input.GetKeyDown(reloadKey)) weapon.BeginReload();
        // Edges only, so that an aim toggled by a touch control stays until the button is used.
        if (input.GetPointerButtonDown(PointerButton.Right)) weapon.SetAim(true);
        else if (input.GetPointerButtonUp(PointerButton.Right)) weapon.SetAim(false);
        if (waitForRelease && !input.GetPointerButton(PointerButton.Left)) waitForRelease = false;
        if (waitForRelease) return;
        if (input.GetPointerButton(PointerButton.Left)) weapon.Fire();
        else if (input.GetPointerButtonUp(PointerButton.Left)) weapon.ReleaseTrigger();
    }
}
