namespace Brightwell;

public sealed partial class Ads
{
    public void RateUs() =>
        Open(StoreLinks.WebAddress + "/store/apps/details?id=" + Uri.EscapeDataString(GP_Bundle_Id ?? ""));

    public void MoreGames()
    {
        switch (googlePlayAccount)
        {
            case GooglePlayAccount.OrvantiGames:
                Open(StoreLinks.WebAddress + "/store/apps/dev?id=" + Uri.EscapeDataString(StoreLinks.OrvantiGamesDeveloperId));
                break;
            case GooglePlayAccount.BrightwellGames:
                // The store writes the spaces of a developer name as "+".
                var name = Uri.EscapeDataString(StoreLinks.BrightwellGamesDeveloperName).Replace("%20", "+");
                Open(StoreLinks.WebAddress + "/store/apps/developer?id=" + name);
                break;
        }
    }

    void Open(string url) => Runtime.Links.Open(url);
}
