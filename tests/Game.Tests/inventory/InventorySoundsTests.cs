/*
 * Follows the inventory through what the player hears and reads: the clip for each action, the
 * refusal of rounds that have no slot, and the hint beside the use cursor. InventoryPlay supplies
 * a running level with item, key and click helpers. Sounds are read from the silent audio backend,
 * whose list keeps growing, so a test notes its length before an action and compares only what
 * came after. Hints are read from the text on screen once a frame has run.
 */
using System.Numerics;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Input;
using FourFronts.Game.Combat;
using FourFronts.Game.Content.Items;
using FourFronts.Game.Content.Weapons;
using FourFronts.Game.Controls;
using FourFronts.Game.Inventory;
using FourFronts.Kits.Input;
using FourFronts.Kits.Inventory;

namespace FourFronts.Game.Tests.Inventory;

/// <summary>What the inventory sounds like, what the use cursor tells the player to press, and rounds with nowhere to go.</summary>
public class InventorySoundsTests
{
    /// <summary>
    /// Gives the clip names in the order played since the start, as a fresh list on each call.
    /// </summary>
    static List<string> Played(InventoryPlay p) => ((SilentAudioBackend)p.Runtime.Audio.Backend).Played.Select(s => s.Clip).ToList();

    [Fact]
    public void Taking_opening_using_and_dropping_each_have_their_own_sound_and_moving_an_item_none()
    {
        var p = new InventoryPlay();
        // The boxes the guns came with were put in without a sound.
        Assert.NotEmpty(p.Inventory.Items);
        Assert.DoesNotContain("pickup", Played(p));

        var medkit = p.Make(ItemIds.Medkit);
        var card = p.Make(ItemIds.KeyCard);
        p.Inventory.GiveItem(card);
        p.PlaceInSight(medkit, 1f);
        p.Play.Game.Host.RunFrame();
        // Counted once the medkit is in sight and a frame has run, so only the key press can add
        // to the list.
        var before = Played(p).Count;
        p.Press(Key.F);
        Assert.Equal(["pickup"], Played(p).Skip(before));

        before = Played(p).Count;
        p.Press(Key.I);
        Assert.Equal(["inventory_open"], Played(p).Skip(before));

        // Moving an item to the pointer and into another slot is silent.
        before = Played(p).Count;
        var from = p.Grid.UIItems[p.SlotOf(card)];
        from.Click(PointerButton.Left, Vector2.Zero);
        p.Grid.UIItems[15].Click(PointerButton.Left, Vector2.Zero);
        // Proves that the card really moved; without it, silence could just mean that the clicks
        // did nothing.
        Assert.Same(card, p.Grid.UIItems[15].item);
        Assert.Equal(before, Played(p).Count);

        // Using the medkit and dropping the card take different buttons but play the same click,
        // and both items must leave the inventory.
        foreach (var (item, button) in new[] { (medkit, "ItemUseButton"), (card, "DropButton") })
        {
            p.Grid.UIItems[p.SlotOf(item)].Click(PointerButton.Right, new Vector2(640, 360));
            // Counted after the right click that brings up the item's buttons, so a sound made by
            // that step is not included.
            before = Played(p).Count;
            p.ClickOn(p.Runtime.Find(button)!);
            Assert.Equal(["ui_click"], Played(p).Skip(before));
            Assert.DoesNotContain(item, p.Inventory.Items.Cast<Item>());
        }
    }

    [Fact]
    public void A_box_of_rounds_walked_over_with_every_slot_taken_and_no_box_of_its_calibre_stays_on_the_ground()
    {
        var p = new InventoryPlay();
        var rifle = p.Play.Weapons.ActiveWeapon!;
        // ToList takes a copy first, because removing items while walking the inventory's own list
        // would break the loop.
        foreach (var box in p.Inventory.Items.Cast<Item>().Where(i => i.id == ItemIds.RifleRounds).ToList()) p.Inventory.RemoveItem(box, destroy: true);
        while (p.Inventory.HasRoom) p.Inventory.GiveItem(p.Make(ItemIds.KeyCard));
        // The rifle's spare rounds are those in the boxes, so removing the boxes leaves it with
        // none.
        Assert.Equal(0, rifle.ammo);
        // AddAmmo returns how many rounds found a place: none of the 30 here, with no box to top
        // up and no slot for a new one.
        Assert.Equal(0, rifle.AddAmmo(30));

        var pickup = p.Runtime.FindComponents<WeaponPickups>().Single(w => w.weaponNumber == Arsenal.AssaultRifle.Number);
        var before = Played(p).Count;
        // The pickup is called directly, so the result does not depend on steering the player over
        // the box.
        pickup.PickUpItem();
        p.Play.Game.Host.RunFrame();
        Assert.True(pickup.Owner is { IsDestroyed: false, ActiveInHierarchy: true }, "the box was used up");
        Assert.Equal(0, rifle.ammo);
        Assert.Equal(["empty_click"], Played(p).Skip(before));

        // With a slot free again the same box is taken: its rounds in a new box of the calibre.
        p.Inventory.RemoveItem(p.Inventory.Items[^1], destroy: true);
        pickup.PickUpItem();
        p.Play.Game.Host.RunFrame();
        Assert.True(pickup.Owner.IsDestroyed);
        // The stock was 0, so this is exactly what the pickup brought: one magazine. The new box
        // must hold the same number.
        Assert.Equal(rifle.bulletsPerClip, rifle.ammo);
        Assert.Contains(p.Inventory.Items, i => i.Id == ItemIds.RifleRounds && i.Rounds == rifle.bulletsPerClip);
    }

    [Fact]
    public void The_use_cursor_names_the_players_own_use_key_the_pads_button_or_the_touch_button()
    {
        var p = new InventoryPlay();
        p.PlaceInSight(p.Make(ItemIds.Medkit), 1f);
        p.Play.Game.Host.RunFrame();
        Assert.Equal("[F] Take", Hint(p));

        // The new key has to show on the next frame, without reopening the scene.
        KeyRebinding.Rebind(p.Runtime.Settings, PlayerActions.Of(p.Runtime).Bindings, PlayerAction.Use, Key.T);
        p.Play.Game.Host.RunFrame();
        Assert.Equal("[T] Take", Hint(p));

        p.Runtime.Input.Feed.GamepadConnected = true;
        // Pressing a button makes the pad the device in use. The hint must then name the button
        // bound to use, RB, and not the one just pressed.
        p.Runtime.Input.Feed.SetGamepadButton(GamepadButton.West, true);
        p.Play.Game.Host.RunFrame();
        p.Runtime.Input.Feed.SetGamepadButton(GamepadButton.West, false);
        Assert.Equal("[RB] Take", Hint(p));

        // Touch wins although the pad is still connected. The flag is static, so the finally block
        // puts it back even when the assertion fails, or later tests would run as touch.
        InputManager.useMobileInput = true;
        try
        {
            p.Play.Game.Host.RunFrame();
            Assert.Equal("Tap USE to take", Hint(p));
        }
        finally { InputManager.useMobileInput = false; }
    }

    static string Hint(InventoryPlay p) => p.Play.Text("GameplayCanvas/pnGamePlay/UseCursor/UseHint");
}
