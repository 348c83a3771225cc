namespace FourFronts.Engine.Audio;

/// <summary>Small building blocks for sounds made in code: noise, tones, envelopes and a low-pass filter.</summary>
public sealed class Synth
{
    public const int Rate = 22050;
    uint state;

    public Synth(uint seed) => state = seed | 1u;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    public float Noise()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>Adds noise through a one-pole low-pass whose cutoff (0..1 of the band) and loudness follow the envelope.</summary>
    public void AddNoise(float[] into, float start, float length, float amplitude, float decay, float cutoff, float cutoffDecay = 0)
    {
        var (first, count) = Span(into, start, length);
        float low = 0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Rate;
            var a = MathF.Min(1, 1 - cutoffDecay * t / length);
            low += (Noise() - low) * Math.Clamp(cutoff * a, 0.005f, 1f);
            into[first + i] += low * amplitude * MathF.Exp(-decay * t);
        }
    }

    /// <summary>Adds a tone sweeping from <paramref name="fromHz"/> to <paramref name="toHz"/>; shape 0 sine, 1 square-ish.</summary>
    public static void AddTone(float[] into, float start, float length, float fromHz, float toHz, float amplitude, float decay, float shape = 0, float attack = 0.003f)
    {
        var (first, count) = Span(into, start, length);
        double phase = 0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Rate;
            var hz = fromHz + (toHz - fromHz) * (t / length);
            phase += hz / Rate;
            var s = MathF.Sin((float)(phase * 2 * Math.PI));
            if (shape > 0) s = (1 - shape) * s + shape * MathF.Sign(s) * 0.7f;
            var env = MathF.Min(1, t / attack) * MathF.Exp(-decay * t);
            var tail = MathF.Min(1, (length - t) / 0.01f);
            into[first + i] += s * amplitude * env * tail;
        }
    }

    static (int First, int Count) Span(float[] into, float start, float length)
    {
        var first = Math.Clamp((int)(start * Rate), 0, into.Length);
        return (first, Math.Clamp((int)(length * Rate), 0, into.Length - first));
    }

    /// <summary>Scales the loudest sample to <paramref name="peak"/> and softens the ends so clips never click.</summary>
    public static float[] Finish(float[] samples, float peak = 0.9f)
    {
        var max = 1e-6f;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        var k = peak / max;
        var fade = Math.Min(64, samples.Length / 2);
        for (var i = 0; i < samples.Length; i++)
        {
            var edge = Math.Min(1f, Math.Min(i, samples.Length - 1 - i) / (float)Math.Max(1, fade));
            samples[i] = MathF.Tanh(samples[i] * k * 1.2f) * edge;
        }
        return samples;
    }
}
