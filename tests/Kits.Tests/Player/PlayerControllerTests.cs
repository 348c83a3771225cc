/*
 * Drives the player rig through the real frame loop of a headless world and checks walking,
 * looking, jumping, crouching, leaning, mouse capture, damage and death. Player builds the rig and
 * lets it settle; a test then feeds keys directly or plays a timed script, runs some time and
 * reads the controller and the rig's nodes. Many expected values come from the controller's own
 * settings, so retuning those moves the expectations along. State carries over within a test, so
 * the order of its steps matters.
 */
using FourFronts.Game.Content.Weapons;
using System.Numerics;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Input;
using FourFronts.Kits.Player;

namespace FourFronts.Kits.Tests.Player;

public class PlayerControllerTests
{
    /// <summary>
    /// The scene callback runs inside the KitWorld constructor, so rig is set by the time it is
    /// returned. The player starts 0.05 m above the floor, and the ten frames let it come to rest
    /// on the ground. Extra objects from more join the same scene after the rig.
    /// </summary>
    static (KitWorld World, PlayerRigParts Rig) Player(float yaw = 0f, Action<FourFronts.Engine.Scene>? more = null)
    {
        PlayerRigParts? rig = null;
        var world = new KitWorld(scene =>
        {
            rig = PlayerRig.Build(scene, new Vector3(0f, 0.05f, 0f), Arsenal.StartingSet, yaw, footstep: Step("step_snow"),
                surfaceFootsteps: [new FootstepSet { tag = "Metal", clips = [Step("step_metal")] }]);
            more?.Invoke(scene);
        });
        world.RunFrames(10);
        return (world, rig!);
    }

    /// <summary>
    /// A tenth of a second of silence; the tests tell the clips apart by name, so the samples don't
    /// matter.
    /// </summary>
    static AudioClip Step(string name) => new(name, new float[SoundBank.SampleRate / 10], SoundBank.SampleRate);

    static void Play(KitWorld w, string script) => w.Host.InputScript = new InputScriptPlayer(w.Runtime, InputScript.Parse(script));

    [Fact]
    public void Walking_forward_into_a_wall_at_an_angle_slides_along_it()
    {
        // Facing 30° to the left of the wall's normal; the wall's near face is at z = −3.
        var (w, rig) = Player(yaw: 30f, scene => KitWorld.Box(scene, "Wall", new Vector3(0f, 1.5f, -3.25f), new Vector3(40f, 3f, 0.5f)));
        var body = rig.Body.Node;
        Play(w, "at 0.3 key down w\nat 3.3 key up w");
        w.RunSeconds(1.5f);
        var atWall = body.Position;
        // The body's centre stops one radius short of the wall's face at −3, with a few
        // centimetres of slack either way.
        Assert.InRange(atWall.Z, -3f + rig.Controller.radius - 0.05f, -3f + rig.Controller.radius + 0.1f);

        w.RunSeconds(1f);
        var slid = body.Position;
        Assert.InRange(slid.Z, atWall.Z - 0.02f, atWall.Z + 0.02f);
        // Along the wall at about the sideways share of walking speed.
        var expected = rig.Controller.walkSpeed * MathF.Sin(30f * MathF.PI / 180f);
        // The two positions are 1 s apart, so the distance equals the speed: sin 30° = 0.5 gives
        // half of walkSpeed. X falls because a positive yaw turns left, toward −X.
        Assert.InRange(atWall.X - slid.X, expected * 0.8f, expected * 1.1f);
        Assert.True(rig.Controller.IsGrounded);
        Assert.True(rig.Controller.FootstepCount > 3);
        w.AssertNoHookFailures();
    }

    [Fact]
    public void Footsteps_follow_the_stride_and_sound_of_the_ground_underfoot()
    {
        // The catwalk runs from z = −4 to −24 with its top at 0.1. Backing away first keeps the
        // early steps on the plain floor; at about 4.2 m/s, 1.5 s back and 3 s forward end near z
        // = −6.3, on the metal.
        var (w, rig) = Player(more: scene => KitWorld.Box(scene, "Catwalk", new Vector3(0f, 0.05f, -14f), new Vector3(3f, 0.1f, 20f), tag: "Metal"));
        var heard = new List<string>();
        // Voices are looked at after every frame because a clip this short would be over before
        // the run ends. The list keeps each name once, in the order first heard.
        w.Host.AfterFrame = () =>
        {
            foreach (var v in w.Runtime.Audio.Voices)
                if (v.Clip.Name.StartsWith("step_") && !heard.Contains(v.Clip.Name)) heard.Add(v.Clip.Name);
        };
        w.Feed.KeyDown(Key.S);
        w.RunSeconds(1.5f);
        Assert.Equal(["step_snow"], heard);
        w.Feed.KeyUp(Key.S);
        w.Feed.KeyDown(Key.W);
        w.RunSeconds(3f);
        Assert.Contains("step_metal", heard);
        // About one step per stride length walked.
        Assert.InRange(rig.Controller.FootstepCount, 4.5f * 4.2f / rig.Controller.walkStepLength - 2, 4.5f * 4.2f / rig.Controller.walkStepLength + 1);
    }

