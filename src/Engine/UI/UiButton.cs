using FourFronts.Engine.Input;

namespace FourFronts.Engine.UI;

/// <summary>A control that calls its <see cref="OnClick"/> list when clicked with the left button (or tapped) while interactable.</summary>
public sealed class UiButton : UiSelectable, IPointerClickHandler
{
    public CallList OnClick = new();

    void IPointerClickHandler.OnPointerClick(PointerEvent e)
    {
        if (e.Button == PointerButton.Left) Click();
    }

    /// <summary>Clicks the button from code: nothing happens unless it is interactable.</summary>
    public void Click()
    {
        if (IsInteractable) OnClick.Invoke(Runtime);
    }
}
