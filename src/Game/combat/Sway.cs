using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Game.Controls;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Combat;

/// <summary>
/// On the weapon holder (one per scene): offsets it against the turn of the view, within fixed limits, easing toward
/// that offset. Mouse input is the "Mouse X" and "Mouse Y" axes; on the touch controls the look panel's movement of
/// the frame, times the frame time. The weapon set calms it while the aim is held (mouse and keyboard only).
/// </summary>
public sealed class Sway : Component, IHolderSway
{
    public float smooth = 2f;
    public float xSwayAmount = 0.1f;
    public float ySwayAmount = 0.1f;
    public float maxXAmount = 0.35f;
    public float maxYAmount = 0.2f;
    public float startX, startY;
    public Vector3 localPos;

    protected override void OnStart()
    {
        localPos = Node.LocalPosition;
        startX = xSwayAmount;
        startY = ySwayAmount;
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        float h, v;
        if (InputManager.useMobileInput)
        {
            h = InputManager.touchPanelLook.X * dt * xSwayAmount;
            v = InputManager.touchPanelLook.Y * dt * ySwayAmount;
        }
        else
        {
            var input = Runtime.Input;
            h = input.GetAxis(InputState.MouseX) * xSwayAmount;
            v = input.GetAxis(InputState.MouseY) * ySwayAmount;
        }
        var target = localPos + new Vector3(Math.Clamp(-h, -maxXAmount, maxXAmount), Math.Clamp(-v, -maxYAmount, maxYAmount), 0f);
        Node.LocalPosition = Vector3.Lerp(Node.LocalPosition, target, MathF.Min(1f, dt * smooth));
    }

    /// <summary>While the aim is held the amounts shrink by 0.3 every frame; let go, they are back at their start.</summary>
    public void AimHeld(bool held)
    {
        if (InputManager.useMobileInput) return;
        if (held)
        {
            xSwayAmount *= 0.3f;
            ySwayAmount *= 0.3f;
        }
        else
        {
            xSwayAmount = startX;
            ySwayAmount = startY;
        }
    }
}
