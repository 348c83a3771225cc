namespace FourFronts.Game.Economy;

/// <summary>
/// Integer arithmetic for balances and counters that stops at the integer limits instead of wrapping: a large
/// balance doubled stays the largest balance, never a negative one that the shop would then wipe to zero.
/// </summary>
public static class Capped
{
    public static int Add(int value, int amount) => Clamp((long)value + amount);

    public static int Times(int value, int factor) => Clamp((long)value * factor);

    static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
