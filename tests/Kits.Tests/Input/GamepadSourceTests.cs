/*
 * Checks how gamepad input turns into player actions, at two levels. The first test makes a fake
 * pad the input backend of a headless world, changes the pad, runs a frame and reads the merged
 * PlayerActions. The second calls GamepadSource.Shape directly, with neither a pad nor a frame
 * loop.
 */
using System.Numerics;
using FourFronts.Engine.Input;
using FourFronts.Kits.Input;

namespace FourFronts.Kits.Tests.Input;

public class GamepadSourceTests
{
    [Fact]
    public void Sticks_triggers_and_buttons_reach_the_actions()
    {
        var w = new KitWorld(_ => { });
        var pad = new FakeGamepad();
        w.Runtime.Input.Backend = pad;
        var actions = PlayerActions.Of(w.Runtime);

        pad.Axes[GamepadAxis.LeftY] = 1f;
        pad.Axes[GamepadAxis.RightX] = 1f;
        pad.Axes[GamepadAxis.RightTrigger] = 0.9f;
        pad.Held.Add(GamepadButton.South);
        w.RunFrames(1);
        Assert.Equal(new Vector2(0, 1), actions.Move);
        Assert.True(actions.Look.X > 0 && actions.Look.Y == 0);
        Assert.True(actions.IsHeld(PlayerAction.Fire) && !actions.IsHeld(PlayerAction.Aim));
        Assert.True(actions.WentDown(PlayerAction.Jump));
        Assert.Equal(InputDevice.Gamepad, w.Runtime.Input.LastDevice);

        foreach (var (button, action) in GamepadSource.Buttons)
        {
            pad.Held.Clear();
            pad.Held.Add(button);
            w.RunFrames(1);
            Assert.True(actions.IsHeld(action), $"{button} does not ask for {action}");
        }

        // Unplugged, the pad asks for nothing.
        pad.Connected = false;
        // The axes still hold the values set at the top, LeftY 1 and RightTrigger 0.9, so the zero
        // move and the released Fire can only come from the disconnection.
        w.RunFrames(1);
        Assert.Equal(Vector2.Zero, actions.Move);
        Assert.False(actions.IsHeld(PlayerAction.Fire));
    }

    [Theory]
    [InlineData(0.1f, 0.15f, 1f, 0f)]      // inside the dead zone
    [InlineData(1f, 0.15f, 1f, 1f)]        // full tilt is full speed whatever the curve
    [InlineData(1f, 0.15f, 2.4f, 1f)]
    [InlineData(0.575f, 0.15f, 1f, 0.5f)]  // halfway past the dead zone, linear
    [InlineData(0.575f, 0.15f, 2f, 0.25f)] // the same, with a curve: finer near the centre
    public void A_stick_has_a_dead_zone_and_a_curve(float tilt, float deadZone, float curve, float expected)
    {
        var source = new GamepadSource(new InputState(), () => 1f / 60f) { DeadZone = deadZone, Curve = curve };
        // Expected values follow ((tilt − deadZone) / (1 − deadZone)) ^ curve: 0.425 / 0.85 = 0.5,
        // and 0.5 squared is 0.25.
        Assert.Equal(expected, source.Shape(new Vector2(tilt, 0)).X, 3);
        // Radial: a diagonal keeps its direction.
        var diagonal = source.Shape(new Vector2(0.7f, 0.7f));
        Assert.Equal(diagonal.X, diagonal.Y, 4);
    }
}
