using System.Globalization;
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;
using FourFronts.Game.Controls;
using FourFronts.Kits.Inventory;

namespace FourFronts.Game.Inventory;

/// <summary>
/// One slot of the grid. A click moves the item to and from the pointer (the slot named "SelectedItem"); the right
/// button, or a double tap on touch, opens the item's action panel; hovering shows its description in the info
/// line. The item object itself moves between slot and pointer, never a copy, so the inventory's list and the grid
/// always name the same objects.
/// </summary>
public sealed class UIItem : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public Item? item;
    public UiImage? spriteImage;
    public UIItem? selectedItem;
    public ItemActions? interaction;
    public UiText? ammoText;
    public UiText? infoText;
    public float lastClick;
    public float interval = 0.4f;
    /// <summary>The box that names the item under the pointer, when the screen has one.</summary>
    public Tooltip? tooltip;

    int shownRounds = int.MinValue;

    protected override void OnCreated()
    {
        spriteImage ??= GetComponent<UiImage>();
        UpdateItem(null);
    }

    protected override void OnStart()
    {
        selectedItem ??= Runtime.Find("SelectedItem")?.GetComponent<UIItem>();
        infoText ??= Runtime.Find("InfoText")?.GetComponent<UiText>();
        interaction ??= Runtime.FindComponent<ItemActions>(includeInactive: true);
        ammoText ??= GetComponentInChildren<UiText>(includeInactive: true);
        tooltip ??= Runtime.FindComponent<Tooltip>(includeInactive: true);
    }

    public void UpdateItem(Item? newItem)
    {
        item = newItem;
        if (spriteImage == null) return;
        if (item != null)
        {
            spriteImage.Color = Colour.White;
            spriteImage.Sprite = item.icon;
        }
        else spriteImage.Color = new Colour(0, 0, 0, 0);
    }

    protected override void OnUpdate()
    {
        if (ammoText == null) return;
        var rounds = item is { type: ItemType.ammo } ? item.ammo : int.MinValue;
        if (rounds == shownRounds) return;
        shownRounds = rounds;
        ammoText.Text = rounds == int.MinValue ? "" : rounds.ToString(CultureInfo.InvariantCulture);
    }

    public void OnPointerClick(PointerEvent e) => Click(e.Button, e.Position);

    /// <summary>A click (or tap) on the slot with that button at a screen position, canvas pixels.</summary>
    public void Click(PointerButton button, Vector2 position)
    {
        if (item != null)
        {
            if (!InputManager.useMobileInput)
            {
                if (button == PointerButton.Right) OpenActions(position);
                else Swap();
            }
            else if (Time.Time < lastClick + interval) OpenActions(position);
            else
            {
                lastClick = (float)Time.Time;
                Swap();
            }
        }
        else if (selectedItem?.item is { } carried)
        {
            UpdateItem(carried);
            selectedItem.UpdateItem(null);
        }
    }

    public void OnPointerEnter(PointerEvent e)
    {
        if (item == null) return;
        if (infoText != null) infoText.Text = item.description;
        tooltip?.GenerateContent(item);
    }

    public void OnPointerExit(PointerEvent e)
    {
        if (infoText != null) infoText.Text = " ";
        tooltip?.Owner.Hide();
    }

    void OpenActions(Vector2 position)
    {
        if (interaction == null || item == null) return;
        interaction.Open(item, position);
    }

    void Swap()
    {
        interaction?.Hide();
        if (selectedItem == null || selectedItem == this) return;
        var carried = selectedItem.item;
        selectedItem.UpdateItem(item);
        UpdateItem(carried);
    }
}
