namespace FourFronts.Engine.Web;

/// <summary>Opens a web link in the system browser (or the store it leads to).</summary>
public interface ILinkOpener
{
    /// <summary>Opens <paramref name="url"/> if it is an absolute http or https address; false (and one warning line) otherwise.</summary>
    bool Open(string url);
}

/// <summary>Records the links it is asked to open, refusing the same ones the system opener refuses. For tests.</summary>
public sealed class RecordingLinkOpener(Log? log = null) : ILinkOpener
{
    readonly List<string> opened = new();
    readonly List<string> refused = new();

    public IReadOnlyList<string> Opened => opened;
    public IReadOnlyList<string> Refused => refused;

    public bool Open(string url)
    {
        if (LinkRules.Check(url, log) is not { } uri)
        {
            refused.Add(url);
            return false;
        }
        opened.Add(uri.AbsoluteUri);
        log?.Info($"opened link {uri.AbsoluteUri}");
        return true;
    }
}

static class LinkRules
{
    /// <summary>The address to open, or null after logging one warning.</summary>
    public static Uri? Check(string? url, Log? log)
    {
        var uri = WebAddress.AsWebAddress(url);
        if (uri is null) log?.Warning($"refused to open link '{url}': only absolute http and https addresses are opened");
        return uri;
    }
}
