namespace FourFronts.Engine.Hosting;

/// <summary>
/// The player's data folder (settings.json, game.log): <c>--data-dir</c> when given, otherwise
/// <c>$XDG_DATA_HOME/FourFronts</c> or <c>~/.local/share/FourFronts</c> on Linux, <c>~/Library/Application Support/FourFronts</c>
/// on macOS and <c>%APPDATA%\FourFronts</c> on Windows.
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "FourFronts";

    /// <summary>The folder to use, as a full path, created when missing.</summary>
    /// <exception cref="DataFolderException">The folder cannot be created (a file is in the way, no permission); the message names it.</exception>
    public static string Prepare(string? dataDirOption)
    {
        var folder = Resolve(dataDirOption);
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"cannot create the data folder '{folder}': {e.Message}", e);
        }
        return folder;
    }

    /// <summary>The folder to use, as a full path, without touching the disk.</summary>
    public static string Resolve(string? dataDirOption) =>
        Path.GetFullPath(string.IsNullOrWhiteSpace(dataDirOption) ? DefaultFor(CurrentPlatform, Environment.GetEnvironmentVariable, Environment.GetFolderPath) : dataDirOption);

    internal enum Platform { Linux, MacOS, Windows, Other }

    internal static Platform CurrentPlatform =>
        OperatingSystem.IsLinux() ? Platform.Linux
        : OperatingSystem.IsMacOS() ? Platform.MacOS
        : OperatingSystem.IsWindows() ? Platform.Windows
        : Platform.Other;

    internal static string DefaultFor(Platform platform, Func<string, string?> environment, Func<Environment.SpecialFolder, string> specialFolder)
    {
        switch (platform)
        {
            case Platform.Linux:
            case Platform.Other:
                // A relative XDG_DATA_HOME is invalid by the base-directory rules and is ignored.
                var xdg = environment("XDG_DATA_HOME");
                if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
                var home = environment("HOME");
                if (string.IsNullOrEmpty(home)) home = specialFolder(Environment.SpecialFolder.UserProfile);
                return Path.Combine(home, ".local", "share", AppFolderName);
            case Platform.MacOS:
                return Path.Combine(specialFolder(Environment.SpecialFolder.LocalApplicationData), AppFolderName);
            default:
                return Path.Combine(specialFolder(Environment.SpecialFolder.ApplicationData), AppFolderName);
        }
    }
}
