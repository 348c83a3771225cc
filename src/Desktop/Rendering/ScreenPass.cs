using System.Numerics;
using FourFronts.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// The full-screen effects: while blur is on the 3D view is drawn into a texture and laid on the screen through a
/// blur shader; the tint is a translucent rectangle over the view, the damage vignette a red frame round it.
/// </summary>
sealed class ScreenPass : IDisposable
{
    const string BlurFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        void main()
        {
            vec4 sum = vec4(0.0);
            for (int x = -2; x <= 2; x++)
                for (int y = -2; y <= 2; y++)
                    sum += texture(texture0, fragTexCoord + vec2(x, y) * texel * 2.5);
            finalColor = vec4((sum / 25.0).rgb * 0.85, 1.0);
        }
        """;

    readonly Shader blur = LoadShaderFromMemory(null, BlurFragment);
    readonly int texelLoc;
    RenderTexture2D target;

    /// <summary>Red that is clear in the middle and thickens towards the edges and corners, laid over the view after a hit.</summary>
    readonly Texture2D vignette = MakeVignette();

    public ScreenPass() => texelLoc = GetShaderLocation(blur, "texel");

    static unsafe Texture2D MakeVignette()
    {
        const int size = 128;
        var data = (Color*)MemAlloc((uint)(size * size * sizeof(Color)));
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2 - 1, v = (y + 0.5f) / size * 2 - 1;
                var r = MathF.Sqrt(u * u + v * v) / MathF.Sqrt(2);
                var a = Math.Clamp((r - 0.35f) / 0.65f, 0f, 1f);
                data[y * size + x] = new Color((byte)170, (byte)0, (byte)0, (byte)(a * a * 235));
            }
        var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Where the 3D view should be drawn this frame: into the blur target when blur is on.</summary>
    public bool BeginView(ScreenEffects fx, int width, int height)
    {
        if (!fx.Blur) return false;
        if (target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) UnloadRenderTexture(target);
            target = LoadRenderTexture(width, height);
            // The blur reaches past the edges; repeating would bleed the opposite edge in.
            SetTextureWrap(target.Texture, TextureWrap.Clamp);
        }
        BeginTextureMode(target);
        return true;
    }

    /// <summary>Ends the view (laying the blurred texture on the screen if it was redirected) and adds the tint.</summary>
    public void EndView(bool redirected, ScreenEffects fx, int width, int height)
    {
        if (redirected)
        {
            EndTextureMode();
            SetShaderValue(blur, texelLoc, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
            BeginShaderMode(blur);
            // Render textures are stored upside down.
            DrawTexturePro(target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0, Color.White);
            EndShaderMode();
        }
        if (fx.TintAlpha > 0) DrawRectangle(0, 0, width, height, fx.Tint.WithAlpha(fx.TintAlpha).ToRaylib());
        if (fx.DamageVignette > 0)
            DrawTexturePro(vignette, new Rectangle(0, 0, vignette.Width, vignette.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0,
                new Color((byte)255, (byte)255, (byte)255, (byte)(fx.DamageVignette * 255)));
        Brighten(fx.Brightness, width, height);
    }

    // Darker multiplies the view down; brighter adds light, lifting the shadows most, as a monitor's brightness does.
    static void Brighten(float brightness, int width, int height)
    {
        if (MathF.Abs(brightness - 1f) < 0.01f) return;
        if (brightness < 1f)
        {
            var grey = (byte)(brightness * 255);
            BeginBlendMode(BlendMode.Multiplied);
            DrawRectangle(0, 0, width, height, new Color(grey, grey, grey, (byte)255));
        }
        else
        {
            BeginBlendMode(BlendMode.Additive);
            DrawRectangle(0, 0, width, height, new Color((byte)255, (byte)255, (byte)255, (byte)((brightness - 1f) * 0.5f * 255)));
        }
        EndBlendMode();
    }

    public void Dispose()
    {
        if (target.Id != 0) UnloadRenderTexture(target);
        UnloadTexture(vignette);
        UnloadShader(blur);
    }
}
