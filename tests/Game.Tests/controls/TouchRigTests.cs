/*
 * Drives the on-screen controls in a running mission through the input feed and checks what the
 * weapons, the player and the input flags do in response. Mission supplies the level, its rig and
 * a set of fingers, and each finger call runs at least one frame, so results can be read straight
 * afterwards. Static input state is shared between tests, so the cursor lock is reset after each.
 * The last class tests two small components in a bare scene without a mission.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;
using FourFronts.Game.Controls;
using FourFronts.Game.Tests.Scenario;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Tests.Controls;

public class TouchRigTests : IDisposable
{
    public void Dispose() => CursorLock.Reset();

    static (FrontPlay Play, TouchRig Rig, TouchPointers Fingers) Mission(bool touch = true)
    {
        var play = new FrontPlay(touch: touch);
        var rig = play.Game.Find<TouchRig>();
        return (play, rig, new TouchPointers(play.Runtime, play.Game.Host));
    }

    static SceneObject Control(TouchRig rig, LayoutControl c) => rig.controls[c.Number - 1];

    [Fact]
    public void Fire_held_fires_the_rifle_frame_after_frame_until_let_go()
    {
        var (play, rig, fingers) = Mission();
        var rifle = play.Weapons.ActiveWeapon!;
        var fire = Control(rig, TouchLayout.Fire);
        fingers.Down(1, fire);
        var rigInput = play.Game.Find<MobileInputRig>();
        Assert.True(rigInput.setFire);
        play.Game.RunSeconds(1f);
        var shots = rifle.ShotsFired;
        Assert.True(shots >= 5, $"only {shots} shots in a second of holding fire");
        fingers.Up(1, TouchPointers.Centre(fire));
        Assert.False(rigInput.setFire);
        play.Game.RunSeconds(0.5f);
        // The count was taken before the finger lifted, and lifting runs a frame of its own, so
        // one more shot may still be fired.
        Assert.InRange(rifle.ShotsFired, shots, shots + 1);
        play.Game.AssertNoHookFailures();
    }

    [Fact]
    public void With_the_grenade_in_hand_fire_pulls_the_throw_and_the_rifle_stays_silent()
    {
        var (play, rig, fingers) = Mission();
        // The stock must be there before the grenade button is pressed, so that there is something
        // to draw.
        play.Game.Settings.SetInt("grenade", 3);
        var rifle = play.Weapons.ActiveWeapon!;
        var grenade = play.Weapons.GrenadeWeapon!;
        var rigInput = play.Game.Find<MobileInputRig>();

        fingers.Down(2, Control(rig, TouchLayout.Gernade));
        fingers.Up(2, TouchPointers.Centre(Control(rig, TouchLayout.Gernade)));
        // Gives the weapon change time to finish; the grenade has to be live before fire can pull
        // the throw.
        play.Game.RunSeconds(1f);
        Assert.Same(grenade, play.Weapons.ActiveWeapon);
        Assert.True(grenade.IsLive);

        // Called directly, with no frame before the assertions, so they see the throw flag and the
        // trigger just as this call left them.
        rigInput.Fire();
        Assert.True(grenade.isThrowing);
        Assert.True((grenade.animator ?? grenade.GetComponent<WeaponAnimator>())!.IsSet(Weapon.ThrowTrigger));

        var fire = Control(rig, TouchLayout.Fire);
        fingers.Down(1, fire);
        // The throw is released some time after the pull, so fire is held through the animation
        // before the count is read.
        play.Game.RunSeconds(1.5f);
        fingers.Up(1, TouchPointers.Centre(fire));
        Assert.True(grenade.Throws >= 1, "the grenade never left the hand");
        Assert.Equal(0, rifle.ShotsFired);
        play.Game.AssertNoHookFailures();
    }

    [Fact]
    public void Two_fingers_at_once_walk_on_the_stick_and_fire()
    {
        var (play, rig, fingers) = Mission();
        var rifle = play.Weapons.ActiveWeapon!;
        var start = play.Player.Node.Position;
        var stick = TouchPointers.Centre(Control(rig, TouchLayout.Movement));
        fingers.Down(1, stick);
        // Moves the finger 100 up from the stick's centre over eight frames. That is far enough
        // for the stick to read nearly full forward.
        fingers.Slide(1, stick, stick + new Vector2(0, 100));
        Assert.True(InputManager.joystickInputVector.Y > 0.9f, $"stick reads {InputManager.joystickInputVector}");
        fingers.Down(2, Control(rig, TouchLayout.Fire));
        play.Game.RunSeconds(1f);
        Assert.True(rifle.ShotsFired >= 5, $"only {rifle.ShotsFired} shots while walking");
        Assert.True(Vector3.Distance(start, play.Player.Node.Position) > 1f, "the player did not walk");

        // Only finger 1 lifts. Finger 2 is still on fire, so the stick must return to zero without
        // touching the fire flag.
        fingers.Up(1, stick + new Vector2(0, 100));
        Assert.Equal(Vector2.Zero, InputManager.joystickInputVector);
        Assert.True(play.Game.Find<MobileInputRig>().setFire, "lifting the stick's finger let go of fire");
        play.Game.AssertNoHookFailures();
    }

    [Fact]
    public void A_drag_over_the_free_screen_turns_the_view_and_a_mouse_click_there_does_not_fire()
    {
        var (play, _, fingers) = Mission();
        var rifle = play.Weapons.ActiveWeapon!;
        var yaw = play.Player.Node.Rotation;
        var from = new Vector2(640, 500);
        fingers.Drag(3, from, from + new Vector2(200, 0));
        // The dot product of two unit rotations is the cosine of half the angle between them, so
        // below 0.999 means a turn of more than about 5 degrees.
        Assert.True(Quaternion.Dot(yaw, play.Player.Node.Rotation) < 0.999f, "the view did not turn");

        var feed = play.Runtime.Input.Feed;
        // The pointer is placed before the button goes down, so that the press lands on the free
        // screen, where a click must neither fire nor lock the cursor.
        feed.PointerPosition = from;
        feed.ButtonDown(PointerButton.Left);
        play.Game.RunSeconds(0.3f);
        feed.ButtonUp(PointerButton.Left);
        play.Game.Host.RunFrame();
        Assert.Equal(0, rifle.ShotsFired);
        Assert.False(CursorLock.Locked);
    }

    [Fact]
    public void The_mouse_presses_a_touch_button_like_a_finger_and_the_keys_still_work()
    {
        var (play, rig, _) = Mission();
        var rifle = play.Weapons.ActiveWeapon!;
        var feed = play.Runtime.Input.Feed;
        feed.PointerPosition = TouchPointers.Centre(Control(rig, TouchLayout.Fire));
        feed.ButtonDown(PointerButton.Left);
        play.Game.RunSeconds(0.5f);
        feed.ButtonUp(PointerButton.Left);
        Assert.True(rifle.ShotsFired >= 2);

        var start = play.Player.Node.Position;
        feed.KeyDown(Key.W);
        play.Game.RunSeconds(0.5f);
        feed.KeyUp(Key.W);
        Assert.True(Vector3.Distance(start, play.Player.Node.Position) > 0.5f, "W did not walk on the touch controls");
    }

    [Fact]
    public void With_touch_off_the_rig_is_hidden_and_the_touch_statics_move_nothing()
    {
        var (play, rig, _) = Mission(touch: false);
        Assert.False(rig.Owner.ActiveInHierarchy);
        var start = play.Player.Node.Position;
        var turn = play.Player.Node.Rotation;
        // Written straight into the statics because the hidden rig cannot produce them. The player
        // must ignore both while touch is off.
        InputManager.joystickInputVector = new Vector2(0, 1);
        InputManager.touchPanelLook = new Vector2(50, 0);
        play.Game.RunSeconds(0.5f);
        Assert.True(Vector3.Distance(start, play.Player.Node.Position) < 0.05f);
        Assert.Equal(turn, play.Player.Node.Rotation);
    }

    [Fact]
    public void A_mission_can_hide_a_control_and_a_finger_on_it_lets_go()
    {
        var (play, rig, fingers) = Mission();
        var rigInput = play.Game.Find<MobileInputRig>();
        fingers.Down(1, Control(rig, TouchLayout.Fire));
        // The finger is never lifted in the feed, so hiding the control has to clear the fire flag
        // by itself; otherwise the rifle would go on firing.
        rig.SetShown(TouchLayout.Fire, false);
        play.Game.Host.RunFrame();
        Assert.False(rigInput.setFire);
        Assert.False(Control(rig, TouchLayout.Fire).ActiveInHierarchy);
    }
}

public class KeyPressPausedTests
{
    /// <summary>
    /// The last two cases press two keys in the same frame. 7 with 9 gives 0 and 9 with 0 gives
    /// 0.3, so one key decides and a later press does not override it.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Digit8 }, 0.05f)]
    [InlineData(new[] { Key.Digit0 }, 1f)]
    [InlineData(new[] { Key.Digit9 }, 0.3f)]
    [InlineData(new[] { Key.Digit7, Key.Digit9 }, 0f)]
    [InlineData(new[] { Key.Digit9, Key.Digit0 }, 0.3f)]
    public void The_first_key_in_the_order_sets_the_time_scale(Key[] keys, float scale)
    {
        var game = new GameTestRuntime().Add("Test", s => s.CreateObject("Keys").AddComponent<KeyPressPaused>());
        game.Open("Test");
        // Half speed matches none of the expected scales, so a key that did nothing would fail,
        // even in the case that expects 1.
        game.Runtime.Clock.TimeScale = 0.5f;
        foreach (var k in keys) game.Runtime.Input.Feed.KeyDown(k);
        game.Host.RunFrame();
        Assert.Equal(scale, game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void Follow_mouse_position_keeps_its_object_under_the_pointer()
    {
        var game = new GameTestRuntime().Add("Test", s => s.CreateObject("Cursor").AddComponent<FollowMousePosition>());
        game.Open("Test");
        game.Runtime.Input.Feed.PointerPosition = new Vector2(300, 200);
        game.Host.RunFrame();
        Assert.Equal(new Vector3(300, 200, 0), game.Runtime.Find("Cursor")!.Node.Position);
    }
}
