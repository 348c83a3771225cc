namespace FourFronts.Engine.UI;

/// <summary>
/// A control's event list (a button's click list, a toggle's on-changed list): scene entries called by operation
/// name, in order, then plain code listeners. A failing entry is logged and the rest still run. Spawned copies get
/// the scene entries with their targets moved into the copy; code listeners stay with the original.
/// </summary>
public sealed class CallList : IRemapOnSpawn
{
    readonly List<SceneCall> entries = new();
    readonly List<Action> listeners = new();
    readonly List<Action<bool>> valueListeners = new();

    /// <summary>The scene entries, in call order: find "the button whose list calls X with Y" here.</summary>
    public IReadOnlyList<SceneCall> Entries => entries;
    public int ListenerCount => listeners.Count + valueListeners.Count;

    public CallList Add(object target, string operation) => Add(new SceneCall(target, operation));
    public CallList Add(object target, string operation, int argument) => Add(new SceneCall(target, operation, argument));
    public CallList Add(object target, string operation, float argument) => Add(new SceneCall(target, operation, argument));
    public CallList Add(object target, string operation, string argument) => Add(new SceneCall(target, operation, argument));
    public CallList Add(object target, string operation, bool argument) => Add(new SceneCall(target, operation, argument));
    /// <summary>An entry that receives the control's value (a toggle's new state) as its argument.</summary>
    public CallList AddPassingValue(object target, string operation) => Add(new SceneCall(target, operation, passesValue: true));

    public CallList Add(SceneCall call)
    {
        entries.Add(call);
        return this;
    }

    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    /// <summary>A listener that receives the control's value (a toggle's new state).</summary>
    public void AddListener(Action<bool> listener) => valueListeners.Add(listener);
    public void RemoveListener(Action<bool> listener) => valueListeners.Remove(listener);

    /// <summary>Removes the code listeners; scene entries stay.</summary>
    public void RemoveAllListeners()
    {
        listeners.Clear();
        valueListeners.Clear();
    }

    /// <summary>Removes scene entries and code listeners alike.</summary>
    public void Clear()
    {
        entries.Clear();
        RemoveAllListeners();
    }

    /// <summary>Whether some entry calls that operation (with that argument, as a script writes it, when given).</summary>
    public bool Calls(string operation, string? argumentText = null)
    {
        foreach (var e in entries)
            if (e.Matches(operation, argumentText)) return true;
        return false;
    }

    /// <summary>Calls every entry and listener; <paramref name="value"/> goes to entries and listeners that take the control's value.</summary>
    public void Invoke(GameRuntime runtime, bool value = false)
    {
        // Walk by index over a count taken first: a listener may add to or clear the list it is called from.
        var n = entries.Count;
        for (var i = 0; i < n && i < entries.Count; i++)
        {
            var e = entries[i];
            if (!e.TargetAlive)
            {
                runtime.Log.Warning($"event list: the target of {e.Operation} was destroyed; skipped");
                continue;
            }
            Guard(runtime, e, static (e, v) => e.Invoke(v), value);
        }
        n = listeners.Count;
        for (var i = 0; i < n && i < listeners.Count; i++) Guard(runtime, listeners[i], static (l, _) => l(), value);
        n = valueListeners.Count;
        for (var i = 0; i < n && i < valueListeners.Count; i++) Guard(runtime, valueListeners[i], static (l, v) => l(v), value);
    }

    static void Guard<T>(GameRuntime runtime, T what, Action<T, bool> call, bool value)
    {
        try { call(what, value); }
        catch (Exception ex)
        {
            runtime.Log.Error($"event list: {what} failed: {ex.GetType().Name}: {ex.Message}");
            runtime.ReportHookFailure(ex);
        }
    }

    object IRemapOnSpawn.CopyForSpawn(Func<object, object> remap)
    {
        var copy = new CallList();
        foreach (var e in entries) copy.entries.Add(new SceneCall(remap(e.Target), e.Operation, e.Argument, e.PassesValue));
        return copy;
    }
}
