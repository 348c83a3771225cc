/*
 * Tests the inventory on a running level through InventoryPlay: items enter by GiveItem, appear in
 * the 16 slots of the grid, and move between a slot and the pointer by clicks. The kit's list
 * holds what the player owns, while grid and pointer only show it, so several tests compare the
 * two sides after a change. Others cover the action panel, the screen that stops the clock, and
 * the link between ammunition items and the weapon's reserve. The player starts with ammunition,
 * so slot numbers are worked out from the current count and not from zero.
 */
using System.Numerics;
using FourFronts.Engine.Input;
using FourFronts.Game.Content.Items;
using FourFronts.Game.Controls;
using FourFronts.Game.Inventory;
using FourFronts.Kits.Inventory;

namespace FourFronts.Game.Tests.Inventory;

/// <summary>The inventory of a real level: the kit's list, the grid that shows it, the pointer and the screen.</summary>
public class InventoryTests
{
    static bool ScreenOn(InventoryPlay p) => p.Play.Game.Find<InventoryManager>().canvas!.IsLive;

    [Fact]
    public void A_full_grid_takes_no_more_and_stays_as_it_was()
    {
        var p = new InventoryPlay();
        while (p.Inventory.Items.Count < 16) Assert.True(p.Inventory.GiveItem(p.Make(ItemIds.KeyCard)));
        // ToArray copies the slots now; a lazy query would be read again later and compare the
        // grid with itself.
        var shown = p.Grid.UIItems.Select(s => s.item).ToArray();
        var extra = p.Make(ItemIds.Medkit);

        Assert.False(p.Inventory.GiveItem(extra));
        Assert.Equal(shown, p.Grid.UIItems.Select(s => s.item));
        Assert.DoesNotContain(extra, p.Inventory.Items.Cast<Item>());
        Assert.True(extra.Owner.ActiveSelf);   // still lying in the world
    }

    [Fact]
    public void Slots_fill_in_order_and_a_freed_slot_is_filled_first()
    {
        var p = new InventoryPlay();
        var (a, b, c) = (p.Make(ItemIds.Medkit), p.Make(ItemIds.Detonator), p.Make(ItemIds.KeyCard));
        // The count taken before anything is given is also the index of the first free slot, as
        // the grid fills from the front.
        var first = p.Inventory.Items.Count;   // the ammunition the player came with
        p.Inventory.GiveItem(a);
        p.Inventory.GiveItem(b);
        Assert.Equal((first, first + 1), (p.SlotOf(a), p.SlotOf(b)));
        Assert.False(a.Owner.ActiveSelf);

        // With destroy false the object survives: it becomes active again and lies at the drop
        // point, while its slot is emptied.
        p.Inventory.RemoveItem(a, destroy: false);
        Assert.Null(p.Grid.UIItems[first].item);
        Assert.True(a.Owner.ActiveSelf);
        Assert.True(Vector3.Distance(a.Node.Position, p.Inventory.DropPoint!.Value) < 1e-3f);
        // The slot after it still holds b, so c landing at first shows that the gap is used before
        // the free slots at the end.
        p.Inventory.GiveItem(c);
        Assert.Equal(first, p.SlotOf(c));
    }

    [Fact]
    public void Ammunition_shows_its_rounds_and_a_consumable_no_count()
    {
        var p = new InventoryPlay();
        var box = p.Make(ItemIds.SniperRounds, rounds: 30);
        var medkit = p.Make(ItemIds.Medkit);
        p.Inventory.GiveItem(box);
        p.Inventory.GiveItem(medkit);
        // The screen is opened before the labels are read. The medkit's label must be empty and
        // not "0".
        p.Press(Key.I);
        Assert.Equal("30", p.Grid.UIItems[p.SlotOf(box)].ammoText!.Text);
        Assert.Equal("", p.Grid.UIItems[p.SlotOf(medkit)].ammoText!.Text);
    }

    [Fact]
    public void A_click_moves_the_item_to_the_pointer_and_a_click_on_an_empty_slot_puts_it_down()
    {
        var p = new InventoryPlay();
        var medkit = p.Make(ItemIds.Medkit);
        p.Inventory.GiveItem(medkit);
        var from = p.Grid.UIItems[p.SlotOf(medkit)];
        // Slot 15 is the last of the 16 and still empty, since only the starting ammunition and
        // the medkit are held.
        var to = p.Grid.UIItems[15];

        from.Click(PointerButton.Left, Vector2.Zero);
        Assert.Null(from.item);
        Assert.Same(medkit, p.Pointer.item);
        to.Click(PointerButton.Left, Vector2.Zero);
        Assert.Same(medkit, to.item);
        Assert.Null(p.Pointer.item);

        // The right button opens the panel for the slot's item and leaves the item where it is.
        to.Click(PointerButton.Right, new Vector2(300, 200));
        var panel = p.Play.Game.Find<ItemActions>();
        Assert.True(panel.Owner.ActiveSelf);
        Assert.Same(medkit, panel.item);
    }

