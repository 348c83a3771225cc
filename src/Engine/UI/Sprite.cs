namespace FourFronts.Engine.UI;

/// <summary>
/// A picture for user-interface images, drawn by the window. The window looks it up by <see cref="TextureKey"/>
/// (a generated or bundled texture, e.g. "ui/lock"), else by <see cref="Name"/>; a sprite made from downloaded
/// bytes carries them in <see cref="EncodedImage"/> (PNG or JPEG) and the window decodes them once.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, string? textureKey = null)
    {
        Name = name;
        TextureKey = textureKey;
    }

    public string Name { get; }
    public string? TextureKey { get; }
    /// <summary>Encoded picture bytes for sprites made at run time; null for named textures.</summary>
    public byte[]? EncodedImage { get; init; }
    /// <summary>
    /// The edges kept whole when the picture is stretched (a nine-slice frame): corners keep their size, edges
    /// stretch one way, the middle both. None (the default) stretches the whole picture.
    /// </summary>
    public SliceBorder Border { get; init; }
    public bool IsSliced => Border.Left > 0 || Border.Bottom > 0 || Border.Right > 0 || Border.Top > 0;
    /// <summary>Size of the picture in pixels, when known (0 otherwise).</summary>
    public int Width { get; init; }
    public int Height { get; init; }

    /// <summary>A sprite covering a whole downloaded picture.</summary>
    public static Sprite FromImage(string name, byte[] encoded, int width = 0, int height = 0) =>
        new(name) { EncodedImage = encoded, Width = width, Height = height };

    public override string ToString() => Name;
}

/// <summary>The widths of a sprite's four kept edges, in pixels of the picture.</summary>
public readonly record struct SliceBorder(float Left, float Bottom, float Right, float Top)
{
    public static SliceBorder All(float width) => new(width, width, width, width);
}
