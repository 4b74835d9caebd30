/*
 * Provides two loopback servers for tests: one replies over HTTP with whatever a delegate returns,
 * the other holds connections open in silence, which suits timeout tests. Both listen on a
 * system-chosen port as soon as they are constructed and publish it in BaseUrl. Disposing closes
 * the listener, which makes the pending accept throw and so ends the background loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Tests.Shared;

/// <summary>A real HTTP server on 127.0.0.1 for the duration of a test; each request is answered by
/// <see cref="Answer"/> on the server's own thread.</summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();

    public LoopbackHttpServer(Func<HttpListenerRequest, (int Status, byte[] Body)> answer)
    {
        Answer = answer;
        // HttpListener needs a concrete port in its prefix, so one is looked up first.
        BaseUrl = $"http://127.0.0.1:{FreePort()}/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        new Thread(Serve) { IsBackground = true }.Start();
    }

    /// <summary>With the trailing "/".</summary>
    public string BaseUrl { get; }

    /// <summary>
    /// Can be replaced between requests. Requests are served one at a time, so a slow delegate
    /// delays the next one.
    /// </summary>
    public Func<HttpListenerRequest, (int Status, byte[] Body)> Answer { get; set; }

    public void Dispose() => _listener.Close();

    private void Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = _listener.GetContext();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener from Dispose surfaces here as one of these exceptions.
                return;
            }
            var (status, body) = Answer(context.Request);
            var response = context.Response;
            response.StatusCode = status;
            // Status and length must be set before the first write, which sends the headers.
            response.ContentLength64 = body.Length;
            response.OutputStream.Write(body);
            response.Close();
        }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        // The port has to be released before the HTTP listener can bind it.
        probe.Stop();
        return port;
    }
}

/// <summary>A TCP server on 127.0.0.1 that accepts connections and never answers.</summary>
public sealed class SilentServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Keeps accepted clients referenced so they are not finalized and closed; the peer sees an
    /// open connection without data until Dispose.
    /// </summary>
    private readonly List<TcpClient> _held = [];

    public SilentServer()
    {
        _listener.Start();
        BaseUrl = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";
        _ = AcceptForever();
    }

    /// <summary>With the trailing "/".</summary>
    public string BaseUrl { get; }

    public void Dispose()
    {
        _listener.Stop();
        // The accept loop adds to this list from another thread.
        lock (_held)
            foreach (var client in _held)
                client.Dispose();
    }

    private async Task AcceptForever()
    {
        try
        {
            while (true)
            {
                var client = await _listener.AcceptTcpClientAsync();
                lock (_held)
                    _held.Add(client);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // Stopped.
        }
    }
}
