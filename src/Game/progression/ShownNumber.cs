using System.Globalization;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Progression;

/// <summary>
/// Puts a number on up to four texts, formatting it only when it changed, so that displays refreshed every frame
/// allocate nothing while the number stands still.
/// </summary>
public struct ShownNumber
{
    bool shown;
    double last;

    public void Show(int value, UiText? a, UiText? b = null, UiText? c = null, UiText? d = null)
    {
        if (Unchanged(value)) return;
        Write(value.ToString(CultureInfo.InvariantCulture), a, b, c, d);
    }

    /// <summary>A float in the general format (whole values without a fraction, at most seven digits), then <paramref name="suffix"/>.</summary>
    public void Show(float value, string suffix, UiText? a, UiText? b = null, UiText? c = null)
    {
        if (Unchanged(value)) return;
        Write(Format(value) + suffix, a, b, c, null);
    }

    /// <summary>Puts a number on the texts at once, for displays that change only on an event.</summary>
    public static void Put(int value, UiText? a, UiText? b = null, UiText? c = null, UiText? d = null) =>
        Write(value.ToString(CultureInfo.InvariantCulture), a, b, c, d);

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
