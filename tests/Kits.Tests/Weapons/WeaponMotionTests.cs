/*
 * Follows the pose of the weapon's model, in its parent's space, frame by frame while input is fed
 * to the real loop. RifleInHand gives each test a rifle that has finished coming up, and most
 * tests note a rest pose first and measure against it. Waits are fractions of the weapon's own
 * times, so they still fit when those are tuned.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Weapons;
using FourFronts.Kits.Player;
using FourFronts.Kits.Weapons;

namespace FourFronts.Kits.Tests.Weapons;

/// <summary>How the first-person weapon moves: recoil that settles, inspecting, the magazine change, the switch.</summary>
public class WeaponMotionTests
{
    /// <summary>
    /// Waits out the draw of the first weapon, switches, then waits 0.6 s for the rifle to come up.
    /// A rest pose taken earlier would be caught in mid-movement.
    /// </summary>
    static (KitWorld World, PlayerRigParts Rig, Weapon Rifle) RifleInHand()
    {
        PlayerRigParts? rig = null;
        var world = new KitWorld(scene => rig = PlayerRig.Build(scene, Vector3.Zero, Arsenal.StartingSet, sleeve: Colour.Grey));
        world.RunFrames(30);
        Tap(world, Key.Digit2);
        world.RunSeconds(0.6f);
        return (world, rig!, rig!.AssaultRifle);
    }

    /// <summary>
    /// The frame between press and release is what lets the press be seen; the release is only read
    /// in the next frame the caller runs.
    /// </summary>
    static void Tap(KitWorld w, Key key)
    {
        w.Feed.KeyDown(key);
        w.RunFrames(1);
        w.Feed.KeyUp(key);
    }

    static PositionNode ModelOf(Weapon w) => w.model!.Node;

    [Fact]
    public void Recoil_kicks_the_gun_back_on_a_spring_that_settles_and_leaves_the_sights_on_the_centre_of_the_view()
    {
        var (w, rig, rifle) = RifleInHand();
        w.Feed.ButtonDown(PointerButton.Right);
        w.RunSeconds(0.5f);
        // Taken while aiming, and the right button stays down to the end, so the gun must settle
        // back to the aimed pose and not to the hip.
        var rest = ModelOf(rifle).LocalPosition;

        w.Feed.ButtonDown(PointerButton.Left);
        w.RunSeconds(0.3f);
        w.Feed.ButtonUp(PointerButton.Left);
        Assert.True(rifle.ShotsFired >= 3);
        // The view looks along -Z, so a larger Z is nearer the shooter.
        Assert.True(ModelOf(rifle).LocalPosition.Z > rest.Z + 0.01f, "the gun is not pushed back by the burst");

        // Stays at -1 if the recoil has not settled within 120 frames (2 s), which fails the range
        // below. Settling at frame 12 gives 0.2 s.
        var settledAfter = -1f;
        for (var frame = 0; frame < 120 && settledAfter < 0; frame++)
        {
            w.RunFrames(1);
            if (rifle.RecoilSettled) settledAfter = frame / 60f;
        }
        Assert.InRange(settledAfter, 0.05f, 1f);
        Assert.True(Vector3.Distance(rest, ModelOf(rifle).LocalPosition) < 5e-4f, $"the gun settled at {ModelOf(rifle).LocalPosition}, not at {rest}");
        // The sight line (front post tip and rear notch) sits on the view's axis.
        foreach (var z in new[] { -0.52f, 0.02f })
        {
            // Takes the point from model to world to camera space. Two points along the barrel are
            // tried because a tilted sight line could still cross the axis at one.
            var seen = rig.Camera.Node.InverseTransformPoint(ModelOf(rifle).TransformPoint(new Vector3(0, GunModels.RifleSightHeight, z)));
            Assert.True(MathF.Abs(seen.X) < 2e-3f && MathF.Abs(seen.Y) < 2e-3f, $"the sight at {z} is seen at {seen}");
        }
    }

    [Fact]
    public void Inspect_turns_the_gun_over_and_back_and_the_trigger_ends_it_with_a_shot_at_once()
    {
        var (w, _, rifle) = RifleInHand();
        var rest = ModelOf(rifle).LocalRotation;
        Tap(w, Key.T);
        Assert.True(rifle.IsInspecting);
        w.RunSeconds(rifle.inspectTime * 0.3f);
        Assert.True(Turn(rest, ModelOf(rifle).LocalRotation) > 20f, "the gun is not turned over to be looked at");
        // 0.3 and 0.8 add up to 1.1 inspect times, just past the end.
        w.RunSeconds(rifle.inspectTime * 0.8f);
        Assert.False(rifle.IsInspecting);
        Assert.True(Turn(rest, ModelOf(rifle).LocalRotation) < 0.5f);

        Tap(w, Key.T);
        w.RunSeconds(0.5f);
        var shots = rifle.ShotsFired;
        w.Feed.ButtonDown(PointerButton.Left);
        // A single frame: the shot must come in the same one that ends the inspection.
        w.RunFrames(1);
        w.Feed.ButtonUp(PointerButton.Left);
        Assert.False(rifle.IsInspecting);
        Assert.Equal(shots + 1, rifle.ShotsFired);
    }

    [Fact]
    public void A_reload_takes_the_magazine_visibly_out_with_the_hand_and_puts_it_back()
    {
        var (w, _, rifle) = RifleInHand();
        var magazine = Models.FindPart(rifle.model!, "Magazine")!.Node;
        var hand = Models.FindPart(rifle.model!, "LeftArm")!.Node;
        var rest = magazine.LocalPosition;
        // Leaves the clip short, since a full one would refuse the reload.
        rifle.bulletsLeft = 3;
        Tap(w, Key.R);
        Assert.True(rifle.IsReloading);
        w.RunSeconds(rifle.reloadTime * 0.4f);
        var drop = rest.Y - magazine.LocalPosition.Y;
        Assert.True(drop > 0.1f, $"the magazine is only {drop:0.000} m out");
        Assert.True(magazine.Owner.ActiveInHierarchy);
        Assert.True(hand.LocalPosition.Y < -0.1f, "the hand did not go with the magazine");
        w.RunSeconds(rifle.reloadTime * 0.7f);
        Assert.False(rifle.IsReloading);
        Assert.True(Vector3.Distance(rest, magazine.LocalPosition) < 1e-4f);
        Assert.Equal(rifle.bulletsPerClip, rifle.bulletsLeft);
    }

    [Fact]
    public void A_switch_lowers_the_gun_in_hand_out_of_sight_then_raises_the_next()
    {
        var (w, rig, rifle) = RifleInHand();
        var pistol = rig.Pistol;
        var rifleUp = ModelOf(rifle).LocalPosition.Y;
        Tap(w, Key.Digit1);
        var rifleHeights = new List<float>();
        var pistolHeights = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            // Sampling stops once the rifle is put away, so the number of samples is the number of
            // frames it took to go down.
            if (rifle.Owner.ActiveSelf) rifleHeights.Add(ModelOf(rifle).LocalPosition.Y);
            pistolHeights.Add(ModelOf(pistol).LocalPosition.Y);
            w.RunFrames(1);
        }
        // 5 to 12 frames is about 0.08 to 0.2 s. At least five also means that the pistol's fourth
        // sample, checked below, falls while the rifle is still going down.
        Assert.InRange(rifleHeights.Count, 5, 12);
        Assert.True(rifleHeights[^1] < rifleUp - 0.2f, "the rifle did not go down out of sight");
        for (var i = 1; i < rifleHeights.Count; i++) Assert.True(rifleHeights[i] <= rifleHeights[i - 1] + 1e-5f);
        // The pistol waits below until the rifle is down, then comes up.
        Assert.True(pistolHeights[3] < pistol.hipPosition.Y - 0.2f);
        Assert.Equal(pistol.hipPosition.Y, pistolHeights[^1], 3);
    }

    /// <summary>
    /// The angle in degrees between two rotations: a dot product of 0.966 gives 2 x 15 = 30. The
    /// absolute value is needed because q and -q are the same rotation, and the clamp because
    /// rounding just above 1 would make Acos return NaN.
    /// </summary>
    static float Turn(Quaternion a, Quaternion b) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * Angles.Rad2Deg;
}
