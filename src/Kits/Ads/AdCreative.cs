using FourFronts.Engine;

namespace FourFronts.Kits.Ads;

/// <summary>
/// One advert a simulated network serves: a painted landscape (sky, sun, hills, ground) under a headline and a
/// tagline, or, with <see cref="Painted"/> off, a plain card. The game hands in its own house adverts.
/// </summary>
public sealed record AdCreative(string Headline, string Tagline, Colour Sky, Colour Sun, Colour Hills, Colour Ground, bool Painted = true)
{
    public static readonly AdCreative Plain = new("ADVERT", "", Colour.FromHex(0x223344), Colour.FromHex(0xDDBB55),
        Colour.FromHex(0x334455), Colour.FromHex(0x112233), Painted: false);
}
