using FourFronts.Engine;

namespace Brightwell;

/// <summary>
/// Where the cross-promotion banner looks, as settings.json keys. All three are empty by default: the game then
/// fetches nothing and the banner stays hidden.
/// </summary>
public static class CrossPromoSettings
{
    /// <summary>"crossPromo.feedAddress" (string): scheme and host of the spreadsheet feeds, e.g. "https://sheets.example".</summary>
    public const string FeedAddressKey = "crossPromo.feedAddress";
    /// <summary>"crossPromo.probeAddress" (string): a page fetched first to see whether the game is online.</summary>
    public const string ProbeAddressKey = "crossPromo.probeAddress";
    /// <summary>"crossPromo.probeMarker" (string): text the probe page carries within its first 80 characters.</summary>
    public const string ProbeMarkerKey = "crossPromo.probeMarker";

    /// <summary>How long the probe may take before it counts as no connection.</summary>
    public const float ProbeTimeoutSeconds = 5f;
    /// <summary>A bigger feed is not read: a sheet of promoted games is a few kilobytes.</summary>
    public const int MaxFeedBytes = 1024 * 1024;
    /// <summary>A bigger picture is not fetched, nor one larger than <see cref="MaxPictureSide"/> pixels a side.</summary>
    public const int MaxPictureBytes = 2 * 1024 * 1024;
    public const int MaxPictureSide = 2048;

    public static string FeedAddress(SettingsStore s) => s.GetString(FeedAddressKey).Trim().TrimEnd('/');
    public static string ProbeAddress(SettingsStore s) => s.GetString(ProbeAddressKey).Trim();
    public static string ProbeMarker(SettingsStore s) => s.GetString(ProbeMarkerKey);
}
