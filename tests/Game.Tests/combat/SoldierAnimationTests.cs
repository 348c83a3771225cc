/*
 * Shoots, kills, moves and poses a real soldier, then reads his joints and animator state. The
 * nested Range owns the arena, the soldier and a gun, and gives him half a second to settle before
 * a test acts. Flinch tests fire real rounds through ShootAt, while the death test deals damage
 * directly and the stride test moves the soldier by hand. Angles are compared through Pitch, and
 * most waits are counted in frames of a sixtieth of a second.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Combat;
using FourFronts.Game.Content.Art;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Tests.Combat;

/// <summary>The soldiers' animation on the real soldier: flinches by where a shot struck, deaths, the stride.</summary>
public class SoldierAnimationTests
{
    /// <summary>A soldier at the origin facing −Z, a gun 8 m in front of him, and whatever walls the test adds.</summary>
    sealed class Range
    {
        public readonly CombatArena Arena;
        public readonly SceneObject Soldier;
        public readonly SoldierAnimator Animator;
        public readonly Weapon Gun = null!;

        public Range(params (Vector3 Center, Vector3 Size)[] walls)
        {
            // A readonly field cannot be assigned inside a lambda, so the gun is caught in a local
            // and copied to the field after the scene is built.
            Weapon? gun = null;
            Arena = new CombatArena(scene =>
            {
                for (var i = 0; i < walls.Length; i++) CombatArena.Box(scene, "Wall" + i, walls[i].Center, walls[i].Size);
                gun = CombatArena.Gun(scene, livingTime: 2f);
                gun.damage = 10f;
            }, level: false);
            Gun = gun!;
            var template = SoldierTemplates.Build(0, SoldierLook.Urban);
            Soldier = Arena.Runtime.Spawn(template, new Vector3(0, SoldierTemplates.PivotHeight, 0), Quaternion.Identity);
            Animator = Soldier.GetComponent<SoldierAnimator>()!;
            Arena.RunSeconds(0.5f);
        }

        public SoldierHealth Health => Soldier.GetComponent<SoldierHealth>()!;
        public PositionNode Part(string name) => Models.FindPart(Soldier, name)!.Node;

        /// <summary>Fires one round from 8 m in front at the point and waits for it to land.</summary>
        public void ShootAt(Vector3 point)
        {
            // The muzzle takes the target's height and stays at x = 0, so the shot flies level and
            // only turns sideways to reach the point.
            var from = new Vector3(0, point.Y, -8f);
            Gun.Node.SetPositionAndRotation(from, Angles.LookRotation(Vector3.Normalize(point - from), Axes.Up));
            var before = Health.health;
            Gun.ReleaseTrigger();
            Assert.True(Gun.Fire());
            // The round needs time to fly, so frames run until health drops, for at most 30 frames
            // or half a second; after that it counts as a miss.
            for (var i = 0; i < 30 && Health.health == before; i++) Arena.RunFrames(1);
            Assert.True(Health.health < before, $"the shot at {point} missed");
        }
    }

    /// <summary>
    /// Rotation about X in radians: a pure turn of 0.5 gives asin(sin 0.5) = 0.5. The clamp keeps
    /// rounding just past ±1 from making Asin return NaN.
    /// </summary>
    static float Pitch(Quaternion q) => MathF.Asin(Math.Clamp(2f * (q.W * q.X - q.Y * q.Z), -1f, 1f));

    [Fact]
    public void A_shot_in_the_head_snaps_the_head_back_and_one_in_the_leg_buckles_that_knee()
    {
        var head = new Range();
        var headRest = Pitch(head.Part("Head").LocalRotation);
        head.ShootAt(head.Part("HitHead").Position + new Vector3(0, 0.12f, 0));
        // About five frames, early enough to catch the flinch near its height before it fades.
        head.Arena.RunSeconds(0.08f);
        Assert.Equal(HitRegion.Head, head.Animator.LastFlinch);
        Assert.True(Pitch(head.Part("Head").LocalRotation) - headRest > 0.4f, "the head did not snap back");
        Assert.True(MathF.Abs(Pitch(head.Part("KneeL").LocalRotation)) < 0.2f, "a head shot buckled a knee");

        var leg = new Range();
        // The soldier faces −Z, so −X is his left: 0.11 m to that side and 0.45 m below his pivot
        // strikes the left leg, reported as side −1.
        leg.ShootAt(leg.Soldier.Node.Position + new Vector3(-0.11f, -0.45f, 0));
        leg.Arena.RunSeconds(0.08f);
        Assert.Equal(HitRegion.Leg, leg.Animator.LastFlinch);
        Assert.Equal(-1, leg.Animator.LastFlinchSide);
        Assert.True(Pitch(leg.Part("KneeL").LocalRotation) < -0.6f, "the struck knee did not buckle");
        Assert.True(Pitch(leg.Part("KneeR").LocalRotation) > -0.3f, "the other knee buckled too");
        // The resting head pitch of the first soldier serves here too, since both come from the
        // same template and look.
        Assert.True(Pitch(leg.Part("Head").LocalRotation) - headRest < 0.2f, "a leg shot snapped the head back");

        // Both die away again.
        leg.Arena.RunSeconds(1f);
        Assert.Equal(0f, leg.Animator.FlinchWeight);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_death_falls_away_from_the_shooter_or_aside_from_a_wall_behind_and_lies_on_the_ground_clear_of_it(bool wallBehind)
    {
        // The wall is a metre behind the soldier, where the shot would throw him.
        var wall = (Center: new Vector3(0, 1f, 1.2f), Size: new Vector3(6f, 2f, 0.4f));
        var range = wallBehind ? new Range(wall) : new Range();
        var shooterSide = new Vector3(0, 0, -8f);
        range.Health.TakeDamage(1000f, shooterSide, headShot: false);
        range.Arena.RunSeconds(0.3f);
        // The first 0.3 s must land in mid-fall, which rules out a body that snaps straight to the
        // ground; by 2 s in all it must lie still.
        Assert.InRange(range.Animator.FallProgress, 0.05f, 0.95f);
        range.Arena.RunSeconds(1.7f);
        Assert.True(range.Animator.Fallen, "the body has not come to rest");

        // The shot comes from −Z, so 1 means falling straight away from the shooter. Above 0.95 is
        // within about 18° of that, and below 0.6 is at least 53° aside.
        var away = Vector3.Dot(range.Animator.FallDirection, Vector3.UnitZ);
        if (wallBehind) Assert.True(away < 0.6f, $"fell toward the wall ({away:0.00})");
        else Assert.True(away > 0.95f, $"did not fall away from the shooter ({away:0.00})");
        Assert.True(Vector3.Dot(range.Animator.FallDirection, -Vector3.UnitZ) < 0.5f, "fell toward the shooter");

        var head = range.Part("Head").Position;
        Assert.InRange(head.Y, 0.05f, 0.55f);
        var model = Models.FindPart(range.Soldier, "Model")!;
        foreach (var part in model.GetComponentsInChildren<MeshVisual>())
        {
            // Part origins are compared, not mesh edges. With the wall the limit is 1.2 − 0.4 / 2
            // = 1.0, its near face.
            var p = part.Node.Position;
            Assert.True(p.Y > -0.02f, $"{part.Owner.Name} is under the ground at {p}");
            if (wallBehind) Assert.True(p.Z < wall.Center.Z - wall.Size.Z / 2, $"{part.Owner.Name} is in the wall at {p}");
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.2f)]
    [InlineData(1.8f)]
    [InlineData(3.6f)]
    public void The_stride_cycles_at_the_pace_of_the_ground_covered(float speed)
    {
        var range = new Range();
        // Moved by hand, as the ground under a soldier would carry him: the brain asks nothing.
        range.Soldier.GetComponent<SoldierBrain>()!.Enabled = false;
        var start = range.Animator.CyclePhase;
        var seconds = 2f;
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            range.Soldier.Node.Position += new Vector3(speed / 60f, 0, 0);
            range.Arena.RunFrames(1);
        }
        // Up to 1.8 m/s the walk's cycle length holds; from there to 4.2 it blends toward the
        // run's. At 3.6 m/s the blend is 1.8 / 2.4, three quarters of the way.
        var cycleLength = speed <= 1.8f ? range.Animator.walkCycleLength
            : range.Animator.walkCycleLength + (range.Animator.runCycleLength - range.Animator.walkCycleLength) * (speed - 1.8f) / (4.2f - 1.8f);
        var expectedRate = speed / cycleLength;
        Assert.Equal(expectedRate, range.Animator.CycleRate, 2);
        // Standing still must leave the phase exactly where it was, not merely slow it down.
        if (speed == 0f) Assert.Equal(start, range.Animator.CyclePhase);
    }

    [Fact]
    public void The_upper_body_changes_action_over_a_quarter_second_and_kneeling_lowers_the_hips()
    {
        var range = new Range();
        var animator = range.Animator;
        var hips = range.Part("Hips");
        // The standing height is read before any action is shown, as the base for the kneeling
        // check at the end.
        var standing = hips.LocalPosition.Y;
        animator.Show(SoldierAction.Carry);
        range.Arena.RunSeconds(0.5f);
        animator.Show(SoldierAction.Aim, kneeling: true);
        range.Arena.RunFrames(1);
        Assert.Equal(SoldierAction.Aim, animator.Action);
        // One frame of the fade has already run, so it is taken off here to stop at the middle,
        // where the blend should be near 0.5.
        range.Arena.RunSeconds(animator.upperFadeTime / 2f - 1f / 60f);
        Assert.InRange(animator.ActionBlend, 0.4f, 0.6f);
        // The second half plus 0.02 s of slack carries the blend to exactly 1.
        range.Arena.RunSeconds(animator.upperFadeTime / 2f + 0.02f);
        Assert.Equal(1f, animator.ActionBlend);
        range.Arena.RunSeconds(0.3f);
        Assert.True(standing - hips.LocalPosition.Y > 0.4f, "kneeling did not lower the hips");
    }
}