    [Fact]
    public void Scripted_look_turns_the_body_and_pitches_the_head_within_the_limits()
    {
        var (w, rig) = Player();
        var c = rig.Controller;
        Play(w, "at 0.3 look 10 5\nat 0.6 look 0 500\nat 0.9 look -20 -1000");

        // The settling frames already count toward the script's times, so 0.25 s more gets past
        // the look at 0.3 but not to the one at 0.6.
        w.RunSeconds(0.25f);
        Assert.Equal(-10f * c.lookSensitivity, c.Yaw, 3);
        Assert.Equal(5f * c.lookSensitivity, c.Pitch, 3);
        // Turning left by a negative yaw: the view looks right, to +X.
        Assert.True(rig.Camera.Node.Forward.X > 0.3f);

        w.RunSeconds(0.3f);
        Assert.Equal(c.maxPitch, c.Pitch, 3);
        w.RunSeconds(0.3f);
        Assert.Equal(c.minPitch, c.Pitch, 3);
        // Only pitch is clamped here: the sideways looks of 10 and −20 add up to −10, and a look
        // to the right lowers yaw, which gives +10 times the sensitivity.
        Assert.Equal(10f * c.lookSensitivity, c.Yaw, 3);

        // A spawn point turning the body from outside gives the player its heading, and looking goes on from there.
        rig.Body.Node.Rotation = FourFronts.Engine.Angles.FromEulerDegrees(10f, 135f, 0f);
        // The controller takes up the outside rotation while a frame runs, so the heading is
        // checked after one; the next look then counts from 135 and not from the old yaw.
        w.RunFrames(1);
        Assert.Equal(135f, c.Yaw, 2);
        w.Feed.AddLook(5f, 0f);
        w.RunFrames(1);
        Assert.Equal(135f - 5f * c.lookSensitivity, c.Yaw, 2);
    }

    [Fact]
    public void Jumping_rises_about_the_jump_height_and_lands_again()
    {
        var (w, rig) = Player();
        var c = rig.Controller;
        Assert.True(c.IsGrounded);
        var ground = rig.Body.Node.Position.Y;
        var peak = ground;
        w.Feed.KeyDown(Key.Space);
        w.RunFrames(1);
        w.Feed.KeyUp(Key.Space);
        Assert.False(c.IsGrounded);
        // Ninety frames must cover both the rise and the landing. The height is sampled once a
        // frame and can miss the exact top, which the lower bound leaves room for.
        for (var i = 0; i < 90; i++)
        {
            w.RunFrames(1);
            peak = MathF.Max(peak, rig.Body.Node.Position.Y);
        }
        Assert.InRange(peak - ground, c.jumpHeight * 0.85f, c.jumpHeight * 1.1f);
        Assert.True(c.IsGrounded);
        Assert.InRange(rig.Body.Node.Position.Y, ground - 0.05f, ground + 0.05f);
    }

    [Fact]
    public void Crouching_lowers_the_eyes_and_a_low_ceiling_keeps_the_player_down()
    {
        var (w, rig) = Player(more: scene => KitWorld.Box(scene, "Ceiling", new Vector3(0f, 1.6f, -4f), new Vector3(4f, 0.4f, 4f)));
        var c = rig.Controller;
        var standingEye = rig.Head.Node.Position.Y;
        // C works as a toggle: pressing and releasing it leaves the player crouched, and the next
        // press asks to stand.
        w.Feed.KeyDown(Key.C);
        w.RunFrames(1);
        w.Feed.KeyUp(Key.C);
        w.RunSeconds(0.5f);
        Assert.True(c.IsCrouching);
        Assert.True(rig.Head.Node.Position.Y < standingEye - 0.5f);

        // Under the 1.4 m ceiling, let go of the crouch: the player stays down until out from under it.
        w.Feed.KeyDown(Key.W);
        w.RunSeconds(2f);
        w.Feed.KeyUp(Key.W);
        w.Feed.KeyDown(Key.C);
        w.RunFrames(1);
        w.Feed.KeyUp(Key.C);
        w.RunSeconds(0.5f);
        Assert.True(c.IsCrouching);
        // The ceiling covers z from −6 to −2, so this makes sure the player was really under it
        // when standing up was refused.
        Assert.InRange(rig.Body.Node.Position.Z, -5.9f, -2.1f);
        Assert.True(c.IsCrouching);

        w.Feed.KeyDown(Key.W);
        w.RunSeconds(2f);
        w.Feed.KeyUp(Key.W);
        w.RunSeconds(0.5f);
        // C isn't pressed again: the request made under the ceiling is remembered and carried out
        // once there is headroom.
        Assert.False(c.IsCrouching);
        Assert.Equal(c.standHeight, c.CurrentHeight, 3);
    }