    [Fact]
    public void On_touch_a_double_tap_within_the_window_opens_the_panel_and_a_slower_one_swaps()
    {
        var p = new InventoryPlay();
        // Set before any click, because the same left click is judged as a tap only under touch
        // input.
        InputManager.useMobileInput = true;
        var (a, b) = (p.Make(ItemIds.Medkit), p.Make(ItemIds.Detonator));
        p.Inventory.GiveItem(a);
        p.Inventory.GiveItem(b);
        var slot = p.Grid.UIItems[p.SlotOf(a)];
        var panel = p.Play.Game.Find<ItemActions>();

        p.Play.Game.RunSeconds(0.5f);   // past the window of the slot's first tap time (0)
        // Nothing carried: the first tap picks the item up, the second (at once) finds the slot empty and puts it back.
        slot.Click(PointerButton.Left, Vector2.Zero);
        slot.Click(PointerButton.Left, Vector2.Zero);
        Assert.Same(a, slot.item);
        Assert.False(panel.Owner.ActiveSelf);

        // Carrying b: the first tap swaps, the second within 0.4 s opens the panel for what the slot now holds.
        var other = p.Grid.UIItems[p.SlotOf(b)];
        // The wait outlasts the 0.4 s window, so the next tap counts as a first one.
        p.Play.Game.RunSeconds(0.5f);
        other.Click(PointerButton.Left, Vector2.Zero);
        Assert.Same(b, p.Pointer.item);
        // Again past the window, so that the tap on the slot swaps a and b instead of opening the
        // panel.
        p.Play.Game.RunSeconds(0.5f);
        slot.Click(PointerButton.Left, Vector2.Zero);
        Assert.Same(b, slot.item);
        Assert.Same(a, p.Pointer.item);
        // No time has passed since the swap, so this is the second tap of a pair. The panel opens
        // for b, which has just arrived in the slot, not for a.
        slot.Click(PointerButton.Left, Vector2.Zero);
        Assert.True(panel.Owner.ActiveSelf);
        Assert.Same(b, panel.item);
    }

    [Fact]
    public void Hovering_names_the_item_in_the_info_line_and_leaving_any_slot_clears_it_to_a_space()
    {
        var p = new InventoryPlay();
        var medkit = p.Make(ItemIds.Medkit);
        p.Inventory.GiveItem(medkit);
        // Text returns the string as it is now, so the line has to be read again after each
        // pointer event.
        var info = p.Play.Text("InventoryCanvas/InventoryPanel/InfoText");
        Assert.Equal(" ", info);
        var slot = p.Grid.UIItems[p.SlotOf(medkit)];
        ((Engine.UI.IPointerEnterHandler)slot).OnPointerEnter(new Engine.UI.PointerEvent());
        Assert.Equal(medkit.description, p.Play.Text("InventoryCanvas/InventoryPanel/InfoText"));
        ((Engine.UI.IPointerExitHandler)p.Grid.UIItems[15]).OnPointerExit(new Engine.UI.PointerEvent());
        Assert.Equal(" ", p.Play.Text("InventoryCanvas/InventoryPanel/InfoText"));
    }

    [Fact]
    public void The_grid_and_the_list_agree_after_a_swap_with_the_pointer()
    {
        var p = new InventoryPlay();
        var (a, b) = (p.Make(ItemIds.Medkit), p.Make(ItemIds.Grenade));
        p.Inventory.GiveItem(a);
        p.Inventory.GiveItem(b);
        var slotA = p.Grid.UIItems[p.SlotOf(a)];
        p.Grid.UIItems[p.SlotOf(b)].Click(PointerButton.Left, Vector2.Zero);   // b to the pointer
        slotA.Click(PointerButton.Left, Vector2.Zero);                          // b into a's slot, a to the pointer

        // Item a is on the pointer and b is in a's old slot, so using both tests removal from each
        // place.
        p.Inventory.UseItem(a, close: false);
        p.Inventory.UseItem(b, close: false);
        // The pointer's item is added to the grid's because a carried item is still in the list;
        // without it the two sets could differ after a correct swap.
        var shown = p.Grid.UIItems.Select(s => s.item).Append(p.Pointer.item).Where(i => i != null).ToHashSet();
        Assert.Equal(p.Inventory.Items.Cast<Item>().ToHashSet(), shown!);
    }

