using System.Collections;
using FourFronts.Engine.UI;
using FourFronts.Engine.Web;

namespace Brightwell;

// The feed routine. Members 0 to 5 of an entry belong to the feed; member 6 + k is sheet column k, its text under
// "$t". Column 0 is the picture address, column 1 the store package id, the last column the "TRUE" flag.
public sealed partial class CrossPromoGoogleSheet
{
    const int FeedMembers = 6;

    IEnumerator Feed()
    {
        Progress = CrossPromoStage.LoadingFeed;
        Link = Runtime.Web.Get(SheetUrl, CrossPromoSettings.MaxFeedBytes);
        yield return Link;
        if (!Link.Succeeded) { Hide($"the feed could not be fetched ({Link.Error ?? "status " + Link.StatusCode})"); yield break; }
        if (!JsonData.TryParse(Link.Text, out itemdata)) { Hide("the feed is not JSON"); yield break; }
        if (BuildTable(itemdata["feed"]["entry"]) is { } problem) { Hide(problem); yield break; }

        var rows = data.GetLength(0);
        if (rows == 0)
        {
            Progress = CrossPromoStage.Hidden;   // no row takes part
            yield break;
        }
        var number = Random.Shared.Next(rows);
        if (WebAddress.AsWebAddress(data[number, 0]) is not { } picture) { Hide("the picture address is not an http or https address"); yield break; }

        Progress = CrossPromoStage.LoadingPicture;
        Link = Runtime.Web.Get(picture.AbsoluteUri, CrossPromoSettings.MaxPictureBytes);
        yield return Link;
        if (!Link.Succeeded) { Hide($"the picture could not be fetched ({Link.Error ?? "status " + Link.StatusCode})"); yield break; }
        if (!PngPicture.TryRead(Link.Bytes, CrossPromoSettings.MaxPictureSide, out var width, out var height, out var why)) { Hide(why); yield break; }

        tempPic = Sprite.FromImage("cross promotion " + number, Link.Bytes, width, height);
        if (Web_image != null)
        {
            Web_image.Sprite = tempPic;
            Web_image.Owner.Show();
            Badge()?.Owner.Show();
        }
        link = data[number, 1];
        Progress = CrossPromoStage.Shown;
    }

    /// <summary>
    /// Fills <see cref="data"/> with one row per flagged entry. Every entry must be an object with the same number
    /// of members, room for all <see cref="noOfColumns"/> columns, and a text in each column; anything else is a
    /// malformed feed (its reason is returned) rather than a short or shifted table.
    /// </summary>
    string? BuildTable(JsonData entries)
    {
        temp = 0;
        data = new string[0, 0];
        if (noOfColumns < 3) return $"the sheet needs at least 3 columns, not {noOfColumns}";
        if (!entries.IsArray) return "the feed has no entry list";
        var members = entries.Count > 0 ? entries[0].Count : 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (!e.IsObject || e.Count != members) return $"entry {i} does not have the members of the first";
            if (members < FeedMembers + noOfColumns) return $"entry {i} has fewer than {noOfColumns} columns";
            for (var m = FeedMembers; m < members; m++)
                if (!e[m].IsObject || !e[m]["$t"].IsString) return $"entry {i} has a column without a text";
        }

        var flagged = 0;
        for (var i = 0; i < entries.Count; i++)
            if (Flagged(entries[i]))
            {
                flagged++;
                temp += members - FeedMembers;
            }
        data = new string[flagged, members - FeedMembers];
        var r = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            if (!Flagged(entries[i])) continue;
            for (var c = 0; c < members - FeedMembers; c++) data[r, c] = entries[i][FeedMembers + c]["$t"].AsString();
            r++;
        }
        return null;
    }

    bool Flagged(JsonData entry) => entry[noOfColumns + FeedMembers - 1]["$t"].AsString() == "TRUE";

    void Hide(string reason)
    {
        Web_image?.Owner.Hide();
        Progress = CrossPromoStage.Hidden;
        Log.Warning("cross-promotion banner hidden: " + reason);
    }
}
