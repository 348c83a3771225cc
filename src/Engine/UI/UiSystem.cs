using System.Numerics;

namespace FourFronts.Engine.UI;

/// <summary>
/// The user interface of the runtime (<c>Runtime.Ui</c>): the live canvases in draw order, the pointer event
/// system (run at the start of each frame, before any update), the draw walk for the window, and hit-testing.
/// </summary>
public sealed partial class UiSystem : IRuntimeSystem
{
    readonly GameRuntime runtime;
    readonly List<Canvas> canvases = new();
    readonly List<UiSelectable> selectables = new();
    long sequence;

    internal UiSystem(GameRuntime runtime)
    {
        this.runtime = runtime;
        // Made now so that input is read before the event system and never added while systems run.
        _ = runtime.Input;
        mouse = new PointerTrack(-1);
        for (var i = 0; i < touchTracks.Length; i++) touchTracks[i] = new PointerTrack(0);
        runtime.Scenes.SceneUnloading += static _ => BusyIndicator.Stop();
    }

    /// <summary>
    /// The canvas in canvas pixels: at least 1280x720, and as wide (or as tall) as the window's shape asks, so that
    /// edges and corners are the window's own. The window sets it each frame through <see cref="FitWindow"/>.
    /// </summary>
    public Vector2 CanvasSize { get; private set; } = CanvasViewport.Reference;

    /// <summary>Shapes the canvas to a window of that size in pixels and returns how the two map.</summary>
    public CanvasViewport FitWindow(float width, float height)
    {
        var fit = CanvasViewport.Fit(width, height);
        CanvasSize = fit.Size;
        return fit;
    }

    /// <summary>After input, before everything else.</summary>
    public int Order => -900;

    /// <summary>Live canvases, bottom first.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            Sort();
            return canvases;
        }
    }

    internal void Register(Canvas c)
    {
        c.Sequence = ++sequence;
        canvases.Add(c);
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);
    internal void Register(UiSelectable s) => selectables.Add(s);
    internal void Unregister(UiSelectable s) => selectables.Remove(s);

    void IRuntimeSystem.FrameBegin()
    {
        Sort();
        ProcessPointers();
    }

    void IRuntimeSystem.FrameEnd()
    {
        for (var i = 0; i < selectables.Count; i++) selectables[i].ApplyLook();
    }

    void Sort()
    {
        // Sort orders may change at any time; an insertion sort over a handful of canvases costs nothing and keeps ties stable.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(c, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    static bool Before(Canvas a, Canvas b) => a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.Sequence < b.Sequence);

    /// <summary>A canvas below another is drawn and hit as part of the outer one's tree.</summary>
    static bool IsRoot(Canvas c)
    {
        for (var p = c.Owner.Parent; p != null; p = p.Parent)
            if (UiLayout.Find<Canvas>(p) is { IsLive: true }) return false;
        return true;
    }

    static bool IsShownObject(SceneObject o) => o.ActiveSelf && !o.IsDestroyed;

    static void FrameOf(SceneObject o, Vector2 parentMin, Vector2 parentSize, out Vector2 min, out Vector2 size) =>
        UiLayout.FrameOf(o, parentMin, parentSize, out min, out size);
}
