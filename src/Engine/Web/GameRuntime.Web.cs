using FourFronts.Engine.Web;

namespace FourFronts.Engine;

public sealed partial class GameRuntime
{
    WebRequests? web;
    ILinkOpener? links;

    /// <summary>Web GETs for the game; tests set one built on a fake handler so that nothing reaches the network.</summary>
    public WebRequests Web
    {
        get => web ??= new WebRequests();
        set => web = value;
    }

    /// <summary>Opens links in the system browser; tests set a <see cref="RecordingLinkOpener"/>.</summary>
    public ILinkOpener Links
    {
        get => links ??= new SystemLinkOpener(Log);
        set => links = value;
    }
}
