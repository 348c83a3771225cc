using FourFronts.Engine.Hosting;
using static FourFronts.Engine.Hosting.DataFolder;

namespace FourFronts.Engine.Tests.Settings;

public sealed class DataFolderTests
{
    /// <summary>
    /// XDG_DATA_HOME counts only on Linux and only as an absolute path: when null, empty or
    /// relative it gives way to ~/.local/share, and the MacOS row shows it ignored.
    /// </summary>
    [Theory]
    [InlineData("Linux", "/x/data", "/home/ann", "/x/data/FourFronts")]
    [InlineData("Linux", "", "/home/ann", "/home/ann/.local/share/FourFronts")]
    [InlineData("Linux", null, "/home/ann", "/home/ann/.local/share/FourFronts")]
    [InlineData("Linux", "relative/data", "/home/ann", "/home/ann/.local/share/FourFronts")]
    [InlineData("MacOS", "/x/data", "/Users/ann", "/Users/ann/Library/Application Support/FourFronts")]
    [InlineData("Windows", null, "C:/Users/ann", "C:/Users/ann/AppData/Roaming/FourFronts")]
    public void The_default_folder_follows_the_platform(string platform, string? xdgDataHome, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };
        // Environment and special folders are passed in as functions, so the rows for all three
        // platforms run on any machine.
        string Special(Environment.SpecialFolder f) => f switch
        {
            Environment.SpecialFolder.LocalApplicationData => home + "/Library/Application Support",
            Environment.SpecialFolder.ApplicationData => home + "/AppData/Roaming",
            _ => home,
        };
        var folder = DefaultFor(Enum.Parse<Platform>(platform), k => env.GetValueOrDefault(k), Special);
        Assert.Equal(expected, folder.Replace('\\', '/'));
    }

    [Fact]
    public void The_data_dir_option_wins_and_the_folder_is_created()
    {
        using var temp = new TempFolder();
        // Two missing levels, so the parent has to be created as well.
        var wanted = Path.Combine(temp.Path, "nested", "saves");
        Assert.Equal(wanted, Prepare(wanted));
        Assert.True(Directory.Exists(wanted));
        Assert.Equal(Path.GetFullPath("rel"), Resolve("rel"));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_names_itself_in_the_error()
    {
        using var temp = new TempFolder();
        // A plain file stands where a parent folder is needed, which makes creating "sub" fail.
        File.WriteAllText(temp["file"], "");
        var e = Assert.Throws<DataFolderException>(() => Prepare(Path.Combine(temp["file"], "sub")));
        Assert.Contains(Path.Combine(temp["file"], "sub"), e.Message);
    }
}
