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
    /// <summary>Glyphs are rasterised at this size and scaled for drawing.</summary>
    public const int AtlasSize = 48;

    static readonly int[] codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Concat([0x2013, 0x2014, 0x2026, 0x2022, 0x20AC]).ToArray();

    public FontSet()
    {
        Regular = Load(Locate("sans-serif"), out var ownRegular);
        Bold = Load(Locate("sans-serif:style=Bold"), out var ownBold);
        if (!ownBold && ownRegular) Bold = Regular;
        owned = (ownRegular, ownBold);
    }

    readonly (bool Regular, bool Bold) owned;

    public Font Regular { get; }
    public Font Bold { get; }
    public bool IsBuiltIn => !owned.Regular;

    static Font Load(string? path, out bool own)
    {
        own = false;
        if (path == null || !File.Exists(path)) return GetFontDefault();
        var font = LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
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
        if (owned.Bold && Bold.Texture.Id != Regular.Texture.Id) UnloadFont(Bold);
        if (owned.Regular) UnloadFont(Regular);
    }
}
