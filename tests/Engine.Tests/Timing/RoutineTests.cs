/*
 * Checks routines and delayed calls against the game clock by running a headless host for a set
 * number of frames or seconds. The Waiter component supplies routines that write to a journal or
 * count ticks, and each test compares these with the time that has passed. The host runs 60 frames
 * to the second, which the expected counts rely on.
 */
using System.Collections;

namespace FourFronts.Engine.Tests.Timing;

public class RoutineTests
{
    class Waiter : Component
    {
        public List<string> Journal = new();
        public int Ticks;

        /// <summary>
        /// Tests start this by its name as a string, so renaming it breaks them without a compile
        /// error.
        /// </summary>
        public IEnumerator LooseTime()
        {
            Journal.Add("begin");
            yield return Wait.Seconds(2f);
            Journal.Add($"after 2 s at {Time.Time:0.00}");
        }

        public IEnumerator Ticker()
        {
            while (true) { Ticks++; yield return null; }
        }

        /// <summary>
        /// Finishes only after Inner has: the yielded routine must end before this one goes on.
        /// </summary>
        public IEnumerator Outer()
        {
            yield return StartRoutine(Inner());
            Journal.Add("outer done");
        }

        IEnumerator Inner()
        {
            yield return Wait.Frames(3);
            Journal.Add("inner done");
        }

        public void Ping() => Journal.Add($"ping {Time.Time:0.0}");
    }

    static (TestRuntime, Waiter) Setup()
    {
        var t = new TestRuntime();
        return (t, t.Scene.CreateObject("W").AddComponent<Waiter>());
    }

    [Fact]
    public void GameClockWaitsStandStillAtTimeScaleZero()
    {
        var (t, w) = Setup();
        w.StartRoutine("LooseTime");
        // The routine runs to its first yield inside StartRoutine, before any frame.
        Assert.Equal(new[] { "begin" }, w.Journal);

        t.Host.RunSeconds(1f);
        t.Runtime.Clock.TimeScale = 0f;
        t.Host.RunSeconds(10f);
        Assert.Single(w.Journal);

        t.Runtime.Clock.TimeScale = 1f;
        // Brings game time to about 1.98 s, just short of the 2 s wait. The ten frozen seconds
        // count for nothing, and the next 0.05 s crosses the mark.
        t.Host.RunSeconds(0.98f);
        Assert.Single(w.Journal);
        t.Host.RunSeconds(0.05f);
        Assert.Equal("after 2 s at 2.00", w.Journal[1]);
    }

    [Fact]
    public void StopByNameStopsOnlyThatRoutineAndDeactivationEndsTheRest()
    {
        var (t, w) = Setup();
        w.StartRoutine("LooseTime");
        w.StartRoutine(w.Ticker());
        w.StopRoutine("LooseTime");
        t.Host.RunSeconds(3f);
        Assert.Single(w.Journal);
        var ticks = w.Ticks;
        // One tick at the start plus 180 frames makes 181; the range allows for one frame of
        // rounding.
        Assert.InRange(ticks, 180, 181);

        // Switching the owner off ends its routines for good, and switching it on again does not
        // revive them.
        w.Owner.SetActive(false);
        w.Owner.SetActive(true);
        t.Host.RunFrames(10);
        Assert.Equal(ticks, w.Ticks);
        Assert.Equal(0, t.Runtime.Routines.Count);
    }

    [Fact]
    public void NullResumesNextFrameEvenWhenStartedDuringUpdateAndRoutinesCanWaitForRoutines()
    {
        var (t, w) = Setup();
        w.StartRoutine(w.Ticker());
        Assert.Equal(1, w.Ticks);
        t.Host.RunFrame();
        Assert.Equal(2, w.Ticks);

        w.StartRoutine("Outer");
        // Inner waits three frames, so two are too few; by the fourth both routines have finished,
        // the inner one first.
        t.Host.RunFrames(2);
        Assert.Empty(w.Journal);
        t.Host.RunFrames(2);
        Assert.Equal(new[] { "inner done", "outer done" }, w.Journal);
    }

    [Fact]
    public void DelayedAndRepeatingCallsByNameFollowTheGameClockAndCancel()
    {
        var (t, w) = Setup();
        w.CallLater("Ping", 0.5f);
        w.CallRepeating("Ping", 1f, 1f);
        // The extra 0.01 s makes sure the call due at 3.0 falls inside the run.
        t.Host.RunSeconds(3.01f);
        Assert.Equal(new[] { "ping 0.5", "ping 1.0", "ping 2.0", "ping 3.0" }, w.Journal);
        w.CancelCall("Ping");
        Assert.False(w.IsCallPending("Ping"));
        t.Host.RunSeconds(2f);
        Assert.Equal(4, w.Journal.Count);
        // An unknown name fails when the call is requested, not a second later when it would be
        // due.
        Assert.Throws<MissingMethodException>(() => w.CallLater("NoSuchOperation", 1f));
    }
}
