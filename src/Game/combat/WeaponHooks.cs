using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Game.Progression;
using FourFronts.Kits.Inventory;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Combat;

/// <summary>
/// The game's additions to the player's weapons, on the weapon set: every processed hit of any weapon the player
/// holds counts in the statistics (weapons given later included), and with auto-fire on (<see cref="istrueee"/>)
/// the weapon in hand, whichever it is, fires on its own whenever the camera looks at an enemy within its range.
/// </summary>
public sealed class WeaponHooks : Component
{
    static readonly Registry<WeaponHooks> registered = new();
    public static WeaponHooks? instance { get => registered.Value; set => registered.Value = value; }

    public bool istrueee;
    /// <summary>The player's weapon set; found on the same object when not set.</summary>
    public WeaponManager? weapons;
    /// <summary>What the player carries: a firearm's reserve is its ammunition items there. None: each gun keeps its own count.</summary>
    public PlayerInventory? inventory;

    static readonly int[] enemyLayers =
    [
        Layers.NameToLayer("Enemy"), Layers.NameToLayer("Enemy1"), Layers.NameToLayer("Enemy2"),
        Layers.NameToLayer("Enemy3"), Layers.NameToLayer("Enemy4"),
    ];

    static readonly Action<Weapon, RayHit> countHit = CountHit;
    static readonly Action<Weapon> countThrow = CountThrow;
    readonly Action<Weapon> follow, forget;
    GrenadeStock? grenadeStock;
    InventoryAmmo? itemAmmo;

    public WeaponHooks()
    {
        follow = w =>
        {
            w.HitProcessed += countHit;
            CarryReserveAsItems(w);
            KeepPickupOf(w);
            if (w.kind != WeaponKind.Thrown) return;
            // The grenade's reserve is the stock the shop sells, and every throw counts in the statistics.
            w.reserve = grenadeStock ??= new GrenadeStock(Runtime.Settings);
            w.Thrown += countThrow;
        };
        forget = w =>
        {
            w.HitProcessed -= countHit;
            w.Thrown -= countThrow;
        };
    }

    protected override void OnStart()
    {
        instance = this;
        weapons ??= GetComponent<WeaponManager>() ?? throw new InvalidOperationException($"'{Name}' has no weapon set");
        foreach (var slot in weapons.Slots)
            if (!slot.IsFree) follow(slot.StoredWeapon!);
        weapons.WeaponAdded += follow;
        weapons.WeaponRemoved += forget;
        if (Statistics.instance is { Grenade: null } stats) stats.Grenade = new GrenadeInHand(weapons);
    }

    /// <summary>A gun's reserve becomes ammunition items: the rounds it came with are put into the inventory, and reloads draw from there.</summary>
    void CarryReserveAsItems(Weapon w)
    {
        if (inventory == null || InventoryAmmo.ItemId(w) <= 0 || w.reserve != null) return;
        var own = w.ammo;
        w.reserve = itemAmmo ??= new InventoryAmmo(inventory);
        inventory.AddRounds(InventoryAmmo.ItemId(w), own);
    }

    /// <summary>A weapon in a slot keeps the pickup it drops as, unless it came with one.</summary>
    void KeepPickupOf(Weapon w)
    {
        if (weapons == null || w.definition == null) return;
        foreach (var slot in weapons.Slots)
            if (slot.StoredWeapon == w && slot.StoredDropObject == null) slot.StoredDropObject = WeaponPickupTemplates.For(w.definition);
    }

    static void CountHit(Weapon _, RayHit __) => Statistics.instance?.BulletsCount();

    static void CountThrow(Weapon _) => Statistics.instance?.Bomb();

    protected override void OnAfterUpdate()
    {
        if (!istrueee || weapons?.ActiveWeapon is not { IsLive: true } weapon) return;
        var eye = Runtime.Rendering.MainCamera?.Node;
        if (eye == null) return;
        if (!Runtime.Physics.Raycast(eye.Position, eye.Forward, out var hit, weapon.range, Layers.DefaultRaycastMask, weapon.carrier)) return;
        var layer = hit.Collider.Owner.Layer;
        foreach (var enemy in enemyLayers)
        {
            if (layer != enemy) continue;
            // Each sighted frame is a fresh pull, so single-fire weapons also fire at their rate.
            weapon.ReleaseTrigger();
            weapon.Fire();
        }
    }

    protected override void OnDestroyed()
    {
        if (weapons == null) return;
        weapons.WeaponAdded -= follow;
        weapons.WeaponRemoved -= forget;
        foreach (var slot in weapons.Slots)
            if (!slot.IsFree) forget(slot.StoredWeapon!);
    }
}
