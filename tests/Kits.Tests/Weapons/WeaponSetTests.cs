/*
 * Checks how weapons come from their definition records and how a player's set changes during
 * play. Two tests run a whole world with a recorder box as the target: one gives and removes a
 * weapon while listening to the set's events, the other times a melee swing. The other two call
 * WeaponBuilder directly on a bare holder object, with no world and no frames. Special weapons are
 * made by copying an Arsenal record and changing some settings, so the rest follow the Arsenal.
 */
using System.Numerics;
using FourFronts.Engine.Input;
using FourFronts.Game.Content.Weapons;
using FourFronts.Kits.Player;
using FourFronts.Kits.Weapons;

namespace FourFronts.Kits.Tests.Weapons;

public class WeaponSetTests
{
    /// <summary>
    /// The settings not named here are the rifle's. A draw time of 0 lets the test fire soon after
    /// selecting, and the pellet count of 6 differs from the clip size of 8 so that the two cannot
    /// be confused in the results.
    /// </summary>
    static readonly WeaponDefinition Shotgun = Arsenal.AssaultRifle with
    {
        Name = "Test Shotgun", Number = 3, Kind = WeaponKind.Shotgun, Pellets = 6, ClipSize = 8, DrawTime = 0f,
        FireMode = FireMode.Single, Spread = new(4f, 0f, 0f, 0f), BulletPoolSize = 0, Model = null,
    };

    [Fact]
    public void A_weapon_given_during_play_joins_the_set_with_its_events_and_is_taken_in_hand_by_its_key()
    {
        PlayerRigParts? rig = null;
        DamageRecorder? target = null;
        var w = new KitWorld(scene =>
        {
            rig = PlayerRig.Build(scene, Vector3.Zero, [Arsenal.Pistol, Arsenal.AssaultRifle]);
            // A target 4 wide at a distance of 6 is large enough to catch the whole spread of
            // pellets.
            target = KitWorld.Box(scene, "Target", new Vector3(0f, 1.66f, -6f), new Vector3(4f, 4f, 0.3f)).AddComponent<DamageRecorder>();
        });
        w.RunFrames(30);
        var set = rig!.Weapons;
        var events = new List<string>();
        // Subscribed after the world has run, so the weapons the player started with leave no
        // entries in the list.
        set.WeaponAdded += x => events.Add("added " + x.weaponName);
        set.WeaponRemoved += x => events.Add("removed " + x.weaponName);
        set.WeaponSelected += x => events.Add("selected " + (x?.weaponName ?? "none"));

        var shotgun = set.Give(Shotgun);
        // Giving a weapon that is already in the set returns the one held; the event list at the
        // end has only one entry for it.
        Assert.Same(shotgun, set.Give(Shotgun));
        Assert.Equal((3, 8), (shotgun.weaponNumber, shotgun.bulletsLeft));
        w.Feed.KeyDown(Key.Digit3);
        w.RunFrames(1);
        w.Feed.KeyUp(Key.Digit3);
        Assert.Same(shotgun, set.ActiveWeapon);

        // One pull, six pellets, each a hit of its own.
        w.Feed.ButtonDown(PointerButton.Left);
        w.RunFrames(2);
        w.Feed.ButtonUp(PointerButton.Left);
        w.RunFrames(1);
        // The pull costs one round whatever the number of pellets: 8 becomes 7 while the target
        // counts 6 hits.
        Assert.Equal((1, 7, 6), (shotgun.ShotsFired, shotgun.bulletsLeft, target!.Hits));

        Assert.True(set.RemoveWeapon(shotgun));
        Assert.False(set.RemoveWeapon(shotgun));
        Assert.Same(rig.Pistol, set.ActiveWeapon);
        // The order matters: the removal is announced before the replacement is selected. The
        // second, refused removal adds nothing.
        Assert.Equal(["added Test Shotgun", "selected Test Shotgun", "removed Test Shotgun", "selected Pistol"], events);
        w.AssertNoHookFailures();
    }

