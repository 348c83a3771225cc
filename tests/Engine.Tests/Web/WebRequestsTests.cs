/*
 * Checks how WebRequests reports an answer, a refusal, a timeout and a bad address on the WebFetch
 * handle it returns. Get and GetStart return the handle at once; the asynchronous tests pass it to
 * Done, which waits for Completion, before they read its fields. Some tests talk to a
 * LocalHttpServer on the loopback address, while others put an AnswerHandler in place of the
 * network so that the answer can be held back or withheld. The last test drives a headless runtime
 * to show that a component's routine can wait on the same handle.
 */
using System.Collections;
using System.Net;
using System.Net.Sockets;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Web;

namespace FourFronts.Engine.Tests.Web;

public sealed class WebRequestsTests
{
    /// <summary>
    /// An upper bound on real waiting, so that a handle that never completes fails the test instead
    /// of hanging it.
    /// </summary>
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    static async Task<WebFetch> Done(WebFetch fetch)
    {
        await fetch.Completion.WaitAsync(Bound);
        Assert.True(fetch.IsDone);
        return fetch;
    }

    [Fact]
    public async Task A_page_comes_back_as_text_bytes_and_status()
    {
        using var server = new LocalHttpServer().Route("/feed?alt=json", 200, """{"feed":"é"}""", "application/json; charset=utf-8");
        using var web = new WebRequests();
        var fetch = web.Get(server.Address + "/feed?alt=json");
        // Before completion the handle reads as not succeeded with empty text, so a caller may
        // look at it early.
        Assert.False(fetch.Succeeded);
        Assert.Equal("", fetch.Text);

        await Done(fetch);
        Assert.True(fetch.Succeeded);
        Assert.Equal(200, fetch.StatusCode);
        Assert.Null(fetch.Error);
        Assert.Equal("""{"feed":"é"}""", fetch.Text);
        // The text has 12 characters, but é takes two bytes in UTF-8, which makes 13.
        Assert.Equal(13, fetch.Bytes.Length);
        Assert.Equal(["GET /feed?alt=json HTTP/1.1"], server.RequestLines);
    }

    [Fact]
    public async Task A_missing_page_is_an_answer_with_its_status_not_an_error()
    {
        using var server = new LocalHttpServer();
        using var web = new WebRequests();
        var fetch = await Done(web.Get(server.Address + "/nothing"));
        // Error stays null because the server did answer; a caller has to look at StatusCode or
        // Succeeded to notice a missing page.
        Assert.Equal(404, fetch.StatusCode);
        Assert.Null(fetch.Error);
        Assert.False(fetch.Succeeded);
        Assert.Equal("no such page", fetch.Text);
    }

    [Fact]
    public async Task A_refused_connection_is_reported_on_the_handle()
    {
        // Port 0 lets the system pick a free port. Stopping the listener again leaves a port
        // number where nothing is listening, so the connection is refused.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();

        using var web = new WebRequests();
        var fetch = await Done(web.Get($"http://127.0.0.1:{port}/"));
        Assert.Equal(0, fetch.StatusCode);
        Assert.False(string.IsNullOrEmpty(fetch.Error));
        Assert.False(fetch.Succeeded);
        Assert.Empty(fetch.Bytes);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a link")]
    [InlineData("/feeds/list")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    public void Anything_but_a_web_address_fails_at_once(string url)
    {
        // The handler throws if it is ever reached, and its message would not match the expected
        // error, so a pass means the address was turned down before sending.
        using var web = new WebRequests(new AnswerHandler(_ => throw new InvalidOperationException("must not be sent")));
        var fetch = web.Get(url);
        Assert.True(fetch.IsDone);
        Assert.StartsWith("not an http or https address", fetch.Error);
    }

    [Fact]
    public async Task GetStart_reads_only_the_first_bytes_and_Get_refuses_a_body_over_its_limit()
    {
        // 70 + 6 + 5000 characters make 5076 bytes. The first 80 hold the 70 a's, MARKER and four
        // b's, while a limit of 1000 is far too small for the whole body.
        var page = new string('a', 70) + "MARKER" + new string('b', 5000);
        using var server = new LocalHttpServer().Route("/probe", 200, page).Route("/big", 200, page);
        using var web = new WebRequests();

        var start = await Done(web.GetStart(server.Address + "/probe", 80));
        Assert.True(start.Succeeded);
        Assert.True(start.Truncated);
        Assert.Equal(page[..80], start.Text);

        var big = await Done(web.Get(server.Address + "/big", maxBytes: 1000));
        Assert.Equal("the answer is larger than 1000 bytes", big.Error);
        Assert.False(big.Succeeded);
    }

    [Fact]
    public async Task A_server_that_never_answers_times_out()
    {
        using var web = new WebRequests(new AnswerHandler(async token =>
        {
            // This wait ends only when the request's token is cancelled, so the 50 ms timeout is
            // what completes the fetch; the error gives it as 0.05 s.
            await Task.Delay(Timeout.Infinite, token);
            return new HttpResponseMessage();
        }), timeout: TimeSpan.FromMilliseconds(50));
        var fetch = await Done(web.Get("http://127.0.0.1:9/slow"));
        Assert.Equal("no answer within 0.05 s", fetch.Error);
    }

    [Fact]
    public async Task A_timed_routine_waits_on_the_handle()
    {
        // Holds the answer back until the test releases it, so the frames before and after the
        // answer can be told apart.
        var release = new TaskCompletionSource();
        using var web = new WebRequests(new AnswerHandler(async _ =>
        {
            await release.Task;
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("picture") };
        }));
        var runtime = new GameRuntime();
        runtime.Scenes.Catalog.Add("Menu", scene => scene.CreateObject("banner").AddComponent<Downloader>());
        runtime.Scenes.LoadNow("Menu");
        var host = new HeadlessHost(runtime);
        var downloader = runtime.FindComponent<Downloader>()!;
        downloader.Fetch = web.Get("http://127.0.0.1:9/picture");

        // Five frames pass without an answer, and the routine must stay at its yield through them.
        host.RunFrames(5);
        Assert.Null(downloader.Received);

        release.SetResult();
        // The answer completes outside the frame loop, so the test waits for it first; the single
        // frame that follows is then enough to resume the routine.
        await downloader.Fetch.Completion.WaitAsync(Bound);
        host.RunFrame();
        Assert.Equal("picture", downloader.Received);
        Assert.Empty(runtime.HookFailures);
    }

    sealed class Downloader : Component
    {
        public WebFetch? Fetch;
        public string? Received;

        protected internal override void OnStart() => StartRoutine(Run());

        IEnumerator Run()
        {
            while (Fetch is null) yield return null;
            // Yielding the handle itself parks the routine until the fetch is done, so Text is
            // complete when the next line reads it.
            yield return Fetch;
            Received = Fetch.Text;
        }
    }

    sealed class AnswerHandler(Func<CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) => answer(token);
    }
}
