/*
 * Drives the player's weapons through the real frame loop with fed keys and buttons, and checks
 * rate of fire, reloading, switching, aiming, hits and the effect of the player's death. Each test
 * builds its own world through Player, so no state passes from one to another. Input is only seen
 * when a frame runs, so every press needs a frame before its release. Tests set the public fields
 * of a weapon directly where they need round numbers.
 */
using FourFronts.Game.Content.Weapons;
using System.Numerics;
using FourFronts.Engine.Input;
using FourFronts.Engine.Physics;
using FourFronts.Kits.Player;
using FourFronts.Kits.Weapons;

namespace FourFronts.Kits.Tests.Weapons;

public class WeaponFireTests
{
    /// <summary>
    /// The scene is built inside the KitWorld constructor, which loads it at once, so rig is set by
    /// the time it is returned. Extra objects from the caller are added after the rig, in the same
    /// scene.
    /// </summary>
    static (KitWorld World, PlayerRigParts Rig) Player(Action<FourFronts.Engine.Scene>? more = null)
    {
        PlayerRigParts? rig = null;
        var world = new KitWorld(scene =>
        {
            rig = PlayerRig.Build(scene, Vector3.Zero, Arsenal.StartingSet);
            more?.Invoke(scene);
        });
        world.RunFrames(30); // past the draw of the first weapon
        return (world, rig!);
    }

    /// <summary>
    /// The last frame lets the release be seen. Without it, two calls in a row could look like one
    /// long pull, and a single-fire weapon would not shoot again.
    /// </summary>
    static void HoldFire(KitWorld w, float seconds)
    {
        w.Feed.ButtonDown(PointerButton.Left);
        w.RunSeconds(seconds);
        w.Feed.ButtonUp(PointerButton.Left);
        w.RunFrames(1);
    }

    /// <summary>
    /// The first shot leaves at once and the rest follow at 60 / rpm seconds. At 660 rpm that is
    /// about 0.091 s, so half a second holds shots at 0, 0.091, 0.182, 0.273, 0.364 and 0.455: six,
    /// not 5.5.
    /// </summary>
    [Theory]
    [InlineData(600f, 1f, 10)]
    [InlineData(660f, 0.5f, 6)]
    [InlineData(300f, 1f, 5)]
    public void Automatic_fire_keeps_its_rate_while_held(float rpm, float seconds, int shots)
    {
        var (w, rig) = Player();
        w.Feed.KeyDown(Key.Digit2);
        w.RunFrames(1);
        w.Feed.KeyUp(Key.Digit2);
        w.RunSeconds(0.5f);
        var rifle = rig.AssaultRifle;
        rifle.roundsPerMinute = rpm;
        // A hundred rounds outlast the longest case, so no reload breaks into the count.
        rifle.bulletsPerClip = rifle.bulletsLeft = 100;

        w.Feed.ButtonDown(PointerButton.Left);
        // Counted in frames at 60 a second, so the length of the pull is exact: 0.5 s is 30
        // frames.
        w.RunFrames((int)MathF.Round(seconds * 60f));
        Assert.Equal(shots, rifle.ShotsFired);
        Assert.Equal(100 - shots, rifle.bulletsLeft);
        w.AssertNoHookFailures();
    }

    [Fact]
    public void Single_fire_shoots_once_per_pull()
    {
        var (w, rig) = Player();
        var pistol = rig.Pistol;
        Assert.Same(pistol, rig.Weapons.ActiveWeapon);

        HoldFire(w, 1f);
        Assert.Equal(1, pistol.ShotsFired);
        w.RunSeconds(0.3f);
        HoldFire(w, 0.1f);
        Assert.Equal(2, pistol.ShotsFired);

        // The touch rig's way: a call every frame is one pull until a frame passes without a call.
        for (var i = 0; i < 20; i++) { pistol.Fire(); w.RunFrames(1); }
        Assert.Equal(3, pistol.ShotsFired);
    }

    [Fact]
    public void An_empty_clip_reloads_from_the_reserve_after_the_reload_time()
    {
        var (w, rig) = Player();
        var p = rig.Pistol;
        p.bulletsPerClip = 3;
        p.bulletsLeft = 3;
        p.ammo = 5;
        p.reloadTime = 1f;
        for (var i = 0; i < 3; i++) { HoldFire(w, 0.05f); w.RunSeconds(0.2f); }
        // The clip ran dry and the trigger was let go: the reload starts by itself.
        Assert.Equal(0, p.bulletsLeft);
        // The reload has run for about 0.2 s here, the pause after the last pull. Adding 0.4 s, a
        // pull of about 0.07 s and another 0.4 s gives some 1.07 s, just past the reload time of 1
        // s.
        Assert.True(p.IsReloading);
        w.RunSeconds(0.4f);
        // A pull in the middle of a reload must neither fire nor start the reload over, or it
        // would not be done in time below.
        HoldFire(w, 0.05f);
        Assert.Equal(3, p.ShotsFired);
        Assert.Equal(0, p.bulletsLeft);
        w.RunSeconds(0.4f);
        Assert.False(p.IsReloading);
        // Three of the five reserve rounds go into the clip, leaving two.
        Assert.Equal((3, 2), (p.bulletsLeft, p.ammo));

        // R with rounds in the clip tops it up from what is left of the reserve.
        HoldFire(w, 0.05f);
        w.Feed.KeyDown(Key.R);
        w.RunFrames(1);
        w.Feed.KeyUp(Key.R);
        w.RunSeconds(1.1f);
        // One shot left two in the clip, so only one round is taken and the reserve goes from 2 to
        // 1.
        Assert.Equal((3, 1), (p.bulletsLeft, p.ammo));
        w.AssertNoHookFailures();
    }

