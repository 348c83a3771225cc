namespace FourFronts.Engine;

public sealed partial class SceneObject
{
    readonly List<Component> components = new();

    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a component of type T. In a running scene its hooks run at once; while a scene is built or a copy is spawned they wait until the tree is complete.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type) => Attach((Component)(Activator.CreateInstance(type)
        ?? throw new InvalidOperationException($"cannot create {type.Name}")));

    /// <summary>Adds a component and sets it up before any hook runs: the place for scene-set fields.</summary>
    public T AddComponent<T>(Action<T> setup) where T : Component, new()
    {
        var c = new T { Owner = this };
        setup(c);
        return (T)Attach(c);
    }

    internal Component Attach(Component c)
    {
        c.Owner = this;
        components.Add(c);
        RefreshComponent(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && c.Stage != ComponentStage.Destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && c.Stage != ComponentStage.Destroyed) list.Add(t);
        return list;
    }

    /// <summary>The first component of type T on this object or a descendant, depth first; inactive descendants only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && c.Stage != ComponentStage.Destroyed) into.Add(t);
        foreach (var child in children) child.CollectInChildren(into, includeInactive);
    }

    /// <summary>The first component of type T on this object or one of its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
            if (o.GetComponent<T>() is { } found) return found;
        return null;
    }

    internal void RemoveComponentEntry(Component c) => components.Remove(c);

    /// <summary>Brings a component's hooks up to date with its enabled flag and this object's activity.</summary>
    internal void RefreshComponent(Component c) => Scene?.RefreshComponent(c);
}
