using FourFronts.Engine;
using FourFronts.Kits.Ads;

namespace Brightwell;

/// <summary>
/// The adverts the simulated networks serve: paintings of the game's fronts and a "coming soon" card. They are
/// the game's own; none stands for a real advertiser, and none leads anywhere.
/// </summary>
public static class HouseAdverts
{
    public static readonly IReadOnlyList<AdCreative> All =
    [
        new("FROZEN FRONT", "Hold the pass through the blizzard", Hex(0x9FB8CC), Hex(0xF4F1E6), Hex(0xD8E2EA), Hex(0xF2F5F8)),
        new("DESERT FRONT", "Thirty missions under a burning sun", Hex(0xE9B56B), Hex(0xFFF1B8), Hex(0xC98B44), Hex(0xD9A15A)),
        new("JUNGLE FRONT", "Push through the river valley", Hex(0x5E8A6E), Hex(0xF1E3A0), Hex(0x2F5A3A), Hex(0x3B6B42)),
        new("INDUSTRIAL FRONT", "Take the works back, hall by hall", Hex(0x6F6A78), Hex(0xE58A4E), Hex(0x3D3A44), Hex(0x4A4650)),
        new("COMING SOON", "A fifth front is on its way to Four Fronts", Hex(0x1F2B3A), Hex(0xF2D27A), Hex(0x2A3644), Hex(0x151D27),
            Painted: false),
    ];

    static Colour Hex(uint rgb) => Colour.FromHex(rgb);
}
