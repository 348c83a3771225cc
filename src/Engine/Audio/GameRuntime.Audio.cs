using FourFronts.Engine.Audio;

namespace FourFronts.Engine;

public sealed partial class GameRuntime
{
    AudioSystem? audio;

    /// <summary>Sound: the playing voices, the global pause and the backend that makes them heard.</summary>
    public AudioSystem Audio => audio ??= AddSystem(new AudioSystem(this));
}
