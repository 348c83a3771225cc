using System.Numerics;
using FourFronts.Engine.Input;

namespace FourFronts.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>
    /// The control a gamepad has picked: the d-pad or a flick of the left stick moves it to the nearest control in
    /// that direction that a click could reach, and South (A) presses it. Only while the cursor is free (in the menus
    /// and a paused mission): in play the pad's buttons belong to the player.
    /// </summary>
    public UiSelectable? Focused { get; private set; }

    bool stickHeld;

    void ProcessPad(InputState input)
    {
        if (Focused != null && !Reachable(Focused)) Focused = null;
        if (!input.GamepadConnected || CursorLock.Locked) return;
        var dir = PadDirection(input);
        if (dir != Vector2.Zero) MoveFocus(dir);
        if (!input.GetGamepadButtonDown(GamepadButton.South)) return;
        if (Focused == null) MoveFocus(Vector2.Zero);
        else if (Focused is UiButton button) button.Click();
        else if (Focused is UiToggle toggle) toggle.IsOn = !toggle.IsOn;
    }

    Vector2 PadDirection(InputState input)
    {
        if (input.GetGamepadButtonDown(GamepadButton.DpadUp)) return new Vector2(0, 1);
        if (input.GetGamepadButtonDown(GamepadButton.DpadDown)) return new Vector2(0, -1);
        if (input.GetGamepadButtonDown(GamepadButton.DpadLeft)) return -Vector2.UnitX;
        if (input.GetGamepadButtonDown(GamepadButton.DpadRight)) return Vector2.UnitX;
        // A flick of the stick past half its travel moves once; it must come back before it moves again.
        var stick = new Vector2(input.GetGamepadAxis(GamepadAxis.LeftX), input.GetGamepadAxis(GamepadAxis.LeftY));
        if (stick.Length() < 0.3f) stickHeld = false;
        if (stickHeld || stick.Length() < 0.6f) return Vector2.Zero;
        stickHeld = true;
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0) : new Vector2(0, MathF.Sign(stick.Y));
    }

    /// <summary>Moves the focus the pad's way (zero: to the control nearest the middle of the screen).</summary>
    public void MoveFocus(Vector2 direction)
    {
        var from = Focused != null ? UiLayout.RectOf(Focused.Owner).Center : CanvasSize / 2;
        UiSelectable? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < selectables.Count; i++)
        {
            var s = selectables[i];
            if (s == Focused || !Reachable(s)) continue;
            var d = UiLayout.RectOf(s.Owner).Center - from;
            float score;
            if (direction == Vector2.Zero) score = d.Length();
            else
            {
                var along = Vector2.Dot(d, direction);
                if (along < 1f) continue;
                score = along + 2f * MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            }
            if (score < bestScore) (best, bestScore) = (s, score);
        }
        if (best != null) Focused = best;
    }

    // Live, interactable and not covered: a click on its middle would land on it.
    bool Reachable(UiSelectable s) =>
        s.IsInteractable && FindHandler<IPointerClickHandler>(HitTest(UiLayout.RectOf(s.Owner).Center)) == s.Owner;
}
