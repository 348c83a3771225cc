namespace FourFronts.Engine.UI;

/// <summary>
/// Something the window draws in a canvas (an image, a text). It fills its object's rectangle; a live graphic with
/// <see cref="RaycastTarget"/> set also catches the pointer for its object.
/// </summary>
public abstract class UiGraphic : Component
{
    public Colour Color = Colour.White;
    /// <summary>Whether the pointer can hit this graphic (and so its object and the object's ancestors).</summary>
    public bool RaycastTarget = true;

    /// <summary>A shadow drawn under the graphic, faded with it; none by default.</summary>
    public UiShadow? Shadow;

    /// <summary>The tint a button or toggle puts on its target graphic for its state; white when none.</summary>
    public Colour Tint { get; internal set; } = Colour.White;

    /// <summary>The colour to draw: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    public Colour DrawColor => Color * Tint;

    /// <summary>The graphic's rectangle in canvas pixels (origin bottom-left).</summary>
    public UiRect Rect => UiLayout.RectOf(Owner);

    /// <summary>Drawn and hit-tested only while live (enabled, on an active object, not destroyed).</summary>
    internal bool IsShown => Enabled && Stage != ComponentStage.Destroyed;
}

/// <summary>
/// A copy of a graphic drawn first, moved by <see cref="Offset"/> (canvas pixels, y up) in <see cref="Colour"/>: a
/// text's shadow, or an image's drop shadow, grown by <see cref="Spread"/> on every side and drawn with
/// <see cref="Sprite"/> (a soft, sliced shadow picture) in place of the image's own when given.
/// </summary>
public readonly record struct UiShadow(System.Numerics.Vector2 Offset, Colour Colour, float Spread = 0, Sprite? Sprite = null);
