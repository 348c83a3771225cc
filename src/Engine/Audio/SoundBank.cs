using System.Collections.Concurrent;

namespace FourFronts.Engine.Audio;

/// <summary>
/// The game's sounds, made in code the first time each is asked for and kept for the process (safe from any
/// thread). Every clip is mono at <see cref="SampleRate"/> Hz.
/// </summary>
public static partial class SoundBank
{
    public const int SampleRate = Synth.Rate;

    static readonly ConcurrentDictionary<string, Lazy<AudioClip>> clips = new();

    static AudioClip Get(string name, Func<float[]> make) =>
        clips.GetOrAdd(name, n => new Lazy<AudioClip>(() => new AudioClip(n, Synth.Finish(make()), SampleRate))).Value;

    public static AudioClip GunShot(WeaponSound kind) => kind switch
    {
        WeaponSound.Pistol => Get("shot_pistol", () => Shot(0.35f, 0.55f, 14f, 160f, 1)),
        WeaponSound.Rifle => Get("shot_rifle", () => Shot(0.45f, 0.7f, 11f, 120f, 2)),
        WeaponSound.Shotgun => Get("shot_shotgun", () => Shot(0.7f, 0.35f, 6f, 80f, 3)),
        WeaponSound.Sniper => Get("shot_sniper", () => Shot(1.1f, 0.8f, 4f, 70f, 4)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    public static AudioClip Footstep(FootstepSurface surface) => surface switch
    {
        FootstepSurface.Snow => Get("step_snow", () => Step(0.18f, 0.25f, 24f, 5)),
        FootstepSurface.Sand => Get("step_sand", () => Step(0.15f, 0.4f, 30f, 6)),
        FootstepSurface.Grass => Get("step_grass", () => Step(0.14f, 0.55f, 34f, 7)),
        FootstepSurface.Metal => Get("step_metal", () =>
        {
            var s = Step(0.2f, 0.3f, 40f, 8);
            Synth.AddTone(s, 0, 0.2f, 520, 500, 0.25f, 25f);
            Synth.AddTone(s, 0, 0.2f, 1310, 1290, 0.12f, 30f);
            return s;
        }),
        _ => throw new ArgumentOutOfRangeException(nameof(surface)),
    };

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

    static float[] Shot(float length, float brightness, float decay, float thumpHz, uint seed)
    {
        var s = Synth.Buffer(length);
        var n = new Synth(seed);
        n.AddNoise(s, 0, length, 1f, decay, brightness, 0.9f);
        n.AddNoise(s, 0, 0.012f, 1.2f, 200f, 1f);
        Synth.AddTone(s, 0, MathF.Min(length, 0.25f), thumpHz * 1.6f, thumpHz * 0.6f, 0.9f, 18f);
        return s;
    }

    static float[] Step(float length, float brightness, float decay, uint seed)
    {
        var s = Synth.Buffer(length);
        var n = new Synth(seed);
        n.AddNoise(s, 0, length, 1f, decay, brightness, 0.7f);
        Synth.AddTone(s, 0, 0.06f, 110, 70, 0.4f, 50f);
        return s;
    }
}
