/*
 * Puts an object in front of the player, runs frames so that the look is judged anew, and then
 * reads the cursor, the inventory or the touch button. InventoryPlay supplies the level, the
 * things to look at and the key press. Nothing is expected to change until a frame has run, so a
 * turn of the view or a key event is followed by one before the asserts. The touch test also
 * depends on a static input flag, which it must put back.
 */
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.Physics;
using FourFronts.Engine.UI;
using FourFronts.Game.Content.Items;
using FourFronts.Game.Content.Weapons;
using FourFronts.Game.Controls;
using FourFronts.Game.Inventory;
using FourFronts.Kits.Inventory;

namespace FourFronts.Game.Tests.Inventory;

/// <summary>Taking things by looking at them, on the player's view in a real level.</summary>
public class UseObjectsTests
{
    [Theory]
    [InlineData(1.4f, true)]
    [InlineData(1.6f, false)]
    public void An_item_shows_the_cursor_with_its_title_only_within_reach(float distance, bool shown)
    {
        // The two rows bracket the reach: the same medkit counts at 1.4 and no longer at 1.6,
        // where the text has to be empty as well as the cursor hidden.
        var p = new InventoryPlay();
        var medkit = p.Make(ItemIds.Medkit);
        p.PlaceInSight(medkit, distance);
        p.Play.Game.Host.RunFrame();
        Assert.Equal(shown, p.CursorShown);
        Assert.Equal(shown ? "Medkit" : "", p.CursorText);
    }

    [Fact]
    public void Looking_away_hides_the_cursor_and_empties_its_text_in_the_same_frame()
    {
        var p = new InventoryPlay();
        p.PlaceInSight(p.Make(ItemIds.Medkit), 1f);
        p.Play.Game.Host.RunFrame();
        Assert.True(p.CursorShown);
        p.Play.Player.SetLook(p.Play.Player.Yaw + 90f, 0f);
        p.Play.Game.Host.RunFrame();
        Assert.False(p.CursorShown);
        Assert.Equal("", p.CursorText);
    }

    [Fact]
    public void The_use_key_takes_the_item_in_sight_but_not_when_it_was_held_while_turning_toward_it()
    {
        // SetLook takes absolute angles, so the starting yaw is kept in order to turn back to
        // exactly where the box was placed.
        var p = new InventoryPlay();
        var box = p.Make(ItemIds.ShotgunShells);
        var yaw = p.Play.Player.Yaw;
        p.PlaceInSight(box, 1f);
        p.Play.Player.SetLook(yaw + 90f, 0f);
        p.Runtime.Input.Feed.KeyDown(Key.F);
        p.Play.Game.Host.RunFrame();                    // the key goes down while looking away
        p.Play.Player.SetLook(yaw, 0f);
        p.Play.Game.RunSeconds(0.2f);                   // turned toward it, the key still held
        Assert.True(p.CursorShown);
        Assert.DoesNotContain(box, p.Inventory.Items.Cast<Item>());

        // The release needs a frame of its own; without it the next press would not be a new one
        // after the long hold.
        p.Runtime.Input.Feed.KeyUp(Key.F);
        p.Play.Game.Host.RunFrame();
        p.Press(Key.F);
        Assert.Contains(box, p.Inventory.Items.Cast<Item>());
        Assert.False(box.Owner.ActiveSelf);
        Assert.False(p.CursorShown);
    }

    [Fact]
    public void A_tagged_object_without_an_item_shows_the_cursor_but_cannot_be_taken()
    {
        var p = new InventoryPlay();
        var crate = p.TaggedBox();
        p.PlaceInSight(crate, InventoryPlay.BoxSize, 1f);
        // Compared with the count before the press, so the test doesn't depend on what the player
        // starts with.
        var before = p.Inventory.Items.Count;
        p.Play.Game.Host.RunFrame();
        p.Press(Key.F);
        Assert.True(p.CursorShown);
        Assert.Equal(before, p.Inventory.Items.Count);
    }

    [Fact]
    public void A_weapon_in_sight_is_named_and_equipped_through_the_weapon_set()
    {
        var p = new InventoryPlay();
        var gun = p.TaggedBox();
        // The box is the same kind as the crate that can't be taken; the added record alone gives
        // it a name and makes it a weapon to equip.
        gun.AddComponent<WeaponPickupRecord>(r => r.weapon = Arsenal.PumpShotgun);
        p.PlaceInSight(gun, InventoryPlay.BoxSize, 1f);
        p.Play.Game.Host.RunFrame();
        Assert.Equal("Pump Shotgun", p.CursorText);
        p.Press(Key.F);
        Assert.Equal(Arsenal.PumpShotgun.Number, p.Play.Weapons.ActiveWeapon!.weaponNumber);
        Assert.False(gun.ActiveSelf);
    }

    [Fact]
    public void On_touch_the_rigs_use_button_shows_while_something_is_in_sight_and_a_tap_on_it_takes_it()
    {
        var p = new InventoryPlay(touch: true);
        // useMobileInput is static and outlives this game, so it is cleared even when an assert
        // fails; otherwise later tests would run with touch input.
        try
        {
            Assert.True(InputManager.useMobileInput);
            var button = p.Play.Game.Find<TouchRig>().UseButton!;
            p.Play.Game.Host.RunFrame();
            Assert.False(button.ActiveSelf);

            var medkit = p.Make(ItemIds.Medkit);
            p.PlaceInSight(medkit, 1f);
            p.Play.Game.Host.RunFrame();
            Assert.True(button.ActiveInHierarchy);
            p.Play.Player.SetLook(p.Play.Player.Yaw + 90f, 0f);
            p.Play.Game.Host.RunFrame();
            Assert.False(button.ActiveSelf);

            p.Play.Player.SetLook(p.Play.Player.Yaw - 90f, 0f);
            p.Play.Game.Host.RunFrame();
            var at = button.GetComponent<UiImage>()!.Rect.Center;
            // Down and up hit the same point with a frame between them, so the button sees a press
            // and then a release.
            p.Runtime.Input.Feed.TouchDown(7, at);
            p.Play.Game.Host.RunFrame();
            p.Runtime.Input.Feed.TouchUp(7, at);
            p.Play.Game.Host.RunFrame();
            Assert.Contains(medkit, p.Inventory.Items.Cast<Item>());
            Assert.False(button.ActiveSelf);
            p.Play.Game.AssertNoHookFailures();
        }
        finally { InputManager.useMobileInput = false; }
    }
}
