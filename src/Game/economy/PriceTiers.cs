namespace FourFronts.Game.Economy;

/// <summary>The shop's four prices in coins and what each buys of the three currencies.</summary>
public static class PriceTiers
{
    public readonly record struct Tier(int Price, int Diamonds, int Grenades, int HealthPacks)
    {
        /// <summary>How much of <paramref name="currency"/> this tier buys.</summary>
        public int Of(Currency currency) => currency switch
        {
            Currency.Diamonds => Diamonds,
            Currency.Grenades => Grenades,
            Currency.HealthPacks => HealthPacks,
            _ => 0,
        };
    }

    public static readonly Tier[] All =
    [
        new(500, 2, 1, 1),
        new(1000, 5, 2, 2),
        new(2000, 10, 3, 3),
        new(4000, 15, 4, 4),
    ];

    /// <summary>The tier of that price, or null for a price the shop does not sell at.</summary>
    public static Tier? ByPrice(int price)
    {
        foreach (var t in All)
            if (t.Price == price) return t;
        return null;
    }
}
