using System.Numerics;

namespace FourFronts.Engine;

/// <summary>
/// One running game: its clocks, scenes, component lifecycle, timed routines, delayed calls and systems.
/// A host (the window or the headless host) calls <see cref="Frame"/> once per frame on the update thread.
/// </summary>
public sealed partial class GameRuntime : IDisposable
{
    readonly List<IRuntimeSystem> systems = new();
    // The order the phases walk; rebuilt between phases, so a system added during a phase joins at the next one.
    IRuntimeSystem[] ordered = [];
    bool systemsChanged;
    readonly List<(SceneObject Target, double Due)> delayedDestroys = new();
    readonly List<Exception> hookFailures = new();

    public GameRuntime(Log? log = null, SettingsStore? settings = null)
    {
        Log = log ?? new Log();
        Settings = settings ?? new SettingsStore();
        Clock = new GameClock();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(Clock, Log);
        Calls = new DelayedCalls(Clock, Log);
        Scenes = new SceneLoader(this);
        SeedDice();
    }

    partial void SeedDice();

    public Log Log { get; }
    public SettingsStore Settings { get; }
    public GameClock Clock { get; }
    public SceneLoader Scenes { get; }
    public RoutineScheduler Routines { get; }
    public DelayedCalls Calls { get; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>Exceptions thrown by component hooks (each was also logged); tests assert this stays empty.</summary>
    public IReadOnlyList<Exception> HookFailures => hookFailures;
    /// <summary>Set when something asked the game to quit; the host ends the loop after the frame.</summary>
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    /// <summary>Adds a system and returns it; systems run in ascending order within each frame phase.</summary>
    public T AddSystem<T>(T system) where T : IRuntimeSystem
    {
        systems.Add(system);
        systemsChanged = true;
        return system;
    }

    IRuntimeSystem[] Ordered()
    {
        if (systemsChanged)
        {
            // A stable sort: systems of equal order keep the order they were added in.
            ordered = systems.OrderBy(s => s.Order).ToArray();
            systemsChanged = false;
        }
        return ordered;
    }

    public T? GetSystem<T>() where T : class, IRuntimeSystem
    {
        foreach (var s in systems) if (s is T t) return t;
        return null;
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds of real time.</summary>
    public void Frame(float unscaledDelta)
    {
        Clock.Advance(unscaledDelta);
        Lifecycle.RunStarts();
        foreach (var system in Ordered()) system.FrameBegin();

        var steps = Clock.TakePhysicsSteps();
        for (var s = 0; s < steps; s++)
        {
            Clock.InPhysicsStep = true;
            Lifecycle.RunPhysicsSteps();
            foreach (var system in Ordered()) system.PhysicsStep(Clock.PhysicsStep);
            Clock.MarkPhysicsStep();
            Clock.InPhysicsStep = false;
        }

        Lifecycle.RunUpdates();
        Routines.RunFrame();
        Calls.RunFrame();
        foreach (var system in Ordered()) system.AfterRoutines();
        Lifecycle.RunAfterUpdates();
        foreach (var system in Ordered()) system.FrameEnd();

        RunDelayedDestroys();
        Lifecycle.RunDestroys();
        Scenes.EndOfFrame();
        Lifecycle.RunDestroys();
    }

    /// <summary>Spawns a copy of a template (or of a live object) into the active scene, or under <paramref name="parent"/>.</summary>
    public SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var scene = parent?.Scene ?? Scenes.Active ?? throw new InvalidOperationException("no active scene to spawn into");
        var copy = template.CloneTree();
        copy.MoveToScene(scene);
        if (parent != null) copy.SetParent(parent, keepWorldPose: false);
        copy.Node.SetPositionAndRotation(position, rotation);
        scene.RefreshSubtree(copy);
        return copy;
    }

    public SceneObject Spawn(SceneObject template, SceneObject? parent = null) =>
        Spawn(template, template.Node.LocalPosition, template.Node.LocalRotation, parent);

    /// <summary>Destroys an object and its children at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(SceneObject target, float delay = 0f)
    {
        if (delay > 0) delayedDestroys.Add((target, Clock.Time + delay));
        else Lifecycle.QueueDestroy(target);
    }

    public void Destroy(Component target) => Lifecycle.QueueDestroy(target);

    /// <summary>Destroys at once, hooks included; for tests and tools, not for game code in a frame.</summary>
    public void DestroyImmediately(SceneObject target) => Lifecycle.DestroyNow(target);

    void RunDelayedDestroys()
    {
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = delayedDestroys[i];
            if (target.IsDestroyed) { delayedDestroys.RemoveAt(i); continue; }
            if (Clock.Time + 1e-5 < due) continue;
            delayedDestroys.RemoveAt(i);
            Lifecycle.QueueDestroy(target);
        }
    }

    /// <summary>Finds the first active object of that name (or path) in the active scene, then in the lasting one.</summary>
    public SceneObject? Find(string nameOrPath) => Scenes.Active?.Find(nameOrPath) ?? Scenes.Lasting.Find(nameOrPath);
    public SceneObject? FindWithTag(string tag) => Scenes.Active?.FindWithTag(tag) ?? Scenes.Lasting.FindWithTag(tag);

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        Scenes.Active?.CollectWithTag(tag, list);
        Scenes.Lasting.CollectWithTag(tag, list);
        return list;
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class =>
        Scenes.Active?.FindComponent<T>(includeInactive) ?? Scenes.Lasting.FindComponent<T>(includeInactive);

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Scenes.Active?.CollectComponents(list, includeInactive);
        Scenes.Lasting.CollectComponents(list, includeInactive);
        return list;
    }

    /// <summary>Releases the systems that hold native resources (the physics world, devices), last added first.</summary>
    public void Dispose()
    {
        for (var i = systems.Count - 1; i >= 0; i--)
            if (systems[i] is IDisposable d) d.Dispose();
    }

    /// <summary>Logs a throw from one of a component's hooks with the component, its scene and the hook, and reports it.</summary>
    internal void ReportHookFailure(Component c, string hook, Exception e)
    {
        Log.Error($"{c} in scene '{c.Owner.Scene?.Name}': {hook} failed: {e.GetType().Name}: {e.Message}");
        ReportHookFailure(e);
    }

    internal void ReportHookFailure(Exception e)
    {
        if (hookFailures.Count < 100) hookFailures.Add(e);
    }

    /// <summary>Saves settings written since the last flush (scene loads and quitting call this).</summary>
    public void SaveUnflushedSettings()
    {
        try { Settings.FlushIfChanged(); }
        catch (Exception e) { Log.Error($"saving settings failed: {e.Message}"); }
    }
}