    [Fact]
    public void Using_runs_the_item_and_uses_it_up_except_the_papers_and_only_consumables_from_the_panel()
    {
        var p = new InventoryPlay();
        var (medkit, papers, card) = (p.Make(ItemIds.Medkit), p.Make(ItemIds.IntelPapers), p.Make(ItemIds.KeyCard));
        foreach (var i in new[] { medkit, papers, card }) p.Inventory.GiveItem(i);
        // Full health of 100 drops to 40, and the medkit's 50 points then give the 90 expected
        // below.
        p.Play.Player.ApplyDamage(60, p.Play.Player.Node.Position);
        var panel = p.Play.Game.Find<ItemActions>();
        // Raised by hand so that the check at the end sees it change to false.
        InventoryManager.showInventory = true;

        panel.Open(medkit, Vector2.Zero);
        panel.Use();
        Assert.Equal(90, p.Play.Player.health, 0.01);
        Assert.DoesNotContain(medkit, p.Inventory.Items.Cast<Item>());
        // The key card is no consumable, so the panel's Use must leave it in the list.
        panel.Open(card, Vector2.Zero);
        panel.Use();
        Assert.Contains(card, p.Inventory.Items.Cast<Item>());
        // The papers are used directly on the inventory, not through the panel: they stay in the
        // list although they were used, and close: true shuts the screen.
        p.Inventory.UseItem(papers, close: true);
        Assert.Contains(papers, p.Inventory.Items.Cast<Item>());
        Assert.False(InventoryManager.showInventory);
    }

    [Fact]
    public void The_open_screen_freezes_the_game_and_closing_runs_it_at_normal_speed_even_if_slowed_before()
    {
        var p = new InventoryPlay();
        Assert.False(ScreenOn(p));
        // A slowed clock is set first to show that closing does not bring the old speed back: 0.3
        // becomes 0 on opening and 1 on closing.
        p.Runtime.Clock.TimeScale = 0.3f;
        p.Press(Key.I);
        Assert.True(ScreenOn(p));
        Assert.Equal(0f, p.Runtime.Clock.TimeScale);
        Assert.True(p.Runtime.Rendering.Effects.Blur);
        p.Press(Key.I);
        Assert.False(ScreenOn(p));
        Assert.Equal(1f, p.Runtime.Clock.TimeScale);
        Assert.False(p.Runtime.Rendering.Effects.Blur);
    }

    /// <summary>
    /// Each row switches on one of the two conditions alone, so each must block the key by itself.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_inventory_key_does_nothing_while_dead_or_on_touch(bool dead, bool touch)
    {
        var p = new InventoryPlay();
        // 1000 points are far more than full health, so the player is dead before the key is
        // pressed.
        if (dead) p.Play.Player.ApplyDamage(1000, p.Play.Player.Node.Position);
        InputManager.useMobileInput = touch;
        p.Press(Key.I);
        Assert.False(InventoryManager.showInventory);
        Assert.False(ScreenOn(p));
    }

    [Fact]
    public void A_reload_draws_its_rounds_from_the_ammunition_items_and_an_emptied_item_is_used_up()
    {
        var p = new InventoryPlay();
        var rifle = p.Play.Weapons.ActiveWeapon!;
        var rounds = p.Inventory.Items.Cast<Item>().Single(i => i.id == ItemIds.RifleRounds);
        // The weapon's reserve equals the rounds in the matching items, here one box of 120.
        Assert.Equal(120, rifle.ammo);
        Assert.Equal(120, rounds.ammo);

        var box = p.Make(ItemIds.RifleRounds, rounds: 10);
        p.Inventory.GiveItem(box);
        Assert.Equal(130, rifle.ammo);
        // Leaves 5 rounds in the first box and 10 in the second. The reload needs both, so the
        // weapon ends with 15 loaded and 0 in reserve, and both emptied boxes must leave the list
        // and the grid.
        rounds.ammo = 5;   // the rounds of the first box nearly gone
        rifle.bulletsLeft = 0;
        Assert.True(rifle.BeginReload());
        // The rounds arrive when the reload ends, so the run goes slightly past its duration.
        p.Play.Game.RunSeconds(rifle.reloadTime + 0.2f);
        Assert.Equal(15, rifle.bulletsLeft);
        Assert.Equal(0, rifle.ammo);
        Assert.DoesNotContain(p.Inventory.Items, i => i.Id == ItemIds.RifleRounds);
        Assert.Null(p.Grid.UIItems.FirstOrDefault(s => s.item == rounds || s.item == box));
    }
}
