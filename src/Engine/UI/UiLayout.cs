using System.Numerics;

namespace FourFronts.Engine.UI;

/// <summary>Rectangle arithmetic shared by boxes, the draw walk and hit-testing.</summary>
static class UiLayout
{
    /// <summary>The canvas's size for that object's runtime: the window's shape (1280x720 when there is none).</summary>
    public static Vector2 CanvasSizeOf(SceneObject o) => o.Runtime?.CanvasSizeIfShown ?? CanvasViewport.Reference;

    /// <summary>The rectangle an object's children lay out in, relative to its node (canvases: the whole canvas).</summary>
    public static void OwnFrame(SceneObject o, out Vector2 min, out Vector2 size)
    {
        ParentFrame(o, out var parentMin, out var parentSize);
        FrameOf(o, parentMin, parentSize, out min, out size);
    }

    /// <summary>Lays out the object's box in its parent's frame and gives the frame of its children; a grid places them.</summary>
    public static void FrameOf(SceneObject o, Vector2 parentMin, Vector2 parentSize, out Vector2 min, out Vector2 size)
    {
        if (Find<Canvas>(o) != null)
        {
            min = Vector2.Zero;
            size = CanvasSizeOf(o);
        }
        else if (Find<RectBox>(o) is { } box)
        {
            box.Layout(parentMin, parentSize);
            min = box.LocalMin;
            size = box.LocalSize;
        }
        else
        {
            min = parentMin;
            size = parentSize;
        }
        if (Find<UiGridLayout>(o) is { Enabled: true } grid) grid.Arrange(size);
    }

    public static void ParentFrame(SceneObject o, out Vector2 min, out Vector2 size)
    {
        if (o.Parent is { } p) OwnFrame(p, out min, out size);
        else
        {
            min = Vector2.Zero;
            size = CanvasSizeOf(o);
        }
    }

    /// <summary>A rectangle given relative to a node, in canvas pixels.</summary>
    public static UiRect WorldRect(PositionNode node, Vector2 min, Vector2 size)
    {
        var m = node.WorldMatrix;
        var a = Vector3.Transform(new Vector3(min, 0), m);
        var b = Vector3.Transform(new Vector3(min + size, 0), m);
        return UiRect.FromMinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    /// <summary>The first component of that type that is not destroyed; no allocation.</summary>
    public static T? Find<T>(SceneObject o) where T : class
    {
        var cs = o.Components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is T t && cs[i].Stage != ComponentStage.Destroyed) return t;
        return null;
    }

    /// <summary>The rectangle of any object of a canvas tree, in canvas pixels.</summary>
    public static UiRect RectOf(SceneObject o)
    {
        OwnFrame(o, out var min, out var size);
        return WorldRect(o.Node, min, size);
    }
}
