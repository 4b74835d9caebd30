/*
 * Lets clients connect but sends them nothing, so a request can end only through the client's own
 * timeout. The constructor starts a background loop that accepts and holds connections until
 * Dispose.
 */
using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Resources;

/// <summary>Accepts connections on 127.0.0.1 and never answers.</summary>
public sealed class HotPatchSilentServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<TcpClient> _held = [];

    public HotPatchSilentServer()
    {
        _listener.Start();
        // Port 0 lets the system choose a free port, which is known only after Start.
        BaseUrl = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";
        _ = AcceptForever();
    }

    public string BaseUrl { get; }

    public void Dispose()
    {
        // Stopping makes the pending accept throw, which ends the loop. The lock is needed because
        // the loop adds clients from other threads.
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