    [Fact]
    public void Reload_does_nothing_with_a_full_clip_and_is_lost_when_the_weapon_is_put_away()
    {
        var (w, rig) = Player();
        var p = rig.Pistol;
        Assert.False(p.BeginReload());

        p.bulletsLeft = 2;
        Assert.True(p.BeginReload());
        w.RunSeconds(0.5f);
        Assert.True(rig.Weapons.Select(1));
        // Long enough for a reload that was still running unseen to show itself by moving rounds.
        w.RunSeconds(2f);
        Assert.Equal((2, 60), (p.bulletsLeft, p.ammo));
        Assert.False(p.IsReloading);
    }

    [Fact]
    public void Number_keys_and_the_wheel_switch_weapons_and_a_new_weapon_comes_up_before_it_fires()
    {
        var (w, rig) = Player();
        var m = rig.Weapons;
        Assert.Equal(0, m.ActiveSlotIndex);
        Assert.False(rig.AssaultRifle.Owner.ActiveSelf);

        w.Feed.KeyDown(Key.Digit2);
        w.RunFrames(1);
        w.Feed.KeyUp(Key.Digit2);
        Assert.Same(rig.AssaultRifle, m.ActiveWeapon);
        Assert.True(rig.AssaultRifle.IsSwitching);
        // The pistol goes down out of sight first (firing neither weapon), and only then is put away.
        Assert.True(rig.Pistol.IsPuttingAway);
        // Short enough to fall within the switch, when neither weapon may fire.
        HoldFire(w, 0.1f);
        Assert.Equal(0, rig.AssaultRifle.ShotsFired);
        Assert.Equal(0, rig.Pistol.ShotsFired);
        w.RunSeconds(0.1f);
        Assert.False(rig.Pistol.Owner.ActiveSelf);

        // Scrolling by +1 goes from slot 1 to slot 0, and by -1 back again.
        w.Feed.AddScroll(1f);
        w.RunFrames(1);
        Assert.Same(rig.Pistol, m.ActiveWeapon);
        w.Feed.AddScroll(-1f);
        w.RunFrames(1);
        Assert.Same(rig.AssaultRifle, m.ActiveWeapon);
    }

    [Fact]
    public void Aiming_zooms_the_camera_and_narrows_the_spread()
    {
        var (w, rig) = Player();
        var p = rig.Pistol;
        var hipSpread = p.CurrentSpread;
        Assert.Equal(rig.Controller.fieldOfView, rig.Camera.FieldOfView, 3);

        w.Feed.ButtonDown(PointerButton.Right);
        w.RunSeconds(0.5f);
        Assert.Equal(1f, p.AimAmount);
        Assert.Equal(p.aimFieldOfView, rig.Camera.FieldOfView, 3);
        Assert.True(p.CurrentSpread < hipSpread * 0.5f);

        // Aim is let go before walking, so the wider spread is compared with the standing spread
        // from the hip.
        w.Feed.ButtonUp(PointerButton.Right);
        w.Feed.KeyDown(Key.W);
        w.RunSeconds(1f);
        Assert.True(p.CurrentSpread > hipSpread, "walking widens the spread");
    }

