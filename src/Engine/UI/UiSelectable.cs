namespace FourFronts.Engine.UI;

/// <summary>
/// The shared behaviour of buttons and toggles: interactable or not, hovered, pressed, and the look that goes with
/// each state, put on <see cref="TargetGraphic"/> (by default the first graphic on the same object) every frame.
/// </summary>
public abstract class UiSelectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool Interactable = true;
    public ButtonLook Look = new();
    public UiGraphic? TargetGraphic;

    bool hovered, pressed;

    /// <summary>Interactable, live, and not inside a non-interactable group.</summary>
    public bool IsInteractable => Interactable && IsLive && UiGroup.AllowsInteraction(Owner);

    public SelectState State => !IsInteractable ? SelectState.Disabled
        : pressed ? SelectState.Pressed
        : hovered || Runtime.Ui.Focused == this ? SelectState.Highlighted
        : SelectState.Normal;

    protected internal override void OnCreated() => TargetGraphic ??= GetComponent<UiGraphic>();
    protected internal override void OnEnabled() => Runtime.Ui.Register(this);

    protected internal override void OnDisabled()
    {
        hovered = pressed = false;
        Runtime.Ui.Unregister(this);
        ApplyLook();
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e)
    {
        if (e.Button == Input.PointerButton.Left) pressed = true;
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent e)
    {
        if (e.Button == Input.PointerButton.Left) pressed = false;
    }

    void IPointerEnterHandler.OnPointerEnter(PointerEvent e) => hovered = true;
    void IPointerExitHandler.OnPointerExit(PointerEvent e) => hovered = false;

    /// <summary>Puts the state's tint and sprite on the target graphic; the user interface calls it every frame.</summary>
    public void ApplyLook()
    {
        if (TargetGraphic is not { } g) return;
        var state = State;
        g.Tint = Look.ColorFor(state);
        if (g is UiImage image) image.StateSprite = Look.SpriteFor(state);
    }
}
