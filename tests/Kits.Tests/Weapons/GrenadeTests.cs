/*
 * Throws hand grenades in a headless world and follows them from the pull to the blast. Build
 * places the player at z = 30 facing −Z, with the grenade in hand and the pistol second, and sets
 * how many grenades are left. After a throw, the flying object is taken from the weapon's Bullets
 * and either watched until it goes off or moved to a chosen point and exploded directly. Results
 * are read from the weapon's counters and from the DamageRecorders on the dummies.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.Physics;
using FourFronts.Game.Content.Weapons;
using FourFronts.Kits.Player;
using FourFronts.Kits.Weapons;

namespace FourFronts.Kits.Tests.Weapons;

/// <summary>The hand grenade: thrown on fire with the "Throw" trigger, on its arc, and its blast's reach, falloff and cover.</summary>
public class GrenadeTests
{
    /// <summary>
    /// Both fields are empty until Build fills them. Rig is assigned inside the KitWorld
    /// constructor, so it is set before World is, and scene callbacks can't use World yet.
    /// </summary>
    sealed class Field
    {
        public KitWorld World = null!;
        public PlayerRigParts Rig = null!;
        public Weapon Grenade => Rig.Weapons.GrenadeWeapon!;
    }

    static Field Build(int grenades, Action<Scene>? more = null)
    {
        var f = new Field();
        f.World = new KitWorld(scene =>
        {
            f.Rig = PlayerRig.Build(scene, new Vector3(0f, 0f, 30f), [Arsenal.HandGrenade, Arsenal.Pistol]);
            more?.Invoke(scene);
        });
        // Set after the rig is built, so the test's count replaces the one the weapon started
        // with.
        f.Grenade.ammo = grenades;
        f.World.RunSeconds(0.5f);
        return f;
    }

    /// <summary>
    /// The point given is where the dummy stands; the box is raised by 0.9, half its height of 1.8.
    /// </summary>
    static DamageRecorder Dummy(Scene scene, string name, Vector3 at) =>
        KitWorld.Box(scene, name, at + new Vector3(0f, 0.9f, 0f), new Vector3(0.5f, 1.8f, 0.5f)).AddComponent<DamageRecorder>();

    [Fact]
    public void Fire_sets_the_throw_trigger_and_flag_and_the_grenade_flies_an_arc_bounces_and_goes_off_at_its_fuse()
    {
        var f = Build(grenades: 2);
        var g = f.Grenade;
        var thrown = 0;
        g.Thrown += _ => thrown++;
        Assert.Same(g, f.Rig.Weapons.ActiveWeapon);

        Assert.True(g.Fire());
        // Fire only begins the throw: flag and trigger are set at once, while the grenade leaves
        // the hand and the count goes from 2 to 1 during the half second after.
        Assert.True(g.isThrowing);
        Assert.True(g.GetComponent<WeaponAnimator>()!.IsSet(Weapon.ThrowTrigger));
        f.World.RunSeconds(0.5f);
        Assert.False(g.isThrowing);
        Assert.Equal((1, 1, 1), (thrown, g.Throws, g.ammo));

        var grenade = g.Bullets[0].GetComponent<ThrownGrenade>()!;
        var start = grenade.Node.Position;
        var highest = start.Y;
        var bounced = false;
        var last = grenade.Velocity;
        // The flight is sampled frame by frame, and the loop relies on the fuse to end it.
        while (grenade.IsFlying)
        {
            f.World.RunFrames(1);
            highest = MathF.Max(highest, grenade.Node.Position.Y);
            // A bounce shows as a fall in one frame followed by a clear rise in the next.
            if (grenade.Velocity.Y > 0.1f && last.Y < 0f) bounced = true;
            last = grenade.Velocity;
        }
        Assert.True(highest > start.Y + 0.2f, "no arc");
        Assert.True(bounced, "no bounce");
        Assert.True(grenade.HasExploded);
        Assert.True(grenade.BlastPoint.Z < start.Z - 8f, $"landed at {grenade.BlastPoint}");
        // The blast object is optional, but when there is one it must be showing.
        Assert.True(grenade.blast == null || grenade.blast.ActiveSelf);
        f.World.AssertNoHookFailures();
    }

    [Fact]
    public void With_none_left_a_pull_throws_nothing_and_the_count_stays_at_zero()
    {
        var f = Build(grenades: 0);
        var g = f.Grenade;
        f.World.Feed.ButtonDown(PointerButton.Left);
        f.World.RunSeconds(1f);
        f.World.Feed.ButtonUp(PointerButton.Left);
        f.World.Feed.KeyDown(Key.G);
        f.World.RunFrames(2);
        // The third way to ask for a throw, after the held button and the quick-throw key; each
        // must be refused without taking the count below zero.
        Assert.False(g.ThrowNow());
        Assert.Equal((0, 0), (g.Throws, g.ammo));
        Assert.False(g.isThrowing);
    }

    [Fact]
    public void The_quick_throw_key_throws_one_without_taking_the_grenade_in_hand()
    {
        var f = Build(grenades: 3);
        // Digit2 picks the second weapon given to the rig, which is the pistol.
        f.World.Feed.KeyDown(Key.Digit2);
        f.World.RunFrames(1);
        f.World.Feed.KeyUp(Key.Digit2);
        f.World.RunSeconds(0.5f);
        Assert.Equal("Pistol", f.Rig.Weapons.ActiveWeapon!.weaponName);
        f.World.Feed.KeyDown(Key.G);
        f.World.RunFrames(1);
        f.World.Feed.KeyUp(Key.G);
        f.World.RunFrames(1);
        Assert.Equal((1, 2), (f.Grenade.Throws, f.Grenade.ammo));
        Assert.Equal("Pistol", f.Rig.Weapons.ActiveWeapon!.weaponName);
    }

    [Fact]
    public void The_blast_hurts_by_distance_within_its_radius_not_behind_cover_and_pushes_loose_bodies()
    {
        DamageRecorder? near = null, far = null, covered = null, outside = null;
        RigidBody? crate = null;
        var f = Build(grenades: 1, scene =>
        {
            near = Dummy(scene, "Near", new Vector3(1.5f, 0, 0));
            far = Dummy(scene, "Far", new Vector3(-5f, 0, 0));
            // At 4 m this dummy is closer than Far at 5 m, so only the wall between can explain
            // its missing damage.
            covered = Dummy(scene, "Covered", new Vector3(0, 0, -4f));
            KitWorld.Box(scene, "Wall", new Vector3(0, 1.5f, -2f), new Vector3(3f, 3f, 0.3f));
            outside = Dummy(scene, "Outside", new Vector3(0, 0, 9f));
            var box = KitWorld.Box(scene, "Crate", new Vector3(2f, 0.5f, 2f), new Vector3(0.6f, 0.6f, 0.6f));
            crate = box.AddComponent<RigidBody>(b => b.Mass = 10f);
        });
        // The crate's underside starts 0.2 m above the floor, and speed left over from that drop
        // would blur the push measured later.
        f.World.RunSeconds(1f);   // the crate settles
        var grenade = f.Grenade;
        grenade.ammo = 1;
        Assert.True(grenade.ThrowNow());
        var g = grenade.Bullets[0].GetComponent<ThrownGrenade>()!;
        // Moving the grenade to just above the origin makes the dummies' coordinates their
        // distances from the blast, 1.5, 5, 4 and 9 m, whatever arc the throw would have taken.
        g.Node.Position = new Vector3(0, 0.07f, 0);
        g.Explode();
        f.World.RunFrames(2);

        var full = Arsenal.HandGrenade.Damage;
        Assert.Equal(1, near!.Hits);
        Assert.Equal(1, far!.Hits);
        // Even 1.5 m away the damage is below the full amount, so the falloff starts closer in
        // than that.
        Assert.True(near.Taken > far.Taken && far.Taken > 0 && near.Taken < full, $"{near.Taken} near, {far.Taken} far");
        Assert.Equal(0, covered!.Hits);
        Assert.Equal(0, outside!.Hits);
        Assert.True(crate!.Velocity.Length() > 0.3f, $"crate at {crate.Velocity}");
        // The crate stands at +X and +Z of the blast, so a push away from it has to be positive on
        // both axes.
        Assert.True(crate.Velocity.X > 0 && crate.Velocity.Z > 0);
        f.World.AssertNoHookFailures();
    }
}
