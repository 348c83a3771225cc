using System.Numerics;

namespace FourFronts.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>Visits every live graphic in draw order (see <see cref="IUiVisitor"/>); lays boxes out on the way. No allocation.</summary>
    public void Walk(IUiVisitor visitor)
    {
        Sort();
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsLive || !IsRoot(c)) continue;
            visitor.BeginCanvas(c);
            WalkObject(c.Owner, Vector2.Zero, CanvasSize, 1f, visitor);
            visitor.EndCanvas(c);
        }
    }

    static void WalkObject(SceneObject o, Vector2 parentMin, Vector2 parentSize, float alpha, IUiVisitor visitor)
    {
        if (!IsShownObject(o)) return;
        FrameOf(o, parentMin, parentSize, out var min, out var size);
        if (UiLayout.Find<UiGroup>(o) is { Enabled: true } group) alpha *= group.Alpha;
        var cs = o.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            if (cs[i] is not UiGraphic g || !g.IsShown) continue;
            var rect = UiLayout.WorldRect(o.Node, min, size);
            var color = g.DrawColor;
            color = color with { A = color.A * alpha };
            if (g is UiImage image) visitor.DrawImage(image, rect, color);
            else if (g is UiText text) visitor.DrawText(text, rect, color);
        }
        var kids = o.Children;
        for (var i = 0; i < kids.Count; i++) WalkObject(kids[i], min, size, alpha, visitor);
    }

    /// <summary>The topmost object under the point whose live graphic is a raycast target, or null.</summary>
    public SceneObject? HitTest(Vector2 point)
    {
        Sort();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.IsLive || !IsRoot(c)) continue;
            if (HitObject(c.Owner, Vector2.Zero, CanvasSize, point) is { } hit) return hit;
        }
        return null;
    }

    static SceneObject? HitObject(SceneObject o, Vector2 parentMin, Vector2 parentSize, Vector2 point)
    {
        if (!IsShownObject(o)) return null;
        if (UiLayout.Find<UiGroup>(o) is { Enabled: true, BlocksRaycasts: false }) return null;
        FrameOf(o, parentMin, parentSize, out var min, out var size);
        var kids = o.Children;
        for (var i = kids.Count - 1; i >= 0; i--)
            if (HitObject(kids[i], min, size, point) is { } hit) return hit;
        var cs = o.Components;
        for (var i = cs.Count - 1; i >= 0; i--)
            if (cs[i] is UiGraphic { RaycastTarget: true } g && g.IsShown && UiLayout.WorldRect(o.Node, min, size).Contains(point))
                return o;
        return null;
    }

    /// <summary>
    /// The live, interactable button whose click list calls that operation (with that argument, as a script writes
    /// it, when given): the first in draw order that a click on its centre reaches, else the first in draw order
    /// (a click on it then lands on whatever covers it); null when there is none.
    /// </summary>
    public UiButton? FindButton(string operation, string? argumentText = null)
    {
        Sort();
        var matches = new List<UiButton>();
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsLive && IsRoot(c)) CollectButtons(c.Owner, operation, argumentText, matches);
        }
        foreach (var b in matches)
            if (FindHandler<IPointerClickHandler>(HitTest(UiLayout.RectOf(b.Owner).Center)) == b.Owner) return b;
        return matches.Count > 0 ? matches[0] : null;
    }

    static void CollectButtons(SceneObject o, string operation, string? argumentText, List<UiButton> into)
    {
        if (!IsShownObject(o)) return;
        var cs = o.Components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is UiButton b && b.IsInteractable && b.OnClick.Calls(operation, argumentText)) into.Add(b);
        var kids = o.Children;
        for (var i = 0; i < kids.Count; i++) CollectButtons(kids[i], operation, argumentText, into);
    }
}
