using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Ui;

/// <summary>A text broken into lines that fit a width; remade only when the text, size or width changes.</summary>
sealed class TextLayout
{
    public readonly List<(string Line, float Width)> Lines = new();
    string text = "";
    int size = -1;
    float width = -1;
    Font font;

    public static float Spacing(int fontSize) => fontSize / 60f;

    public bool Update(Font f, string value, int fontSize, float maxWidth)
    {
        // HUD texts are often rebuilt every frame with the same content: compare by value.
        if (string.Equals(value, text, StringComparison.Ordinal) && fontSize == size && MathF.Abs(maxWidth - width) < 0.5f && f.Texture.Id == font.Texture.Id) return false;
        text = value;
        size = fontSize;
        width = maxWidth;
        font = f;
        Lines.Clear();
        foreach (var paragraph in value.Split('\n')) Wrap(paragraph.TrimEnd('\r'));
        return true;
    }

    void Wrap(string paragraph)
    {
        var spacing = Spacing(size);
        var line = "";
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Measure(candidate, spacing) > width)
            {
                Lines.Add((line, Measure(line, spacing)));
                line = word;
            }
            else line = candidate;
        }
        Lines.Add((line, Measure(line, spacing)));
    }

    float Measure(string s, float spacing) => s.Length == 0 ? 0 : MeasureTextEx(font, s, size, spacing).X;
}
