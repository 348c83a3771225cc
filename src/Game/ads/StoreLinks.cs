namespace Brightwell;

/// <summary>Where the store links point: the store's web address and the two developer pages of the release.</summary>
public static class StoreLinks
{
    /// <summary>Scheme and host of the store's web pages, in front of every store path.</summary>
    public static string WebAddress { get; set; } = "https://play.google.com";
    /// <summary>Numeric developer id of the Orvanti Games account (its developer page).</summary>
    public static string OrvantiGamesDeveloperId { get; set; } = "5700313618786177705";
    /// <summary>Developer name of the Brightwell Games account (its developer page).</summary>
    public static string BrightwellGamesDeveloperName { get; set; } = "Brightwell Games";
}
