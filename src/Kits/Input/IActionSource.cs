using System.Numerics;

namespace FourFronts.Kits.Input;

/// <summary>
/// A device's part in the frame's actions (keyboard and mouse, the touch controls, a gamepad, a script). Every
/// enabled source adds to the same <see cref="ActionFrame"/> once per frame; held actions and axes are merged.
/// </summary>
public interface IActionSource
{
    bool Enabled { get; }
    void Contribute(ActionFrame frame);
}

/// <summary>What the sources report for one frame; the action layer turns it into held, went-down and went-up states.</summary>
public sealed class ActionFrame
{
    internal readonly bool[] Held = new bool[ActionBindings.ActionCount];
    internal readonly bool[] Tapped = new bool[ActionBindings.ActionCount];
    internal Vector2 MoveSum, LookSum;

    /// <summary>The action is asked for this frame (a key or button held down).</summary>
    public void Hold(PlayerAction action) => Held[(int)action] = true;

    /// <summary>The action was asked for once this frame without being held (a key pressed and let go between frames, a wheel notch, a tap on a button).</summary>
    public void Tap(PlayerAction action) => Tapped[(int)action] = true;

    /// <summary>Movement: x sideways (right positive), y forwards; the sum is kept to length 1.</summary>
    public void AddMove(Vector2 move) => MoveSum += move;

    /// <summary>Look movement in look-axis units ("Mouse X" to the right, "Mouse Y" upwards).</summary>
    public void AddLook(Vector2 look) => LookSum += look;

    internal void Clear()
    {
        Array.Clear(Held);
        Array.Clear(Tapped);
        MoveSum = LookSum = Vector2.Zero;
    }
}
