/*
 * Schedule appends an entry with a due time in game time, and RunFrame walks the list, invoking
 * due operations through OperationTable. Cancelling only marks an entry, so a running operation
 * may schedule or cancel without disturbing the walk. Marked entries are removed after a walk that
 * met or made one.
 */
namespace FourFronts.Engine;

/// <summary>Calls of a component's operation by name after a delay, once or repeating, on the game clock.</summary>
public sealed class DelayedCalls
{
    sealed class Entry
    {
        public required Component Target;
        public required string Operation;
        public double Due;
        public float Interval;
        public bool Cancelled;
    }

    readonly GameClock clock;
    readonly Log log;
    readonly List<Entry> entries = new();

    internal DelayedCalls(GameClock clock, Log log)
    {
        this.clock = clock;
        this.log = log;
    }

    /// <summary>
    /// Includes cancelled entries not yet removed.
    /// </summary>
    public int Count => entries.Count;

    internal void Schedule(Component target, string operation, float delay, float interval)
    {
        // An unusable name throws here, at the caller, instead of being logged when due.
        if (OperationTable.For(target.GetType()).WhyNot(operation, null) is { } why)
            throw new MissingMethodException($"{target} {why}");
        entries.Add(new Entry { Target = target, Operation = operation, Due = clock.Time + Math.Max(0, delay), Interval = interval });
    }

    internal void Cancel(Component target, string? operation)
    {
        foreach (var e in entries)
            if (e.Target == target && (operation == null || e.Operation == operation)) e.Cancelled = true;
    }

    internal bool IsPending(Component target, string operation)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Target == target && e.Operation == operation) return true;
        return false;
    }

    /// <summary>Makes the calls that are due. A call's target must be live; one on a disabled component still runs, as a scheduled call does.</summary>
    internal void RunFrame()
    {
        // Entries added by the calls below wait for the next RunFrame, even with zero delay.
        var n = entries.Count;
        var any = false;
        for (var i = 0; i < n; i++)
        {
            var e = entries[i];
            if (e.Cancelled) { any = true; continue; }
            // An inactive owner drops the call for good, repeats included; it does not pause it.
            if (e.Target.Stage == ComponentStage.Destroyed || !e.Target.Owner.ActiveInHierarchy) { e.Cancelled = true; any = true; continue; }
            if (clock.Time < e.Due - 1e-5) continue;
            // Stepping from the old due time avoids drift, and a late repeat catches up one call
            // per frame: due 1.0, interval 0.5, clock 2.2 gives calls in three successive frames.
            // Updating before the invoke lets the operation cancel or reschedule itself.
            if (e.Interval > 0) e.Due += e.Interval;
            else { e.Cancelled = true; any = true; }
            try { OperationTable.For(e.Target.GetType()).Invoke(e.Target, e.Operation); }
            catch (Exception ex) { log.Error($"{e.Target}.{e.Operation}: {ex.GetType().Name}: {ex.Message}"); }
        }
        if (any) entries.RemoveAll(static e => e.Cancelled);
    }
}
