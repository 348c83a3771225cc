namespace FourFronts.Engine;

/// <summary>Moves components through their stages and keeps the lists that the frame phases walk.</summary>
sealed class Lifecycle
{
    readonly GameRuntime runtime;
    readonly ComponentList updates = new(), afterUpdates = new(), physicsSteps = new();
    readonly List<Component> pendingStart = new();
    readonly List<Component> startingNow = new();
    readonly List<SceneObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();

    public Lifecycle(GameRuntime runtime) => this.runtime = runtime;

    public int LiveUpdateCount => updates.Count;

    /// <summary>Brings a component's stage and hooks in line with its enabled flag and its object's activity.</summary>
    public void Refresh(Component c)
    {
        var owner = c.Owner;
        if (c.Stage == ComponentStage.Attached)
        {
            if (!owner.ActiveInHierarchy) return;
            c.Stage = ComponentStage.Created;
            if (!Hook(c, "created", static x => x.OnCreated())) Fail(c);
            if (c.Stage == ComponentStage.Destroyed) return;
        }
        if (c.Failed) return;

        var live = c.IsLive;
        if (live && !c.EnabledHookDelivered)
        {
            c.EnabledHookDelivered = true;
            if (c.Stage == ComponentStage.Started) Register(c);
            else pendingStart.Add(c);
            Hook(c, "enabled", static x => x.OnEnabled());
        }
        else if (!live && c.EnabledHookDelivered)
        {
            c.EnabledHookDelivered = false;
            Unregister(c);
            if (!owner.ActiveInHierarchy) runtime.Routines.StopAll(c);
            Hook(c, "disabled", static x => x.OnDisabled());
        }
    }

    void Register(Component c)
    {
        if (c.Failed) return;
        var hooks = HookTable.For(c.GetType());
        if (hooks.Update) updates.Add(c);
        if (hooks.AfterUpdate) afterUpdates.Add(c);
        if (hooks.PhysicsStep) physicsSteps.Add(c);
    }

    void Unregister(Component c)
    {
        updates.Remove(c);
        afterUpdates.Remove(c);
        physicsSteps.Remove(c);
    }

    /// <summary>Starts every component that became live since the last start pass, in the order they became live.</summary>
    public void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            startingNow.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var c in startingNow)
            {
                if (c.Stage != ComponentStage.Created || !c.IsLive) continue;
                c.Stage = ComponentStage.Started;
                if (!Hook(c, "start", static x => x.OnStart()))
                {
                    Fail(c);
                    continue;
                }
                if (c.Stage == ComponentStage.Started && c.IsLive && c.EnabledHookDelivered) Register(c);
            }
            startingNow.Clear();
        }
    }

    public void RunUpdates() => Walk(updates, "update", static c => c.OnUpdate());
    public void RunAfterUpdates() => Walk(afterUpdates, "after-update", static c => c.OnAfterUpdate());
    public void RunPhysicsSteps() => Walk(physicsSteps, "physics", static c => c.OnPhysicsStep());

    void Walk(ComponentList list, string name, Action<Component> hook)
    {
        var n = list.Count; // components registered during the walk wait for the next frame
        for (var i = 0; i < n; i++)
        {
            var c = list[i];
            if (c == null || !c.EnabledHookDelivered) continue;
            try { hook(c); }
            catch (Exception e) { runtime.ReportHookFailure(c, name, e); }
        }
        list.Compact();
    }

    public void QueueDestroy(SceneObject o)
    {
        if (o.DestroyQueued || o.IsDestroyed) return;
        o.DestroyQueued = true;
        destroyQueue.Add(o);
    }

    public void QueueDestroy(Component c)
    {
        if (c.Stage == ComponentStage.Destroyed || componentDestroyQueue.Contains(c)) return;
        componentDestroyQueue.Add(c);
    }

    /// <summary>Carries out the destructions asked for during the frame.</summary>
    public void RunDestroys()
    {
        for (var i = 0; i < componentDestroyQueue.Count; i++) DestroyComponent(componentDestroyQueue[i], detach: true);
        componentDestroyQueue.Clear();
        for (var i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    /// <summary>Destroys an object tree at once: children first are disabled, then every component is destroyed.</summary>
    public void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        o.ForEachInTree(x =>
        {
            foreach (var c in x.Components.ToArray()) DestroyComponent(c, detach: false);
        });
        if (o.Parent != null) o.Parent.DetachChildForDestroy(o);
        else o.Scene?.RemoveRoot(o);
        o.ForEachInTree(x => x.IsDestroyed = true);
    }

    void DestroyComponent(Component c, bool detach)
    {
        if (c.Stage == ComponentStage.Destroyed) return;
        var wasCreated = c.Stage != ComponentStage.Attached;
        if (c.EnabledHookDelivered)
        {
            c.EnabledHookDelivered = false;
            Unregister(c);
            SafeCall(c, "disabled", static x => x.OnDisabled());
        }
        runtime.Routines.StopAll(c);
        runtime.Calls.Cancel(c, null);
        c.Stage = ComponentStage.Destroyed;
        if (wasCreated) SafeCall(c, "destroyed", static x => x.OnDestroyed());
        if (detach) c.Owner.RemoveComponentEntry(c);
    }

    void SafeCall(Component c, string name, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception e) { runtime.ReportHookFailure(c, name, e); }
    }


    // A hook that runs while a scene is built, shown or started: a throw is logged with the scene and reported, and
    // never reaches the code that built or showed the scene (the frame loop, a scene load, a SetActive).
    bool Hook(Component c, string hook, Action<Component> call)
    {
        try
        {
            call(c);
            return true;
        }
        catch (Exception e)
        {
            runtime.ReportHookFailure(c, hook, e);
            return false;
        }
    }

    // A component whose start-up threw is left half made: it keeps its place on its object but gets no more frame
    // hooks, routines or delayed calls, so one broken component cannot stop the rest of its scene.
    void Fail(Component c)
    {
        c.Failed = true;
        Unregister(c);
        runtime.Routines.StopAll(c);
        runtime.Calls.Cancel(c, null);
    }

    /// <summary>Forgets everything of an unloaded scene.</summary>
    public void DestroyScene(Scene scene)
    {
        foreach (var r in scene.Roots.ToArray()) DestroyNow(r);
        scene.IsUnloaded = true;
    }
}
