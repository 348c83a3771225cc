namespace FourFronts.Engine.UI;

/// <summary>
/// What the window implements to draw the user interface: <see cref="UiSystem.Walk"/> calls it for every live
/// graphic in draw order (canvases by sort order, then tree order: parents before children, earlier siblings
/// first), with its rectangle in canvas pixels (origin bottom-left) and its final colour (tint and group fade included).
/// </summary>
public interface IUiVisitor
{
    void BeginCanvas(Canvas canvas) { }
    void DrawImage(UiImage image, UiRect rect, Colour color);
    void DrawText(UiText text, UiRect rect, Colour color);
    void EndCanvas(Canvas canvas) { }
}
