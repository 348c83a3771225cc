using System.Numerics;

namespace FourFronts.Kits.Input;

/// <summary>
/// Actions set from code: a scripted player, a bot, a test. Held actions and the movement stay until changed;
/// taps and look movement count for the next frame only.
/// </summary>
public sealed class ScriptedActions : IActionSource
{
    readonly bool[] held = new bool[ActionBindings.ActionCount];
    readonly bool[] taps = new bool[ActionBindings.ActionCount];
    Vector2 look;

    public bool Enabled { get; set; } = true;
    /// <summary>x sideways (right positive), y forwards.</summary>
    public Vector2 Move { get; set; }

    public void Hold(PlayerAction action, bool on = true) => held[(int)action] = on;
    public void Tap(PlayerAction action) => taps[(int)action] = true;
    public void AddLook(Vector2 delta) => look += delta;

    public bool IsHeld(PlayerAction action) => held[(int)action];

    /// <summary>For a player that passes the actions on through another device (the touch controls): whether the action was tapped since the last call, clearing it.</summary>
    public bool TakeTap(PlayerAction action)
    {
        var was = taps[(int)action];
        taps[(int)action] = false;
        return was;
    }

    /// <summary>The look movement asked for since the last call, clearing it.</summary>
    public Vector2 TakeLook()
    {
        var l = look;
        look = Vector2.Zero;
        return l;
    }

    /// <summary>Lets go of everything.</summary>
    public void Clear()
    {
        Array.Clear(held);
        Array.Clear(taps);
        Move = look = Vector2.Zero;
    }

    public void Contribute(ActionFrame frame)
    {
        for (var a = 0; a < held.Length; a++)
        {
            if (held[a]) frame.Hold((PlayerAction)a);
            if (taps[a]) frame.Tap((PlayerAction)a);
        }
        Array.Clear(taps);
        frame.AddMove(Move);
        frame.AddLook(look);
        look = Vector2.Zero;
    }
}
