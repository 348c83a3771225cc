/*
 * Makes the explosion, pickup and inventory sounds as sample buffers, filled by functions passed
 * to the sound bank with a text key. Blast and Rustle each serve two clips that differ in their
 * numbers, so a change to either helper alters both.
 */
using FourFronts.Engine.Audio;
using static FourFronts.Engine.Audio.SoundBank;

namespace FourFronts.Kits;

public static partial class KitSounds
{
    public static AudioClip GrenadeExplosion => Get("explosion_grenade", () => Blast(1.6f, 0.35f, 3.5f, 21));
    public static AudioClip BombExplosion => Get("explosion_bomb", () => Blast(3f, 0.22f, 1.6f, 22));

    public static AudioClip Pickup => Get("pickup", () =>
    {
        var s = Synth.Buffer(0.3f);
        Synth.AddTone(s, 0, 0.12f, 660, 660, 0.5f, 8f, 0.2f);
        // Starts 0.02 s before the first note ends, and finishes exactly at the buffer's 0.3 s.
        Synth.AddTone(s, 0.1f, 0.2f, 990, 990, 0.5f, 10f, 0.2f);
        return s;
    });

    /// <summary>
    /// The tone rises from 400 to 900 Hz on opening and falls back on closing.
    /// </summary>
    public static AudioClip InventoryOpen => Get("inventory_open", () => Rustle(0.35f, 400, 900, 32));
    public static AudioClip InventoryClose => Get("inventory_close", () => Rustle(0.3f, 900, 400, 33));

    public static AudioClip InventoryMove => Get("inventory_move", () =>
    {
        var s = Synth.Buffer(0.12f);
        new Synth(34).AddNoise(s, 0, 0.12f, 0.7f, 30f, 0.35f);
        Synth.AddTone(s, 0, 0.05f, 300, 220, 0.4f, 60f);
        return s;
    });

    static float[] Blast(float length, float brightness, float decay, uint seed)
    {
        var s = Synth.Buffer(length);
        var n = new Synth(seed);
        n.AddNoise(s, 0, length, 1f, decay, brightness, 0.95f);
        n.AddNoise(s, 0, 0.03f, 1.5f, 80f, 1f);
        // Both the 1.6 s and the 3 s blast reach the 0.9 s cap, so their tails are noise alone.
        Synth.AddTone(s, 0, MathF.Min(length, 0.9f), 70, 30, 1.2f, 4f);
        return s;
    }

    static float[] Rustle(float length, float fromHz, float toHz, uint seed)
    {
        var s = Synth.Buffer(length);
        new Synth(seed).AddNoise(s, 0, length, 0.6f, 8f, 0.25f);
        Synth.AddTone(s, 0, length, fromHz, toHz, 0.3f, 9f);
        return s;
    }
}
