/*
 * Turns a sprite into a GPU texture on first request and remembers the answer. Get looks in a
 * per-sprite cache, then either decodes the sprite's encoded bytes or draws a built-in shape with
 * Shape, which keeps its own cache by key so that sprites naming the same shape share one texture.
 * Textures are created on demand, so Get needs an open raylib window, and Dispose has to run
 * before that window closes.
 */
using FourFronts.Engine;
using FourFronts.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Ui;

/// <summary>
/// Textures for user-interface sprites: a few shapes drawn in code under "ui/..." keys, and pictures decoded once
/// from a sprite's own bytes. A sprite with neither draws as a flat colour.
/// </summary>
sealed class SpriteTextures(Log log) : IDisposable
{
    const int Size = 128;

    readonly Dictionary<string, Texture2D> byKey = new();
    /// <summary>
    /// Keyed by object identity, so two equal-looking sprites get separate entries. A null value is
    /// a remembered "no texture", not a missing entry.
    /// </summary>
    readonly Dictionary<Sprite, Texture2D?> bySprite = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Sprite names already warned about: several broken sprites with one name log a single
    /// warning.
    /// </summary>
    readonly HashSet<string> reported = new();

    /// <summary>The keys drawn in code.</summary>
    public static readonly string[] Shapes = ["ui/circle", "ui/ring", "ui/panel", "ui/star", "ui/diamond", "ui/lock", "ui/arrow", "ui/crosshair"];

    /// <summary>
    /// Encoded bytes win over the key, and a failed decode does not fall back to a shape. Name is
    /// consulted only when TextureKey is null: a TextureKey outside Shapes gives null even if the
    /// name matches one.
    /// </summary>
    public Texture2D? Get(Sprite sprite)
    {
        if (bySprite.TryGetValue(sprite, out var known)) return known;
        Texture2D? t = null;
        if (sprite.EncodedImage is { Length: > 0 } bytes) t = Decode(sprite, bytes);
        else if ((sprite.TextureKey ?? sprite.Name) is var key && Shapes.Contains(key)) t = Shape(key);
        // Null is stored too, so a broken picture is decoded once and not on every call; later
        // changes to the sprite's bytes or key go unnoticed.
        bySprite[sprite] = t;
        return t;
    }

    Texture2D? Decode(Sprite sprite, byte[] bytes)
    {
        // The decoder is chosen from the leading bytes; data that matches neither signature is
        // tried as PNG.
        var ext = bytes.Length > 3 && bytes[0] == 0x89 && bytes[1] == 'P' ? ".png" : bytes.Length > 2 && bytes[0] == 0xFF && bytes[1] == 0xD8 ? ".jpg" : ".png";
        var image = LoadImageFromMemory(ext, bytes);
        if (!IsImageValid(image))
        {
            if (reported.Add(sprite.Name)) log.Warning($"sprite '{sprite.Name}' could not be decoded; drawn as a flat colour");
            return null;
        }
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>
    /// A new shape needs both a case here and an entry in Shapes: without the entry Get never asks
    /// for it, without the case the texture stays blank.
    /// </summary>
    Texture2D Shape(string key)
    {
        if (byKey.TryGetValue(key, out var t)) return t;
        var image = GenImageColor(Size, Size, Color.Blank);
        var white = Color.White;
        const int c = Size / 2;
        switch (key)
        {
            case "ui/circle": ImageDrawCircle(ref image, c, c, c - 2, white); break;
            case "ui/ring":
                ImageDrawCircle(ref image, c, c, c - 2, white);
                // Blank overwrites the white pixels, leaving a band 14 pixels wide (radius 62 down
                // to 48).
                ImageDrawCircle(ref image, c, c, c - 16, Color.Blank);
                break;
            case "ui/panel":
                ImageDrawRectangle(ref image, 12, 0, Size - 24, Size, white);
                ImageDrawRectangle(ref image, 0, 12, Size, Size - 24, white);
                // The two rectangles leave a 12-pixel square empty at each corner; these circles
                // round them off.
                foreach (var (x, y) in new[] { (12, 12), (Size - 13, 12), (12, Size - 13), (Size - 13, Size - 13) }) ImageDrawCircle(ref image, x, y, 12, white);
                break;
            case "ui/star": Star(ref image, white); break;
            case "ui/diamond":
                ImageDrawTriangle(ref image, new(c, 4), new(4, c), new(Size - 4, c), white);
                ImageDrawTriangle(ref image, new(4, c), new(c, Size - 4), new(Size - 4, c), white);
                break;
            case "ui/lock":
                ImageDrawCircle(ref image, c, 50, 34, white);
                ImageDrawCircle(ref image, c, 50, 22, Color.Blank);
                // Drawn after the hole is cleared, so the body covers the ring's lower part and
                // only the shackle shows.
                ImageDrawRectangle(ref image, 22, 56, Size - 44, 64, white);
                ImageDrawRectangle(ref image, c - 5, 74, 10, 26, Color.Blank);
                break;
            case "ui/arrow":
                ImageDrawTriangle(ref image, new(Size - 8, c), new(40, 10), new(40, Size - 10), white);
                ImageDrawRectangle(ref image, 8, c - 16, 40, 32, white);
                break;
            case "ui/crosshair":
                ImageDrawRectangle(ref image, c - 3, 8, 6, 40, white);
                ImageDrawRectangle(ref image, c - 3, Size - 48, 6, 40, white);
                ImageDrawRectangle(ref image, 8, c - 3, 40, 6, white);
                ImageDrawRectangle(ref image, Size - 48, c - 3, 40, 6, white);
                break;
        }
        t = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(t, TextureFilter.Bilinear);
        return byKey[key] = t;
    }

    static void Star(ref Image image, Color colour)
    {
        const float c = Size / 2f;
        var points = new System.Numerics.Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up, as y grows downwards, and steps 36 degrees: point 0 is the tip
            // at (64, 4), point 1 an inner notch at radius 26.88.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? c - 4 : c * 0.42f;
            points[i] = new(c + MathF.Cos(a) * r, c + MathF.Sin(a) * r);
        }
        for (var i = 0; i < 10; i++)
        {
            var next = points[(i + 1) % 10];
            // Each slice is drawn in both vertex orders, so its fill does not depend on winding.
            ImageDrawTriangle(ref image, new(c, c), next, points[i], colour);
            ImageDrawTriangle(ref image, new(c, c), points[i], next, colour);
        }
    }

    public void Dispose()
    {
        foreach (var t in byKey.Values) UnloadTexture(t);
        // Shape textures also sit in this cache, perhaps under several sprites; they were unloaded
        // just above, so only decoded pictures are released here.
        foreach (var t in bySprite.Values)
            if (t is { } tex && !byKey.ContainsValue(tex)) UnloadTexture(tex);
    }
}
