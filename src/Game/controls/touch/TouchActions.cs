using FourFronts.Engine;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Controls;

/// <summary>
/// The touch buttons' part in the action layer: what the buttons under the fingers hold, and the taps of the
/// frame. On the touch rig's root; a source of the action layer from its start, while the touch controls are on.
/// </summary>
public sealed class TouchActions : Component, IActionSource
{
    readonly int[] holders = new int[ActionBindings.ActionCount];
    readonly bool[] taps = new bool[ActionBindings.ActionCount];

    public bool Enabled => InputManager.useMobileInput && IsLive;

    protected override void OnStart() => PlayerActions.Of(Runtime).AddSource(this);

    protected override void OnDestroyed() => PlayerActions.Of(Runtime).RemoveSource(this);

    /// <summary>A button went down on the action (<paramref name="on"/>) or let go of it; two fingers on one action hold it until both lift.</summary>
    public void Hold(PlayerAction action, bool on)
    {
        ref var n = ref holders[(int)action];
        n = Math.Max(0, n + (on ? 1 : -1));
        // A press and release between two frames still counts once.
        if (on) taps[(int)action] = true;
    }

    public void Tap(PlayerAction action) => taps[(int)action] = true;

    public bool IsHeld(PlayerAction action) => holders[(int)action] > 0;

    public void Contribute(ActionFrame frame)
    {
        for (var a = 0; a < holders.Length; a++)
        {
            if (holders[a] > 0) frame.Hold((PlayerAction)a);
            else if (taps[a]) frame.Tap((PlayerAction)a);
        }
        Array.Clear(taps);
    }
}
