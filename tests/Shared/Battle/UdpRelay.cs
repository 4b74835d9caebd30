/*
 * Receive loops feed one queue ordered by due time, and a background thread sends what has fallen
 * due. PumpFront reads from the clients and, for an address it has not seen, opens a back socket
 * with its own PumpBack loop; that loop returns the server's replies to the same client through
 * the front socket. Both directions pass through Forward, which decides on loss and sets the due
 * time. _gate guards the socket table, the queue and the random generator. Clients must connect to
 * Address instead of the server.
 */
using System.Net;
using System.Net.Sockets;

namespace Tests.Shared.Battle;

/// <summary>A UDP relay on 127.0.0.1 between clients and a server that drops and delays datagrams, since the
/// transport's own loss simulation is not in its release build. Each client address gets its own socket
/// towards the server. <see cref="IsCut"/> drops everything, both ways. Loss draws come from a fixed seed.</summary>
public sealed class UdpRelay : IDisposable
{
    private readonly IPEndPoint _server;
    /// <summary>
    /// Port 0 lets the system choose a free port, which Address then reports.
    /// </summary>
    private readonly UdpClient _front = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly Dictionary<IPEndPoint, UdpClient> _backs = [];
    /// <summary>
    /// The priority is the due time in TickCount64 milliseconds. Entries with equal times have no
    /// guaranteed order, so datagrams can be swapped, as UDP allows.
    /// </summary>
    private readonly PriorityQueue<(UdpClient Via, byte[] Data, IPEndPoint To), long> _delayed = new();
    private readonly Random _random;
    private readonly object _gate = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread _sender;

    public UdpRelay(IPEndPoint server, double lossRate = 0, int latencyMs = 0, int seed = 1234)
    {
        _server = server;
        LossRate = lossRate;
        LatencyMs = latencyMs;
        _random = new Random(seed);
        // Started after the fields above are set, because the loop reads them as soon as a
        // datagram comes in.
        _ = PumpFront();
        _sender = new Thread(SendDue) { IsBackground = true, Name = "UdpRelay" };
        _sender.Start();
    }

    public double LossRate { get; set; }
    /// <summary>
    /// Applies to each direction: 50 adds about 100 ms to a round trip. A change affects only
    /// datagrams queued afterwards.
    /// </summary>
    public int LatencyMs { get; set; }
    /// <summary>
    /// Volatile because a test sets it while the receive loops read it. It is checked on queueing,
    /// so datagrams already waiting still go out.
    /// </summary>
    public volatile bool IsCut;

    public string Address => ((IPEndPoint)_front.Client.LocalEndPoint!).ToString();

    public void Dispose()
    {
        _stop.Cancel();
        // The sender has to finish before the sockets it uses are disposed.
        _sender.Join();
        _front.Dispose();
        lock (_gate)
            foreach (var back in _backs.Values)
                back.Dispose();
    }

    private async Task PumpFront()
    {
        while (!_stop.IsCancellationRequested)
        {
            UdpReceiveResult received;
            // Once the stop is requested, an exception here ends the loop; before that, a socket
            // error only skips to the next receive.
            try
            {
                received = await _front.ReceiveAsync(_stop.Token);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }
            catch (SocketException)
            {
                continue; // a port unreachable from an earlier send
            }
            UdpClient back;
            lock (_gate)
            {
                if (!_backs.TryGetValue(received.RemoteEndPoint, out back!))
                {
                    back = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
                    _backs.Add(received.RemoteEndPoint, back);
                    _ = PumpBack(back, received.RemoteEndPoint);
                }
            }
            Forward(back, received.Buffer, _server);
        }
    }

    private async Task PumpBack(UdpClient back, IPEndPoint client)
    {
        while (!_stop.IsCancellationRequested)
        {
            UdpReceiveResult received;
            try
            {
                received = await back.ReceiveAsync(_stop.Token);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }
            catch (SocketException)
            {
                continue;
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            Forward(_front, received.Buffer, client);
        }
    }

    private void Forward(UdpClient via, byte[] data, IPEndPoint to)
    {
        lock (_gate)
        {
            // NextDouble lies in [0, 1), so a rate of 0 drops nothing and 1 drops everything. A
            // cut relay skips the draw and leaves the random sequence where it was.
            if (IsCut || _random.NextDouble() < LossRate)
                return;
            _delayed.Enqueue((via, data, to), Environment.TickCount64 + LatencyMs);
        }
    }

    private void SendDue()
    {
        while (!_stop.IsCancellationRequested)
        {
            while (true)
            {
                (UdpClient Via, byte[] Data, IPEndPoint To) next;
                lock (_gate)
                {
                    // The head of the queue is the earliest entry; if it is not due, nothing
                    // behind it is.
                    if (!_delayed.TryPeek(out next, out var due) || due > Environment.TickCount64)
                        break;
                    _delayed.Dequeue();
                }
                try
                {
                    // Sent outside the lock so receiving can go on. A failed send counts as a lost
                    // datagram.
                    next.Via.Send(next.Data, next.Data.Length, next.To);
                }
                catch (Exception e) when (e is SocketException or ObjectDisposedException)
                {
                }
            }
            // Sets the polling pace, so the configured latency is a lower bound rather than an
            // exact delay.
            Thread.Sleep(1);
        }
    }
}
