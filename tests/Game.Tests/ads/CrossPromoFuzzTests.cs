/*
 * Draws a thousand cases from one seeded Random, then plays them eight at a time against one local
 * server. All cases are built and their routes registered on a single thread before the parallel
 * part starts, because Random is not thread-safe and a rig needs its feed in place when it asks.
 * MakeFeed and MakePicture each return their data with a label, and the joined label goes into the
 * failure messages. Each case then runs its own PromoRig to the end, clicks the banner and checks
 * picture, links and log.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Brightwell;
using FourFronts.Engine.Tests.Web;
using FourFronts.Engine.Web;

namespace FourFronts.Game.Tests;

/// <summary>
/// A thousand made-up feeds and pictures served by a real local web server: truncated, wrongly typed, huge, deep,
/// with uneven entries, links of every kind and broken or oversized pictures. None may throw, open anything but a
/// store page, show anything but a sound picture, or write more than one line about it.
/// </summary>
public class CrossPromoFuzzTests
{
    const int Cases = 1000;

    /// <summary>
    /// Serves both as picture addresses and, with a suffix, as package ids, so every entry is tried
    /// as something to fetch and as something to put in a store link.
    /// </summary>
    static readonly string[] Addresses =
    [
        "file:///etc/passwd", "javascript:alert(1)", "ftp://example.invalid/x.png", "../../settings.json", "C:\\Windows\\x.png",
        "$(rm -rf ~)", "`touch /tmp/x`", "data:image/png;base64,AAAA", "mailto:a@b.c", "http://", "https://:0/", "\u0000", "",
        "http://127.0.0.1:9/closed.png", "//127.0.0.1/x.png", "intent://scan/#Intent;scheme=zxing;end",
    ];

    /// <summary>
    /// Four of the ten are the exact word that selects a row; the others differ in case, spacing or
    /// a trailing zero character.
    /// </summary>
    static readonly string[] Flags = ["TRUE", "TRUE", "TRUE", "TRUE", "FALSE", "true", "True", "", " TRUE", "TRUE\u0000"];

    [Fact]
    public void A_thousand_fuzzed_feeds_and_pictures_never_break_the_banner()
    {
        using var server = new LocalHttpServer(maxRequests: Cases * 4).Route("/probe", 200, PromoRig.Marker);
        // The fixed seed repeats the same draws on each run, so the case number in a failure
        // message leads back to the same kind of feed and picture.
        var random = new Random(20240611);
        var cases = new List<(string Sheet, string Kind)>();
        for (var i = 0; i < Cases; i++)
        {
            var sheet = "f" + i;
            var (feed, kind) = MakeFeed(random, server, i);
            server.Route(PromoRig.FeedPath(sheet), 200, feed, "application/json");
            var (picture, pictureKind) = MakePicture(random);
            server.Route($"/p{i}.png", 200, picture, "image/png");
            cases.Add((sheet, kind + "/" + pictureKind));
        }

        var shown = 0;
        // Each rig has its own runtime, settings and log. The workers share only the server, the
        // finished case list and the shown counter, which is why that counter needs Interlocked.
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = 8 }, c =>
        {
            var rig = new PromoRig(server, c.Sheet).RunToEnd();
            var what = $"case {c.Sheet} ({c.Kind})";
            Assert.True(rig.Runtime.HookFailures.Count == 0, what + ": " + string.Join("; ", rig.Runtime.HookFailures));
            Assert.True(rig.Warnings.Length <= 1, what + ": " + string.Join(" | ", rig.Warnings));
            if (rig.Shown)
            {
                Interlocked.Increment(ref shown);
                var sprite = rig.Banner.Sprite!;
                Assert.True(sprite.EncodedImage!.Length <= CrossPromoSettings.MaxPictureBytes, what);
                // Parses the sprite's stored bytes again, so the check does not rest on the
                // banner's own verdict.
                Assert.True(PngPicture.TryRead(sprite.EncodedImage, CrossPromoSettings.MaxPictureSide, out _, out _, out _), what);
            }
            // The click comes in hidden cases too, since a banner that was given up must open
            // nothing.
            rig.Promo.OnClickButton();
            Assert.Empty(rig.Links.Refused);
            foreach (var opened in rig.Links.Opened)
                Assert.StartsWith(StoreLinks.WebAddress + "/store/apps/details?id=", opened);
            Assert.True(rig.Shown || rig.Links.Opened.Count == 0, what);
            rig.Host.RunFrames(3);
            Assert.Empty(rig.Runtime.HookFailures);
        });
        // The fuzz is not all noise: a good share of the feeds fill the banner.
        Assert.InRange(shown, 30, Cases - 100);
    }

    static (string Feed, string Kind) MakeFeed(Random r, LocalHttpServer server, int i)
    {
        var rows = new List<string[]>();
        // Counts down to zero inclusive, giving one to five rows. rows[0] therefore exists, which
        // the "wrong types" and "huge" cases rely on.
        for (var n = r.Next(0, 5); n >= 0; n--)
        {
            var picture = r.Next(4) == 0 ? Addresses[r.Next(Addresses.Length)] : $"{server.Address}/p{i}.png";
            // The suffix tries to smuggle a further query parameter and a fragment into the store
            // link.
            var package = r.Next(4) == 0 ? Addresses[r.Next(Addresses.Length)] + "&x=1#y" : "com.example.game" + n;
            rows.Add([picture, package, Flags[r.Next(Flags.Length)]]);
        }
        switch (r.Next(12))
        {
            case 0 or 9 or 10 or 11: return (PromoRig.Feed(rows.ToArray()), "plain");
            case 1:
                var whole = PromoRig.Feed(rows.ToArray());
                return (whole[..r.Next(whole.Length)], "truncated");
            case 2:
                var typed = PromoRig.Feed(rows.ToArray());
                string[] wrong = ["42", "null", "[1,2]", "{\"$t\":7}", "true", "{}"];
                return (typed.Replace("{\"$t\":\"" + rows[0][r.Next(3)].Replace("&", "\\u0026") + "\"}", wrong[r.Next(wrong.Length)]), "wrong types");
            case 3:
                rows[0][r.Next(3)] = new string('a', r.Next(2) == 0 ? 300_000 : 1_100_000);
                return (PromoRig.Feed(rows.ToArray()), "huge");
            case 4:
                var depth = r.Next(100, 400);
                return ("{\"feed\":{\"entry\":[" + new string('[', depth) + new string(']', depth) + "]}}", "deep");
            case 5:
                // Adds up to two extra cells and then keeps one to five, row by row, so entries in
                // one feed can differ in length.
                var uneven = rows.Select(cells => cells.Concat(Enumerable.Repeat("TRUE", r.Next(0, 3))).Take(r.Next(1, 6)).ToArray()).ToArray();
                return (PromoRig.Feed(uneven), "member counts");
            case 6:
                string[] odd = ["", "null", "[]", "\"feed\"", "{\"feed\":5}", "{\"feed\":{\"entry\":{}}}", "{\"feed\":{\"entry\":[1,\"x\",null]}}"];
                return (odd[r.Next(odd.Length)], "odd root");
            case 7:
                var bytes = new byte[r.Next(1, 400)];
                r.NextBytes(bytes);
                return (Encoding.Latin1.GetString(bytes), "noise");
            default:
                // Only 8 lands here. The serializer escapes the added quotes, so the feed stays
                // well formed and the text arrives as part of the cell; no flag then equals TRUE.
                return (PromoRig.Feed(rows.Select(cells => cells.Select(c => c + "\",\"$t\":\"dup").ToArray()).ToArray()), "escaped quotes");
        }
    }

    static (byte[] Picture, string Kind) MakePicture(Random r)
    {
        var good = PromoRig.Picture(r.Next(1, 40), r.Next(1, 40), (byte)r.Next(256));
        switch (r.Next(10))
        {
            case 0 or 1 or 9: return (good, "good");
            case 2: return (good[..r.Next(good.Length)], "truncated");
            case 3:
                var flipped = (byte[])good.Clone();
                // Starts at index 8 to leave the PNG signature whole, so the damage falls inside
                // the chunks.
                flipped[r.Next(8, flipped.Length)] ^= (byte)(1 << r.Next(8));
                return (flipped, "flipped bit");
            case 4: return (TooBig, "too many bytes");
            case 5: return (WithHeader(good, r.Next(2049, 70000), r.Next(1, 70000)), "too many pixels");
            case 6: return (Bomb.Value, "unpacks too big");
            case 7:
                var noise = new byte[r.Next(0, 3000)];
                r.NextBytes(noise);
                return (noise, "noise");
            default: return (Encoding.UTF8.GetBytes("<html>not a picture</html>"), "page");
        }
    }

    static readonly byte[] TooBig = new byte[CrossPromoSettings.MaxPictureBytes + 1];
    /// <summary>
    /// Lazy, so the 20 MB are packed at most once and only if a case draws this kind.
    /// </summary>
    static readonly Lazy<byte[]> Bomb = new(MakeBomb);

    // A sound file whose header claims another size, checksums made right again.
    static byte[] WithHeader(byte[] png, int width, int height)
    {
        var copy = (byte[])png.Clone();
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(20), height);
        // The header's type sits at 12, its 13 data bytes at 16 to 28 and its checksum at 29. The
        // checksum covers type and data, 17 bytes; left stale, it could get the picture refused
        // for damage instead of size.
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(29), PngPicture.ChunkChecksum(copy.AsSpan(12, 17)));
        return copy;
    }

    // A 4x4 picture whose pixel data unpacks to 20 MB of zeros.
    static byte[] MakeBomb()
    {
        var good = PromoRig.Picture(4, 4);
        using var packed = new MemoryStream();
        // The inner using closes the compressor before packed is read, which writes out the end of
        // the stream; leaveOpen keeps packed usable afterwards.
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(new byte[20_000_000]);
        var idat = packed.ToArray();
        using var png = new MemoryStream();
        png.Write(good.AsSpan(0, 33));   // signature and header
        // Type and data share one array because the checksum covers both, while the length field
        // counts the data alone.
        var chunk = new byte[4 + idat.Length];
        "IDAT"u8.CopyTo(chunk);
        idat.CopyTo(chunk.AsSpan(4));
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, idat.Length);
        png.Write(word);
        png.Write(chunk);
        BinaryPrimitives.WriteUInt32BigEndian(word, PngPicture.ChunkChecksum(chunk));
        png.Write(word);
        png.Write(good.AsSpan(good.Length - 12));   // the end chunk
        return png.ToArray();
    }
}
