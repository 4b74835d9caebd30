/*
 * Connects to a running service over LiteNetLib and lets a test send bytes that a real client
 * would not produce. The constructor returns once the challenge has arrived, so a test can send
 * straight away. Events come in on a network thread, which is why received messages are kept under
 * a lock and tests wait by polling.
 */
using System.Net;
using System.Net.Sockets;
using Engine.Net.Battle;
using LiteNetLib;

namespace BattleService.Tests;

/// <summary>A transport link that sends whatever bytes a test gives it and keeps what comes back.</summary>
internal sealed class RawPeer : IDisposable, ILiteNetEventListener
{
    private readonly LiteNetManager _manager;
    private readonly List<byte[]> _received = [];
    private LiteNetPeer? _peer;
    public volatile bool IsDisconnected;

    public RawPeer(IPEndPoint server)
    {
        // UnsyncedEvents has the library raise its callbacks from its own thread, so nobody has to
        // call PollEvents.
        _manager = new LiteNetManager(this) { UnsyncedEvents = true, IPv6Enabled = false };
        _manager.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        _peer = _manager.Connect(server, BattleProtocol.ConnectionKey);
        Wait(() => _received.Count > 0, "the challenge");
    }

    /// <summary>
    /// Returns a copy of the list, so callers can go through it while further messages arrive.
    /// </summary>
    public List<byte[]> Received
    {
        get
        {
            lock (_received)
                return [.. _received];
        }
    }

    /// <summary>
    /// Ordered delivery lets a test match answers to its messages by position.
    /// </summary>
    public void Send(byte[] message) => _peer!.Send(message, DeliveryMethod.ReliableOrdered);

    /// <summary>
    /// Checks the condition every 5 ms and throws a TimeoutException after 8 seconds.
    /// </summary>
    public void Wait(Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(8);
        while (!done())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"no {what}");
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// Counts from 1 and skips messages that are not answers: after a challenge and two answers, a
    /// count of 2 returns the second answer.
    /// </summary>
    public BattleAnswer WaitAnswer(int count)
    {
        Wait(() => Received.Count(IsAnswer) >= count, $"{count} answers");
        var message = Received.Where(IsAnswer).ElementAt(count - 1);
        return BattleAnswer.Read(BattleProtocol.ReadHeader(message, out _, out _));
    }

    private static bool IsAnswer(byte[] message) => message[0] == (byte)BattleMessageKind.Answer;

    public void Dispose() => _manager.Stop();

    public void OnPeerConnected(LiteNetPeer peer) { }
    public void OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo disconnectInfo) => IsDisconnected = true;
    public void OnNetworkError(IPEndPoint endPoint, SocketError socketError) { }

    public void OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod deliveryMethod)
    {
        lock (_received)
            _received.Add(reader.GetRemainingBytes());
    }

    public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }
    public void OnNetworkLatencyUpdate(LiteNetPeer peer, int latency) { }
    public void OnConnectionRequest(LiteConnectionRequest request) => request.Reject();
    public void OnMessageDelivered(LiteNetPeer peer, object userData) { }
    public void OnPeerAddressChanged(LiteNetPeer peer, IPEndPoint previousAddress) { }
}