    /// <summary>
    /// The two distances lie on either side of the range of 2. The swing counts as a shot in both
    /// cases; only the hit differs.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(4f, false)]   // out of a knife's reach
    public void A_melee_weapon_strikes_after_its_swing_within_its_reach_and_spends_nothing(float distance, bool hits)
    {
        var knife = Arsenal.Pistol with
        {
            Name = "Test Knife", Number = 4, Kind = WeaponKind.Melee, Range = 2f, SwingDelay = 0.25f, Damage = 50f,
            ClipSize = 0, Reserve = 0, DrawTime = 0f, Model = null,
        };
        PlayerRigParts? rig = null;
        DamageRecorder? target = null;
        var w = new KitWorld(scene =>
        {
            rig = PlayerRig.Build(scene, Vector3.Zero, [knife]);
            target = KitWorld.Box(scene, "Target", new Vector3(0f, 1.66f, -distance), new Vector3(2f, 2f, 0.3f)).AddComponent<DamageRecorder>();
        });
        w.RunFrames(5);
        var weapon = rig!.Weapons.ActiveWeapon!;
        Assert.False(weapon.UsesAmmo);
        Assert.Empty(weapon.Bullets);

        w.Feed.ButtonDown(PointerButton.Left);
        w.RunFrames(1);
        w.Feed.ButtonUp(PointerButton.Left);
        Assert.Equal(1, weapon.ShotsFired);
        // With the frame of the pull this is about 0.17 seconds, short of the swing delay of 0.25.
        // The next 0.2 seconds go past it, so a hit that comes at once or not at all fails.
        w.RunSeconds(0.15f);
        Assert.Equal(0, target!.Hits);
        w.RunSeconds(0.2f);
        Assert.Equal(hits ? 1 : 0, target.Hits);
        // An empty clip would start a reload on a weapon that uses ammunition; here 0 rounds must
        // leave it ready.
        Assert.Equal((0, 0, false), (weapon.bulletsLeft, weapon.ammo, weapon.IsReloading));
        w.AssertNoHookFailures();
    }

    [Fact]
    public void A_record_with_problems_is_refused_with_all_of_them_named()
    {
        var bad = Arsenal.Pistol with { Number = 0, Pellets = 0, Reserve = 500 };
        var e = Assert.Throws<ArgumentException>(() => WeaponBuilder.Build(bad, new FourFronts.Engine.SceneObject("Holder"), null, null));
        Assert.Contains("weapon number 0", e.Message);
        Assert.Contains("0 pellets", e.Message);
        Assert.Contains("reserve 500", e.Message);
        // The same record with just those three values put right has no problems left, so the
        // message was not about anything else in it.
        Assert.Empty((bad with { Number = 1, Pellets = 1, Reserve = 60 }).Problems());
    }

    [Fact]
    public void A_weapon_takes_every_setting_of_its_record()
    {
        var o = new FourFronts.Engine.SceneObject("Holder");
        foreach (var d in Arsenal.All)
        {
            var weapon = WeaponBuilder.Build(d, o, null, null);
            Assert.Same(d, weapon.definition);
            Assert.Equal((d.Name, d.Number, d.Kind, d.Damage, d.Range, d.RoundsPerMinute, d.FireMode),
                (weapon.weaponName, weapon.weaponNumber, weapon.kind, weapon.damage, weapon.range, weapon.roundsPerMinute, weapon.fireMode));
            // The clip size appears twice because a new weapon starts with a full clip.
            Assert.Equal((d.ClipSize, d.ClipSize, d.Reserve, d.MaxReserve, d.ReloadTime),
                (weapon.bulletsPerClip, weapon.bulletsLeft, weapon.ammo, weapon.maxAmmo, weapon.reloadTime));
            Assert.Equal((d.Aim.FieldOfView, d.Recoil, d.BulletPoolSize, d.Sounds.Fire), (weapon.aimFieldOfView, weapon.recoil, weapon.bulletPoolSize, weapon.fireSound));
            Assert.Equal(d.Model != null, weapon.model != null);
            // The weapon sits on an object of its own below the holder, which is why several can
            // be built on the same one.
            Assert.Same(o, weapon.Owner.Parent);
        }
    }
}
