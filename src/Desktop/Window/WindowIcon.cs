using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Window;

/// <summary>The game's icon, painted in code: the four fronts' colours in quarters behind a gold sight.</summary>
static class WindowIcon
{
    public const int Size = 64;

    /// <summary>A new image of the icon; the caller unloads it.</summary>
    public static Image Paint()
    {
        var image = GenImageColor(Size, Size, new Color((byte)17, (byte)24, (byte)32, (byte)255));
        const int h = Size / 2;
        Color[] fronts = [new(186, 214, 235, 255), new(214, 176, 110, 255), new(72, 130, 74, 255), new(120, 128, 138, 255)];
        for (var q = 0; q < 4; q++) ImageDrawRectangle(ref image, q % 2 * h + 4 * (1 - q % 2), q / 2 * h + 4 * (1 - q / 2), h - 4, h - 4, fronts[q]);
        var gold = new Color((byte)242, (byte)210, (byte)122, (byte)255);
        var dark = new Color((byte)17, (byte)24, (byte)32, (byte)255);
        ImageDrawCircle(ref image, h, h, 22, gold);
        ImageDrawCircle(ref image, h, h, 17, dark);
        ImageDrawRectangle(ref image, h - 2, 6, 4, Size - 12, gold);
        ImageDrawRectangle(ref image, 6, h - 2, Size - 12, 4, gold);
        ImageDrawCircle(ref image, h, h, 4, dark);
        return image;
    }

    /// <summary>Gives the open window the icon.</summary>
    public static void Set()
    {
        var image = Paint();
        SetWindowIcon(image);
        UnloadImage(image);
    }

    /// <summary>Saves the icon as a PNG (for a desktop entry); false when it could not be written.</summary>
    public static bool Export(string path)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Paint();
        try { return (bool)ExportImage(image, Path.GetFullPath(path)); }
        finally { UnloadImage(image); }
    }
}
