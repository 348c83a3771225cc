using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Game.Content;

// The blend of a ground's layers at a point, from the slope and the lie of the ground round it and from noise, so
// that it depends on nothing but the ground's height function: no range of heights to divide by (a flat lake has
// none), and every weight is finite.
public sealed partial record GroundLayers
{
    /// <summary>How far round a point the ground is looked at to tell a hollow from a rise, metres.</summary>
    const float Reach = 5f;
    /// <summary>How far below or above its surroundings a point lies to count as wholly a hollow or a rise, metres.</summary>
    const float Relief = 0.3f;

    /// <summary>
    /// The weights of the three layers at (<paramref name="x"/>, <paramref name="z"/>) as a vertex colour: red
    /// the first, green the second, blue the third, summing to between about 0.8 and 1 (the shortfall shades).
    /// <paramref name="seed"/> varies the patches from level to level.
    /// </summary>
    public Colour Blend(Func<float, float, float> height, float x, float z, int seed)
    {
        float H(float px, float pz) => height(px, pz) is var h && float.IsFinite(h) ? h : 0f;
        var here = H(x, z);
        var normal = Vector3.Normalize(new Vector3(H(x - 1, z) - H(x + 1, z), 2f, H(x, z - 1) - H(x, z + 1)));
        var steep = Smooth(0.04f, 0.1f, 1f - normal.Y);
        var around = (H(x - Reach, z) + H(x + Reach, z) + H(x, z - Reach) + H(x, z + Reach)) * 0.25f;
        var low = Math.Clamp((around - here) / Relief, 0f, 1f);
        var high = Math.Clamp((here - around) / Relief, 0f, 1f);

        var second = Share(SecondAt, steep, low, high, x, z, seed * 2 + 1);
        var third = Share(ThirdAt, steep, low, high, x, z, seed * 2 + 2);
        // Fine mottling over the whole ground, a little darker in hollows.
        var shade = 0.86f + 0.14f * GroundNoise.At(x / 4.5f, z / 4.5f, seed * 2 + 3) - 0.06f * low;
        var w = new Colour((1 - second) * (1 - third) * shade, second * (1 - third) * shade, third * shade);
        return float.IsFinite(w.R + w.G + w.B) ? w : new Colour(shade, 0, 0);
    }

    static float Share(LayerPlace at, float steep, float low, float high, float x, float z, int seed)
    {
        var share = at.Steep * steep + at.Low * low + at.High * high;
        if (at.Patches > 0)
        {
            var size = MathF.Max(at.PatchSize, 0.5f);
            var edge = 1f - at.Patches;
            // Two octaves of noise gather near the middle: stretched, their patches come out as large as asked.
            var noise = (GroundNoise.At(x / size, z / size, seed) - 0.5f) * 1.8f + 0.5f;
            share += Smooth(edge - 0.1f, edge + 0.1f, noise);
        }
        return Math.Clamp(share, 0f, 1f);
    }

    static float Smooth(float from, float to, float v)
    {
        var t = Math.Clamp((v - from) / (to - from), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>The weights at every vertex of a ground mesh built from <paramref name="height"/>.</summary>
    public Colour[] Blend(IReadOnlyList<Vector3> positions, Func<float, float, float> height, int seed)
    {
        var weights = new Colour[positions.Count];
        for (var i = 0; i < weights.Length; i++) weights[i] = Blend(height, positions[i].X, positions[i].Z, seed);
        return weights;
    }
}

/// <summary>Smooth value noise over the ground's plane, 0 to 1, about one feature a unit; the same for a seed every run.</summary>
static class GroundNoise
{
    public static float At(float x, float z, int seed)
    {
        // Two octaves, the second turned so that the lattice does not show.
        var a = Lattice(x, z, seed);
        var b = Lattice(x * 2.1f + z * 0.6f + 17.3f, z * 2.1f - x * 0.6f, seed + 101);
        return (a * 2 + b) / 3f;
    }

    static float Lattice(float x, float z, int seed)
    {
        int x0 = (int)MathF.Floor(x), z0 = (int)MathF.Floor(z);
        float tx = x - x0, tz = z - z0;
        tx = tx * tx * (3 - 2 * tx);
        tz = tz * tz * (3 - 2 * tz);
        float a = Hash(x0, z0, seed), b = Hash(x0 + 1, z0, seed), c = Hash(x0, z0 + 1, seed), d = Hash(x0 + 1, z0 + 1, seed);
        return a + (b - a) * tx + (c - a) * tz + (a - b - c + d) * tx * tz;
    }

    static float Hash(int x, int z, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + z * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xffffff) / 16777215f;
        }
    }
}
