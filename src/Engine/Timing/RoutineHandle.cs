using System.Collections;

namespace FourFronts.Engine;

/// <summary>A running timed routine. Yield it from another routine to wait until it ends.</summary>
public sealed class RoutineHandle : IWaitable
{
    internal RoutineHandle(RoutineScheduler scheduler, Component owner, IEnumerator body, string name)
    {
        Scheduler = scheduler;
        Owner = owner;
        Name = name;
        Stack.Push(body);
    }

    internal RoutineScheduler Scheduler { get; }
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Current;
    internal readonly NextFrame NextFrameMarker = new();

    public Component Owner { get; }
    /// <summary>The routine method's name: what stop-by-name matches.</summary>
    public string Name { get; }
    public bool IsFinished { get; internal set; }

    public void Stop() => Scheduler.Finish(this);
}
