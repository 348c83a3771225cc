using System.Numerics;

namespace FourFronts.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// A detached deep copy of this object's tree: names, tags, layers, active flags, local poses and every component
    /// with its fields; references that point inside the tree point to the matching part of the copy.
    /// </summary>
    public SceneObject CloneTree() => TemplateCopier.Copy(this);

    /// <summary>Spawns a copy of this template (or live object) into the runtime's active scene.</summary>
    public SceneObject Spawn(GameRuntime runtime, Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        runtime.Spawn(this, position, rotation, parent);

    internal void AddChildRaw(SceneObject child)
    {
        child.Parent = this;
        children.Add(child);
    }

    internal void AddComponentRaw(Component c)
    {
        c.Owner = this;
        components.Add(c);
    }

    internal void SetActiveRaw(bool value) => activeSelf = value;
}
