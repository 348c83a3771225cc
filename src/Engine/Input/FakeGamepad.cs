namespace FourFronts.Engine.Input;

/// <summary>
/// A gamepad that is not there, for tests and tools: set its buttons and sticks, and it writes them into the feed
/// each time the runtime polls, as the window's real pad does.
/// </summary>
public sealed class FakeGamepad : IInputBackend
{
    static readonly GamepadButton[] allButtons = Enum.GetValues<GamepadButton>();
    static readonly GamepadAxis[] allAxes = Enum.GetValues<GamepadAxis>();

    public readonly HashSet<GamepadButton> Held = new();
    public readonly Dictionary<GamepadAxis, float> Axes = new();
    public bool Connected = true;

    public void Poll(InputFeed feed)
    {
        feed.GamepadConnected = Connected;
        foreach (var b in allButtons) feed.SetGamepadButton(b, Held.Contains(b));
        foreach (var a in allAxes) feed.SetGamepadAxis(a, Axes.GetValueOrDefault(a));
    }
}
