using System.Net;
using System.Net.Sockets;
using System.Text;

namespace FourFronts.Engine.Tests.Web;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 for the web tests: each path maps to a status and a body, anything else
/// is 404. It answers at most <c>maxRequests</c> connections, one request each, then stops.
/// </summary>
sealed class LocalHttpServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Dictionary<string, (int Status, string ContentType, byte[] Body)> routes = new();
    readonly Task serving;

    public LocalHttpServer(int maxRequests = 8)
    {
        listener.Start();
        serving = Task.Run(() => Serve(maxRequests));
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
    public List<string> RequestLines { get; } = new();

    public LocalHttpServer Route(string path, int status, string body, string contentType = "text/plain; charset=utf-8") =>
        Route(path, status, Encoding.UTF8.GetBytes(body), contentType);

    public LocalHttpServer Route(string path, int status, byte[] body, string contentType)
    {
        lock (routes) routes[path] = (status, contentType, body);
        return this;
    }

    async Task Serve(int maxRequests)
    {
        for (var i = 0; i < maxRequests; i++)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(); }
            // Disposed while waiting for a caller: a stopped listener may report any of these.
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException) { return; }
            using (client)
            {
                try { await Answer(client.GetStream()); }
                catch (IOException) { } // a client that stopped reading early
            }
        }
        listener.Stop();
    }

    async Task Answer(NetworkStream stream)
    {
        var reader = new StreamReader(stream, Encoding.ASCII, false, 1024, leaveOpen: true);
        var requestLine = await reader.ReadLineAsync() ?? "";
        while (!string.IsNullOrEmpty(await reader.ReadLineAsync())) { }
        lock (RequestLines) RequestLines.Add(requestLine);
        var path = requestLine.Split(' ') is [_, var p, ..] ? p : "";
        (int Status, string ContentType, byte[] Body) route;
        lock (routes) route = routes.TryGetValue(path, out var r) ? r : (404, "text/plain", "no such page"u8.ToArray());
        var head = $"HTTP/1.1 {route.Status} X\r\nContent-Type: {route.ContentType}\r\nContent-Length: {route.Body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(route.Body);
    }

    public void Dispose()
    {
        listener.Stop();
        serving.Wait(TimeSpan.FromSeconds(10));
    }
}
