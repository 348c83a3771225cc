/*
 * Encodes blank pictures and reads them back through PngPicture, first intact, then over the side
 * limit, damaged or cut short.
 */
using FourFronts.Engine.Web;

namespace FourFronts.Engine.Tests.Web;

public class PngPictureTests
{
    static byte[] Picture(int w, int h) => PngPicture.Encode(w, h, new byte[w * h * 4]);

    [Fact]
    public void An_encoded_picture_reads_back_with_its_size_and_the_side_limit_holds()
    {
        Assert.True(PngPicture.TryRead(Picture(30, 7), 2048, out var w, out var h, out _));
        Assert.Equal((30, 7), (w, h));
        // The width of 30 is one over the limit of 29, and the reason must name the size.
        Assert.False(PngPicture.TryRead(Picture(30, 7), 29, out _, out _, out var why));
        Assert.Contains("30x7", why);
    }

    [Theory]
    [InlineData(0)]      // the signature
    [InlineData(20)]     // the header's size, caught by its checksum
    [InlineData(-14)]    // the pixel data
    public void A_damaged_or_cut_picture_is_refused(int at)
    {
        var png = Picture(16, 16);
        png[at < 0 ? png.Length + at : at] ^= 0x40;
        Assert.False(PngPicture.TryRead(png, 2048, out _, out _, out _));
        // A PNG's end chunk is 12 bytes, so cutting 13 also breaks the chunk before it.
        Assert.False(PngPicture.TryRead(Picture(16, 16)[..^13], 2048, out _, out _, out _));
        Assert.False(PngPicture.TryRead([], 2048, out _, out _, out _));
    }
}
