/*
 * Checks that the InputManager placed in a scene decides which inputs reach the player. The Arena
 * helper builds the input object with a test's own settings, then the player, and runs half a
 * second before handing both back. One test rebinds keys; the other switches to touch controls,
 * where the static joystick vector moves the player.
 */
using System.Numerics;
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;
using FourFronts.Game.Combat;
using FourFronts.Game.Controls;
using FourFronts.Game.Tests.Combat;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Tests.Controls;

public class InputManagerTests : IDisposable
{
    /// <summary>
    /// Releases the static cursor lock once a test has ended.
    /// </summary>
    public void Dispose() => CursorLock.Reset();

    static (CombatArena Arena, GamePlayer Player) Arena(Action<InputManager> keys)
    {
        GamePlayer player = null!;
        var arena = new CombatArena(scene =>
        {
            // The callback sets the keys here, ahead of the player, so they are in place before
            // the first frame runs.
            CombatRig.BuildInput(scene, keys);
            player = CombatRig.BuildPlayer(scene, Vector3.Zero);
        });
        arena.RunSeconds(0.5f);
        return (arena, player);
    }

    [Fact]
    public void The_scene_keys_drive_the_player_and_a_key_left_unset_does_nothing()
    {
        var (arena, player) = Arena(m => { m.Fire = Key.F; m.Reload = Key.None; });
        var feed = arena.Runtime.Input.Feed;
        var pistol = player.Weapons.ActiveWeapon!;
        feed.ButtonDown(PointerButton.Left);
        arena.RunFrames(2);
        feed.ButtonUp(PointerButton.Left);
        feed.KeyDown(Key.F);
        arena.RunFrames(2);
        feed.KeyUp(Key.F);
        // The left button was pressed first, then F. A count of exactly 1 shows that F fired and
        // that the button no longer does.
        Assert.Equal(1, pistol.ShotsFired);

        arena.RunSeconds(0.5f);
        // A shot has left the clip one short, so there is something to reload, yet R must do
        // nothing because Reload was set to Key.None.
        feed.KeyDown(Key.R);
        arena.RunFrames(2);
        Assert.False(pistol.IsReloading);
        Assert.Empty(PlayerActions.Of(arena.Runtime).Bindings.Of(PlayerAction.Reload));
        arena.Game.AssertNoHookFailures();
    }

    [Fact]
    public void On_the_touch_controls_the_stick_moves_the_player_and_the_mouse_buttons_are_no_gun()
    {
        var (arena, player) = Arena(m => m._useMobileInput = true);
        // The setting made on the instance must have reached the static flag by now.
        Assert.True(InputManager.useMobileInput);
        var body = player.Rig.Body.Node;
        var feed = arena.Runtime.Input.Feed;
        feed.ButtonDown(PointerButton.Left);
        arena.RunSeconds(0.3f);
        feed.ButtonUp(PointerButton.Left);
        Assert.Equal(0, player.Weapons.ActiveWeapon!.ShotsFired);

        InputManager.joystickInputVector = new Vector2(0f, 1f);
        arena.RunSeconds(0.5f);
        // The vector is static and keeps its value until it is written again, so it is set back to
        // zero here.
        InputManager.joystickInputVector = Vector2.Zero;
        // Forward is -Z, so pushing the stick to (0, 1) must lower the player's Z.
        Assert.True(body.Position.Z < -0.5f, $"the stick walked the player forward, to {body.Position}");
        arena.Game.AssertNoHookFailures();
    }
}
