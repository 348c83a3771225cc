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

    // A link nothing could open (no browser, no store) is said on screen rather than failing without a sign.
    void Open(string url)
    {
        if (!Runtime.Links.Open(url)) FourFronts.Game.Menus.ScreenNotice.Show(Runtime, "The store page could not be opened: no web browser was found.");
    }
}
