using System.Collections.Concurrent;

namespace FourFronts.Kits.Ads;

/// <summary>
/// The thread the simulated networks raise their events on, as real advert services do from their own threads:
/// one background thread, events in the order they were posted. Handlers must hand their work to the update thread.
/// </summary>
public static class AdServiceThread
{
    static readonly BlockingCollection<Action> queue = new();
    static readonly Lazy<Thread> worker = new(Start);

    /// <summary>The worker's managed thread id (tests check that events arrive from it).</summary>
    public static int ThreadId => worker.Value.ManagedThreadId;

    static int outstanding;

    /// <summary>True when every event posted so far has been raised (tests wait for it).</summary>
    public static bool IsIdle => Volatile.Read(ref outstanding) == 0;

    public static void Post(Action raise)
    {
        _ = worker.Value;
        Interlocked.Increment(ref outstanding);
        queue.Add(raise);
    }

    static Thread Start()
    {
        var t = new Thread(Run) { IsBackground = true, Name = "advert services" };
        t.Start();
        return t;
    }

    static void Run()
    {
        foreach (var raise in queue.GetConsumingEnumerable())
        {
            // A handler that throws must not stop the other networks' events.
            try { raise(); }
            catch (Exception e) { Console.Error.WriteLine($"advert service event failed: {e.GetType().Name}: {e.Message}"); }
            finally { Interlocked.Decrement(ref outstanding); }
        }
    }
}
