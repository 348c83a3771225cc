namespace FourFronts.Engine.UI;

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// A text in its rectangle, wrapped at the rectangle's width by the window; "\n" breaks lines. Unlike images, texts
/// do not catch the pointer unless <see cref="UiGraphic.RaycastTarget"/> is set, so a label never steals a click.
/// </summary>
public sealed class UiText : UiGraphic
{
    public UiText() => RaycastTarget = false;

    public string Text = "";
    /// <summary>Height of a line in canvas pixels.</summary>
    public int FontSize = 24;
    public TextAlign Alignment = TextAlign.MiddleCenter;
    public bool Bold;

    public override string ToString() => $"UiText '{Text}' on '{Owner?.Name}'";
}
