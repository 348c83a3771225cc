using System.Globalization;

namespace FourFronts.Game.Hud;

/// <summary>Decimal texts of small integers, made once, so that a HUD refresh does not allocate.</summary>
static class NumberText
{
    static readonly string[] small = Enumerable.Range(0, 1000).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static string Of(int value) => value >= 0 && value < small.Length ? small[value] : value.ToString(CultureInfo.InvariantCulture);
}
