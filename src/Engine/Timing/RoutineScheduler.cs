using System.Collections;

namespace FourFronts.Engine;

/// <summary>
/// Runs timed routines: C# iterators resumed once a frame, after the frame's updates. A routine runs to its
/// first wait when it starts; yielding null resumes it on the next frame; yielding an iterator runs that
/// iterator inside it. Routines end with their owner's deactivation or destruction.
/// </summary>
public sealed class RoutineScheduler
{
    readonly GameClock clock;
    readonly Log log;
    readonly List<RoutineHandle> routines = new();
    bool hasFinished;

    internal RoutineScheduler(GameClock clock, Log log)
    {
        this.clock = clock;
        this.log = log;
    }

    public int Count => routines.Count;

    internal RoutineHandle Start(Component owner, IEnumerator body, string name)
    {
        if (!owner.Owner.ActiveInHierarchy || owner.Stage == ComponentStage.Destroyed)
            throw new InvalidOperationException($"cannot start routine '{name}': '{owner.Owner.Name}' is not active");
        var handle = new RoutineHandle(this, owner, body, name);
        owner.RoutineCount++;
        routines.Add(handle);
        Step(handle);
        return handle;
    }

    internal void Stop(Component owner, string name)
    {
        if (owner.RoutineCount == 0) return;
        foreach (var r in routines)
            if (r.Owner == owner && !r.IsFinished && r.Name == name) Finish(r);
    }

    internal void StopAll(Component owner)
    {
        if (owner.RoutineCount == 0) return;
        foreach (var r in routines)
            if (r.Owner == owner && !r.IsFinished) Finish(r);
    }

    internal void Finish(RoutineHandle r)
    {
        if (r.IsFinished) return;
        r.IsFinished = true;
        r.Owner.RoutineCount--;
        r.Stack.Clear();
        r.Current = null;
        hasFinished = true;
    }

    /// <summary>Resumes every routine whose wait is over. Routines started during this pass wait for the next frame.</summary>
    internal void RunFrame()
    {
        var n = routines.Count;
        for (var i = 0; i < n; i++)
        {
            var r = routines[i];
            if (r.IsFinished) continue;
            if (!r.Owner.Owner.ActiveInHierarchy || r.Owner.Stage == ComponentStage.Destroyed) { Finish(r); continue; }
            if (IsWaitOver(r)) Step(r);
        }
        if (hasFinished)
        {
            routines.RemoveAll(static r => r.IsFinished);
            hasFinished = false;
        }
    }

    bool IsWaitOver(RoutineHandle r) => r.Current switch
    {
        null => true,
        NextFrame nf => clock.FrameCount >= nf.Frame,
        Wait w => w.IsOver(clock),
        IWaitable waitable => waitable.IsFinished,
        _ => true,
    };

    void Step(RoutineHandle r)
    {
        while (!r.IsFinished && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                log.Error($"routine '{r.Name}' of {r.Owner}: {e.GetType().Name}: {e.Message}");
                Finish(r);
                return;
            }
            // A routine may have stopped itself on the way (hiding its own object stops its routines).
            if (r.IsFinished) return;
            if (!moved)
            {
                r.Stack.Pop();
                continue;
            }
            var y = top.Current;
            switch (y)
            {
                case null:
                    r.NextFrameMarker.Frame = clock.FrameCount + 1;
                    r.Current = r.NextFrameMarker;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case Wait w:
                    w.Begin(clock);
                    r.Current = w;
                    if (w.IsOver(clock) && w is not WaitFrames) continue;
                    return;
                case IWaitable waitable:
                    r.Current = waitable;
                    if (waitable.IsFinished) continue;
                    return;
                default:
                    r.NextFrameMarker.Frame = clock.FrameCount + 1;
                    r.Current = r.NextFrameMarker;
                    return;
            }
        }
        if (!r.IsFinished) Finish(r);
    }
}

/// <summary>The "resume on frame N" marker a routine holds after yielding null; one per routine, reused.</summary>
sealed class NextFrame
{
    public long Frame;
}
