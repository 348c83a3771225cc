using System.Numerics;

namespace FourFronts.Engine.Animation;

/// <summary>
/// Key poses spaced evenly in time, sampled smoothly in between (a Catmull-Rom curve through the keys, so a
/// limb keeps moving through a key instead of stopping at it). As a cycle (a stride) the last key runs on into the
/// first; played once (a reload) the ends hold.
/// </summary>
public sealed class KeyPoses
{
    readonly Pose[] keys;

    /// <param name="keys">At least one pose, all of one size; the array is kept, not copied.</param>
    public KeyPoses(params Pose[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("key poses need at least one key", nameof(keys));
        foreach (var k in keys)
            if (k.Count != keys[0].Count) throw new ArgumentException("key poses must all have the same joints", nameof(keys));
        this.keys = keys;
    }

    public int KeyCount => keys.Length;
    public int JointCount => keys[0].Count;
    public Pose Key(int index) => keys[index];

    /// <summary>The cycle at <paramref name="phase"/> (in cycles: 0 is the first key, 1 the first again; any value wraps).</summary>
    public void SampleLooped(float phase, Pose into)
    {
        var n = keys.Length;
        var at = (phase - MathF.Floor(phase)) * n;
        var i = Math.Min((int)at, n - 1);
        Sample(Wrap(i - 1, n), i, Wrap(i + 1, n), Wrap(i + 2, n), at - i, into);
    }

    /// <summary>The keys played once at <paramref name="progress"/> (0 the first key, 1 the last; held beyond).</summary>
    public void SampleOnce(float progress, Pose into)
    {
        var n = keys.Length;
        var at = Math.Clamp(progress, 0f, 1f) * (n - 1);
        var i = Math.Min((int)at, Math.Max(n - 2, 0));
        Sample(Math.Max(i - 1, 0), i, Math.Min(i + 1, n - 1), Math.Min(i + 2, n - 1), at - i, into);
    }

    void Sample(int k0, int k1, int k2, int k3, float t, Pose into)
    {
        if (into.Count != JointCount) throw new ArgumentException($"a pose of {into.Count} joints does not fit keys of {JointCount}", nameof(into));
        var t2 = t * t;
        var t3 = t2 * t;
        var w0 = 0.5f * (-t + 2f * t2 - t3);
        var w1 = 0.5f * (2f - 5f * t2 + 3f * t3);
        var w2 = 0.5f * (t + 4f * t2 - 3f * t3);
        var w3 = 0.5f * (-t2 + t3);
        Pose a = keys[k0], b = keys[k1], c = keys[k2], d = keys[k3];
        for (var j = 0; j < into.Count; j++)
        {
            var q1 = b.Rotation(j);
            // Rotations summed on the same side of the sphere as the key they leave, then normalised: close to a
            // spline on the sphere for the small turns between neighbouring keys.
            var sum = Near(q1, a.Rotation(j)) * w0 + q1 * w1 + Near(q1, c.Rotation(j)) * w2 + Near(q1, d.Rotation(j)) * w3;
            var offset = a.Offset(j) * w0 + b.Offset(j) * w1 + c.Offset(j) * w2 + d.Offset(j) * w3;
            into.Set(j, sum.LengthSquared() > 1e-12f ? sum : q1, offset);
        }
    }

    static Quaternion Near(Quaternion reference, Quaternion q) => Quaternion.Dot(reference, q) < 0f ? Quaternion.Negate(q) : q;
    static int Wrap(int i, int n) => ((i % n) + n) % n;
}
