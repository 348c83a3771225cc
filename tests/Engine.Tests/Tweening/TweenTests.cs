/*
 * Checks how tweens advance, finish, stop and hold up routines. Each test builds a small UI scene
 * with a cube and a bar, starts tweens on them, steps the headless host at 60 frames a second and
 * reads the animated property back. Finished and killed tweens must also leave the runtime's tween
 * list, which the count checks confirm.
 */
using System.Collections;
using System.Numerics;
using FourFronts.Engine.Tests.UI;
using FourFronts.Engine.Tweening;
using FourFronts.Engine.UI;

namespace FourFronts.Engine.Tests.Tweening;

sealed class WaitsForTween : Component
{
    /// <summary>
    /// Must be set before Run starts, since Run reads it in its first step.
    /// </summary>
    public Tween? Tween;
    public int ResumedAtFrame;

    public IEnumerator Run()
    {
        yield return Tween;
        ResumedAtFrame = (int)Time.FrameCount;
    }
}

[Collection(UiFixture.Statics)]
public class TweenTests
{
    /// <summary>
    /// The bar starts at fill 0, so the fill tweens in the tests climb from nothing.
    /// </summary>
    static (UiFixture f, SceneObject cube, UiImage bar) Scene()
    {
        var f = new UiFixture(s =>
        {
            s.CreateObject("Cube");
            UiFixture.Image(s, UiFixture.Canvas(s), "Bar", 0, 0, 400, 20).GetComponent<UiImage>()!.FillAmount = 0f;
        });
        return (f, f.Runtime.Find("Cube")!, f.Runtime.Find("Bar")!.GetComponent<UiImage>()!);
    }

    [Fact]
    public void CompletesOnceAtTheEndValueAfterItsDuration()
    {
        var (f, cube, bar) = Scene();
        var completions = 0;
        var fill = bar.TweenFill(1f, 1f).OnComplete(() => completions++);
        var move = cube.Node.TweenMoveY(10f, 0.5f, Ease.Linear);

        // 15 frames are 0.25 s: half of the move's duration and a quarter of the fill's.
        f.Host.RunFrames(15);
        Assert.Equal(5f, cube.Node.Position.Y, 3);   // linear: half way at half time
        Assert.InRange(bar.FillAmount, 0.43f, 0.44f); // out-quad by default: 0.25 * (2 - 0.25)
        // 15 + 44 = 59 frames, one short of the fill's full second, so the next frame must finish
        // it. The 30 after that show that the callback does not fire again.
        f.Host.RunFrames(44);
        Assert.False(fill.IsFinished);
        f.Host.RunFrame();
        f.Host.RunFrames(30);

        Assert.Equal(1, completions);
        Assert.Equal(1f, bar.FillAmount);
        // Compared without tolerance: the last step must land on the target itself, not near it.
        Assert.Equal(10f, cube.Node.Position.Y);
        Assert.True(move.IsCompleted && fill.IsCompleted);
        Assert.Equal(0, f.Runtime.Tweens.Count);
    }

    [Fact]
    public void StandsStillAtTimeScaleZeroUnlessUnscaled()
    {
        var (f, cube, bar) = Scene();
        var scaled = cube.Node.TweenScale(new Vector3(2f), 1f);
        var unscaled = bar.TweenFill(1f, 1f).SetUnscaled();
        f.Runtime.Clock.TimeScale = 0f;

        // Three real seconds while game time stands still: the unscaled tween finishes and the
        // other must not have moved at all.
        f.Host.RunSeconds(3f);

        Assert.False(scaled.IsFinished);
        Assert.Equal(Vector3.One, cube.Node.LocalScale);
        Assert.True(unscaled.IsCompleted);
        f.Runtime.Clock.TimeScale = 1f;
        f.Host.RunSeconds(1.1f);
        Assert.True(scaled.IsCompleted);
    }

    [Fact]
    public void ADestroyedTargetEndsTheTweenWithoutCallingBack()
    {
        var (f, cube, _) = Scene();
        var called = false;
        var tween = cube.Node.TweenMoveX(5f, 1f).OnComplete(() => called = true);
        f.Host.RunFrames(10);
        f.Runtime.Destroy(cube);

        // Runs well past the tween's one second, so a callback that was merely late would show up
        // too.
        f.Host.RunSeconds(2f);

        Assert.False(called);
        Assert.True(tween.IsKilled);
        Assert.Empty(f.Runtime.HookFailures);
        Assert.Equal(0, f.Runtime.Tweens.Count);
    }

    [Fact]
    public void KillStopsWhereItIsOrJumpsToTheEnd()
    {
        var (f, cube, bar) = Scene();
        var calls = 0;
        var move = cube.Node.TweenMoveZ(-4f, 1f).OnComplete(() => calls++);
        var fill = bar.TweenFill(0.5f, 1f).OnComplete(() => calls++);
        f.Host.RunFrames(6);
        var z = cube.Node.Position.Z;

        move.Kill();
        // Kills by owner and returns how many tweens it ended. With complete set, the fill jumps
        // to 0.5 and its callback runs; the plain Kill above leaves the cube in place and calls
        // nothing, hence one call in all.
        Assert.Equal(1, f.Runtime.Tweens.Kill(bar.Owner, complete: true));
        f.Host.RunSeconds(1f);

        Assert.Equal(z, cube.Node.Position.Z);
        Assert.Equal(0.5f, bar.FillAmount);
        Assert.Equal(1, calls);
        Assert.True(move.IsFinished && fill.IsCompleted);
    }

    [Fact]
    public void ARoutineWaitsForATweenLikeForGameSeconds()
    {
        var (f, cube, _) = Scene();
        var waiter = cube.AddComponent<WaitsForTween>();
        waiter.Tween = f.Runtime.Tweens.Delay(1f);
        // Taken before the routine starts, so that the resume frame can be measured from it.
        var start = (int)f.Runtime.Clock.FrameCount;
        waiter.StartRoutine(waiter.Run());

        f.Host.RunSeconds(2f);

        // Made in one frame, a one-second tween ends 60 frames later; the routine resumes in the frame after.
        Assert.Equal(start + 61, waiter.ResumedAtFrame);
    }
}
