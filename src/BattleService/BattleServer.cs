using System.Globalization;
using System.Net;
using Engine.Core;
using LiteNetLib;

namespace BattleService;

/// <summary>
/// The battle service: logins, matchmaking, rooms, member messages and frame synchronisation over one
/// reliable-ordered UDP channel. Everything runs on one logic thread, which polls the network and then
/// runs what is due (frames, matchmaking waits, expired seats). Because a room's messages, start and
/// stop broadcasts and frames are all sent from that thread in the order they were handled, every member
/// sees them in one order. Runs standalone (the command) or in-process (tests), with its own clock.
/// </summary>
public sealed partial class BattleServer : IDisposable
{
    private readonly ServerSettings _settings;
    private readonly IClock _clock;
    private readonly LiteNetManager _manager;
    private readonly Dictionary<LiteNetPeer, PeerConnection> _peers = [];
    private Thread? _thread;
    private volatile bool _stopping;
    private int _nextId = 100000;

    /// <param name="clock">Monotonic time of frames, waits and grace periods; a real stopwatch when absent.</param>
    /// <param name="log">Where log lines go; the console when absent. Never given the secret.</param>
    public BattleServer(ServerSettings settings, IClock? clock = null, Action<string>? log = null)
    {
        settings.Validate();
        _settings = settings;
        _clock = clock ?? new StopwatchClock();
        _log = log ?? Console.WriteLine;
        _manager = new LiteNetManager(new Listener(this))
        {
            AutoRecycle = true,
            DisconnectTimeout = settings.disconnectTimeoutMs,
            MaxFragmentsCount = 64, // a message over the cap is dropped by the library before it is assembled
        };
    }

    private readonly Action<string> _log;

    /// <summary>The UDP port in use; the settings' port, or the one the system chose for port 0.</summary>
    public int Port => _manager.LocalPort;

    public IPEndPoint EndPoint => new(IPAddress.Parse(_settings.address), Port);

    /// <summary>Opens the socket and starts the logic thread.</summary>
    public void Start()
    {
        var address = IPAddress.Parse(_settings.address);
        _manager.IPv6Enabled = address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6;
        var v4 = _manager.IPv6Enabled ? IPAddress.Any : address;
        var v6 = _manager.IPv6Enabled ? address : IPAddress.IPv6Any;
        if (!_manager.Start(v4, v6, _settings.port))
            throw new InvalidOperationException($"The battle service could not open UDP port {_settings.port} on {_settings.address}.");
        Log($"Battle service for game {_settings.gameId} listening on {EndPoint}, a frame every {_settings.frameMs} ms");
        _thread = new Thread(Run) { IsBackground = true, Name = "BattleServer" };
        _thread.Start();
    }

    public void Stop()
    {
        _stopping = true;
        if (_thread is { } thread && thread != Thread.CurrentThread)
            thread.Join();
        _thread = null;
        _manager.Stop(sendDisconnectMessages: true);
    }

    public void Dispose() => Stop();

    private double NowMs => _clock.Now * 1000.0;

    private void Run()
    {
        while (!_stopping)
        {
            _manager.PollEvents();
            RunDue();
            Thread.Sleep(1);
        }
    }

    /// <summary>Everything whose time has come: frames of started rooms, filled matchmaking waits, seats whose grace ran out.</summary>
    internal void RunDue()
    {
        var now = NowMs;
        EmitDueFrames(now);
        RunMatchmaking(now);
        ExpireSeats(now);
    }

    private string NewId() => (++_nextId).ToString(CultureInfo.InvariantCulture);

    private void Log(string line) => _log(line);

    private sealed class Listener(BattleServer server) : ILiteNetEventListener
    {
        public void OnConnectionRequest(LiteConnectionRequest request) => request.AcceptIfKey(Engine.Net.Battle.BattleProtocol.ConnectionKey);

        public void OnPeerConnected(LiteNetPeer peer)
        {
            var connection = new PeerConnection(peer);
            server._peers[peer] = connection;
            server.OnConnected(connection);
        }

        public void OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo disconnectInfo)
        {
            if (server._peers.Remove(peer, out var connection))
                server.OnConnectionLost(connection, disconnectInfo.Reason.ToString());
        }

        public void OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod deliveryMethod)
        {
            if (server._peers.TryGetValue(peer, out var connection))
                server.Receive(connection, reader.GetRemainingBytes());
        }

        public void OnNetworkError(IPEndPoint endPoint, System.Net.Sockets.SocketError socketError) => server.Log($"Socket error {socketError} from {endPoint}");
        public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }
        public void OnNetworkLatencyUpdate(LiteNetPeer peer, int latency) { }
        public void OnMessageDelivered(LiteNetPeer peer, object userData) { }
        public void OnPeerAddressChanged(LiteNetPeer peer, IPEndPoint previousAddress) { }
    }
}
