using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Menus;

/// <summary>The track of a number's row: pressing or dragging along it puts the value where the pointer is.</summary>
public sealed class OptionSlider : Component, IPointerDownHandler, IDragHandler
{
    public OptionRow? row;

    public void OnPointerDown(PointerEvent e) => Follow(e);
    public void OnDrag(PointerEvent e) => Follow(e);

    void Follow(PointerEvent e)
    {
        if (row == null) return;
        var rect = Owner.GetComponent<UiImage>()?.Rect ?? default;
        if (rect.Width > 0) row.SetShare((e.Position.X - rect.X) / rect.Width);
    }
}
