namespace Brightwell;

/// <summary>Keeps the device's screen from dimming or sleeping while the game runs.</summary>
public interface IScreenAwake
{
    void KeepScreenOn();
}
