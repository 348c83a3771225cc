using FourFronts.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// The surface textures the game hands over, uploaded the first time a material draws with one and kept until the
/// window closes, and the round mark used by decals. A material without a texture draws with the plain white one.
/// </summary>
sealed unsafe class TextureBank : IDisposable
{
    readonly Dictionary<TextureData, Texture2D> surfaces = new();
    readonly Texture2D plain = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public TextureBank()
    {
        Mark = Upload(64, i =>
        {
            float x = i % 64 - 31.5f, y = i / 64 - 31.5f, r = MathF.Sqrt(x * x + y * y) / 32f;
            var a = r < 0.45f ? 1f : r < 1f ? (1 - r) / 0.55f * 0.6f : 0f;
            return new Color((byte)255, (byte)255, (byte)255, (byte)(a * 255));
        }, repeat: false);
        // The same mark with its colour multiplied by its cover, for decals that darken what they lie on.
        DarkMark = Upload(64, i =>
        {
            float x = i % 64 - 31.5f, y = i / 64 - 31.5f, r = MathF.Sqrt(x * x + y * y) / 32f;
            var a = (byte)(Math.Clamp((1 - r) / 0.5f, 0f, 1f) * 255);
            return new Color(a, a, a, a);
        }, repeat: false);
    }

    /// <summary>White in the middle fading to clear at the rim; particles tint it.</summary>
    public Texture2D Mark { get; }
    /// <summary>The round mark with its colour premultiplied by its alpha and a softer rim, for darkening decals.</summary>
    public Texture2D DarkMark { get; }

    public Texture2D this[TextureData? data]
    {
        get
        {
            if (data == null) return plain;
            if (!surfaces.TryGetValue(data, out var texture)) surfaces[data] = texture = Upload(data);
            return texture;
        }
    }

    static Texture2D Upload(TextureData data)
    {
        var values = data.Pixels;
        static byte B(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255);
        // A packed texture keeps one pattern a channel; a grey one the same in all three.
        if (data.Channels == 3)
            return Upload(data.Size, i => new Color(B(values[i * 3]), B(values[i * 3 + 1]), B(values[i * 3 + 2]), (byte)255), repeat: true);
        return Upload(data.Size, i =>
        {
            var g = B(values[i]);
            return new Color(g, g, g, (byte)255);
        }, repeat: true);
    }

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
        foreach (var texture in surfaces.Values) UnloadTexture(texture);
        surfaces.Clear();
        UnloadTexture(Mark);
        UnloadTexture(DarkMark);
    }
}
