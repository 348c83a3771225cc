using System.Globalization;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Menus;

/// <summary>Writes balances into texts every frame without making a new string each time.</summary>
public static class NumberText
{
    // Balances of a fresh game stay small; larger values are formatted anew, which is still correct.
    const int Cached = 1 << 16;
    static readonly string?[] strings = new string?[Cached];

    public static string Of(int value)
    {
        if ((uint)value >= Cached) return value.ToString(CultureInfo.InvariantCulture);
        return strings[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the number on the text (no text: nothing to do).</summary>
    public static void Show(UiText? text, int value)
    {
        if (text == null) return;
        var s = Of(value);
        if (!ReferenceEquals(text.Text, s) && text.Text != s) text.Text = s;
    }
}
