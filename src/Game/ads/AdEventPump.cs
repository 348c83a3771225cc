using System.Collections.Concurrent;
using FourFronts.Engine;

namespace Brightwell;

/// <summary>
/// Hands advert-service events to the update thread: a service may post from any thread, and the handlers run at
/// the start of the next frame, before any component updates.
/// </summary>
public sealed class AdEventPump : IRuntimeSystem
{
    readonly ConcurrentQueue<Action> pending = new();
    readonly Log log;

    public AdEventPump(Log log) => this.log = log;

    public int Order => -100;

    /// <summary>Queues a handler; safe from any thread.</summary>
    public void Post(Action handler) => pending.Enqueue(handler);

    public int PendingCount => pending.Count;

    public void FrameBegin()
    {
        while (pending.TryDequeue(out var handler))
        {
            try { handler(); }
            catch (Exception e) { log.Error($"advert event failed: {e.GetType().Name}: {e.Message}"); }
        }
    }
}
