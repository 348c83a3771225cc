using System.Numerics;

namespace FourFronts.Engine.Audio;

/// <summary>One clip playing now. The audio system owns and reuses voices; backends read them.</summary>
public sealed class AudioVoice
{
    public AudioClip Clip { get; internal set; } = null!;
    /// <summary>Loudness after the source's volume, distance and the master volume, 0 to 1.</summary>
    public float Volume { get; internal set; }
    /// <summary>−1 left to 1 right.</summary>
    public float Pan { get; internal set; }
    public bool Loop { get; internal set; }
    /// <summary>Seconds played so far (stands still while audio is paused).</summary>
    public float Elapsed { get; internal set; }
    /// <summary>Where a positioned voice sounds from; null for voices heard everywhere alike.</summary>
    public Vector3? Position { get; internal set; }
    /// <summary>Free for the backend (for instance, which of its sound slots plays this voice).</summary>
    public int BackendHandle { get; set; } = -1;

    internal AudioSource? Source;
    internal bool OneShot;
    internal float BaseVolume;
}
