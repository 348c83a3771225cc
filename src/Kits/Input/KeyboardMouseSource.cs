using FourFronts.Engine.Input;

namespace FourFronts.Kits.Input;

/// <summary>The keyboard and mouse through the <see cref="ActionBindings"/> table, plus the mouse's look movement.</summary>
public sealed class KeyboardMouseSource : IActionSource
{
    readonly InputState input;

    public KeyboardMouseSource(InputState input, ActionBindings bindings)
    {
        this.input = input;
        Bindings = bindings;
    }

    public ActionBindings Bindings { get; }
    public bool Enabled { get; set; } = true;
    /// <summary>
    /// While the game is played on the touch controls the mouse presses the on-screen buttons: its buttons and its
    /// movement then ask for nothing here (a click on a touch button must not also fire), the keys still do.
    /// </summary>
    public bool MouseIsPointer { get; set; }

    public void Contribute(ActionFrame frame)
    {
        var wheel = Math.Sign(input.ScrollDelta);
        for (var a = 0; a < ActionBindings.ActionCount; a++)
        {
            var list = Bindings.Of((PlayerAction)a);
            for (var i = 0; i < list.Count; i++)
            {
                var b = list[i];
                if (b.Wheel != 0)
                {
                    if (b.Wheel == wheel) frame.Tap((PlayerAction)a);
                }
                else if (MouseIsPointer && b.Key is Key.MouseLeft or Key.MouseRight or Key.MouseMiddle) continue;
                else if (input.GetKey(b.Key)) frame.Hold((PlayerAction)a);
                else if (input.GetKeyDown(b.Key)) frame.Tap((PlayerAction)a);
            }
        }
        if (!MouseIsPointer) frame.AddLook(input.LookDelta);
    }
}
