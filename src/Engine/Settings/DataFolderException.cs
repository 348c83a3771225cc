namespace FourFronts.Engine;

/// <summary>
/// The data folder cannot hold the game's files (it is a file, read-only, or a file the game needs is in the way);
/// the message is one line meant for the player, and the game does not start.
/// </summary>
public sealed class DataFolderException(string message, Exception? inner = null) : IOException(message, inner);
