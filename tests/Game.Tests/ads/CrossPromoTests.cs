/*
 * Checks the cross-promotion banner one behaviour at a time against a local web server. A test
 * registers its routes first, then builds a PromoRig and runs it until the banner is shown or
 * hidden, because the probe, the feed and the picture are fetched during those frames. It then
 * reads the stage, the warnings and the opened links. The server's request lines serve as proof of
 * what was not fetched.
 */
using Brightwell;
using FourFronts.Engine;
using FourFronts.Engine.Tests.Web;

namespace FourFronts.Game.Tests;

public class CrossPromoTests
{
    const string Png = "image/png";

    /// <summary>
    /// The probe page begins with the marker, so the probe succeeds and the run goes on to the
    /// feed.
    /// </summary>
    static LocalHttpServer Server(int maxRequests = 8) =>
        new LocalHttpServer(maxRequests).Route("/probe", 200, PromoRig.Marker + " is the page's first word");

    [Fact]
    public void Three_columns_flagged_true_false_true_give_two_rows_in_order_and_one_of_their_pictures()
    {
        using var server = Server();
        // The middle row is flagged FALSE and its picture gets no route; the request lines are
        // checked later to show that nobody asked for it.
        var feed = PromoRig.Feed([server.Address + "/a.png", "com.example.first", "TRUE"], [server.Address + "/b.png", "com.example.second", "FALSE"],
            [server.Address + "/c.png", "com.example.third", "TRUE"]);
        server.Route(PromoRig.FeedPath("sheet"), 200, feed, "application/json")
            .Route("/a.png", 200, PromoRig.Picture(red: 10), Png).Route("/c.png", 200, PromoRig.Picture(red: 30), Png);

        var rig = new PromoRig(server, "sheet").RunToEnd();

        Assert.Equal(CrossPromoStage.Shown, rig.Promo.Progress);
        Assert.Equal(2, rig.Promo.data.GetLength(0));
        Assert.Equal(["com.example.first", "com.example.third"], [rig.Promo.data[0, 1], rig.Promo.data[1, 1]]);
        Assert.Equal(6, rig.Promo.temp);
        Assert.True(rig.Shown);
        Assert.True(rig.Banner.Owner.GetChild(0).ActiveSelf);
        Assert.Same(rig.Promo.Android, rig.Banner.Owner.GetChild(0).GetComponent<FourFronts.Engine.UI.UiImage>()!.Sprite);
        Assert.Equal((8, 4), (rig.Banner.Sprite!.Width, rig.Banner.Sprite.Height));
        // Either selected row may supply the picture, so the test accepts both packages and later
        // builds the expected store link from whichever was taken.
        Assert.Contains(rig.Promo.link, new[] { "com.example.first", "com.example.third" });
        Assert.Equal(["<color=green>Connection Found</color>"], rig.Log.Messages.Where(m => m.Contains("Connection")));
        Assert.DoesNotContain(server.RequestLines, l => l.Contains("/b.png"));

        rig.Promo.OnClickButton();
        Assert.Equal([StoreLinks.WebAddress + "/store/apps/details?id=" + rig.Promo.link], rig.Links.Opened);
    }

    [Fact]
    public void Only_the_exact_word_TRUE_selects_a_row()
    {
        using var server = Server().Route(PromoRig.FeedPath("s"), 200,
            PromoRig.Feed(["http://127.0.0.1:9/a.png", "a", "true"], ["http://127.0.0.1:9/b.png", "b", "True"]), "application/json");
        var rig = new PromoRig(server, "s").RunToEnd();
        Assert.Equal(0, rig.Promo.data.GetLength(0));
        Assert.False(rig.Shown);
        // Both rows point at a local port this server does not use. No warning means that neither
        // picture was tried.
        Assert.Empty(rig.Warnings);
        rig.Promo.OnClickButton();
        Assert.Empty(rig.Links.Opened);
    }

    [Theory]
    [InlineData(200, 81, null)]                                     // the marker after the 80th character: not found, no line
    [InlineData(299, 0, "<color=red>Connection Not Found</color>")]   // 299 is not a success here
    [InlineData(404, 0, "<color=red>Connection Not Found</color>")]
    public void The_probe_reads_80_characters_and_counts_only_200_to_298(int status, int padding, string? line)
    {
        // The padding sets where the marker starts: 81 puts it wholly beyond the 80 characters
        // read, while 0 puts it first, so that only the status decides.
        using var server = new LocalHttpServer().Route("/probe", status, new string('x', padding) + PromoRig.Marker);
        var rig = new PromoRig(server, "s").RunToEnd();
        Assert.Equal(CrossPromoStage.Hidden, rig.Promo.Progress);
        Assert.False(rig.Shown);
        // A null line expects no connection message at all: the page did arrive, so it is not
        // reported missing, but without the marker it is not reported found.
        Assert.Equal(line == null ? [] : [line], rig.Log.Messages.Where(m => m.Contains("Connection")));
        // A failed probe must end the run before the feed is requested.
        Assert.DoesNotContain(server.RequestLines, l => l.Contains("/feeds/"));
    }

