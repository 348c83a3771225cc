namespace FourFronts.Engine;

public sealed partial class SceneObject
{
    readonly List<SceneObject> children = new();

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public int ChildCount => children.Count;
    public SceneObject GetChild(int index) => children[index];
    public SceneObject Root => Parent == null ? this : Parent.Root;

    /// <summary>Puts the object under a new parent (null: a root of its scene). With keepWorldPose the world pose is kept, otherwise the local one.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot be its own ancestor");

        var wasActive = ActiveInHierarchy;
        var worldPos = Node.Position;
        var worldRot = Node.Rotation;
        var worldScale = Node.LossyScale;

        if (Parent != null) Parent.children.Remove(this);
        else Scene?.RemoveRoot(this);

        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            if (parent.Scene != Scene) MoveToScene(parent.Scene);
        }
        else Scene?.AddRoot(this);

        if (keepWorldPose)
        {
            Node.Position = worldPos;
            Node.Rotation = worldRot;
            var ps = parent?.Node.LossyScale ?? System.Numerics.Vector3.One;
            Node.LocalScale = new(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        Node.MarkDirty();
        if (wasActive != ActiveInHierarchy) Scene?.RefreshSubtree(this);
    }

    static float Div(float a, float b) => b == 0 ? a : a / b;

    internal void MoveToScene(Scene? scene)
    {
        var old = Scene;
        if (old == scene) return;
        ForEachInTree(o =>
        {
            o.Scene?.Untrack(o);
            o.Scene = scene;
            scene?.Track(o);
        });
    }

    /// <summary>Visits this object and every descendant, depth first, parents before children.</summary>
    public void ForEachInTree(Action<SceneObject> visit)
    {
        visit(this);
        for (var i = 0; i < children.Count; i++) children[i].ForEachInTree(visit);
    }

    internal void DetachChildForDestroy(SceneObject child) => children.Remove(child);

    /// <summary>The path from the root, names joined by '/'.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    /// <summary>Finds a descendant by a relative path of names ("pnGamePlay/X"), active or not.</summary>
    public SceneObject? FindChild(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var c in current.children)
                if (c.Name == part && !c.IsDestroyed) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }
}
