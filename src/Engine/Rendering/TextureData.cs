namespace FourFronts.Engine.Rendering;

/// <summary>
/// A square, seamless grey-scale surface pattern: brightness from 0 to 1 per pixel, row by row. Materials tint it
/// with their colour, so one pattern serves every colour of a surface. The pixels are made the first time they are
/// asked for (a window asks when it first draws a material that uses the pattern) and kept; safe from any thread.
/// Materials refer to one instance per pattern, so make each pattern once and share it.
/// </summary>
public sealed class TextureData
{
    readonly Lazy<float[]> pixels;

    /// <param name="make">Returns <paramref name="size"/> × <paramref name="size"/> brightness values.</param>
    public TextureData(string name, int size, Func<float[]> make)
    {
        if (size <= 0) throw new ArgumentOutOfRangeException(nameof(size), "a texture needs a positive size");
        Name = name;
        Size = size;
        pixels = new Lazy<float[]>(() =>
        {
            var p = make();
            if (p.Length != size * size)
                throw new InvalidOperationException($"texture {name} made {p.Length} pixels, not {size} × {size}");
            return p;
        });
    }

    public string Name { get; }
    /// <summary>Pixels a side.</summary>
    public int Size { get; }
    /// <summary>Brightness per pixel, row by row; don't change it.</summary>
    public float[] Pixels => pixels.Value;

    public override string ToString() => Name;
}
