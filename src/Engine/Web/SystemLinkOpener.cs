using System.Diagnostics;

namespace FourFronts.Engine.Web;

/// <summary>
/// Opens links with the desktop's own handler (xdg-open, open, or the Windows URL handler), started directly with
/// the address as one argument: no shell ever sees it, so nothing in a link can become a command.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    readonly Log log;
    readonly Func<ProcessStartInfo, IDisposable?> start;

    public SystemLinkOpener(Log log) : this(log, static psi => Process.Start(psi)) { }

    internal SystemLinkOpener(Log log, Func<ProcessStartInfo, IDisposable?> start)
    {
        this.log = log;
        this.start = start;
    }

    public bool Open(string url)
    {
        if (LinkRules.Check(url, log) is not { } uri) return false;
        var address = uri.AbsoluteUri;
        try
        {
            using var process = start(CommandFor(address));
            log.Info($"opened link {address}");
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Warning($"could not open link {address}: {e.Message}");
            return false;
        }
    }

    internal static ProcessStartInfo CommandFor(string address)
    {
        var psi = new ProcessStartInfo { UseShellExecute = false, CreateNoWindow = true };
        if (OperatingSystem.IsWindows())
        {
            psi.FileName = "rundll32";
            psi.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else psi.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        psi.ArgumentList.Add(address);
        return psi;
    }
}
