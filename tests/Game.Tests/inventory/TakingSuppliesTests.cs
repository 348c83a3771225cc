/*
 * Plays through taking supplies the way a player would: walk with the forward key, aim with the
 * look angles, take with the use key. WalkUpAndTake does this for an item found by Lying, and the
 * test calls it for an ammunition box and then a medkit. The order matters, because the later
 * steps heal with that medkit and reload from that box.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Game.Content.Items;
using FourFronts.Game.Inventory;
using FourFronts.Kits.Inventory;

namespace FourFronts.Game.Tests.Inventory;

/// <summary>A scripted player on Frozen level 1 takes the supplies lying by the start and uses them.</summary>
public class TakingSuppliesTests
{
    /// <summary>
    /// Boxes already carried are inactive, so the filter leaves those lying in the world. Single
    /// throws unless exactly one remains.
    /// </summary>
    static Item Lying(InventoryPlay p, int id) =>
        p.Runtime.FindComponents<Item>(includeInactive: true).Single(i => i.id == id && i.Owner.ActiveInHierarchy);

    /// <summary>Turns to the item, walks up to it with the forward key and takes it with the use key.</summary>
    static void WalkUpAndTake(InventoryPlay p, Item item)
    {
        var eye = p.Play.Player.viewCamera!.Node;
        // Aims 0.12 m above the item's node, which sits at its base, so that the ray meets the
        // body and not the floor.
        Vector3 Target() => item.Node.Position + new Vector3(0, 0.12f, 0);
        void Face()
        {
            var d = Target() - eye.Position;
            // Yaw 0 looks along -Z and grows toward -X: an offset of (-1, 0, 0) gives Atan2(1, 0),
            // or 90 degrees. Pitch is negative for a target below the eye, so 1 m down and 1 m
            // ahead gives -45.
            p.Play.Player.SetLook(MathF.Atan2(-d.X, -d.Z) * Angles.Rad2Deg, MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * Angles.Rad2Deg);
        }
        float Flat() => new Vector2(Target().X - eye.Position.X, Target().Z - eye.Position.Z).Length();

        Face();
        p.Runtime.Input.Feed.KeyDown(Key.W);
        // The aim is renewed at each check, since the angles change as the player nears the item.
        // Distance is measured on the ground plane, so eye height does not count.
        Assert.True(p.Play.Game.RunUntil(() => { Face(); return Flat() < 1.1f; }, 10), $"still {Flat():0.00} m away");
        p.Runtime.Input.Feed.KeyUp(Key.W);
        // Lets the movement die down before the last aim, which would otherwise be off by the time
        // of the key press.
        p.Play.Game.RunSeconds(0.3f);
        Face();
        p.Play.Game.Host.RunFrame();
        var u = p.Use;
        // This ray only feeds the failure message of the next assertion; the test's outcome does
        // not depend on it.
        p.Runtime.Physics.Raycast(u.Node.Position, u.Node.Forward, out var dbg, 10f, Engine.Physics.Layers.DefaultRaycastMask, u.ignore);
        Assert.True(p.CursorShown, $"no cursor at {Flat():0.00} m; ray meets {dbg.Collider?.Owner.Path} at {dbg.Distance:0.00}; eye {u.Node.Position} item {item.Node.Position}");
        Assert.Equal(item.title, p.CursorText);
        p.Press(Key.F);
        Assert.Contains(item, p.Inventory.Items.Cast<Item>());
    }

    [Fact]
    public void The_player_takes_an_ammunition_box_and_a_medkit_heals_in_the_inventory_and_reloads_from_the_new_rounds()
    {
        var p = new InventoryPlay();
        var rifle = p.Play.Weapons.ActiveWeapon!;
        var startingReserve = rifle.ammo;

        WalkUpAndTake(p, Lying(p, ItemIds.RifleRounds));
        // The box holds 60 rounds, and they must appear in the weapon's reserve as well as on the
        // screen.
        Assert.Equal(startingReserve + 60, rifle.ammo);
        Assert.Equal((startingReserve + 60).ToString(), p.Play.Text("GameplayCanvas/pnGamePlay/Ammo/ReserveText"));
        var medkit = Lying(p, ItemIds.Medkit);
        WalkUpAndTake(p, medkit);

        p.Play.Player.ApplyDamage(45, p.Play.Player.Node.Position);
        // Read after the damage, so the expected value is the remaining health plus 50, capped at
        // 100: from 55 it is 100 and not 105.
        var health = p.Play.Player.health;
        p.Press(Key.I);
        Assert.Equal(0f, p.Runtime.Clock.TimeScale);
        var slot = p.Grid.UIItems[p.SlotOf(medkit)];
        slot.Click(PointerButton.Right, new Vector2(640, 360));
        var panel = p.Play.Game.Find<ItemActions>();
        Assert.True(panel.Owner.ActiveInHierarchy);
        panel.Use();
        Assert.Equal(Math.Min(100f, health + 50f), p.Play.Player.health, 0.01);
        Assert.Null(slot.item);
        p.Press(Key.I);
        Assert.Equal(1f, p.Runtime.Clock.TimeScale);

        // Spend the rounds the player came with: the next reload can only come from the box just taken.
        var carried = p.Inventory.Items.Cast<Item>().Where(i => i.id == ItemIds.RifleRounds).ToList();
        carried[0].ammo = 0;
        p.Inventory.DrawRounds(ItemIds.RifleRounds, 0);
        rifle.bulletsLeft = 0;
        p.Press(Key.R);
        p.Play.Game.RunSeconds(rifle.reloadTime + 0.3f);
        // The box of 60 is now the only source: 30 rounds fill the weapon and 30 stay in reserve.
        Assert.Equal(30, rifle.bulletsLeft);
        Assert.Equal(30, rifle.ammo);
        Assert.Equal("30", p.Play.Text("GameplayCanvas/pnGamePlay/Ammo/ReserveText"));
        p.Play.Game.AssertNoHookFailures();
    }
}
