using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Kits.Input;

/// <summary>
/// The action layer of one runtime: every frame it asks each enabled source (keyboard and mouse first, then the
/// touch controls, a gamepad, scripts, in the order they were added) what the player asks for, and merges them:
/// an action is held when any source holds it, went down in the frame it started to be held (or was tapped), and
/// went up in the frame it stopped. Movement and look are the sums of the sources. It lives as long as the runtime,
/// across scene loads; readers get it with <see cref="Of"/>. Update thread only; nothing allocated per frame.
/// </summary>
public sealed class PlayerActions : IRuntimeSystem
{
    readonly List<IActionSource> sources = new();
    readonly ActionFrame frame = new();
    readonly bool[] held = new bool[ActionBindings.ActionCount];
    readonly bool[] down = new bool[ActionBindings.ActionCount];
    readonly bool[] up = new bool[ActionBindings.ActionCount];
    Vector2 move, look;

    PlayerActions(GameRuntime runtime)
    {
        Bindings = new ActionBindings();
        KeyboardAndMouse = new KeyboardMouseSource(runtime.Input, Bindings);
        sources.Add(KeyboardAndMouse);
        Gamepad = new GamepadSource(runtime.Input, () => runtime.Clock.UnscaledDeltaTime);
        sources.Add(Gamepad);
    }

    /// <summary>After the devices' input state (−1000), before the user interface and every component.</summary>
    public int Order => -900;

    /// <summary>The action layer of a runtime, made on first use.</summary>
    public static PlayerActions Of(GameRuntime runtime) => runtime.GetSystem<PlayerActions>() ?? runtime.AddSystem(new PlayerActions(runtime));

    public ActionBindings Bindings { get; }
    public KeyboardMouseSource KeyboardAndMouse { get; }
    /// <summary>The first gamepad; on while one is connected.</summary>
    public GamepadSource Gamepad { get; }

    public void AddSource(IActionSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
    }

    public void RemoveSource(IActionSource source) => sources.Remove(source);

    public bool IsHeld(PlayerAction action) => held[(int)action];
    public bool WentDown(PlayerAction action) => down[(int)action];
    public bool WentUp(PlayerAction action) => up[(int)action];

    /// <summary>This frame's movement: x sideways (right positive), y forwards, length at most 1.</summary>
    public Vector2 Move => move;

    /// <summary>This frame's look movement in look-axis units (x to the right, y upwards).</summary>
    public Vector2 Look => look;

    // Once a frame, after the devices' state and before any update; a layer made in the middle of a frame asks
    // nothing of anyone until the next (starts, which run before this, see the last frame's actions).
    void IRuntimeSystem.FrameBegin()
    {
        frame.Clear();
        for (var i = 0; i < sources.Count; i++)
            if (sources[i].Enabled) sources[i].Contribute(frame);
        for (var a = 0; a < held.Length; a++)
        {
            var was = held[a];
            held[a] = frame.Held[a];
            down[a] = !was && (held[a] || frame.Tapped[a]);
            up[a] = !held[a] && (was || frame.Tapped[a]);
        }
        var keys = new Vector2(Axis(PlayerAction.MoveRight, PlayerAction.MoveLeft), Axis(PlayerAction.MoveForward, PlayerAction.MoveBack));
        move = frame.MoveSum + keys;
        if (move.LengthSquared() > 1f) move = Vector2.Normalize(move);
        look = frame.LookSum;
    }

    float Axis(PlayerAction positive, PlayerAction negative) => (held[(int)positive] ? 1f : 0f) - (held[(int)negative] ? 1f : 0f);
}
