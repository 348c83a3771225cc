using FourFronts.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Rendering;

/// <summary>The generated surface textures (one per <see cref="TextureKind"/>) and the round mark used by decals.</summary>
sealed unsafe class TextureBank : IDisposable
{
    readonly Texture2D[] surfaces = new Texture2D[Enum.GetValues<TextureKind>().Length];

    public TextureBank()
    {
        foreach (var kind in Enum.GetValues<TextureKind>())
        {
            if (kind == TextureKind.Plain) continue;
            var grey = TexturePatterns.Make(kind);
            surfaces[(int)kind] = Upload(TexturePatterns.Size, i =>
            {
                var g = (byte)(grey[i] * 255);
                return new Color(g, g, g, (byte)255);
            }, repeat: true);
        }
        surfaces[(int)TextureKind.Plain] = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Mark = Upload(64, i =>
        {
            float x = i % 64 - 31.5f, y = i / 64 - 31.5f, r = MathF.Sqrt(x * x + y * y) / 32f;
            var a = r < 0.45f ? 1f : r < 1f ? (1 - r) / 0.55f * 0.6f : 0f;
            return new Color((byte)255, (byte)255, (byte)255, (byte)(a * 255));
        }, repeat: false);
    }

    /// <summary>White in the middle fading to clear at the rim; decals tint it.</summary>
    public Texture2D Mark { get; }

    public Texture2D this[TextureKind kind] => surfaces[(int)kind];

    static Texture2D Upload(int size, Func<int, Color> pixel, bool repeat)
    {
        var data = (Color*)MemAlloc((uint)(size * size * sizeof(Color)));
        for (var i = 0; i < size * size; i++) data[i] = pixel(i);
        var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        GenTextureMipmaps(ref texture);
        // Mipmapped bilinear: trilinear's second lookup per pixel cost a tenth of the frame under software GL.
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var kind in Enum.GetValues<TextureKind>())
            if (kind != TextureKind.Plain) UnloadTexture(surfaces[(int)kind]);
        UnloadTexture(Mark);
    }
}
