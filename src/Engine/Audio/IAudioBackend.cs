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

/// <summary>Plays nothing and remembers what was asked: the backend of headless runs and tests.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public readonly record struct PlayedSound(string Clip, float Volume, bool Loop, System.Numerics.Vector3? Position);

    /// <summary>How many sounds are remembered: past it the older half is forgotten, so a long headless run stays the same size.</summary>
    public const int Remembered = 1024;

    /// <summary>The sounds asked for, oldest first (the last <see cref="Remembered"/> at most).</summary>
    public List<PlayedSound> Played { get; } = new(Remembered);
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
