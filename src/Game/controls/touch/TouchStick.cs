using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Controls;

/// <summary>
/// The movement stick: a finger on it pushes the knob away from the centre and writes the direction into
/// <see cref="InputManager.joystickInputVector"/> (x sideways, y forwards, length at most 1); zero at rest. The
/// finger may leave the stick's ring while it holds it. A small dead zone keeps a resting thumb from creeping.
/// </summary>
public sealed class TouchStick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Travel of the knob for a full push, in canvas pixels at the stick's own scale.</summary>
    public float radius = 80f;
    /// <summary>Share of the travel that does nothing.</summary>
    public float deadZone = 0.12f;
    public SceneObject? knob;

    const int NoPointer = int.MinValue;
    int pointer = NoPointer;

    public bool IsHeld => pointer != NoPointer;

    void IPointerDownHandler.OnPointerDown(PointerEvent e)
    {
        if (IsHeld || e.Button != PointerButton.Left) return;
        pointer = e.PointerId;
        Steer(e.Position);
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        if (e.PointerId == pointer) Steer(e.Position);
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent e)
    {
        if (e.PointerId == pointer) Release();
    }

    protected override void OnDisabled()
    {
        if (IsHeld) Release();
    }

    void Release()
    {
        pointer = NoPointer;
        InputManager.joystickInputVector = Vector2.Zero;
        if (knob != null) knob.Node.LocalPosition = Vector3.Zero;
    }

    void Steer(Vector2 at)
    {
        var scale = Node.LocalScale.X > 0f ? Node.LocalScale.X : 1f;
        var reach = radius * scale;
        var offset = at - (Owner.GetComponent<RectBox>()?.Rect.Center ?? new Vector2(Node.Position.X, Node.Position.Y));
        var length = offset.Length();
        if (length > reach) offset *= reach / length;
        var push = offset / reach;
        InputManager.joystickInputVector = Shaped(push, deadZone);
        if (knob != null) knob.Node.LocalPosition = new Vector3(offset / scale, 0f);
    }

    /// <summary>A push of length up to 1 with the dead zone taken out, so that the output still runs from 0 to 1.</summary>
    public static Vector2 Shaped(Vector2 push, float deadZone)
    {
        var length = push.Length();
        if (length <= deadZone || length == 0f) return Vector2.Zero;
        var outer = Math.Min(1f, (length - deadZone) / (1f - deadZone));
        return push * (outer / length);
    }
}
