using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Ui;

/// <summary>
/// The user interface's fonts: the system's sans-serif (regular and bold) where fontconfig finds one, otherwise the
/// library's built-in font.
/// </summary>
sealed class FontSet : IDisposable
{
    /// <summary>Glyphs are rasterised at these sizes; a text uses the smallest that is not much smaller than it is drawn.</summary>
    static readonly int[] atlasSizes = [24, 48, 96];

    static readonly int[] codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Concat([0x2013, 0x2014, 0x2026, 0x2022, 0x20AC]).ToArray();

    readonly Font[] regular = new Font[atlasSizes.Length];
    readonly Font[] bold = new Font[atlasSizes.Length];
    readonly bool ownRegular, ownBold;

    public FontSet()
    {
        var regularFile = Locate("sans-serif");
        var boldFile = Locate("sans-serif:style=Bold") ?? regularFile;
        for (var i = 0; i < atlasSizes.Length; i++)
        {
            regular[i] = Load(regularFile, atlasSizes[i], out ownRegular);
            bold[i] = Load(boldFile, atlasSizes[i], out ownBold);
        }
    }

    public bool IsBuiltIn => !ownRegular;

    /// <summary>The font for a text drawn <paramref name="pixels"/> high on the screen.</summary>
    public Font Pick(bool isBold, float pixels)
    {
        var i = 0;
        while (i < atlasSizes.Length - 1 && atlasSizes[i] < pixels * 0.9f) i++;
        return isBold ? bold[i] : regular[i];
    }

    static Font Load(string? path, int size, out bool own)
    {
        own = false;
        if (path == null || !File.Exists(path)) return GetFontDefault();
        var font = LoadFontEx(path, size, codepoints, codepoints.Length);
        if (!IsFontValid(font)) return GetFontDefault();
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        own = true;
        return font;
    }

    /// <summary>The font file fontconfig picks for the pattern, or null (no fontconfig, nothing found).</summary>
    static string? Locate(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(3000)) return null;
            var file = output.Trim();
            return p.ExitCode == 0 && file.Length > 0 ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        for (var i = 0; i < atlasSizes.Length; i++)
        {
            if (ownBold) UnloadFont(bold[i]);
            if (ownRegular) UnloadFont(regular[i]);
        }
    }
}
