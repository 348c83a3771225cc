using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Controls;

/// <summary>
/// The free part of the screen: a finger dragged over it turns the view. Each frame's movement is written into
/// <see cref="InputManager.touchPanelLook"/> in look-axis units (x to the right, y upwards), zero when nothing
/// moved. Slow drags are scaled down a little, so that a finger can settle the crosshair on a distant head.
/// </summary>
public sealed class TouchLookArea : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Look units per canvas pixel of a quick drag.</summary>
    public float lookPerPixel = 0.14f;
    /// <summary>Below this many pixels a frame the drag turns the view at half the rate.</summary>
    public float fineBelow = 3f;

    const int NoPointer = int.MinValue;
    int pointer = NoPointer;
    Vector2 pending;

    public bool IsHeld => pointer != NoPointer;

    void IPointerDownHandler.OnPointerDown(PointerEvent e)
    {
        if (!IsHeld && e.Button == PointerButton.Left) pointer = e.PointerId;
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        if (e.PointerId == pointer) pending += Look(e.Delta);
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent e)
    {
        if (e.PointerId == pointer) pointer = NoPointer;
    }

    protected override void OnDisabled()
    {
        pointer = NoPointer;
        pending = Vector2.Zero;
        InputManager.touchPanelLook = Vector2.Zero;
    }

    // After the pointer events of the frame: what they moved becomes the frame's look, read by the action layer
    // at the start of the next frame.
    protected override void OnUpdate()
    {
        InputManager.touchPanelLook = pending;
        pending = Vector2.Zero;
    }

    public Vector2 Look(Vector2 deltaPixels)
    {
        var length = deltaPixels.Length();
        if (!float.IsFinite(length) || length == 0f) return Vector2.Zero;
        var rate = length >= fineBelow ? lookPerPixel : lookPerPixel * (0.5f + 0.5f * length / fineBelow);
        return deltaPixels * rate;
    }
}
