using System.Globalization;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Progression;

/// <summary>
/// Puts a number on up to four texts, formatting it only when it changed, so that displays refreshed every frame
/// allocate nothing while the number stands still. The decimal texts of everyday numbers are made once and shared.
/// </summary>
public struct ShownNumber
{
    // Balances of a fresh game stay small; larger values are formatted anew, which is still correct.
    const int Cached = 1 << 16;
    // Counts, countdowns and percentages live below this: made at once, so their first showing allocates nothing either.
    const int MadeAhead = 1000;
    static readonly string?[] decimals = MakeAhead();

    bool shown;
    double last;

    static string?[] MakeAhead()
    {
        var all = new string?[Cached];
        for (var i = 0; i < MadeAhead; i++) all[i] = i.ToString(CultureInfo.InvariantCulture);
        return all;
    }

    /// <summary>The number's decimal text, made once per value for the values a game meets.</summary>
    public static string Text(int value)
    {
        if ((uint)value >= Cached) return value.ToString(CultureInfo.InvariantCulture);
        return decimals[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    public void Show(int value, UiText? a, UiText? b = null, UiText? c = null, UiText? d = null)
    {
        if (Unchanged(value)) return;
        Write(Text(value), a, b, c, d);
    }

    /// <summary>A float in the general format (whole values without a fraction, at most seven digits), then <paramref name="suffix"/>.</summary>
    public void Show(float value, string suffix, UiText? a, UiText? b = null, UiText? c = null)
    {
        if (Unchanged(value)) return;
        Write(Text(value, suffix), a, b, c, null);
    }

    // Whole values with a suffix (a health of "92 %") are made once per suffix, so a changing display of them
    // allocates nothing either; other values are formatted anew. Used from the update thread only.
    static readonly Dictionary<string, string[]> suffixed = new();

    static string Text(float value, string suffix)
    {
        if (!(value >= 0 && value < MadeAhead && value == MathF.Floor(value))) return Format(value) + suffix;
        if (!suffixed.TryGetValue(suffix, out var texts))
        {
            texts = new string[MadeAhead];
            for (var i = 0; i < MadeAhead; i++) texts[i] = Text(i) + suffix;
            suffixed[suffix] = texts;
        }
        return texts[(int)value];
    }

    /// <summary>Puts a number on the texts at once (no text: nothing to do), for displays that change only on an event or read a stored value every frame.</summary>
    public static void Put(int value, UiText? a, UiText? b = null, UiText? c = null, UiText? d = null) =>
        Write(Text(value), a, b, c, d);

    public static void Put(float value, UiText? a, UiText? b = null) => Write(Format(value), a, b, null, null);

    public static string Format(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    bool Unchanged(double value)
    {
        // NaN never equals itself, so a NaN would be formatted every frame; compare bits to keep it quiet too.
        if (shown && BitConverter.DoubleToInt64Bits(value) == BitConverter.DoubleToInt64Bits(last)) return true;
        shown = true;
        last = value;
        return false;
    }

    static void Write(string text, UiText? a, UiText? b, UiText? c, UiText? d)
    {
        if (a != null) a.Text = text;
        if (b != null) b.Text = text;
        if (c != null) c.Text = text;
        if (d != null) d.Text = text;
    }
}
