using FourFronts.Engine.Input;

namespace FourFronts.Engine;

public sealed partial class GameRuntime
{
    InputState? input;

    /// <summary>This frame's keys, pointer, wheel, touches and axes; backends write into <c>Input.Feed</c>.</summary>
    public InputState Input => input ??= AddSystem(new InputState());
}
