using System.Net;

namespace FourFronts.Engine.Web;

/// <summary>
/// Starts web GETs on one shared HTTP client. Each request runs in the background and is reported on its
/// <see cref="WebFetch"/> handle; nothing is thrown into the game and nothing is logged.
/// </summary>
public sealed class WebRequests : IDisposable
{
    /// <summary>Time allowed for a whole request, answer body included.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);
    /// <summary>A bigger body fails the request: a feed or a banner picture is far smaller.</summary>
    public const int DefaultMaxBytes = 16 * 1024 * 1024;

    static readonly Lazy<HttpClient> SharedClient = new(() => MakeClient(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        ConnectTimeout = TimeSpan.FromSeconds(10),
    }));

    readonly HttpClient client;
    readonly bool ownsClient;
    readonly CancellationTokenSource stopping = new();

    /// <summary>Requests on the process's shared client.</summary>
    public WebRequests(TimeSpan? timeout = null) : this(SharedClient.Value, false, timeout) { }

    /// <summary>Requests through <paramref name="handler"/> (tests hand in a fake).</summary>
    public WebRequests(HttpMessageHandler handler, TimeSpan? timeout = null) : this(MakeClient(handler), true, timeout) { }

    WebRequests(HttpClient client, bool ownsClient, TimeSpan? timeout)
    {
        this.client = client;
        this.ownsClient = ownsClient;
        Timeout = timeout ?? DefaultTimeout;
    }

    public TimeSpan Timeout { get; }

    static HttpClient MakeClient(HttpMessageHandler handler) =>
        // The time-out is applied per request, over the body too, so the client's own is off.
        new(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    /// <summary>GETs <paramref name="url"/> (absolute http or https only); a body over <paramref name="maxBytes"/> fails the request.</summary>
    public WebFetch Get(string url, int maxBytes = DefaultMaxBytes) => Start(url, maxBytes, truncate: false);

    /// <summary>GETs <paramref name="url"/> but reads only the first <paramref name="byteCount"/> bytes of the body (a quick look at a page).</summary>
    public WebFetch GetStart(string url, int byteCount) => Start(url, byteCount, truncate: true);

    WebFetch Start(string url, int maxBytes, bool truncate)
    {
        var fetch = new WebFetch(url ?? "");
        if (WebAddress.AsWebAddress(url) is not { } uri) fetch.Fail($"not an http or https address: '{url}'");
        else fetch.Completion = Task.Run(() => Run(fetch, uri, Math.Max(0, maxBytes), truncate));
        return fetch;
    }

    async Task Run(WebFetch fetch, Uri uri, int maxBytes, bool truncate)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(stopping.Token);
        timeout.CancelAfter(Timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            fetch.CharSet = response.Content.Headers.ContentType?.CharSet;
            await using var body = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
            var (bytes, complete) = await ReadUpTo(body, maxBytes, timeout.Token).ConfigureAwait(false);
            if (!complete && !truncate)
            {
                fetch.Fail($"the answer is larger than {maxBytes} bytes");
                return;
            }
            fetch.Answer((int)response.StatusCode, bytes, truncated: !complete);
        }
        catch (OperationCanceledException)
        {
            fetch.Fail(stopping.IsCancellationRequested ? "cancelled" : $"no answer within {Timeout.TotalSeconds:0.###} s");
        }
        catch (Exception e)
        {
            fetch.Fail(e.InnerException is { } inner ? $"{e.Message} ({inner.Message})" : e.Message);
        }
    }

    /// <summary>Reads at most <paramref name="limit"/> bytes; complete is false when the body went on past them.</summary>
    static async Task<(byte[] Bytes, bool Complete)> ReadUpTo(Stream body, int limit, CancellationToken token)
    {
        using var copy = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            var room = limit - (int)copy.Length;
            var n = await body.ReadAsync(chunk.AsMemory(0, Math.Min(chunk.Length, room + 1)), token).ConfigureAwait(false);
            if (n == 0) return (copy.ToArray(), true);
            if (n > room)
            {
                copy.Write(chunk, 0, room);
                return (copy.ToArray(), false);
            }
            copy.Write(chunk, 0, n);
        }
    }

    /// <summary>Cancels the requests still running (they end with the error "cancelled").</summary>
    public void Dispose()
    {
        stopping.Cancel();
        if (ownsClient) client.Dispose();
    }
}
