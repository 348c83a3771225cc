using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Progression;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Combat;

/// <summary>
/// The on-screen view of one slot of the player's weapon set: the weapon's icon, ammunition and name, and the drop
/// button. An empty slot (or one whose weapon was destroyed) shows no icon, empty texts and no button.
/// </summary>
public sealed class WeaponSlotInventory : Component
{
    public UiText? weaponName;
    public UiText? ammoCount;
    /// <summary>Which slot of the weapon set this view shows.</summary>
    public int slotIndex;
    public UiButton? dropButton;
    public UiImage? image;
    public WeaponManager? weaponManager;

    protected override void OnStart()
    {
        image = GetComponent<UiImage>();
        weaponManager ??= Runtime.FindComponent<WeaponManager>();
    }

    protected override void OnUpdate()
    {
        var slots = weaponManager?.Slots;
        var weapon = slots != null && slotIndex >= 0 && slotIndex < slots.Count && !slots[slotIndex].IsFree ? slots[slotIndex].StoredWeapon : null;
        if (weapon != null)
        {
            if (image != null) { image.Sprite = weapon.definition?.Icon; image.Color = Colour.White; }
            if (ammoCount != null) ammoCount.Text = ShownNumber.Text(weapon.ammo);
            if (weaponName != null) weaponName.Text = weapon.weaponName;
            if (dropButton != null) dropButton.Owner.Show();
        }
        else
        {
            if (image != null) { image.Sprite = null; image.Color = Colour.Clear; }
            if (ammoCount != null) ammoCount.Text = "";
            if (weaponName != null) weaponName.Text = "";
            if (dropButton != null) dropButton.Owner.Hide();
        }
    }

    /// <summary>The drop button: throws this slot's weapon into the world, when it may be dropped.</summary>
    public void btn_Drop()
    {
        if (weaponManager?.Slots is { } slots && slotIndex < slots.Count && slots[slotIndex].StoredWeapon is { } w)
            weaponManager.DropWeapon(IndexOf(weaponManager.WeaponOrder, w));
    }

    static int IndexOf(IReadOnlyList<Weapon> order, Weapon w)
    {
        for (var i = 0; i < order.Count; i++)
            if (order[i] == w) return i;
        return -1;
    }
}
