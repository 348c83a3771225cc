namespace FourFronts.Engine.Audio;

/// <summary>Turns the audio model into sound. Called on the update thread only.</summary>
public interface IAudioBackend
{
    void Start(AudioVoice voice);
    void Stop(AudioVoice voice);
    /// <summary>The voice's volume or pan changed.</summary>
    void Update(AudioVoice voice);
    void SetPaused(bool paused);
}

/// <summary>
/// Plays nothing and remembers what was asked: the backend of headless runs and tests. It remembers the last
/// <see cref="Remembered"/> sounds at most, so that a long headless session does not grow with every shot.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public const int Remembered = 4096;

    public readonly record struct PlayedSound(string Clip, float Volume, bool Loop, System.Numerics.Vector3? Position);

    /// <summary>The sounds started, oldest first (the oldest half is let go when <see cref="Remembered"/> is reached).</summary>
    public List<PlayedSound> Played { get; } = new();
    public int StopCount { get; private set; }
    public bool Paused { get; private set; }

    public void Start(AudioVoice voice)
    {
        if (Played.Count == Remembered) Played.RemoveRange(0, Remembered / 2);
        Played.Add(new(voice.Clip.Name, voice.Volume, voice.Loop, voice.Position));
    }
    public void Stop(AudioVoice voice) => StopCount++;
    public void Update(AudioVoice voice) { }
    public void SetPaused(bool paused) => Paused = paused;

    public bool WasPlayed(string clipName) => Played.Exists(p => p.Clip == clipName);
}
