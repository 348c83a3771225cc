using FourFronts.Engine.Audio;
using static FourFronts.Engine.Audio.SoundBank;

namespace FourFronts.Game.Content.Art;

/// <summary>
/// The game's music, made in code; each is a short loop made to repeat seamlessly: play it on a looping source.
/// The menus' loop is here; each front names its own in its folder.
/// </summary>
public static class MusicLoops
{
    public static AudioClip Menu => Loop("music_menu", 96, [57, 60, 64, 62, 57, 65, 64, 60], 45, 0.2f, 41);

    /// <summary>The loop called <paramref name="name"/>, made the first time it is asked for.</summary>
    public static AudioClip Loop(string name, int bpm, int[] melody, int droneNote, float drive, uint seed) =>
        Get(name, () => Loop(bpm, melody, droneNote, drive, seed));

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
