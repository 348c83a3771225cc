namespace FourFronts.Engine;

/// <summary>
/// Loads scenes from the build list. A load by name replaces the active scene at the end of the frame in which it
/// was asked for; a background load builds the scene on a worker thread and swaps it in at the end of a frame once
/// it is built and allowed to activate. Objects marked to survive loads live in a lasting scene beside the active one.
/// </summary>
public sealed class SceneLoader
{
    readonly GameRuntime runtime;
    string? pendingName;
    SceneLoadOperation? background;

    internal SceneLoader(GameRuntime runtime)
    {
        this.runtime = runtime;
        Lasting = new Scene(runtime, "Lasting", -1);
    }

    public SceneCatalog Catalog { get; } = new();
    public Scene? Active { get; private set; }
    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene Lasting { get; }
    public string ActiveName => Active?.Name ?? "";
    /// <summary>
    /// When true, the end of a frame waits for a background build that is under way, so the load's progress and
    /// activation fall on the same frames on every run (the headless host sets this).
    /// </summary>
    public bool WaitForBackgroundBuilds { get; set; }
    public int ActiveBuildIndex => Active?.BuildIndex ?? -1;
    /// <summary>Raised on the update thread right after a new scene became active (its objects created and enabled).</summary>
    public event Action<Scene>? SceneActivated;
    /// <summary>Raised before the outgoing scene's objects are destroyed.</summary>
    public event Action<Scene>? SceneUnloading;

    /// <summary>Asks for the named scene; it replaces the active one at the end of this frame. The last request of a frame wins.</summary>
    public void Load(string name)
    {
        if (Catalog.IndexOf(name) < 0) throw new ArgumentException($"scene '{name}' is not in the build list");
        pendingName = name;
    }

    public void Load(int buildIndex) => Load(Catalog.NameAt(buildIndex));

    /// <summary>Starts building the named scene on a worker thread.</summary>
    public SceneLoadOperation LoadInBackground(string name)
    {
        var builder = Catalog.BuilderOf(name) ?? throw new ArgumentException($"scene '{name}' is not in the build list");
        var op = new SceneLoadOperation(name);
        var scene = NewScene(name);
        op.BuildTask = Task.Run(() =>
        {
            try { builder(scene); op.Built = scene; }
            catch (Exception e) { op.Failure = e; }
            op.ReportBuilt();
        });
        background = op;
        return op;
    }

    /// <summary>Builds and activates a scene at once; for the first scene and for tests.</summary>
    public Scene LoadNow(string name)
    {
        var builder = Catalog.BuilderOf(name) ?? throw new ArgumentException($"scene '{name}' is not in the build list");
        var scene = NewScene(name);
        builder(scene);
        Swap(scene);
        return scene;
    }

    /// <summary>Marks a root object to survive scene loads (a child is moved out to the root first).</summary>
    public void KeepAcrossLoads(SceneObject o)
    {
        if (o.Parent != null) o.SetParent(null);
        if (o.Scene == Lasting) return;
        o.MoveToScene(Lasting);
    }

    Scene NewScene(string name) => new(runtime, name, Catalog.IndexOf(name)) { IsBuilding = true };

    /// <summary>Carries out the loads that are due; called by the runtime at the end of each frame.</summary>
    internal void EndOfFrame()
    {
        if (WaitForBackgroundBuilds && background?.BuildTask is { IsCompleted: false } task) task.Wait();
        background?.PublishProgress();
        if (background is { } op && op.IsBuilt && op.AllowActivation && !op.IsDone)
        {
            background = null;
            if (op.Failure != null)
            {
                runtime.Log.Error($"loading scene '{op.SceneName}' failed: {op.Failure.Message}");
                op.IsDone = true;
            }
            else
            {
                pendingName = null;
                Swap(op.Built!);
                op.IsDone = true;
                return;
            }
        }
        if (pendingName is { } name)
        {
            pendingName = null;
            var scene = NewScene(name);
            // A scene that cannot be built (a call bound to an operation it lacks, say) leaves the player where
            // they are, as a failed background load does, instead of ending the frame loop.
            try { Catalog.BuilderOf(name)!(scene); }
            catch (Exception e)
            {
                runtime.Log.Error($"loading scene '{name}' failed: {e.GetType().Name}: {e.Message}");
                runtime.ReportHookFailure(e);
                return;
            }
            Swap(scene);
        }
    }

    void Swap(Scene next)
    {
        if (Active is { } old)
        {
            SceneUnloading?.Invoke(old);
            runtime.Lifecycle.DestroyScene(old);
        }
        runtime.SaveUnflushedSettings();
        Active = next;
        next.Activate();
        SceneActivated?.Invoke(next);
    }
}
