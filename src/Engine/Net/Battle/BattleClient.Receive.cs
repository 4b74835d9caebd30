/*
 * Receives what the service sends and turns it into state changes and events. Listener forwards
 * library callbacks to the client, OnMessage reads the header and contains decoding errors, and
 * Dispatch decodes the body by kind. Room descriptions pass through TrackRoom before the matching
 * event is raised, so handlers see the updated room. All of it runs on the network thread during
 * PollEvents, so a slow handler delays the messages behind it.
 */
using System.Net;
using System.Net.Sockets;
using Engine.Core;
using LiteNetLib;

namespace Engine.Net.Battle;

public sealed partial class BattleClient
{
    // The library's callbacks, all raised inside PollEvents on the network thread.
    private sealed class Listener(BattleClient client) : ILiteNetEventListener
    {
        public void OnPeerConnected(LiteNetPeer peer) => client.OnConnected(peer);
        public void OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo disconnectInfo) => client.OnDisconnected(peer, disconnectInfo);
        public void OnNetworkError(IPEndPoint endPoint, SocketError socketError) => Log.Warning($"Battle client socket error {socketError}.");

        /// <summary>
        /// The payload is handed on as a separate array, so decoding does not depend on the
        /// library's reader.
        /// </summary>
        public void OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod deliveryMethod) =>
            client.OnMessage(reader.GetRemainingBytes());

        public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }
        public void OnNetworkLatencyUpdate(LiteNetPeer peer, int latency) { }
        /// <summary>
        /// The client only dials out, so incoming connections are turned away.
        /// </summary>
        public void OnConnectionRequest(LiteConnectionRequest request) => request.Reject();
        public void OnMessageDelivered(LiteNetPeer peer, object userData) { }
        public void OnPeerAddressChanged(LiteNetPeer peer, IPEndPoint previousAddress) { }
    }

    /// <summary>Decodes one message from the service. A message that does not decode is logged and dropped:
    /// the service is trusted no further than its framing.</summary>
    internal void OnMessage(byte[] message)
    {
        // Only wire errors are caught here; another exception type would pass on to the library's
        // callback.
        try
        {
            var reader = BattleProtocol.ReadHeader(message, out var kind, out var requestId);
            Dispatch(kind, requestId, reader);
        }
        catch (BattleWireException e)
        {
            Log.Warning($"Battle client dropped a message from the service: {e.Message}.");
        }
    }

    private void Dispatch(BattleMessageKind kind, int requestId, BattleWireReader reader)
    {
        // The handle is read once, so the events of this message go to the same room object even
        // if _room is replaced meanwhile. Without a handle, room events are skipped, but frame
        // counting and TrackRoom still run.
        var room = _room;
        switch (kind)
        {
            case BattleMessageKind.Challenge:
                var challenge = reader.ReadString(BattleProtocol.MaxNameBytes);
                // In each case the end check comes before the first effect, so a message that
                // fails it changes no state and raises no event.
                reader.EnsureEnd();
                SendLogin(challenge);
                break;
            case BattleMessageKind.Answer:
                var answer = BattleAnswer.Read(reader);
                reader.EnsureEnd();
                // The room is updated before the answer is routed, so a request's callback already
                // sees the new description. A successful leave or dismissal clears the room
                // afterwards, in OnAnswer.
                TrackRoom(answer.Room);
                // Ids choose the route: -1 is the login, 0 belongs to no request and is only
                // logged, and others are looked up among the pending requests, whose ids count up
                // from 1.
                if (requestId == LoginRequestId)
                    OnLoginAnswer(answer);
                else if (requestId == 0)
                    Log.Warning($"Battle service refused a message: {answer.Message} (code {answer.Code}).");
                else
                    OnAnswer(requestId, answer);
                break;
            case BattleMessageKind.Frame:
                var frame = FrameBroadcast.Read(reader);
                reader.EnsureEnd();
                // Ids must rise. If 41 was the last one raised and a resume brings 40, 41 and 42,
                // only 42 passes. Gaps are not checked: once 45 has been raised, a late 42 is
                // dropped.
                if (frame.Id <= Interlocked.Read(ref _lastFrameId))
                    return; // sent again after a resume, already raised
                // Recorded before the event, so a frame counts as received whatever its handler
                // does, and a later resume asks from here.
                Interlocked.Exchange(ref _lastFrameId, frame.Id);
                room?.RaiseFrame(frame);
                break;
            case BattleMessageKind.ClientMessage:
                var clientMessage = ClientMessage.Read(reader);
                reader.EnsureEnd();
                room?.RaiseClientMessage(clientMessage);
                break;
            case BattleMessageKind.ServerMessage:
                var data = reader.ReadString(BattleProtocol.MaxTextBytes);
                reader.EnsureEnd();
                room?.RaiseServerMessage(data);
                break;
            case BattleMessageKind.MemberJoined:
                var joined = MemberNotice.Read(reader);
                reader.EnsureEnd();
                TrackRoom(joined.Room);
                room?.RaiseMemberJoined(joined);
                break;
            case BattleMessageKind.MemberLeft:
                var left = MemberNotice.Read(reader);
                reader.EnsureEnd();
                TrackRoom(left.Room);
                room?.RaiseMemberLeft(left);
                break;
            case BattleMessageKind.RoomChanged:
                var changed = RoomInfo.Read(reader);
                reader.EnsureEnd();
                TrackRoom(changed);
                room?.RaiseRoomChanged(changed);
                break;
            case BattleMessageKind.NetworkState:
                var state = NetworkStateNotice.Read(reader);
                reader.EnsureEnd();
                room?.RaiseNetworkStateChanged(state);
                break;
            case BattleMessageKind.FrameSyncStarted:
                reader.EnsureEnd();
                room?.SetFrameSyncStarted(true);
                room?.RaiseFrameSyncStarted();
                break;
            case BattleMessageKind.FrameSyncStopped:
                reader.EnsureEnd();
                room?.SetFrameSyncStarted(false);
                room?.RaiseFrameSyncStopped();
                break;
            case BattleMessageKind.MatchResult:
                var match = MatchNotice.Read(reader);
                reader.EnsureEnd();
                // Only a successful match may change the tracked room; a failed one still reaches
                // the handler with its code.
                if (match.Code == BattleCodes.Ok)
                    TrackRoom(match.Room);
                RaiseGuarded(MatchResult, match);
                break;
            case BattleMessageKind.CancelMatch:
                var cancel = MatchNotice.Read(reader);
                reader.EnsureEnd();
                RaiseGuarded(CancelMatch, cancel);
                break;
            default:
                // OnMessage catches this, so an unexpected kind is logged and dropped like a
                // message that does not decode.
                throw new BattleWireException($"message kind {(int)kind} is not one the service sends");
        }
    }

    // The room handle follows every room description in arrival order, here on the network thread, so
    // a reader never sees an older description replace a newer one. Frame ids count from 1 in every
    // room: the first description of another room starts the count again.
    private void TrackRoom(RoomInfo? room)
    {
        // An answer without a room says nothing about membership, so the present description and
        // frame count stay.
        if (room is null)
            return;
        _room?.Update(room);
        if (room.Id == _frameRoomId)
            return;
        // Another description of the same room keeps the count. Moving from a room at frame 500 to
        // a new one resets it to 0; otherwise the new room's frames 1 to 500 would be dropped as
        // repeats.
        _frameRoomId = room.Id;
        Interlocked.Exchange(ref _lastFrameId, 0);
    }

    /// <summary>
    /// The handler runs through Guard, like the client's other callbacks, and an event without
    /// subscribers is skipped.
    /// </summary>
    private static void RaiseGuarded<T>(Action<T>? handler, T value)
    {
        if (handler is not null)
            Guard(() => handler(value));
    }
}
