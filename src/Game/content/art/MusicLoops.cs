using FourFronts.Engine.Audio;
using static FourFronts.Engine.Audio.SoundBank;

namespace FourFronts.Game.Content.Art;

/// <summary>The game's music, made in code; each is a short loop made to repeat seamlessly: play it on a looping source.</summary>
public static class MusicLoops
{
    public static AudioClip Menu => Get("music_menu", () => Loop(96, [57, 60, 64, 62, 57, 65, 64, 60], 45, 0.2f, 41));
    public static AudioClip Frozen => Get("music_frozen", () => Loop(70, [62, 65, 69, 67, 62, 64, 65, 60], 38, 0f, 42));
    public static AudioClip Desert => Get("music_desert", () => Loop(88, [62, 63, 66, 67, 69, 67, 66, 63], 38, 0.3f, 43));
    public static AudioClip Jungle => Get("music_jungle", () => Loop(110, [60, 63, 65, 67, 70, 67, 65, 63], 36, 0.5f, 44));
    public static AudioClip Industrial => Get("music_industrial", () => Loop(120, [52, 52, 55, 52, 58, 57, 55, 50], 28, 0.7f, 45));

    static float Hz(int midiNote) => 440f * MathF.Pow(2, (midiNote - 69) / 12f);

    /// <summary>Two bars of eight notes over a drone, with a little percussion that grows with <paramref name="drive"/>.</summary>
    static float[] Loop(int bpm, int[] melody, int droneNote, float drive, uint seed)
    {
        var beat = 60f / bpm;
        var length = beat * melody.Length * 2;
        var s = Synth.Buffer(length);
        var n = new Synth(seed);
        Synth.AddTone(s, 0, length, Hz(droneNote), Hz(droneNote), 0.25f, 0f, 0.1f, 0.5f);
        for (var i = 0; i < melody.Length * 2; i++)
        {
            var t = i * beat;
            var note = melody[i % melody.Length] + (i >= melody.Length && i % 3 == 0 ? 12 : 0);
            Synth.AddTone(s, t, beat * 0.95f, Hz(note), Hz(note), 0.3f, 3f, 0.25f, 0.01f);
            if (drive > 0 && i % 2 == 0) Synth.AddTone(s, t, 0.15f, 120, 45, 0.6f * drive, 25f);
            if (drive > 0.4f && i % 2 == 1) n.AddNoise(s, t, 0.08f, 0.25f * drive, 60f, 0.9f);
        }
        return s;
    }
}
