using System.Collections;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Engine.Web;

namespace Brightwell;

public enum CrossPromoStage { Probing, LoadingFeed, LoadingPicture, Shown, Hidden }

/// <summary>
/// The cross-promotion banner of a menu screen: a probe page says whether the game is online, then a spreadsheet
/// feed lists promoted games, one flagged row is picked at random, its picture goes on the banner and a tap opens
/// its store page. Anything wrong with the feed or the picture leaves the banner hidden, with one log line.
/// </summary>
public sealed partial class CrossPromoGoogleSheet : Component
{
    public string SheetID = "";
    public string SheetUrl = "";
    public int noOfColumns = 3;
    public UiImage? Web_image;
    public Sprite? IOS, Android;
    public WebFetch? Link;
    public JsonData itemdata;
    public int temp;
    public string[,] data = new string[0, 0];
    public Sprite? tempPic;
    public string link = "";

    public CrossPromoStage Progress { get; private set; } = CrossPromoStage.Probing;
    /// <summary>The connectivity probe's request, once sent.</summary>
    public WebFetch? Probe { get; private set; }

    const int ProbeCharacters = 80;

    protected override void OnStart()
    {
        var badge = Badge();
        if (badge != null) badge.Sprite = Android;
        Web_image?.Owner.Hide();

        var settings = Runtime.Settings;
        var feed = CrossPromoSettings.FeedAddress(settings);
        var probe = CrossPromoSettings.ProbeAddress(settings);
        var marker = CrossPromoSettings.ProbeMarker(settings);
        if (feed.Length == 0 || probe.Length == 0 || marker.Length == 0)
        {
            Log.Info("cross-promotion banner off: no feed, probe or marker set");
            Progress = CrossPromoStage.Hidden;
            return;
        }
        // The sheet id is one part of the path: escaped, it cannot reach another page.
        SheetUrl = feed + "/feeds/list/" + WebAddress.Escape(SheetID) + "/od6/public/values?alt=json";
        StartRoutine(ProbeThenFeed(probe, marker));
    }

    IEnumerator ProbeThenFeed(string probeAddress, string marker)
    {
        // Up to four bytes a character, so the page's first 80 characters are always in.
        var probe = Probe = Runtime.Web.GetStart(probeAddress, ProbeCharacters * 4);
        // The network's time, not the game's: a paused or fast-stepped game must not shorten the wait.
        var deadline = Environment.TickCount64 + (long)(CrossPromoSettings.ProbeTimeoutSeconds * 1000);
        while (!probe.IsDone && Environment.TickCount64 < deadline) yield return null;
        var html = probe.IsDone ? GetHtmlFromUri(probe) : "";
        if (html == "")
        {
            Log.Info("<color=red>Connection Not Found</color>");
            Progress = CrossPromoStage.Hidden;
            yield break;
        }
        if (!html.Contains(marker, StringComparison.Ordinal))
        {
            Progress = CrossPromoStage.Hidden;
            yield break;
        }
        Log.Info("<color=green>Connection Found</color>");
        yield return Feed();
    }

    /// <summary>
    /// The probe's answer as the page's first 80 characters, unfilled places as zero characters; "" when no answer
    /// came or its status is outside 200 to 298.
    /// </summary>
    public static string GetHtmlFromUri(WebFetch answer)
    {
        if (!answer.IsDone || answer.Error != null || answer.StatusCode is < 200 or > 298) return "";
        var text = answer.Text;
        var buffer = new char[ProbeCharacters];
        text.AsSpan(0, Math.Min(text.Length, ProbeCharacters)).CopyTo(buffer);
        return new string(buffer);
    }

    /// <summary>A tap on the banner: the store page of the promoted game on display.</summary>
    public void OnClickButton()
    {
        if (link.Length == 0) return;
        Runtime.Links.Open(StoreLinks.WebAddress + "/store/apps/details?id=" + WebAddress.Escape(link));
    }

    UiImage? Badge() =>
        Web_image is { } image && image.Owner.ChildCount > 0 ? image.Owner.GetChild(0).GetComponent<UiImage>() : null;
}
