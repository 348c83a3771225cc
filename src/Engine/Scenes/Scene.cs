namespace FourFronts.Engine;

/// <summary>A loaded scene: its root objects and everything under them. Objects marked to survive loads move to the runtime's lasting scene.</summary>
public sealed partial class Scene
{
    readonly List<SceneObject> roots = new();

    internal Scene(GameRuntime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    public GameRuntime Runtime { get; }
    public string Name { get; }
    /// <summary>Position in the build list, or −1 for the runtime's lasting scene.</summary>
    public int BuildIndex { get; }
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>While true (during a scene's build) hooks wait; <see cref="Activate"/> delivers them in tree order.</summary>
    public bool IsBuilding { get; internal set; }
    public bool IsUnloaded { get; internal set; }

    /// <summary>Creates an object in this scene, under a parent when one is given.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(name);
        if (parent != null)
        {
            if (parent.Scene != this) throw new InvalidOperationException($"parent '{parent.Name}' belongs to another scene");
            o.SetParent(parent, keepWorldPose: false);
        }
        else
        {
            o.Scene = this;
            roots.Add(o);
        }
        return o;
    }

    internal void AddRoot(SceneObject o) { if (!roots.Contains(o)) roots.Add(o); }
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);
    internal void Track(SceneObject o) { if (o.Parent == null) AddRoot(o); }
    internal void Untrack(SceneObject o) => roots.Remove(o);

    /// <summary>Delivers the hooks that waited while the scene was built.</summary>
    internal void Activate()
    {
        IsBuilding = false;
        // A creation hook may move its root out (to the lasting scene): walk a copy so no root is skipped.
        foreach (var root in roots.ToArray()) RefreshSubtree(root);
    }

    internal void RefreshSubtree(SceneObject o)
    {
        if (IsBuilding) return;
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++) RefreshComponent(comps[i]);
        var kids = o.Children;
        for (var i = 0; i < kids.Count; i++) RefreshSubtree(kids[i]);
    }

    internal void RefreshComponent(Component c)
    {
        if (IsBuilding || IsUnloaded || c.Stage == ComponentStage.Destroyed) return;
        Runtime.Lifecycle.Refresh(c);
    }
}
