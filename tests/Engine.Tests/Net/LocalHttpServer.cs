using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Net;

/// <summary>A real HTTP server on 127.0.0.1 for the duration of a test. "/missing" answers 404;
/// "/echo" answers with the method, the headers the test asks about and the body; any other path
/// answers <see cref="Content"/>.</summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Thread _thread;

    public LocalHttpServer()
    {
        var port = FreePort();
        BaseUrl = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _thread = new Thread(Serve) { IsBackground = true };
        _thread.Start();
    }

    public string BaseUrl { get; }

    public byte[] Content { get; set; } = Encoding.UTF8.GetBytes("hello from the server");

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
                return;
            }
            var request = context.Request;
            var response = context.Response;
            byte[] answer;
            if (request.Url!.AbsolutePath == "/missing")
            {
                response.StatusCode = 404;
                answer = Encoding.UTF8.GetBytes("<html>not here</html>");
            }
            else if (request.Url.AbsolutePath == "/echo")
            {
                using var reader = new StreamReader(request.InputStream, Encoding.UTF8);
                answer = Encoding.UTF8.GetBytes($"{request.HttpMethod}|{request.Headers["sKey"]}|{request.ContentType}|{reader.ReadToEnd()}");
            }
            else
                answer = Content;
            response.ContentLength64 = answer.Length;
            response.OutputStream.Write(answer);
            response.Close();
        }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}

/// <summary>A TCP server on 127.0.0.1 that accepts connections and never answers.</summary>
public sealed class SilentServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<TcpClient> _held = [];

    public SilentServer()
    {
        _listener.Start();
        BaseUrl = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";
        _ = AcceptForever();
    }

    public string BaseUrl { get; }

    public void Dispose()
    {
        _listener.Stop();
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
