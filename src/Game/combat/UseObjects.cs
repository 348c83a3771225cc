using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Engine.UI;
using FourFronts.Game.Controls;
using FourFronts.Game.Inventory;
using FourFronts.Kits.Input;
using FourFronts.Kits.Inventory;

namespace FourFronts.Game.Combat;

/// <summary>
/// Taking things by looking at them, on the player's view: a short ray straight ahead; an object tagged "Item" in
/// reach shows the use cursor with its name, and the use key (going down while it is in sight) or the touch use
/// button hands it over: an item into the inventory, a weapon on the ground into the weapon set.
/// </summary>
public sealed class UseObjects : Component
{
    public float distance = 1.5f;
    public SceneObject? use;
    public SceneObject? useCursor;
    public UiText? useText;
    public InputManager? input;
    public PlayerInventory? inventory;
    public UiButton? useButton;
    /// <summary>Left out of the ray: the player's own body.</summary>
    public SceneObject? ignore;

    Item? buttonItem;
    WeaponPickupRecord? buttonRecord;
    Action? giveInSight;

    protected override void OnStart()
    {
        useCursor ??= Runtime.Find("UseCursor");
        useText ??= useCursor?.GetComponentInChildren<UiText>(includeInactive: true);
        useCursor?.Hide();
        inventory ??= Runtime.FindComponent<PlayerInventory>();
        input ??= Runtime.FindComponent<InputManager>();
        if (InputManager.useMobileInput) TouchButton()?.Owner.Hide();
        // One listener made once: the button acts on what was in sight when it was last rebound.
        giveInSight = () =>
        {
            if (buttonItem != null) inventory?.GiveItem(buttonItem);
            else buttonRecord?.Pickup();
        };
    }

    protected override void OnUpdate() => Pickup();

    public void Pickup()
    {
        if (!Runtime.Physics.Raycast(Node.Position, Node.Forward, out var hit, distance, Layers.DefaultRaycastMask, ignore))
        {
            NothingInSight();
            return;
        }
        var struck = hit.Collider.Owner;
        if (!struck.CompareTag(ItemBuilder.ItemTag))
        {
            use = null;
            NothingInSight();
            return;
        }
        use = struck;
        useCursor?.Show();
        var touch = InputManager.useMobileInput;
        if (touch) TouchButton()?.Owner.Show();
        if (struck.GetComponent<Item>() is { } item)
        {
            SetText(item.title);
            if (!touch)
            {
                if (PlayerActions.Of(Runtime).WentDown(PlayerAction.Use)) { inventory?.GiveItem(item); use = null; }
                return;
            }
            Rebind(item, null);
            use = null;
        }
        else if (struck.GetComponent<WeaponPickupRecord>() is { } record)
        {
            SetText(record.weaponName);
            if (!touch)
            {
                if (PlayerActions.Of(Runtime).WentDown(PlayerAction.Use)) record.Pickup();
                return;
            }
            Rebind(null, record);
            use = null;
        }
    }

    void NothingInSight()
    {
        useCursor?.Hide();
        if (InputManager.useMobileInput) useButton?.Owner.Hide();
        SetText("");
    }

    // The touch rig's USE button; looked up when first needed, as the touch controls can be turned on during play.
    UiButton? TouchButton() => useButton ??= Runtime.Find("UseButton")?.GetComponent<UiButton>();

    void SetText(string text)
    {
        if (useText != null && !ReferenceEquals(useText.Text, text)) useText.Text = text;
    }

    void Rebind(Item? item, WeaponPickupRecord? record)
    {
        (buttonItem, buttonRecord) = (item, record);
        if (useButton == null || giveInSight == null) return;
        useButton.OnClick.RemoveAllListeners();
        useButton.OnClick.AddListener(giveInSight);
    }
}
