/*
 * Exercises how weapons get into and out of the player's set: by pickup, by swap when the set is
 * full, by the drop key and by the GunON gift, and how a slot view shows the result. The tests
 * start from Build, which makes an arena with a player at the origin and returns both in a Field.
 * A test then places a pickup or changes the set, acts, and runs a few frames before it checks,
 * since pickups, routines and views do their work as frames pass. Ownership, the slots, the weapon
 * in hand and the pickups left in the scene are the state compared.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.Physics;
using FourFronts.Engine.UI;
using FourFronts.Game.Combat;
using FourFronts.Game.Content.Weapons;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Tests.Combat;

/// <summary>Weapon pickups on the ground and the slots of the player's weapon set.</summary>
public class WeaponPickupsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so the static
    /// cursor lock does not carry over into the next case.
    /// </summary>
    public void Dispose() => CursorLock.Reset();

    /// <summary>
    /// Holds what one test works on. Set and Weapon read through Player, so they work only once
    /// Build has assigned it.
    /// </summary>
    sealed class Field
    {
        public CombatArena Arena = null!;
        public GamePlayer Player = null!;
        public WeaponManager Set => Player.Weapons;
        public Weapon Weapon(int number) => Set.FindInOrder(number)!;
        public bool Gone(WeaponPickups p) => p.Owner.IsDestroyed;
        /// <summary>
        /// Counts whole lines that match exactly; a message that merely contains the text does not
        /// count.
        /// </summary>
        public int Logged(string line) => Arena.Game.Captured.Messages.Count(m => m == line);

        /// <summary>
        /// Collects the pickups from the active scene afresh at each call, so guns dropped during
        /// the test are found too. Destroyed ones are filtered out, which lets a test expect a
        /// single result after a swap.
        /// </summary>
        public List<WeaponPickups> Lying()
        {
            var all = new List<WeaponPickups>();
            Arena.Runtime.Scenes.Active!.CollectComponents(all);
            return all.Where(p => !p.Owner.IsDestroyed).ToList();
        }
    }

    /// <summary>
    /// The player is built before the extra setup runs, so that callback may use the Player of its
    /// Field. Arena is still null there, because it is assigned only when the CombatArena
    /// constructor returns.
    /// </summary>
    static Field Build(Action<Scene, Field>? more = null)
    {
        var f = new Field();
        f.Arena = new CombatArena(scene =>
        {
            f.Player = CombatRig.BuildPlayer(scene, Vector3.Zero);
            more?.Invoke(scene, f);
        });
        f.Arena.RunSeconds(0.5f);
        return f;
    }

    /// <summary>
    /// By default the pickup lies ten units ahead of the player, out of his reach, so it is taken
    /// only when a test calls PickUpItem itself.
    /// </summary>
    static WeaponPickups Pickup(Scene scene, WeaponDefinition d, float z = -10f, bool removeOnUse = true) =>
        WeaponPickupTemplates.Place(scene, scene.CreateObject("Pickups"), d, new Vector3(0, 0, z), removeOnUse: removeOnUse);

    /// <summary>
    /// With a clip of 30 and a most of 100, 25 + 30 gives 55, while 90 + 30 = 120 is cut to 100.
    /// The pickup goes only when rounds were added.
    /// </summary>
    [Theory]
    [InlineData(25, true, 55, true)]
    [InlineData(90, true, 100, true)]
    [InlineData(100, true, 100, false)]   // full: the full sound, and the pickup stays
    [InlineData(25, false, 25, false)]    // a pickup that is never used up never tops up
    public void A_pickup_of_a_carried_weapon_tops_it_up_by_one_clip_up_to_the_most_it_carries(int ammo, bool removeOnUse, int after, bool gone)
    {
        WeaponPickups? pickup = null;
        var f = Build((s, _) => pickup = Pickup(s, Arsenal.AssaultRifle, removeOnUse: removeOnUse));
        var rifle = f.Weapon(Arsenal.AssaultRifle.Number);
        (rifle.ammo, rifle.maxAmmo, rifle.bulletsPerClip) = (ammo, 100, 30);
        pickup!.PickUpItem();
        f.Arena.RunFrames(1);
        Assert.Equal(after, rifle.ammo);
        Assert.Equal(gone, f.Gone(pickup));
    }

    [Fact]
    public void A_knife_already_carried_is_never_topped_up_and_its_pickup_stays()
    {
        WeaponPickups? pickup = null;
        var f = Build((s, _) => pickup = Pickup(s, Arsenal.Knife));
        var knife = f.Weapon(Arsenal.Knife.Number);
        // Leaves room for 50, so an ammo count that stays at 0 cannot be put down to a full stock.
        knife.maxAmmo = 50;
        pickup!.PickUpItem();
        f.Arena.RunFrames(1);
        Assert.Equal(0, knife.ammo);
        Assert.False(f.Gone(pickup));
    }

    [Fact]
    public void Only_the_player_takes_a_pickup_and_a_new_weapon_comes_into_his_hands_and_a_free_slot()
    {
        WeaponPickups? pickup = null;
        SceneObject? soldier = null;
        var f = Build((s, _) =>
        {
            pickup = Pickup(s, Arsenal.PumpShotgun, z: -6f);
            soldier = s.CreateObject("Soldier");
            // The tag and the place are what set him apart here: he has a mover like the player's,
            // so he can walk into the pickup as well.
            soldier.Tag = "Soldier";
            soldier.Node.Position = new Vector3(8, 0.9f, -6f);
            soldier.AddComponent<CharacterMover>(m => { m.Radius = 0.35f; m.Height = 1.6f; });
        });
        // A soldier walks through it: nothing.
        soldier!.GetComponent<CharacterMover>()!.Move(new Vector3(-8f, 0, 0));
        // Eight units from x = 8 brought him to x = 0, z = -6, the very spot of the pickup. The
        // frames give the contact time to be noticed.
        f.Arena.RunSeconds(0.3f);
        Assert.False(f.Gone(pickup!));
        Assert.Equal(0, f.Logged("Agya"));

        var shotgun = f.Weapon(Arsenal.PumpShotgun.Number);
        Assert.False(shotgun.owned);
        // This count is the base for the 3 expected after the pickup.
        Assert.Equal(2, f.Set.CurrentWeaponCount);
        // Walks the player from the origin six units along -Z onto the same pickup the soldier
        // stood on.
        f.Player.Rig.Mover.Move(new Vector3(0, 0, -6f));
        f.Arena.RunSeconds(0.3f);
        Assert.True(f.Gone(pickup!));
        // Each line is written once in the whole test, so a pickup that was taken twice would fail
        // here.
        Assert.Equal((1, 1), (f.Logged("Agya"), f.Logged("us se neechy")));
        Assert.True(shotgun.owned);
        Assert.Same(shotgun, f.Set.ActiveWeapon);
        Assert.Equal(3, f.Set.CurrentWeaponCount);
        Assert.Contains(f.Set.Slots, s => s.StoredWeapon == shotgun);
        f.Arena.Game.AssertNoHookFailures();
    }

    [Theory]
    [InlineData(6, 3, 3)]   // the knife in hand: the submachine gun after it goes
    [InlineData(7, 2, 2)]   // the grenade in hand, nothing droppable after it: the first from the start, the rifle
    public void A_full_set_whose_weapon_in_hand_cannot_be_dropped_drops_the_first_droppable_from_there_on_then_from_the_start(int inHand, int max, int dropped)
    {
        WeaponPickups? pickup = null;
        var f = Build((s, _) => pickup = Pickup(s, Arsenal.SniperRifle));
        // The set must be exactly full for a drop to happen. It counts 2 at the start, so the
        // limit of 2 needs nothing more, and the limit of 3 needs the submachine gun added.
        f.Set.maxWeapons = max;
        if (max == 3) f.Set.Give(Arsenal.SubmachineGun);
        // SelectWeapon is a routine and has to be started on the set; the two frames that follow
        // let it bring the weapon into the hand.
        f.Set.StartRoutine(f.Set.SelectWeapon(inHand, false, false));
        f.Arena.RunFrames(2);
        Assert.Equal(inHand, f.Set.ActiveWeapon!.weaponNumber);
        Assert.Equal(max, f.Set.CurrentWeaponCount);

        pickup!.PickUpItem();
        f.Arena.RunFrames(2);
        // The weapon that goes is not the one in hand. From 6 the search meets weapon 3 next; from
        // 7 it finds nothing further on, wraps round and meets weapon 2.
        Assert.False(f.Weapon(dropped).owned);
        Assert.True(f.Weapon(Arsenal.SniperRifle.Number).owned);
        Assert.Equal(Arsenal.SniperRifle.Number, f.Set.ActiveWeapon!.weaponNumber);
        // One weapon in and one out leaves the count at the limit.
        Assert.Equal(max, f.Set.CurrentWeaponCount);
        // The dropped gun is back in the world as a pickup of its own.
        var lying = f.Lying().Where(p => p.weaponNumber == dropped).ToList();
        Assert.Single(lying);
        Assert.True(lying[0].Owner.ActiveInHierarchy);
    }

    [Fact]
    public void A_full_set_whose_weapon_in_hand_can_be_dropped_swaps_it_for_the_new_one()
    {
        WeaponPickups? pickup = null;
        var f = Build((s, _) => pickup = Pickup(s, Arsenal.SniperRifle));
        f.Set.Give(Arsenal.SubmachineGun);
        // Select takes a place in the slots, not a weapon number: slot 1 holds the assault rifle.
        f.Set.Select(1);
        f.Arena.RunFrames(2);
        Assert.Equal((3, "Assault Rifle"), (f.Set.CurrentWeaponCount, f.Set.ActiveWeapon!.weaponName));
        pickup!.PickUpItem();
        f.Arena.RunFrames(2);
        Assert.Equal((3, "Sniper Rifle"), (f.Set.CurrentWeaponCount, f.Set.ActiveWeapon!.weaponName));
        Assert.False(f.Weapon(Arsenal.AssaultRifle.Number).owned);
        // Single also proves that the sniper rifle's own pickup is gone; only the rifle that was
        // swapped out lies there.
        Assert.Equal(Arsenal.AssaultRifle.Number, f.Lying().Single().weaponNumber);
    }

    [Fact]
    public void The_drop_key_throws_the_held_gun_ahead_as_a_pickup_and_the_knife_stays()
    {
        var f = Build();
        var feed = f.Arena.Runtime.Input.Feed;
        f.Set.Select(1);
        f.Arena.RunSeconds(0.5f);
        // Keeps the rifle itself, as ActiveWeapon names another weapon after the drop.
        var rifle = f.Set.ActiveWeapon!;
        // The key is held for one frame and let go before the next check, so that the second press
        // further down counts as a new one.
        feed.KeyDown(Key.X);
        f.Arena.RunFrames(1);
        feed.KeyUp(Key.X);
        f.Arena.RunFrames(2);
        Assert.False(rifle.owned);
        Assert.Equal("Knife", f.Set.ActiveWeapon!.weaponName);
        var pickup = f.Lying().Single();
        Assert.Equal(rifle.weaponNumber, pickup.weaponNumber);
        // The player stands at z = 0 and faces -Z, so the gun must land between half a unit and
        // two units in front of him.
        Assert.InRange(pickup.Node.Position.Z, -2f, -0.5f);
        // Now the knife is in hand: the same key must change neither the weapon nor the number of
        // pickups on the ground.
        feed.KeyDown(Key.X);
        f.Arena.RunFrames(1);
        feed.KeyUp(Key.X);
        f.Arena.RunFrames(2);
        Assert.Equal("Knife", f.Set.ActiveWeapon!.weaponName);
        Assert.Single(f.Lying());
    }

    [Fact]
    public void A_slot_view_shows_the_weapon_in_its_slot_and_nothing_for_an_empty_or_destroyed_one()
    {
        // View 0 is tied to slot 1, which holds the rifle, and view 1 to the last slot, which is
        // empty.
        var views = new WeaponSlotInventory[2];
        var f = Build((s, _) =>
        {
            for (var i = 0; i < views.Length; i++)
            {
                var o = s.CreateObject("SlotView" + i);
                o.AddComponent<UiImage>();
                var name = CombatArena.Text(s, "Name" + i);
                var ammo = CombatArena.Text(s, "Ammo" + i);
                var button = s.CreateObject("Drop" + i).AddComponent<UiButton>();
                views[i] = o.AddComponent<WeaponSlotInventory>(v => (v.slotIndex, v.weaponName, v.ammoCount, v.dropButton) = (i == 0 ? 1 : CombatRig.SlotCount - 1, name, ammo, button));
            }
        });
        f.Arena.RunFrames(1);
        var rifle = f.Weapon(Arsenal.AssaultRifle.Number);
        var (full, empty) = (views[0], views[1]);
        Assert.Equal(("Assault Rifle", rifle.ammo.ToString()), (full.weaponName!.Text, full.ammoCount!.Text));
        Assert.Same(Arsenal.AssaultRifle.Icon, full.image!.Sprite);
        Assert.Equal(Colour.White, full.image.Color);
        Assert.True(full.dropButton!.Owner.ActiveSelf);
        Assert.Equal(("", "", null, Colour.Clear, false), (empty.weaponName!.Text, empty.ammoCount!.Text, empty.image!.Sprite, empty.image.Color, empty.dropButton!.Owner.ActiveSelf));

        // Destroys the weapon component while its slot still refers to it. The frames after it let
        // the set free the slot and the view clear its text, icon and button.
        f.Arena.Runtime.Destroy(rifle);
        f.Arena.RunFrames(2);
        Assert.True(f.Set.Slots[1].IsFree);
        Assert.Equal(("", null, false), (full.weaponName.Text, full.image.Sprite, full.dropButton.Owner.ActiveSelf));
    }

    [Fact]
    public void GunON_hands_over_weapon_five_whichever_gun_it_names_and_writes_its_number_every_frame()
    {
        GunON? gift = null;
        var f = Build((s, field) => gift = s.CreateObject("Gift").AddComponent<GunON>(g => g.no = 0));
        // The gift names the sniper rifle and its no is 0, yet weapon 5 is what the checks below
        // expect in hand.
        gift!.Guns = [f.Weapon(Arsenal.SniperRifle.Number).Owner];
        // Build has already run half a second, in which the number was being logged, so only the
        // growth counts: three frames, three more lines.
        var before = f.Logged("0");
        f.Arena.RunFrames(3);
        Assert.Equal(before + 3, f.Logged("0"));
        gift.Gunn();
        f.Arena.RunFrames(2);
        Assert.Same(gift, GunON.instance);
        Assert.True(f.Weapon(5).owned);
        Assert.Equal((5, 5), (f.Set.ActiveWeapon!.weaponNumber, f.Set.firstWeapon));
    }
}
