/*
 * Runs the small scripted objects of a level in bare arenas, with level set to false, and checks
 * when they act and when they stop. Walkers are pushed into or out of triggers with
 * CharacterMover.Move, keys are fed through the input feed, and the rest is left to elapsed time.
 * Many checks come in pairs either side of a deadline or distance, so the run times add up across
 * a test and changing one shifts the later checks.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.Physics;
using FourFronts.Engine.UI;
using FourFronts.Game.Combat;

namespace FourFronts.Game.Tests.Combat;

/// <summary>The small world behaviours level designers place: hint areas, drops, wheels, the companion and the development aids.</summary>
public class WorldBehaviourTests : IDisposable
{
    /// <summary>
    /// The cursor lock is static, so it is put back after each test case.
    /// </summary>
    public void Dispose() => CursorLock.Reset();

    /// <summary>
    /// The tag is passed in because it decides who counts as the player to a trigger; name and
    /// collision size play no part in telling walkers apart here.
    /// </summary>
    static SceneObject Walker(Scene scene, string name, Vector3 at, string tag)
    {
        var o = scene.CreateObject(name);
        o.Tag = tag;
        o.Node.Position = at;
        o.AddComponent<CharacterMover>(m => { m.Radius = 0.35f; m.Height = 1.6f; });
        return o;
    }

    /// <summary>
    /// Entering after 1 second falls inside the eight seconds and shows the panel. After 9 the area
    /// has already removed itself, so the same walk shows nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(9f, false)]
    public void A_hint_area_shows_its_panel_to_the_player_only_in_its_first_eight_seconds(float enterAfter, bool shows)
    {
        SceneObject? panel = null, player = null, soldier = null, area = null;
        var arena = new CombatArena(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            var screen = scene.CreateObject("pnGamePlay", canvas);
            // The area is given this name as text and no reference, so the two must match.
            panel = scene.CreateObject("HintPanel", screen);
            panel.Hide();
            area = scene.CreateObject("HintArea");
            area.Node.Position = new Vector3(0, 1, -10);
            area.AddComponent<SphereCollider>(c => { c.Radius = 3f; c.IsTrigger = true; });
            area.AddComponent<BoxTriggerEnterning>(b => b.ObjectName = "HintPanel");
            player = Walker(scene, "Player", new Vector3(0, 0.9f, 10), "Player");
            soldier = Walker(scene, "Soldier", new Vector3(10, 0.9f, -10), "Soldier");
        }, level: false);
        arena.RunSeconds(enterAfter);
        // From x = 10 to x = 0 puts the soldier in the middle of the area's sphere, and the panel
        // must stay hidden for him.
        soldier!.GetComponent<CharacterMover>()!.Move(new Vector3(-10, 0, 0));
        arena.RunSeconds(0.2f);
        Assert.False(panel!.ActiveSelf);
        // From z = 10 to z = -10 the player reaches the same middle.
        player!.GetComponent<CharacterMover>()!.Move(new Vector3(0, 0, -20));
        arena.RunSeconds(0.2f);
        Assert.Equal(shows, panel.ActiveSelf);
        Assert.Equal(!shows, area!.IsDestroyed);
        if (shows)
        {
            // Back to z = 0 is ten units from the middle, well outside the radius of 3, so leaving
            // hides the panel again.
            player.GetComponent<CharacterMover>()!.Move(new Vector3(0, 0, 10));
            arena.RunSeconds(0.2f);
            Assert.False(panel.ActiveSelf);
        }
        // In the first case this ends at 1 + 3 × 0.2 + 9 = 10.6 seconds, past the eight, so the
        // area has gone there as well.
        arena.RunSeconds(9f);
        Assert.True(area.IsDestroyed);
        Assert.False(panel.ActiveSelf);
        arena.Game.AssertNoHookFailures();
    }

    [Fact]
    public void The_climb_switch_enables_its_trigger_for_anything_and_never_disables_it()
    {
        BoxCollider? climb = null;
        SceneObject? walker = null;
        var arena = new CombatArena(scene =>
        {
            var edge = scene.CreateObject("Edge");
            edge.AddComponent<BoxCollider>(b => { b.Size = new Vector3(2, 2, 2); b.IsTrigger = true; });
            var target = scene.CreateObject("Climb");
            target.Node.Position = new Vector3(20, 1, 0);
            climb = target.AddComponent<BoxCollider>(b => { b.Size = Vector3.One; b.IsTrigger = true; });
            // Starts disabled, as otherwise the check after the walk would prove nothing.
            climb.Enabled = false;
            edge.AddComponent<EdgeClimbTriggerActivate>(e => e.triggerToActivate = climb);
            walker = Walker(scene, "Crate", new Vector3(0, 0.9f, 8), "Untagged");
        }, level: false);
        // Takes the untagged walker from z = 8 into the two-unit box round the origin. The climb
        // trigger itself is 20 units away and is never touched.
        walker!.GetComponent<CharacterMover>()!.Move(new Vector3(0, 0, -8));
        arena.RunSeconds(0.2f);
        Assert.True(climb!.Enabled);
        // Walking out again must leave the trigger enabled: the switch works one way only.
        walker.GetComponent<CharacterMover>()!.Move(new Vector3(0, 0, 8));
        arena.RunSeconds(0.2f);
        Assert.True(climb.Enabled);
    }

    [Fact]
    public void A_parachute_drop_glides_to_z_zero_in_five_seconds_then_sinks_to_the_ground()
    {
        SceneObject? drop = null;
        Ponit? marker = null;
        var arena = new CombatArena(scene =>
        {
            drop = scene.CreateObject("Drop");
            drop.Node.Position = new Vector3(4, 30, 20);
            drop.AddComponent<Perachuite>();
            marker = scene.CreateObject("Marker").AddComponent<Ponit>(p => p.Assigned = true);
        }, level: false);
        // Set to true when it was created, the flag is already false once the arena is built,
        // before any test time has run.
        Assert.False(marker!.Assigned);
        arena.RunSeconds(2.5f);
        // Half of the five seconds covers half of the way from z = 20, hence 10, compared after
        // rounding to whole units. The height must still be the 30 it began with.
        Assert.Equal(10f, drop!.Node.Position.Z, 0);
        Assert.Equal(30f, drop.Node.Position.Y, 2);
        arena.RunSeconds(2.6f);
        Assert.Equal(0f, drop.Node.Position.Z, 2);
        // The glide ended by 5.1 seconds. This second stretch takes the drop from height 30 to
        // exactly 0 while x stays at 4.
        arena.RunSeconds(5.1f);
        Assert.Equal(new Vector3(4, 0, 0), drop.Node.Position);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void A_wheel_turns_by_its_speed_every_frame_so_half_as_fast_at_thirty_frames_a_second(int fps)
    {
        WheelMover? wheel = null;
        var arena = new CombatArena(scene => wheel = scene.CreateObject("Wheel").AddComponent<WheelMover>(w => { w.Y = true; w.turnSpeed = 1f; }), level: false);
        var start = wheel!.Node.LocalRotation;
        // At 60 frames a second this is 30 frames, at 30 it is 15. With a speed of 1 the wheel
        // turns one degree a frame, so the same half second gives 30 or 15 degrees.
        for (var i = 0; i < fps / 2; i++) arena.Runtime.Frame(1f / fps);   // half a second
        // The angle between two rotations is twice the arc cosine of their dot product. The
        // absolute value is needed because q and -q are the same rotation, and the clamp because a
        // dot rounded to just over 1 would give NaN.
        var turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(start, wheel.Node.LocalRotation)), 0f, 1f)) * Angles.Rad2Deg;
        Assert.Equal(fps / 2, turned, 1);
    }

    [Fact]
    public void The_companion_waits_far_off_walks_over_from_ten_units_and_stops_for_good_at_three()
    {
        SceneObject? player = null;
        PlayerFollower? friend = null;
        var arena = new CombatArena(scene =>
        {
            player = Walker(scene, "Player", new Vector3(0, 0.9f, 25), "Player");
            var f = scene.CreateObject("Companion");
            f.Node.Position = new Vector3(0, 0.9f, 0);
            f.AddComponent<CharacterMover>(m => { m.Radius = 0.35f; m.Height = 1.6f; });
            f.AddComponent<ClipPlayer>();
            friend = f.AddComponent<PlayerFollower>(p => p.targetPlayer = player.Node);
        }, level: false);
        arena.RunSeconds(1f);
        Assert.Equal(0f, friend!.Node.Position.Z, 2);   // 25 units: beyond its range
        // The distance is logged even while the companion is too far off to move.
        Assert.Contains(arena.Game.Captured.Messages, m => m.StartsWith("Distance: 25", StringComparison.Ordinal));

        player!.GetComponent<CharacterMover>()!.Move(new Vector3(0, 0, -15));   // 10 units off
        arena.RunSeconds(0.5f);
        Assert.Equal("Walk", friend.GetComponent<ClipPlayer>()!.clip);
        Assert.InRange(friend.Node.Position.Z, 2f, 3.5f);   // about six units a second
        // At about six units a second the seven units from 10 down to 3 take a little over one
        // second, so the 2.5 seconds in all are enough to arrive.
        arena.RunSeconds(2f);
        Assert.True(friend.isNear);
        var d = Vector3.Distance(friend.Node.Position, player.Node.Position);
        // The band lies mostly below 3, as the companion stops on the first frame that finds it
        // near and has by then gone a little further.
        Assert.InRange(d, 2.5f, 3.2f);
        Assert.Equal("Idle", friend.GetComponent<ClipPlayer>()!.clip);

        // He walks away: it stays where it is.
        var waits = friend.Node.Position;
        player.GetComponent<CharacterMover>()!.Move(new Vector3(0, 0, 8));
        arena.RunSeconds(2f);
        Assert.True(Vector3.Distance(waits, friend.Node.Position) < 0.05f);
        arena.Game.AssertNoHookFailures();
    }

    [Fact]
    public void Space_drops_a_test_object_at_whole_numbers_in_range_that_is_gone_five_seconds_later()
    {
        var arena = new CombatArena(scene =>
        {
            // The template is made without a scene, so the Probe that Find returns below is the
            // dropped copy.
            var template = new SceneObject("Probe");
            scene.CreateObject("Tester").AddComponent<Test>(t => t.testObject = template);
        }, level: false);
        var feed = arena.Runtime.Input.Feed;
        feed.KeyDown(Key.Space);
        arena.RunFrames(1);
        feed.KeyUp(Key.Space);
        var probe = arena.Runtime.Scenes.Active!.Find("Probe")!;
        var p = probe.Node.Position;
        Assert.Equal((MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z)), (p.X, p.Y, p.Z));
        // InRange includes both ends, so the highest values allowed are 19, 14 and 29; a 20, 15 or
        // 30 would fail.
        Assert.InRange(p.X, -20, 19);
        Assert.InRange(p.Y, -15, 14);
        Assert.InRange(p.Z, 0, 29);
        // Still there at about 4.8 seconds and gone by 5.2: the two waits close in on the
        // five-second life from both sides.
        arena.RunSeconds(4.8f);
        Assert.False(probe.IsDestroyed);
        arena.RunSeconds(0.4f);
        Assert.True(probe.IsDestroyed);
    }

    [Fact]
    public void The_demo_keys_flip_the_help_and_reload_the_scene()
    {
        UiText? help = null;
        var arena = new CombatArena(scene =>
        {
            help = CombatArena.Text(scene, "Help");
            scene.CreateObject("Demo").AddComponent<GameManagerDemo>(d => d.help = help);
        }, level: false);
        // Lets the demo component run once before a key is pressed, and the help must still be
        // showing afterwards.
        arena.RunFrames(1);
        Assert.True(help!.Enabled);
        var feed = arena.Runtime.Input.Feed;
        feed.KeyDown(Key.F1);
        arena.RunFrames(1);
        feed.KeyUp(Key.F1);
        Assert.False(help.Enabled);
        // The reloaded scene has the same name as the old one, so only comparing the scene objects
        // can show that a reload took place.
        var before = arena.Runtime.Scenes.Active;
        feed.KeyDown(Key.T);
        arena.RunFrames(2);
        feed.KeyUp(Key.T);
        arena.RunFrames(2);
        Assert.NotSame(before, arena.Runtime.Scenes.Active);
        Assert.Equal("Arena", arena.Game.SceneName);
    }
}