    [Fact]
    public void A_hit_damages_what_takes_damage_marks_the_crosshair_and_pushes_bodies()
    {
        DamageRecorder? target = null;
        RigidBody? crate = null;
        // The target stands straight ahead along -Z and the crate 3 m to its right. The crate has
        // no gravity, so it hangs at the height of the shot until it is hit.
        var (w, rig) = Player(scene =>
        {
            target = KitWorld.Box(scene, "Target", new Vector3(0f, 1.66f, -10f), new Vector3(1f, 1f, 0.3f)).AddComponent<DamageRecorder>();
            var c = KitWorld.Box(scene, "Crate", new Vector3(3f, 1.66f, -10f), new Vector3(0.5f, 0.5f, 0.5f));
            crate = c.AddComponent<RigidBody>(b => { b.Mass = 2f; b.UseGravity = false; });
        });
        var p = rig.Pistol;
        // With no spread at all, each shot goes exactly where the camera looks.
        p.baseSpread = p.spreadPerShot = p.movingSpread = 0f;

        HoldFire(w, 0.05f);
        Assert.Equal(1, target!.Hits);
        Assert.Equal(p.damage, target.Taken);
        Assert.True(Vector3.Distance(rig.Camera.Node.Position, target.LastSource) < 0.01f);
        Assert.True(rig.Weapons.HitMarker > 0.5f);
        w.RunSeconds(0.5f);
        Assert.Equal(0f, rig.Weapons.HitMarker);

        // The crate is atan2(3, 10), about 16.7 degrees, off the first line of fire; the minus
        // sign turns the view to the right, towards +X.
        rig.Controller.SetLook(-Angles(3f, 10f), 0f);
        w.RunSeconds(0.5f);
        HoldFire(w, 0.05f);
        w.RunFrames(2);
        // Still one hit, so the second shot went past the target to the crate.
        Assert.Equal(1, target.Hits);
        Assert.True(crate!.Velocity.Z < -0.5f, $"crate pushed away from the shooter, velocity {crate.Velocity}");
        w.AssertNoHookFailures();
    }

    [Fact]
    public void The_same_burst_lands_the_same_way_twice()
    {
        // Each call makes a fresh world and plays the same input, so equal lists mean the scatter
        // depends on nothing outside the run.
        List<Vector3> Burst()
        {
            var points = new List<Vector3>();
            var (w, rig) = Player(scene => KitWorld.Box(scene, "Wall", new Vector3(0f, 2f, -15f), new Vector3(30f, 6f, 0.5f)));
            rig.AssaultRifle.HitProcessed += (_, hit) => points.Add(hit.Point);
            w.Feed.KeyDown(Key.Digit2);
            w.RunSeconds(0.5f);
            // W stays down through the burst, which adds the spread of walking to that of firing.
            w.Feed.KeyDown(Key.W);
            HoldFire(w, 2f);
            return points;
        }

        var first = Burst();
        // Guards the comparison below, which two empty lists would pass.
        Assert.True(first.Count >= 20);
        Assert.Equal(first, Burst());
        // Spread and recoil scatter the burst; it is not one hole.
        Assert.True(first.Max(p => p.Y) - first.Min(p => p.Y) > 0.2f);
    }

    static float Angles(float x, float z) => MathF.Atan2(x, z) * 180f / MathF.PI;

    [Fact]
    public void A_dead_player_puts_the_weapon_away_and_takes_it_up_again_when_brought_back()
    {
        var (w, rig) = Player();
        var player = rig.Controller;

        player.ApplyDamage(500f, new Vector3(0f, 1f, -10f));
        w.RunFrames(1);
        Assert.False(rig.Pistol.Owner.ActiveSelf);
        Assert.False(rig.AssaultRifle.Owner.ActiveSelf);
        HoldFire(w, 0.2f);
        Assert.Equal(0, rig.Pistol.ShotsFired);

        // Setting the health is enough: the weapon comes back on the next frame, and it is the one
        // that was in hand.
        player.health = 50f; // a health pack or a second chance
        w.RunFrames(1);
        Assert.True(rig.Pistol.Owner.ActiveSelf);
        Assert.False(rig.AssaultRifle.Owner.ActiveSelf);
        w.AssertNoHookFailures();
    }

    [Fact]
    public void A_reloading_weapon_stays_in_sight()
    {
        var (w, rig) = Player();
        foreach (var (weapon, key) in new[] { (rig.Pistol, Key.Digit1), (rig.AssaultRifle, Key.Digit2) })
        {
            w.Feed.KeyDown(key);
            w.RunFrames(1);
            w.Feed.KeyUp(key);
            w.RunSeconds(0.6f);
            // A full clip refuses to reload, so one round has to go first.
            HoldFire(w, 0.05f);
            w.Feed.KeyDown(Key.R);
            w.RunFrames(1);
            w.Feed.KeyUp(Key.R);
            Assert.True(weapon.IsReloading);
            w.RunSeconds(weapon.reloadTime * 0.5f);

            // The muzzle, at the deepest point of the reload, is inside the camera's field of view.
            var muzzle = rig.Camera.Node.InverseTransformPoint(weapon.muzzleFlash!.Node.Position);
            // The camera looks along -Z, so a point in view has a negative Z, and |Y| / -Z is the
            // tangent of its angle above or below the axis. That must stay under the tangent of
            // half the field of view.
            var halfView = rig.Camera.FieldOfView * 0.5f * MathF.PI / 180f;
            Assert.True(muzzle.Z < 0f, $"{weapon.weaponName}: the muzzle is behind the view");
            Assert.True(MathF.Abs(muzzle.Y) / -muzzle.Z < MathF.Tan(halfView), $"{weapon.weaponName}: the muzzle at {muzzle} is out of sight");
            // With the half already run, this makes one and a half reload times, so the reload is
            // over before the next weapon is chosen.
            w.RunSeconds(weapon.reloadTime);
        }
        w.AssertNoHookFailures();
    }
}
