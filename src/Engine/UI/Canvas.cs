namespace FourFronts.Engine.UI;

/// <summary>
/// A screen-space canvas: the root of a tree of user-interface objects drawn over the 3D view at a virtual
/// resolution of <see cref="Width"/> x <see cref="Height"/> canvas pixels (origin bottom-left), which the window
/// scales to fit with letterboxing. Canvases with a higher <see cref="SortOrder"/> are drawn on top and hit first.
/// Keep the canvas object at the origin, unrotated and unscaled, so that world positions of its objects are canvas
/// pixels. A canvas below another canvas is drawn as part of its parent's tree and fills the screen.
/// </summary>
public sealed class Canvas : Component
{
    public const float Width = 1280f, Height = 720f;

    /// <summary>Scene-set draw order among canvases; ties go by the order in which the canvases came alive.</summary>
    public int SortOrder;

    internal long Sequence;

    protected internal override void OnEnabled() => Runtime.Ui.Register(this);
    protected internal override void OnDisabled() => Runtime.Ui.Unregister(this);
}
