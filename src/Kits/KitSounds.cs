/*
 * Synthesises gun and impact sounds by layering noise and falling tones in a float buffer. Each
 * property passes the sound bank a text key and a function that returns the samples. Shot is the
 * common recipe for gunfire, so tuning it changes every gun at once, while the other clips are
 * mixed in place.
 */
using FourFronts.Engine.Audio;
using static FourFronts.Engine.Audio.SoundBank;

namespace FourFronts.Kits;

/// <summary>The kits' own sounds: gunshots, reloads, clicks and impacts, made in code (see <see cref="SoundBank"/>).</summary>
public static partial class KitSounds
{
    /// <summary>
    /// Arguments run length, brightness, decay, thump pitch, seed: the sniper's 1.1 s with decay 4
    /// rings far longer than the pistol's 0.35 s with decay 14.
    /// </summary>
    public static AudioClip PistolShot => Get("shot_pistol", () => Shot(0.35f, 0.55f, 14f, 160f, 1));
    public static AudioClip RifleShot => Get("shot_rifle", () => Shot(0.45f, 0.7f, 11f, 120f, 2));
    public static AudioClip ShotgunShot => Get("shot_shotgun", () => Shot(0.7f, 0.35f, 6f, 80f, 3));
    public static AudioClip SniperShot => Get("shot_sniper", () => Shot(1.1f, 0.8f, 4f, 70f, 4));

    /// <summary>
    /// Three sounds at 0.05, 0.55 and 0.72 s; the last has noise only and ends at 0.78 s, inside
    /// the 0.9 s buffer.
    /// </summary>
    public static AudioClip Reload => Get("reload", () =>
    {
        var s = Synth.Buffer(0.9f);
        var n = new Synth(11);
        n.AddNoise(s, 0.05f, 0.06f, 0.6f, 60f, 0.6f);
        Synth.AddTone(s, 0.05f, 0.05f, 900, 700, 0.3f, 70f, 0.5f);
        n.AddNoise(s, 0.55f, 0.08f, 0.8f, 50f, 0.7f);
        Synth.AddTone(s, 0.55f, 0.07f, 1200, 600, 0.4f, 60f, 0.6f);
        n.AddNoise(s, 0.72f, 0.06f, 0.7f, 60f, 0.5f);
        return s;
    });

    public static AudioClip EmptyClick => Get("empty_click", () =>
    {
        var s = Synth.Buffer(0.08f);
        new Synth(12).AddNoise(s, 0, 0.04f, 0.8f, 120f, 0.9f);
        Synth.AddTone(s, 0, 0.05f, 2400, 1800, 0.4f, 90f, 0.7f);
        return s;
    });

    public static AudioClip Ricochet => Get("ricochet", () =>
    {
        var s = Synth.Buffer(0.45f);
        Synth.AddTone(s, 0, 0.45f, 3200, 1400, 0.5f, 7f);
        new Synth(13).AddNoise(s, 0, 0.05f, 0.7f, 60f, 0.8f);
        return s;
    });

    public static AudioClip HitMarker => Get("hit_marker", () =>
    {
        var s = Synth.Buffer(0.09f);
        Synth.AddTone(s, 0, 0.09f, 1800, 1700, 0.6f, 40f, 0.3f);
        return s;
    });

    /// <summary>
    /// The samples of a gunshot: a noise crack of <paramref name="length"/> seconds, <paramref name="brightness"/>
    /// (0..1) fading at <paramref name="decay"/> per second, over a thump falling from <paramref name="thumpHz"/>.
    /// </summary>
    public static float[] Shot(float length, float brightness, float decay, float thumpHz, uint seed)
    {
        var s = Synth.Buffer(length);
        var n = new Synth(seed);
        n.AddNoise(s, 0, length, 1f, decay, brightness, 0.9f);
        // A 12 ms burst at full brightness sharpens the onset, whatever brightness the caller
        // chose.
        n.AddNoise(s, 0, 0.012f, 1.2f, 200f, 1f);
        // The pitch glides from 1.6 to 0.6 times thumpHz, so 160 gives 256 down to 96 Hz; the
        // length is capped at 0.25 s and never outlasts a shorter buffer.
        Synth.AddTone(s, 0, MathF.Min(length, 0.25f), thumpHz * 1.6f, thumpHz * 0.6f, 0.9f, 18f);
        return s;
    }
}