    [Fact]
    public void A_short_probe_page_is_padded_with_zero_characters_to_80()
    {
        using var server = new LocalHttpServer().Route("/probe", 298, "ok");
        var rig = new PromoRig(server, "s");
        rig.RunToEnd();
        // Two characters of page plus 78 zero characters make the 80. The rig has to run first, so
        // that the probe has finished when its text is read.
        Assert.Equal("ok" + new string('\0', 78), CrossPromoGoogleSheet.GetHtmlFromUri(rig.Promo.Probe!));
    }

    [Fact]
    public void By_default_nothing_is_fetched_and_the_banner_stays_hidden()
    {
        // Without a server the rig writes no address settings, which leaves the defaults in force.
        var rig = new PromoRig(null, "s").RunToEnd();
        Assert.False(rig.Shown);
        Assert.Null(rig.Promo.Probe);
        Assert.Empty(rig.Warnings);
    }

    /// <summary>
    /// Each row gives a name, a feed and a part of the expected warning. ENTRY3, ENTRY2 and
    /// NUMBERCELL are filled in by the test with a three-cell entry, a two-cell entry and an entry
    /// whose package is the number 42. A FEED: prefix asks for a sound feed with that picture
    /// address.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "members", """{"feed":{"entry":[ENTRY3,ENTRY2]}}""", "does not have the members of the first" },
        { "no entry", """{"feed":{"rows":[]}}""", "no entry list" },
        { "not json", """{"feed":{"entry":[ENTRY3""", "not JSON" },
        { "a number for a text", """{"feed":{"entry":[NUMBERCELL]}}""", "column without a text" },
        { "file picture", "FEED:file:///etc/passwd", "not an http or https address" },
        { "script picture", "FEED:javascript:alert(1)", "not an http or https address" },
        { "huge picture file", "FEED:/huge.png", "larger than" },
        { "picture too wide", "FEED:/wide.png", "more than 2048 pixels a side" },
        { "broken picture", "FEED:/broken.png", "damaged" },
        { "page for a picture", "FEED:/probe", "not a PNG picture" },
        { "missing picture", "FEED:/missing.png", "status 404" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_malformed_feed_or_picture_leaves_the_banner_hidden_with_one_line(string name, string feed, string reason)
    {
        using var server = Server();
        var cells = new[] { server.Address + "/a.png", "pkg", "TRUE" };
        // Cuts a one-row feed down to its bare entry: the opening {"feed":{"entry":[ is 18
        // characters and the closing ]}} is 3. A change to the outer shape of PromoRig.Feed must
        // be matched here.
        string Entry(int cellCount) => PromoRig.Feed(cells.Take(cellCount).ToArray())[18..^3];
        if (feed.StartsWith("FEED:"))
        {
            var picture = feed[5..];
            // A leading slash means a path on the test server; other addresses go into the feed
            // untouched.
            feed = PromoRig.Feed([picture.StartsWith('/') ? server.Address + picture : picture, "pkg", "TRUE"]);
        }
        else feed = feed.Replace("ENTRY3", Entry(3)).Replace("ENTRY2", PromoRig.Feed(["x", "TRUE"])[18..^3])
            .Replace("NUMBERCELL", Entry(3).Replace("\"pkg\"", "42"));
        var broken = PromoRig.Picture();
        // The end chunk fills the last 12 bytes and the checksum before it another 4, so the
        // twentieth byte from the end is chunk data, which no longer matches its checksum.
        broken[^20] ^= 0xFF;
        server.Route(PromoRig.FeedPath("s"), 200, feed, "application/json")
            .Route("/huge.png", 200, new byte[CrossPromoSettings.MaxPictureBytes + 1], Png)
            .Route("/wide.png", 200, PromoRig.Picture(4096, 2), Png)
            .Route("/broken.png", 200, broken, Png);

        var rig = new PromoRig(server, "s").RunToEnd();

        Assert.False(rig.Shown, name);
        // Exactly one warning is allowed, so a fault reported twice fails as surely as one passed
        // over in silence.
        var warning = Assert.Single(rig.Warnings);
        Assert.Contains(reason, warning);
        Assert.DoesNotContain(server.RequestLines, l => l.Contains("passwd") || l.Contains("alert"));
        rig.Promo.OnClickButton();
        Assert.Empty(rig.Links.Opened);
        Assert.Empty(rig.Runtime.HookFailures);
    }

    [Fact]
    public void A_package_id_cannot_change_the_store_link()
    {
        using var server = Server();
        server.Route(PromoRig.FeedPath("s"), 200, PromoRig.Feed([server.Address + "/a.png", "x&id=other#top /../../etc", "TRUE"]), "application/json")
            .Route("/a.png", 200, PromoRig.Picture(), Png);
        var rig = new PromoRig(server, "s").RunToEnd();
        rig.Promo.OnClickButton();
        var opened = Assert.Single(rig.Links.Opened);
        var uri = new Uri(opened);
        Assert.Equal("/store/apps/details", uri.AbsolutePath);
        // The whole id must come back out of the query. A raw # would start the fragment and cut
        // the query short.
        Assert.Equal("x&id=other#top /../../etc", Uri.UnescapeDataString(uri.Query["?id=".Length..]));
    }
}
