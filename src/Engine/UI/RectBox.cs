using System.Numerics;

namespace FourFronts.Engine.UI;

/// <summary>
/// The rectangle of a user-interface object, relative to its parent's rectangle. Anchors (fractions of the parent
/// rectangle) give a reference point or, when min and max differ, a stretched area; the pivot (a fraction of this
/// rectangle) sits at <see cref="AnchoredPosition"/> from that reference. The object's position node holds the
/// pivot: moving the node (e.g. <c>Node.Position = pointer</c>) moves the rectangle, and the anchored position
/// follows. When the box comes alive its own fields win (a spawned copy sits where its template's box says,
/// whatever position the spawn gave its node); from then on, a moved node is adopted. An object without a RectBox
/// takes its parent's rectangle.
/// </summary>
public sealed class RectBox : Component
{
    public Vector2 AnchorMin = new(0.5f), AnchorMax = new(0.5f);
    public Vector2 Pivot = new(0.5f);
    /// <summary>Size added to the anchored area: the size itself when both anchors are equal.</summary>
    public Vector2 SizeDelta = new(100f);
    /// <summary>Offset of the pivot from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition;

    // Where this box last put its node: a different node position means someone moved the node since.
    Vector2 written;
    internal Vector2 LocalMin, LocalSize;

    protected internal override void OnCreated()
    {
        written = new(float.NaN);
        Layout();
    }

    /// <summary>The rectangle in canvas pixels (origin bottom-left), with the scale of this object and its parents.</summary>
    public UiRect Rect
    {
        get
        {
            Layout();
            return UiLayout.WorldRect(Node, LocalMin, LocalSize);
        }
    }

    /// <summary>Size in the parent's units, anchors included; setting it changes <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get
        {
            Layout();
            return LocalSize;
        }
        set
        {
            UiLayout.ParentFrame(Owner, out _, out var parentSize);
            SizeDelta = value - parentSize * (AnchorMax - AnchorMin);
        }
    }

    /// <summary>Fills the parent rectangle.</summary>
    public RectBox Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        written = new(float.NaN);
        return this;
    }

    /// <summary>Anchors at one point of the parent (fractions, e.g. (1, 0) the bottom-right corner) with a size and an offset.</summary>
    public RectBox Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        SizeDelta = size;
        AnchoredPosition = position;
        written = new(float.NaN);
        return this;
    }

    /// <summary>Placement by a layout (a grid): applied whatever the node's position.</summary>
    internal void Arrange(Vector2 corner, Vector2 position, Vector2 size) => Place(corner, position, size);

    /// <summary>Brings the size and the node's position up to date with the parent's rectangle.</summary>
    public void Layout()
    {
        UiLayout.ParentFrame(Owner, out var parentMin, out var parentSize);
        Layout(parentMin, parentSize);
    }

    internal void Layout(Vector2 parentMin, Vector2 parentSize)
    {
        var span = AnchorMax - AnchorMin;
        var size = parentSize * span + SizeDelta;
        LocalSize = size;
        LocalMin = -Pivot * size;
        var reference = parentMin + parentSize * (AnchorMin + span * Pivot);
        var local = Node.LocalPosition;
        var placed = new Vector2(local.X, local.Y);
        if (placed != written && !float.IsNaN(written.X)) AnchoredPosition = placed - reference;
        var target = reference + AnchoredPosition;
        if (target != placed) Node.LocalPosition = new Vector3(target, local.Z);
        written = target;
    }
}
