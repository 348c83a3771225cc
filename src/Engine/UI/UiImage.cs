namespace FourFronts.Engine.UI;

public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite (or a plain colour when there is none) filling its rectangle. A filled image shows only
/// <see cref="FillAmount"/> of itself: from the left (origin 0) or right (1) edge when horizontal, from the bottom (0)
/// or top (1) when vertical, and when radial a pie slice starting at the bottom (0), right (1), top (2) or left (3),
/// clockwise unless <see cref="FillClockwise"/> is false.
/// </summary>
public sealed class UiImage : UiGraphic
{
    public Sprite? Sprite;
    public FillMethod FillMethod = FillMethod.None;
    public int FillOrigin;
    public bool FillClockwise = true;
    /// <summary>Keeps the sprite's aspect ratio inside the rectangle when its size is known.</summary>
    public bool PreserveAspect;

    /// <summary>Canvas pixels per picture pixel of a sliced sprite's edges: 0.5 draws a frame's border at half size.</summary>
    public float BorderScale = 1f;

    /// <summary>Shown fraction, 0..1; only used when <see cref="FillMethod"/> is not None.</summary>
    public float FillAmount = 1f;

    /// <summary><see cref="FillAmount"/> clamped to 0..1: what the window draws.</summary>
    public float DrawFill => float.IsNaN(FillAmount) ? 0f : Math.Clamp(FillAmount, 0f, 1f);

    /// <summary>A sprite a button or toggle shows for its state in place of <see cref="Sprite"/>.</summary>
    public Sprite? StateSprite { get; internal set; }

    /// <summary>The sprite to draw.</summary>
    public Sprite? DrawSprite => StateSprite ?? Sprite;
}
