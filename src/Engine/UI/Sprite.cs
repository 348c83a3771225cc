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
    /// <summary>Size of the picture in pixels, when known (0 otherwise).</summary>
    public int Width { get; init; }
    public int Height { get; init; }

    /// <summary>A sprite covering a whole downloaded picture.</summary>
    public static Sprite FromImage(string name, byte[] encoded, int width = 0, int height = 0) =>
        new(name) { EncodedImage = encoded, Width = width, Height = height };

    public override string ToString() => Name;
}
