namespace FourFronts.Engine;

/// <summary>
/// An object of a scene: a name, a tag, a layer, an active flag, a position node, children and components.
/// An object that belongs to no scene is a template: it is never updated and can be spawned as copies.
/// </summary>
public sealed partial class SceneObject
{
    bool activeSelf = true;

    public SceneObject(string name = "Object")
    {
        Name = name;
        Node = new PositionNode(this);
    }

    public string Name { get; set; }
    /// <summary>The object's tag; "Untagged" when none was given.</summary>
    public string Tag { get; set; } = "Untagged";
    /// <summary>Layer index 0..31 (see the physics layer table).</summary>
    public int Layer { get; set; }
    public PositionNode Node { get; }
    /// <summary>The scene the object lives in, or null for a template.</summary>
    public Scene? Scene { get; internal set; }
    public GameRuntime? Runtime => Scene?.Runtime;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued;

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Parent == null || Parent.ActiveInHierarchy);

    /// <summary>Shows or hides the object and, with it, its children; components receive enabled / disabled hooks.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        Scene?.RefreshSubtree(this);
    }

    public void Show() => SetActive(true);
    public void Hide() => SetActive(false);

    /// <summary>Tag comparison, exact and case-sensitive.</summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public override string ToString() => Name;
}
