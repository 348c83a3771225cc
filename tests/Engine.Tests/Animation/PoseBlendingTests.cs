/*
 * Checks pose layers, cross-fades, looping and one-shot keys, rigs and two-joint reaching against
 * angles and offsets worked out by hand. Pitch builds poses that turn about X alone, so that
 * PitchOf can read one angle back out of a blended quaternion. Several tests keep one layer stack,
 * fade, player or rig through a series of steps, so the order of their calls is part of what they
 * check.
 */
using System.Numerics;
using FourFronts.Engine.Animation;

namespace FourFronts.Engine.Tests.Animation;

public class PoseBlendingTests
{
    const float Tolerance = 1e-3f;

    static Pose Pitch(float radians, int joints = 2, float lift = 0f)
    {
        var p = new Pose(joints);
        for (var j = 0; j < joints; j++) p.Set(j, radians, offset: new Vector3(0, lift, 0));
        return p;
    }

    /// <summary>
    /// Valid only for turns about X: such a quaternion is (sin(a/2), 0, 0, cos(a/2)), so twice the
    /// arctangent of X over W gives back a. Mixing in another axis would make the reading
    /// meaningless.
    /// </summary>
    static float PitchOf(Pose p, int joint)
    {
        var q = p.Rotation(joint);
        return 2f * MathF.Atan2(q.X, q.W);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)] // a weight past 1 takes the target and no further
    [InlineData(-1f, 0f)]
    public void An_override_layer_moves_the_pose_by_its_weight_and_only_at_the_joints_of_its_mask(float weight, float share)
    {
        var layers = new PoseLayers(2);
        layers.Add().Pose.CopyFrom(Pitch(0.2f));
        // Joint 0 is never set here and must count as masked out.
        var mask = new JointMask(2) { [1] = 1f };
        var top = layers.Add(mask: mask);
        top.Pose.CopyFrom(Pitch(1.2f, lift: 0.4f));
        top.Weight = weight;

        var result = layers.Evaluate();
        Assert.Equal(0.2f, PitchOf(result, 0), Tolerance); // outside the mask
        // The two layers are 1.0 apart, so weight 0.25 gives 0.45, weight 2 stops at 1.2 and
        // weight -1 stays at 0.2.
        Assert.Equal(0.2f + 1.0f * share, PitchOf(result, 1), Tolerance);
        Assert.Equal(0.4f * share, result.Offset(1).Y, Tolerance);
    }

    [Fact]
    public void An_additive_layer_turns_each_joint_further_from_wherever_the_layers_below_left_it()
    {
        var layers = new PoseLayers(2);
        var below = layers.Add();
        var flinch = layers.Add(additive: true);
        flinch.Pose.CopyFrom(Pitch(0.3f, lift: -0.1f));

        // One stack is evaluated for three starts, so a result leaking into the next evaluation
        // would show. From 0.5, half of the 0.3 turn gives 0.65.
        foreach (var start in new[] { 0f, 0.5f, -0.8f })
        {
            below.Pose.CopyFrom(Pitch(start));
            flinch.Weight = 0.5f;
            var result = layers.Evaluate();
            Assert.Equal(start + 0.15f, PitchOf(result, 0), Tolerance);
            Assert.Equal(-0.05f, result.Offset(1).Y, Tolerance);
        }
        // The lower layer still holds the last start, -0.8, and a zero weight must let it through
        // unchanged.
        flinch.Weight = 0f;
        Assert.Equal(-0.8f, PitchOf(layers.Evaluate(), 1), Tolerance);
    }

    [Fact]
    public void A_cross_fade_is_halfway_at_half_its_time_done_at_its_end_and_a_second_fade_starts_where_the_first_was()
    {
        var fade = new CrossFade(2);
        fade.Snap(Pitch(0f));
        var target = Pitch(1f, lift: 1f);
        fade.Begin(0.25f);
        fade.Update(0.125f, target);
        Assert.Equal(0.5f, PitchOf(fade.Output, 0), Tolerance);
        Assert.Equal(0.5f, fade.Output.Offset(1).Y, Tolerance);

        // Changed mind halfway: the new fade leaves from the half-blended pose, with no jump.
        fade.Begin(0.25f);
        // A step of zero time isolates the starting point: leaving from the old source would read
        // 0, and from the old target 1.
        fade.Update(0f, Pitch(-1f));
        Assert.Equal(0.5f, PitchOf(fade.Output, 0), Tolerance);
        // The step is longer than the 0.25 fade, so the pose must stop on the target instead of
        // running past it.
        fade.Update(0.3f, Pitch(-1f));
        Assert.False(fade.Fading);
        Assert.Equal(-1f, PitchOf(fade.Output, 1), Tolerance);
    }

    [Fact]
    public void A_cycle_passes_through_its_keys_and_wraps_from_the_last_into_the_first()
    {
        // In a loop four keys lie a quarter apart, at 0, 0.25, 0.5 and 0.75, and the last quarter
        // leads back to the first key.
        var cycle = new KeyPoses(Pitch(0f, 1), Pitch(0.4f, 1), Pitch(0f, 1), Pitch(-0.4f, 1));
        var player = new CyclePlayer(cycle) { Rate = 2f };
        var pose = new Pose(1);
        // Phases outside 0 to 1 wrap: 3.25 samples as 0.25, and -0.25 as 0.75.
        foreach (var (phase, pitch) in new[] { (0f, 0f), (0.25f, 0.4f), (0.5f, 0f), (0.75f, -0.4f), (1f, 0f), (3.25f, 0.4f), (-0.25f, -0.4f) })
        {
            cycle.SampleLooped(phase, pose);
            Assert.Equal(pitch, PitchOf(pose, 0), Tolerance);
        }
        // Between the last key and the first the curve runs on smoothly: halfway is halfway, no jump back through the middle.
        cycle.SampleLooped(0.875f, pose);
        Assert.InRange(PitchOf(pose, 0), -0.3f, -0.1f);

        player.Advance(0.375f); // three quarters of a cycle
        player.Advance(0.25f); // on past the end
        // At two cycles per second the steps add 0.75 and 0.5, so 1.25 becomes one loop and phase
        // 0.25.
        Assert.Equal(1, player.Loops);
        Assert.Equal(0.25f, player.Phase, Tolerance);
        player.Sample(pose);
        Assert.Equal(0.4f, PitchOf(pose, 0), Tolerance);
    }

    [Fact]
    public void Keys_played_once_hold_their_ends()
    {
        // Played once, the last key sits at 1 itself, which puts the middle one of three at 0.5.
        var clip = new KeyPoses(Pitch(0f, 1), Pitch(1f, 1), Pitch(0.5f, 1));
        var pose = new Pose(1);
        foreach (var (t, pitch) in new[] { (-1f, 0f), (0f, 0f), (0.5f, 1f), (1f, 0.5f), (4f, 0.5f) })
        {
            clip.SampleOnce(t, pose);
            Assert.Equal(pitch, PitchOf(pose, 0), Tolerance);
        }
    }

    [Fact]
    public void A_rig_puts_a_pose_on_the_named_joints_over_their_rest_and_leaves_out_those_the_figure_lacks()
    {
        var root = new SceneObject("Root");
        var arm = new SceneObject("Arm");
        arm.SetParent(root, keepWorldPose: false);
        arm.Node.LocalPosition = new Vector3(1, 0, 0);
        arm.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Axes.Up, 0.5f);
        var rig = new Rig("Arm", "Tail");
        // The count covers only the names found under the root. "Tail" is missing but keeps its
        // index, so poses for this rig still have two joints.
        Assert.Equal(1, rig.Bind(root));
        Assert.Throws<ArgumentException>(() => new Rig("Arm", "Arm"));

        var pose = new Pose(2).Set(0, 0.3f, offset: new Vector3(0, 1, 0));
        rig.Apply(pose);
        Assert.Equal(new Vector3(1, 1, 0), arm.Node.LocalPosition);
        // The right factor acts first, so the pose turns the joint inside its rest orientation;
        // swapped, it would turn about the parent's X axis.
        var expected = Quaternion.CreateFromAxisAngle(Axes.Up, 0.5f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, arm.Node.LocalRotation)) > 0.9999f);
        // A blank pose must restore the rest position. If Apply added to the current position
        // instead, y would stay at 1.
        rig.Apply(new Pose(2));
        Assert.Equal(new Vector3(1, 0, 0), arm.Node.LocalPosition);
    }

    [Theory]
    [InlineData(0.3f, -0.4f, -0.1f)]
    [InlineData(0.1f, -0.2f, -0.45f)]
    [InlineData(-0.3f, 0.1f, -0.4f)]
    public void A_two_joint_limb_reaches_a_goal_within_its_length_and_stretches_toward_one_beyond(float x, float y, float z)
    {
        var (shoulder, elbow) = Limb();
        var hand = new Vector3(0, -0.3f, 0);
        var goal = new Vector3(x, y, z);
        // Both segments are 0.3 long, so the limb reaches 0.6. The goals lie about 0.5 from the
        // shoulder, which forces the elbow to bend.
        LimbReach.Reach(shoulder.Node, elbow.Node, hand, goal, new Vector3(0, -1, 1));
        Assert.True(Vector3.Distance(elbow.Node.TransformPoint(hand), goal) < 0.01f, $"the hand is at {elbow.Node.TransformPoint(hand)}");

        // This starts from the bent limb the first call left. A straight limb toward the goal ends
        // 0.6 along -Z.
        var far = new Vector3(0, 0, -3f);
        LimbReach.Reach(shoulder.Node, elbow.Node, hand, far, new Vector3(0, -1, 1));
        var end = elbow.Node.TransformPoint(hand);
        Assert.True(Vector3.Distance(end, new Vector3(0, 0, -0.6f)) < 0.02f, $"stretched to {end}");
    }

    static (SceneObject Shoulder, SceneObject Elbow) Limb()
    {
        var shoulder = new SceneObject("Shoulder");
        var elbow = new SceneObject("Elbow");
        elbow.SetParent(shoulder, keepWorldPose: false);
        elbow.Node.LocalPosition = new Vector3(0, -0.3f, 0);
        return (shoulder, elbow);
    }
}
