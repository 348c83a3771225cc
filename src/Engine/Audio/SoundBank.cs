using System.Collections.Concurrent;

namespace FourFronts.Engine.Audio;

/// <summary>
/// The process's store of sounds made in code: each clip is made the first time it is asked for and kept for the
/// process (safe from any thread). Every clip is mono at <see cref="SampleRate"/> Hz. The game and the kits name
/// their sounds and say how to make them (see <see cref="Synth"/>).
/// </summary>
public static class SoundBank
{
    public const int SampleRate = Synth.Rate;

    static readonly ConcurrentDictionary<string, Lazy<AudioClip>> clips = new();

    /// <summary>
    /// The clip called <paramref name="name"/>, made from <paramref name="make"/>'s samples (levelled and with soft
    /// ends, see <see cref="Synth.Finish"/>) the first time it is asked for; later calls return the same clip.
    /// </summary>
    public static AudioClip Get(string name, Func<float[]> make) =>
        clips.GetOrAdd(name, n => new Lazy<AudioClip>(() => new AudioClip(n, Synth.Finish(make()), SampleRate))).Value;
}
