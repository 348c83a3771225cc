/*
 * Exercises PlayerActions, which merges what several input sources ask for into one set of held
 * actions, edges, move and look per frame. Input put on the world's Feed or on a ScriptedActions
 * source shows only after a frame has run, so each step changes input, runs frames and then
 * asserts. The last two tests add a player rig to see the same actions reach the pistol and the
 * body, once with changed bindings and once with the keyboard source off.
 */
using System.Numerics;
using FourFronts.Engine.Input;
using FourFronts.Game.Content.Weapons;
using FourFronts.Kits.Input;
using FourFronts.Kits.Player;

namespace FourFronts.Kits.Tests.Input;

public class PlayerActionsTests
{
    [Fact]
    public void Sources_merge_held_actions_edges_and_axes_in_one_frame()
    {
        var w = new KitWorld(_ => { });
        var actions = PlayerActions.Of(w.Runtime);
        var script = new ScriptedActions();
        actions.AddSource(script);

        // Keyboard and script hold the same action: it goes down once and up only when both let go.
        w.Feed.KeyDown(Key.LeftShift);
        w.RunFrames(1);
        Assert.True(actions.WentDown(PlayerAction.Run) && actions.IsHeld(PlayerAction.Run));
        // The script takes hold before the next frame sees the key released, so the action has no
        // frame without a holder and raises no edge.
        script.Hold(PlayerAction.Run);
        w.Feed.KeyUp(Key.LeftShift);
        w.RunFrames(1);
        Assert.True(actions.IsHeld(PlayerAction.Run));
        Assert.False(actions.WentDown(PlayerAction.Run) || actions.WentUp(PlayerAction.Run));
        script.Hold(PlayerAction.Run, false);
        w.RunFrames(1);
        Assert.True(actions.WentUp(PlayerAction.Run));

        // A key pressed and let go between two frames still counts, down and up in the same frame.
        w.Feed.KeyDown(Key.R);
        w.Feed.KeyUp(Key.R);
        w.RunFrames(1);
        Assert.True(actions.WentDown(PlayerAction.Reload) && actions.WentUp(PlayerAction.Reload));
        Assert.False(actions.IsHeld(PlayerAction.Reload));

        // Keys and the stick add up and stay within length 1; looks add up.
        w.Feed.KeyDown(Key.W);
        script.Move = new Vector2(1f, 0f);
        script.AddLook(new Vector2(2f, 0f));
        w.Feed.AddLook(1f, 1f);
        w.RunFrames(1);
        // W gives (0, 1) and the script (1, 0); their sum has length 1.41 and is scaled back to 1,
        // about 0.71 on each axis.
        Assert.Equal(Vector2.Normalize(new Vector2(1f, 1f)), actions.Move);
        Assert.Equal(new Vector2(3f, 1f), actions.Look);
        // Look is an amount for one frame, so it drops to zero when nothing new is added, while a
        // held move would go on.
        w.RunFrames(1);
        Assert.Equal(Vector2.Zero, actions.Look);

        // The wheel asks for the next or previous weapon.
        w.Feed.AddScroll(-1f);
        w.RunFrames(1);
        Assert.True(actions.WentDown(PlayerAction.NextWeapon));
        Assert.False(actions.WentDown(PlayerAction.PreviousWeapon));
    }

    [Fact]
    public void A_rebound_action_moves_to_its_new_key_and_the_old_one_does_nothing()
    {
        PlayerRigParts rig = null!;
        var w = new KitWorld(scene => rig = PlayerRig.Build(scene, Vector3.Zero, Arsenal.StartingSet));
        w.RunFrames(30);
        var bindings = PlayerActions.Of(w.Runtime).Bindings;
        // Set replaces the action's whole list of bindings: Fire loses the left button, and Jump
        // gets two keys that each work alone.
        bindings.Set(PlayerAction.Fire, Key.K);
        bindings.Set(PlayerAction.Jump, Key.J, Key.Enter);

        w.Feed.ButtonDown(PointerButton.Left);
        w.RunFrames(3);
        w.Feed.ButtonUp(PointerButton.Left);
        Assert.Equal(0, rig.Pistol.ShotsFired);
        w.Feed.KeyDown(Key.K);
        w.RunFrames(2);
        w.Feed.KeyUp(Key.K);
        Assert.Equal(1, rig.Pistol.ShotsFired);

        w.Feed.KeyDown(Key.Enter);
        w.RunFrames(5);
        Assert.False(rig.Controller.IsGrounded, "the second key of the action jumps too");

        bindings.ResetToDefaults();
        Assert.Equal([new InputBinding(Key.MouseLeft)], bindings.Of(PlayerAction.Fire));
        w.AssertNoHookFailures();
    }

    [Fact]
    public void With_the_keyboard_source_off_keys_ask_for_nothing_and_other_sources_still_count()
    {
        PlayerRigParts? rig = null;
        var w = new KitWorld(scene => rig = PlayerRig.Build(scene, Vector3.Zero, Arsenal.StartingSet));
        var actions = PlayerActions.Of(w.Runtime);
        var touch = new ScriptedActions();
        actions.AddSource(touch);
        actions.KeyboardAndMouse.Enabled = false;
        w.Feed.KeyDown(Key.W);
        w.RunSeconds(0.5f);
        // W stays down for the rest of the test, so the walk that follows is owed to the scripted
        // source alone.
        Assert.True(rig!.Body.Node.Position.Length() < 0.01f);
        touch.Move = new Vector2(0f, 1f);
        w.RunSeconds(0.5f);
        // At yaw 0 the player faces −Z, so a move of (0, 1) makes Z fall.
        Assert.True(rig.Body.Node.Position.Z < -0.5f, $"walked forward, at {rig.Body.Node.Position}");
    }
}
