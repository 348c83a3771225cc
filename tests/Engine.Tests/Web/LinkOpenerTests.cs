/*
 * Checks that only absolute web addresses reach the desktop's link handler, and that they arrive
 * as a single escaped argument. SystemLinkOpener gets a launch callback that records the start
 * info, so no process runs. Results are read from the return value, the recorded launches and the
 * captured log. The last test covers WebAddress, which builds links from parts that come from
 * outside.
 */
using System.ComponentModel;
using System.Diagnostics;
using FourFronts.Engine.Web;

namespace FourFronts.Engine.Tests.Web;

public sealed class LinkOpenerTests
{
    /// <summary>
    /// The test framework makes a new instance for each case, so the log and both lists start empty
    /// every time.
    /// </summary>
    readonly Log log = new();
    readonly CaptureLogSink capture = new();
    readonly List<ProcessStartInfo> started = new();

    public LinkOpenerTests() => log.AddSink(capture);

    /// <summary>
    /// The start info is recorded before the failure is thrown, so an attempted launch is visible
    /// either way. Returning null means no process object, which the opener still counts as
    /// success.
    /// </summary>
    SystemLinkOpener Opener(Exception? failure = null) => new(log, psi =>
    {
        started.Add(psi);
        if (failure is not null) throw failure;
        return null;
    });

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript:alert(document.cookie)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/store/apps/details?id=x")]
    [InlineData("store/apps/details?id=x")]
    [InlineData("www.example.com")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/x")]
    [InlineData("data:text/html,<script>x</script>")]
    [InlineData("")]
    [InlineData("   ")]
    public void Anything_but_an_absolute_web_address_is_refused_with_one_warning(string url)
    {
        Assert.False(Opener().Open(url));
        // The refusal has to come before the launch callback is reached.
        Assert.Empty(started);
        var (level, message) = Assert.Single(capture.Lines);
        Assert.Equal(LogLevel.Warning, level);
        Assert.StartsWith($"refused to open link '{url}'", message);

        // The recording opener must refuse the same addresses, or tests using it would accept
        // links the real one rejects.
        var recording = new RecordingLinkOpener();
        Assert.False(recording.Open(url));
        Assert.Equal([url], recording.Refused);
        Assert.Empty(recording.Opened);
    }

    [Fact]
    public void A_link_is_handed_to_the_desktop_handler_as_one_escaped_argument_without_a_shell()
    {
        const string url = "https://play.example.com/store/apps/details?id=a b\"c';rm -rf ~&x=`y`";
        Assert.True(Opener().Open(url));
        var psi = Assert.Single(started);
        Assert.False(psi.UseShellExecute);
        Assert.Equal(OperatingSystem.IsWindows() ? "rundll32" : OperatingSystem.IsMacOS() ? "open" : "xdg-open", psi.FileName);
        // Nothing goes through the single argument string, where spaces or quotes could split the
        // address.
        Assert.Equal("", psi.Arguments);
        var address = psi.ArgumentList[^1];
        // Space, quote and backtick are percent-encoded. The semicolon, apostrophe and ampersand
        // stay as they are, since no shell reads them.
        Assert.Equal("https://play.example.com/store/apps/details?id=a%20b%22c';rm%20-rf%20~&x=%60y%60", address);
        Assert.Equal([$"opened link {address}"], capture.Messages);
    }

    [Fact]
    public void A_handler_that_cannot_start_costs_a_warning_not_the_game()
    {
        // The exception is caught inside Open and its message becomes the end of the warning.
        Assert.False(Opener(new Win32Exception(2, "No such file or directory")).Open("http://example.com/"));
        var (level, message) = Assert.Single(capture.Lines);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Equal("could not open link http://example.com/: No such file or directory", message);
    }

    [Fact]
    public void Outside_parts_of_a_link_cannot_change_its_shape()
    {
        Assert.Equal("a%2Fb%3Fc%26d%3De%23f%20g", WebAddress.Escape("a/b?c&d=e#f g"));
        // The & and = inside the id are encoded, so "evil" stays part of the value and does not
        // become a parameter.
        Assert.Equal("https://s.example/details?id=com.x%26evil%3D1&hl=en%20GB",
            WebAddress.WithQuery("https://s.example/details", ("id", "com.x&evil=1"), ("hl", "en GB")));
        // An address that already has a query is continued with &, and one ending in a bare ? gets
        // no extra separator.
        Assert.Equal("https://s.example/values?alt=json&key=1", WebAddress.WithQuery("https://s.example/values?alt=json", ("key", "1")));
        Assert.Equal("https://s.example/values?a=1", WebAddress.WithQuery("https://s.example/values?", ("a", "1")));
    }
}
