namespace FourFronts.Engine.Rendering;

/// <summary>
/// A square, seamless grey-scale surface pattern: brightness from 0 to 1 per pixel, row by row. Materials tint it
/// with their colour, so one pattern serves every colour of a surface. The pixels are made the first time they are
/// asked for (a window asks when it first draws a material that uses the pattern) and kept; safe from any thread.
/// Materials refer to one instance per pattern, so make each pattern once and share it. A packed texture
/// (<see cref="Pack"/>) holds three patterns in one, one a colour channel, for <see cref="SurfaceLayers"/>.
/// </summary>
public sealed class TextureData
{
    readonly Lazy<float[]> pixels;

    /// <param name="make">Returns <paramref name="size"/> × <paramref name="size"/> brightness values.</param>
    public TextureData(string name, int size, Func<float[]> make) : this(name, size, 1, make) { }

    TextureData(string name, int size, int channels, Func<float[]> make)
    {
        if (size <= 0) throw new ArgumentOutOfRangeException(nameof(size), "a texture needs a positive size");
        Name = name;
        Size = size;
        Channels = channels;
        pixels = new Lazy<float[]>(() =>
        {
            var p = make();
            if (p.Length != size * size * channels)
                throw new InvalidOperationException($"texture {name} made {p.Length} values, not {size} × {size} × {channels}");
            return p;
        });
    }

    /// <summary>
    /// Three patterns of one size in one texture: the first in red, the second in green, the third in blue, so that
    /// a surface blending them reads all three with one lookup.
    /// </summary>
    public static TextureData Pack(string name, TextureData first, TextureData second, TextureData third)
    {
        var size = first.Size;
        if (second.Size != size || third.Size != size || first.Channels + second.Channels + third.Channels != 3)
            throw new ArgumentException($"texture {name}: only three grey patterns of one size pack together");
        return new TextureData(name, size, 3, () =>
        {
            var packed = new float[size * size * 3];
            ReadOnlySpan<float> a = first.Pixels, b = second.Pixels, c = third.Pixels;
            for (var i = 0; i < size * size; i++)
                (packed[i * 3], packed[i * 3 + 1], packed[i * 3 + 2]) = (a[i], b[i], c[i]);
            return packed;
        });
    }

    public string Name { get; }
    /// <summary>Pixels a side.</summary>
    public int Size { get; }
    /// <summary>Values per pixel: 1 for a grey pattern, 3 for a packed one.</summary>
    public int Channels { get; }
    /// <summary>Brightness per pixel (per channel of a pixel, packed), row by row; don't change it.</summary>
    public float[] Pixels => pixels.Value;

    public override string ToString() => Name;
}
