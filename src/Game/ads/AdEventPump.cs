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

    /// <summary>The runtime's pump, added on first use.</summary>
    public static AdEventPump Of(GameRuntime runtime) => runtime.GetSystem<AdEventPump>() ?? runtime.AddSystem(new AdEventPump(runtime.Log));

    /// <summary>A service callback that runs <paramref name="handler"/> on the update thread.</summary>
    public Action OnUpdateThread(Action handler) => () => Post(handler);

    public Action<T> OnUpdateThread<T>(Action<T> handler) => value => Post(() => handler(value));

    public Action<T1, T2> OnUpdateThread<T1, T2>(Action<T1, T2> handler) => (a, b) => Post(() => handler(a, b));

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
