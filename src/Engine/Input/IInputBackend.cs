namespace FourFronts.Engine.Input;

/// <summary>
/// A source of input (the window) that the runtime polls at the start of every frame. A backend may instead write
/// into <see cref="InputState.Feed"/> itself before each frame; both end in the same feed.
/// </summary>
public interface IInputBackend
{
    /// <summary>Writes what happened since the last poll into the feed.</summary>
    void Poll(InputFeed feed);
}
