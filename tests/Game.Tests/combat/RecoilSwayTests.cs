/*
 * Runs a Recoil and a Sway in an arena without the level's objects and checks how far they move
 * and how they come back to rest. Build puts each on its own object and runs one frame before a
 * test begins, so Sway has its rest position in localPos by then. Touch input is held in static
 * fields of InputManager, which Dispose sets back so that no later test sways.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game.Combat;
using FourFronts.Game.Controls;

namespace FourFronts.Game.Tests.Combat;

/// <summary>The kick of the shots and the sway of the weapon holder.</summary>
public class RecoilSwayTests : IDisposable
{
    public void Dispose() => (InputManager.useMobileInput, InputManager.touchPanelLook) = (false, Vector2.Zero);

    static (CombatArena Arena, Recoil Recoil, Sway Sway) Build()
    {
        Recoil? recoil = null;
        Sway? sway = null;
        var arena = new CombatArena(scene =>
        {
            recoil = scene.CreateObject("Camera").AddComponent<Recoil>();
            var holder = scene.CreateObject("Holder");
            // Away from zero, so a sway that returned to the parent's origin instead of its rest
            // would be noticed.
            holder.Node.LocalPosition = new Vector3(0.2f, -0.2f, 0f);
            sway = holder.AddComponent<Sway>();
        }, level: false);
        arena.RunFrames(1);
        return (arena, recoil!, sway!);
    }

    /// <summary>
    /// W is the cosine of half the angle. The absolute value treats q and −q as the same rotation,
    /// and the clamp keeps rounding above 1 from turning Acos into NaN.
    /// </summary>
    static float Angle(Quaternion q) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * Angles.Rad2Deg;

    [Fact]
    public void Kicks_compose_and_ease_back_to_rest_without_overshoot()
    {
        var (arena, recoil, _) = Build();
        recoil.AddRecoil(new Vector3(4f, 0f, 0f));
        recoil.AddRecoil(new Vector3(4f, 0f, 0f));
        // No frame has run between the kicks, so 4 and 4 degrees about the same axis add up to the
        // full 8.
        Assert.Equal(8f, Angle(recoil.Node.LocalRotation), 1);
        var last = 8f;
        for (var i = 0; i < 240; i++)
        {
            arena.RunFrames(1);
            var now = Angle(recoil.Node.LocalRotation);
            // The angle may only shrink; swinging past rest would make it grow again. The small
            // margin covers float error.
            Assert.True(now <= last + 1e-4f);
            last = now;
        }
        Assert.True(last < 0.01f, $"{last} degrees left");
    }

    [Fact]
    public void A_large_turn_moves_the_holder_at_most_its_limits_against_the_turn_and_it_comes_back()
    {
        var (arena, _, sway) = Build();
        var rest = sway.localPos;
        // The look is fed again before each frame, which keeps the turn going long enough for the
        // holder to come near its limits.
        for (var i = 0; i < 120; i++) { arena.Runtime.Input.Feed.AddLook(400f, 300f); arena.RunFrames(1); }
        var offset = sway.Node.LocalPosition - rest;
        // A positive look gives a negative offset, and the range asks for a value close to the
        // limit of 0.35 but not beyond it; Y does the same with 0.2.
        Assert.InRange(offset.X, -0.35f - 1e-4f, -0.3f);
        Assert.InRange(offset.Y, -0.2f - 1e-4f, -0.15f);
        arena.RunSeconds(5f);
        Assert.True(Vector3.Distance(rest, sway.Node.LocalPosition) < 0.001f);
    }

    [Fact]
    public void Holding_the_aim_shrinks_the_amounts_each_frame_and_letting_go_restores_them()
    {
        var (_, _, sway) = Build();
        sway.AimHeld(true);
        sway.AimHeld(true);
        // Each call multiplies by 0.3, so two calls make 0.1 into 0.009. Letting go sets the full
        // 0.1 again at once, however often it shrank.
        Assert.Equal(0.1f * 0.3f * 0.3f, sway.xSwayAmount, 5);
        sway.AimHeld(false);
        Assert.Equal((0.1f, 0.1f), (sway.xSwayAmount, sway.ySwayAmount));
    }

    [Fact]
    public void At_time_scale_zero_the_touch_sway_and_the_release_stand_still()
    {
        var (arena, recoil, sway) = Build();
        recoil.AddRecoil(new Vector3(5f, 0f, 0f));
        arena.Runtime.Clock.TimeScale = 0f;
        InputManager.useMobileInput = true;
        InputManager.touchPanelLook = new Vector2(500f, 0f);
        // Read after the kick and after time has stopped, so both values must stay exactly the
        // same despite the strong touch input.
        var (kick, at) = (recoil.Node.LocalRotation, sway.Node.LocalPosition);
        arena.RunFrames(30);
        Assert.Equal(kick, recoil.Node.LocalRotation);
        Assert.Equal(at, sway.Node.LocalPosition);
    }
}
