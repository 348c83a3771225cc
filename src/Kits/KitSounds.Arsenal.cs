/*
 * Builds weapon-handling and grenade clips by mixing noise bursts and gliding tones into one
 * sample buffer, in a function passed to the sound bank with a text key. The submachine gun
 * instead takes its samples from Shot, the recipe the other guns use. Times are seconds from the
 * buffer's start, and each start plus length stays within the buffer.
 */
using FourFronts.Engine.Audio;
using static FourFronts.Engine.Audio.SoundBank;

namespace FourFronts.Kits;

// The sounds of the rest of the arsenal: the submachine gun's rattle, the pump and the bolt, the knife's swish,
// the grenade's throw and its bounce.
public static partial class KitSounds
{
    public static AudioClip SubmachineGunShot => Get("shot_smg", () => Shot(0.28f, 0.6f, 16f, 190f, 5));

    /// <summary>
    /// Two strokes, at 0.02 s and 0.26 s, each pair noise with a falling tone; move both starts
    /// together or the stroke splits.
    /// </summary>
    public static AudioClip Pump => Get("pump", () =>
    {
        var s = Synth.Buffer(0.5f);
        var n = new Synth(41);
        n.AddNoise(s, 0.02f, 0.08f, 0.7f, 50f, 0.5f);
        Synth.AddTone(s, 0.02f, 0.06f, 500, 350, 0.4f, 70f, 0.6f);
        n.AddNoise(s, 0.26f, 0.09f, 0.8f, 45f, 0.6f);
        Synth.AddTone(s, 0.26f, 0.07f, 700, 400, 0.5f, 60f, 0.6f);
        return s;
    });

    public static AudioClip Bolt => Get("bolt", () =>
    {
        var s = Synth.Buffer(0.7f);
        var n = new Synth(42);
        n.AddNoise(s, 0.1f, 0.06f, 0.6f, 60f, 0.7f);
        Synth.AddTone(s, 0.1f, 0.05f, 1500, 900, 0.35f, 80f, 0.5f);
        n.AddNoise(s, 0.45f, 0.07f, 0.7f, 55f, 0.7f);
        Synth.AddTone(s, 0.45f, 0.05f, 1300, 800, 0.4f, 80f, 0.5f);
        return s;
    });

    public static AudioClip KnifeSwing => Get("knife_swing", () =>
    {
        var s = Synth.Buffer(0.3f);
        new Synth(43).AddNoise(s, 0.02f, 0.25f, 0.6f, 9f, 0.8f, 2f);
        Synth.AddTone(s, 0.02f, 0.2f, 2600, 1200, 0.08f, 12f);
        return s;
    });

    /// <summary>
    /// The click at 0 s comes first; the noise runs from 0.08 s to 0.38 s, just inside the 0.4 s
    /// buffer.
    /// </summary>
    public static AudioClip GrenadeThrow => Get("grenade_throw", () =>
    {
        var s = Synth.Buffer(0.4f);
        var n = new Synth(44);
        Synth.AddTone(s, 0, 0.03f, 2400, 2200, 0.3f, 90f, 0.8f);
        n.AddNoise(s, 0.08f, 0.3f, 0.5f, 7f, 0.35f, 1f);
        return s;
    });

    public static AudioClip GrenadeBounce => Get("grenade_bounce", () =>
    {
        var s = Synth.Buffer(0.15f);
        new Synth(45).AddNoise(s, 0, 0.05f, 0.6f, 70f, 0.5f);
        Synth.AddTone(s, 0, 0.1f, 900, 700, 0.5f, 40f, 0.4f);
        return s;
    });
}
