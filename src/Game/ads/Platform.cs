namespace Brightwell;

/// <summary>Opens a link in the system browser or store.</summary>
public interface ILinkOpener
{
    void OpenLink(string url);
}

/// <summary>Keeps the device's screen from dimming or sleeping while the game runs.</summary>
public interface IScreenAwake
{
    void KeepScreenOn();
}
