namespace FourFronts.Engine.Audio;

/// <summary>The groups of sound the player sets the volume of apart: background loops (the score, ambience) and the rest.</summary>
public enum AudioChannel { Effects, Background }

/// <summary>
/// Plays clips from its object. <see cref="Play"/> restarts the source's own clip; <see cref="PlayOneShot"/>
/// layers a clip over whatever plays. A spatial source sounds from its object's position, fainter with distance
/// from the listener (the main camera).
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public float Volume = 1f;
    public bool Loop;
    /// <summary>Plays <see cref="Clip"/> each time the source becomes live (music, ambience).</summary>
    public bool PlayOnEnable;
    public bool Spatial;
    /// <summary>Full volume up to this distance, silent from <see cref="MaxDistance"/> (metres).</summary>
    public float MinDistance = 2f;
    public float MaxDistance = 60f;
    /// <summary>Which of the player's volume sliders this source follows besides the master one.</summary>
    public AudioChannel Channel = AudioChannel.Effects;

    internal AudioVoice? MainVoice;

    /// <summary>True while the source's own clip (not a one-shot) plays.</summary>
    public bool IsPlaying => MainVoice != null;

    public void Play()
    {
        var audio = Runtime.Audio;
        if (MainVoice != null) audio.StopVoice(MainVoice);
        if (Clip == null) return;
        MainVoice = audio.StartVoice(Clip, Volume, Loop, this, oneShot: false);
    }

    /// <summary>Stops the source's clip and its one-shots.</summary>
    public void Stop() => Runtime.Audio.StopSource(this);

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        Runtime.Audio.StartVoice(clip, Volume * volumeScale, false, this, oneShot: true);
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisabled() => Runtime.Audio.StopSource(this);
}
