using System.Numerics;
using FourFronts.Engine.Input;

namespace FourFronts.Engine.UI;

/// <summary>
/// What a pointer event handler receives. The event system reuses one instance per pointer, so a handler reads it
/// during the call and keeps copies of the values it needs, never the event itself.
/// </summary>
public sealed class PointerEvent
{
    /// <summary>−1 for the mouse; a touch's id for a finger.</summary>
    public int PointerId { get; internal set; }
    public PointerButton Button { get; internal set; }
    /// <summary>Pointer position in canvas pixels, origin bottom-left.</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the last frame, in canvas pixels.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The object the pointer is over (the topmost raycast target), if any.</summary>
    public SceneObject? Hit { get; internal set; }
    /// <summary>The object whose handler is being called (the hit object or the ancestor the event bubbled to).</summary>
    public SceneObject? Current { get; internal set; }
    public bool IsDragging { get; internal set; }
    public bool IsTouch => PointerId >= 0;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }
/// <summary>Down and up on the same object, with any button (check <see cref="PointerEvent.Button"/>).</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEvent e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEvent e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEvent e); }
/// <summary>Once a frame in which the pointer moved while dragging (the first time right after begin-drag).</summary>
public interface IDragHandler { void OnDrag(PointerEvent e); }
public interface IEndDragHandler { void OnEndDrag(PointerEvent e); }
