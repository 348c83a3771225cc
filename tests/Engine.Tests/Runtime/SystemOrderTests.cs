/*
 * Checks the order in which GameRuntime calls its systems, using probes that write their name and
 * phase into one shared journal.
 */
namespace FourFronts.Engine.Tests.Runtime;

public class SystemOrderTests
{
    sealed class Probe(string name, int order, List<string> journal, Func<IRuntimeSystem?>? addDuringFrameBegin = null) : IRuntimeSystem
    {
        public int Order => order;
        public void FrameBegin()
        {
            journal.Add($"{name}.begin");
            if (addDuringFrameBegin?.Invoke() is { } late)
            {
                // Cleared before the call, so a later frame would not add the same system twice.
                addDuringFrameBegin = null;
                runtime!.AddSystem(late);
            }
        }
        public void FrameEnd() => journal.Add($"{name}.end");
        public GameRuntime? runtime;
    }

    [Fact]
    public void SystemsRunByOrderAndOneAddedDuringAPhaseJoinsAtTheNextPhaseOnly()
    {
        var t = new TestRuntime();
        var journal = new List<string>();
        var late = new Probe("late", -10, journal);
        var b = new Probe("b", 5, journal, () => late) { runtime = t.Runtime };
        t.Runtime.AddSystem(b);
        t.Runtime.AddSystem(new Probe("a", 1, journal));
        t.Host.RunFrame();
        // "late" has the lowest order, so it leads the end phase, but it missed the begin phase
        // that was already running.
        Assert.Equal(new[] { "a.begin", "b.begin", "late.end", "a.end", "b.end" }, journal);
    }
}