    [Fact]
    public void Leaning_moves_and_rolls_the_head_but_not_into_a_wall()
    {
        // A wall 0.55 m to the player's left leaves room for only part of a lean that way.
        var (w, rig) = Player(more: scene => KitWorld.Box(scene, "Wall", new Vector3(-0.8f, 1.5f, 0f), new Vector3(0.5f, 3f, 4f)));
        var c = rig.Controller;
        w.Feed.KeyDown(Key.E);
        w.RunSeconds(1f);
        Assert.Equal(c.leanDistance, rig.Head.Node.LocalPosition.X, 2);
        // The camera's right axis dips below the horizontal when the view rolls to the right.
        Assert.True(rig.Camera.Node.Right.Y < -0.15f, "rolled to the right");
        w.Feed.KeyUp(Key.E);
        w.Feed.KeyDown(Key.Q);
        w.RunSeconds(1f);
        var x = rig.Head.Node.LocalPosition.X;
        // The wall's face is at −0.8 + 0.25 = −0.55, so the head has to lean a little yet stay at
        // least 0.19 m away from it.
        Assert.InRange(x, -0.36f, -0.1f);
        w.Feed.KeyUp(Key.Q);
        w.RunSeconds(1f);
        Assert.Equal(0f, rig.Head.Node.LocalPosition.X, 2);
    }

    [Fact]
    public void Escape_frees_the_mouse_and_the_click_that_captures_it_again_does_not_fire()
    {
        var (w, rig) = Player();
        w.RunSeconds(0.5f);
        Assert.True(rig.Controller.CursorCaptured);

        w.Feed.KeyDown(Key.Escape);
        w.RunFrames(1);
        w.Feed.KeyUp(Key.Escape);
        Assert.False(rig.Controller.CursorCaptured);
        w.Feed.ButtonDown(PointerButton.Left);
        w.RunFrames(1);
        Assert.True(rig.Controller.CursorCaptured);
        w.RunSeconds(0.5f);
        // The button is still down from the capturing click, and holding it must not turn into a
        // shot later on.
        Assert.Equal(0, rig.Pistol.ShotsFired);
        w.Feed.ButtonUp(PointerButton.Left);
        // A frame with the button up ends that click; the press after it is a new one and fires.
        w.RunFrames(1);
        w.Feed.ButtonDown(PointerButton.Left);
        w.RunFrames(1);
        Assert.Equal(1, rig.Pistol.ShotsFired);
    }

    [Fact]
    public void Damage_points_the_indicator_at_its_source_fades_and_reports_death_once()
    {
        var (w, rig) = Player();
        var c = rig.Controller;
        var deaths = 0;
        c.Died += _ => deaths++;

        c.ApplyDamage(30f, new Vector3(10f, 1f, 0f)); // to the right of a player facing −Z
        Assert.Equal(70f, c.health);
        w.RunFrames(1);
        // The angle is measured from where the player faces: a source on +X, seen while facing −Z,
        // is 90° to the right.
        Assert.Equal(90f, c.LastHitAngle, 1);
        Assert.True(c.DamageIndicatorStrength > 0.9f);

        // Yaw −90 faces +X. The angle follows the turn without a new hit, so the same source now
        // lies at 0.
        c.SetLook(-90f, 0f); // now facing the source
        w.RunFrames(1);
        Assert.Equal(0f, c.LastHitAngle, 1);
        w.RunSeconds(c.damageIndicatorTime);
        Assert.Equal(0f, c.DamageIndicatorStrength);

        // Taking 69.5 from the 70 above leaves half a point, yet the player counts as dead: the
        // limit lies slightly above zero.
        c.ApplyDamage(69.5f, Vector3.Zero);
        Assert.True(c.IsDead);
        // A hit on a dead player must not raise Died a second time.
        c.ApplyDamage(10f, Vector3.Zero);
        w.RunFrames(5);
        Assert.Equal(1, deaths);
        w.AssertNoHookFailures();
    }

    [Fact]
    public void A_death_takes_the_view_down_to_the_ground_even_with_the_game_stopped_and_a_revival_stands_it_up()
    {
        var (w, rig) = Player();
        var head = rig.Head.Node;
        var standingEye = head.LocalPosition.Y;

        rig.Controller.ApplyDamage(500f, new Vector3(0f, 1f, -10f));
        w.Runtime.Clock.TimeScale = 0f; // as the level does on a death
        // With TimeScale at 0 no game time passes, so the fall has to run on unscaled time. After
        // 0.3 s the head must be partway down, neither standing nor already at deathEyeHeight.
        w.RunSeconds(0.3f);
        Assert.InRange(head.LocalPosition.Y, rig.Controller.deathEyeHeight + 0.05f, standingEye - 0.05f);
        w.RunSeconds(1f);
        Assert.Equal(rig.Controller.deathEyeHeight, head.LocalPosition.Y, 3);
        Assert.True(MathF.Abs(head.LocalEulerAngles.Z) > 45f, $"the view rolled {head.LocalEulerAngles.Z} degrees");

        w.Runtime.Clock.TimeScale = 1f;
        // Raising health is all a revival takes; the controller notices it in the following frames
        // and restores the head's height and roll.
        rig.Controller.health = 100f;
        w.RunFrames(2);
        Assert.Equal(standingEye, head.LocalPosition.Y, 2);
        Assert.True(MathF.Abs(head.LocalEulerAngles.Z) < 1f);
        w.AssertNoHookFailures();
    }
}
