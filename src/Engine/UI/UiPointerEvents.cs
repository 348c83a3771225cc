namespace FourFronts.Engine.UI;

/// <summary>
/// Event lists for the pointer events of its object, wired in the scene (a touch fire button calls
/// <c>SetFire(true)</c> when pressed and <c>SetFire(false)</c> when released). It handles every kind of pointer
/// event, so events stop bubbling here even for lists left empty.
/// </summary>
public sealed class UiPointerEvents : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public CallList OnPointerDown = new();
    public CallList OnPointerUp = new();
    public CallList OnPointerClick = new();
    public CallList OnPointerEnter = new();
    public CallList OnPointerExit = new();
    public CallList OnBeginDrag = new();
    public CallList OnDrag = new();
    public CallList OnEndDrag = new();

    void IPointerDownHandler.OnPointerDown(PointerEvent e) => OnPointerDown.Invoke(Runtime);
    void IPointerUpHandler.OnPointerUp(PointerEvent e) => OnPointerUp.Invoke(Runtime);
    void IPointerClickHandler.OnPointerClick(PointerEvent e) => OnPointerClick.Invoke(Runtime);
    void IPointerEnterHandler.OnPointerEnter(PointerEvent e) => OnPointerEnter.Invoke(Runtime);
    void IPointerExitHandler.OnPointerExit(PointerEvent e) => OnPointerExit.Invoke(Runtime);
    void IBeginDragHandler.OnBeginDrag(PointerEvent e) => OnBeginDrag.Invoke(Runtime);
    void IDragHandler.OnDrag(PointerEvent e) => OnDrag.Invoke(Runtime);
    void IEndDragHandler.OnEndDrag(PointerEvent e) => OnEndDrag.Invoke(Runtime);
}
