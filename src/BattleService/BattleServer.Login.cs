using Engine.Net.Battle;

namespace BattleService;

public sealed partial class BattleServer
{
    private readonly Dictionary<string, ServerPlayer> _playersByIdentity = [];

    private void HandleLogin(ServerConnection connection, int requestId, LoginRequest login, BattleWireReader reader)
    {
        reader.EnsureEnd();
        if (connection.Player is not null)
            throw Refused(BattleCodes.BadMessage, "this link is already logged in");
        if (login.GameId != _settings.gameId || login.Identity.Length == 0
            || !BattleSecret.Verify(_settings.secretKey, connection.Challenge, login.GameId, login.Identity, login.Proof))
        {
            Log($"Login refused from {connection.Address}");
            throw Refused(BattleCodes.LoginRefused, "unknown game or wrong proof of the secret");
        }
        connection.Challenge = ""; // one proof per challenge

        if (!_playersByIdentity.TryGetValue(login.Identity, out var player))
        {
            player = new ServerPlayer(NewId(), login.Identity);
            _playersByIdentity.Add(login.Identity, player);
        }
        if (player.Connection is { } previous && previous != connection)
        {
            // The same identity logged in again: the newer link takes the player over.
            previous.Player = null;
            previous.IsDropped = true;
            previous.Drop();
        }
        var wasOffline = !player.IsOnline;
        player.Connection = connection;
        connection.Player = player;
        Log($"Login {player.Id} from {connection.Address}{(login.Resume ? " (resumed)" : "")}");
        if (!login.Resume)
            StartNewSession(player);

        var writer = BattleProtocol.Begin(BattleMessageKind.Answer, requestId);
        BattleAnswer.Ok(player.Id, player.Room?.Describe()).Write(writer);
        connection.Send(writer.ToArray());

        if (player.Room is not { } room)
            return;
        // Missed frames go out before the next live one, and in order, on this same thread.
        if (login.LastFrameId >= 0)
            foreach (var frame in room.Frames.Skip((int)Math.Min(login.LastFrameId, room.Frames.Count)))
                SendTo(player, BattleMessageKind.Frame, frame.Write);
        if (wasOffline)
            Broadcast(room, BattleMessageKind.NetworkState, new NetworkStateNotice(player.Id, true).Write);
    }

    // A login that does not resume is a new session of the client, which knows nothing of the old one's
    // matching or seat: both end here, or the old room's frames would stream to the new session.
    private void StartNewSession(ServerPlayer player)
    {
        player.ForgetRequests();
        RemoveFromQueue(player);
        RemoveFromRoom(player);
    }

    internal void OnConnectionLost(ServerConnection connection, string reason)
    {
        connection.IsDropped = true;
        if (connection.Player is not { } player || player.Connection != connection)
            return;
        player.Connection = null;
        player.OfflineSince = NowMs;
        Log($"Link of {player.Id} lost ({reason})");
        if (player.QueuedFor is not null)
            RemoveFromQueue(player);
        if (player.Room is { } room)
            Broadcast(room, BattleMessageKind.NetworkState, new NetworkStateNotice(player.Id, false).Write);
    }

    // A seat waits the grace period for its player to come back; then the player leaves the room.
    private void ExpireSeats(double now)
    {
        foreach (var room in _rooms.Values.ToArray())
            foreach (var human in room.Humans.ToArray())
                if (!human.IsOnline && now - human.OfflineSince >= _settings.reconnectGraceMs)
                {
                    Log($"Seat of {human.Id} in room {room.Id} given up after {_settings.reconnectGraceMs} ms offline");
                    RemoveFromRoom(human);
                }
    }
}
