/*
 * Searches the scene by walking its roots and their trees on each call, with no index, so the cost
 * grows with the scene. Single lookups by name, tag or type go through FindIn, which stops at the
 * first match. The Collect methods visit whole trees and append to the caller's list without
 * clearing it.
 */
namespace FourFronts.Engine;

public sealed partial class Scene
{
    /// <summary>The first active object of that name, searching roots and then their trees depth first.</summary>
    public SceneObject? Find(string name)
    {
        // A name with a slash can therefore return an inactive object, which a plain name cannot.
        if (name.Contains('/')) return FindByPath(name);
        foreach (var r in roots)
            if (FindIn(r, o => o.Name == name && o.ActiveInHierarchy) is { } hit) return hit;
        return null;
    }

    /// <summary>An object by its path of names from a root ("Canvas/pnGamePlay/X"), active or not.</summary>
    public SceneObject? FindByPath(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var r in roots)
        {
            if (r.Name != rootName || r.IsDestroyed) continue;
            if (slash < 0) return r;
            // For "Canvas/pnGamePlay/X" this asks for "pnGamePlay/X"; on a miss the loop goes on,
            // since several roots may share a name.
            if (r.FindChild(path[(slash + 1)..]) is { } hit) return hit;
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var r in roots)
            if (FindIn(r, o => o.CompareTag(tag) && o.ActiveInHierarchy) is { } hit) return hit;
        return null;
    }

    public void CollectWithTag(string tag, List<SceneObject> into)
    {
        foreach (var r in roots) r.ForEachInTree(o => { if (o.CompareTag(tag) && o.ActiveInHierarchy && !o.IsDestroyed) into.Add(o); });
    }

    /// <summary>The first live component of type T (enabled, on an active object).</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var r in roots)
        {
            T? found = null;
            // FindIn returns only the object, so the predicate hands the component out through the
            // captured variable.
            FindIn(r, o =>
            {
                if (!includeInactive && !o.ActiveInHierarchy) return false;
                foreach (var c in o.Components)
                    if (c is T t && c.Stage != ComponentStage.Destroyed && (includeInactive || c.Enabled)) { found = t; return true; }
                return false;
            });
            if (found != null) return found;
        }
        return null;
    }

    public void CollectComponents<T>(List<T> into, bool includeInactive = false) where T : class
    {
        foreach (var r in roots)
            r.ForEachInTree(o =>
            {
                if (!includeInactive && !o.ActiveInHierarchy) return;
                // An object with several matching components adds them all.
                foreach (var c in o.Components)
                    if (c is T t && c.Stage != ComponentStage.Destroyed && (includeInactive || c.Enabled)) into.Add(t);
            });
    }

    /// <summary>
    /// Tests a parent before its children; a destroyed object hides its whole subtree.
    /// </summary>
    static SceneObject? FindIn(SceneObject o, Func<SceneObject, bool> match)
    {
        if (o.IsDestroyed) return null;
        if (match(o)) return o;
        foreach (var c in o.Children)
            if (FindIn(c, match) is { } hit) return hit;
        return null;
    }
}
